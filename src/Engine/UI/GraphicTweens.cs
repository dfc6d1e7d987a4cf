using Engine.Core;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Fades of a graphic that read as sentences: <c>label.FadeTo(1f, 0.25f).From(0f)</c>. Each is aimed at the graphic
/// and linked to its object, so it dies with the object; red, green and blue are kept.
/// </summary>
public static class GraphicTweens
{
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return graphic.Host.Tweens
            .ToAlpha(() => graphic.Color, color => graphic.Color = color, alpha, duration, ease)
            .SetTarget(graphic)
            .SetLink(graphic.GameObject);
    }

    /// <summary>Sets the alpha at once, keeping the colour.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
