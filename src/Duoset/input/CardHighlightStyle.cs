using Engine.Core;

namespace Brookmere.Duoset.Input;

/// <summary>
/// How a highlight around a card looks: its colour, how far it reaches beyond the card and how opaque it is at
/// each distance from the card's edge. Distances are in card widths, so the look keeps with the card's size.
/// </summary>
public abstract class CardHighlightStyle
{
    /// <summary>The glow's colour; its alpha scales the whole highlight.</summary>
    public abstract Color Color { get; }

    /// <summary>How far the quad reaches beyond each edge of the card.</summary>
    public abstract float Margin { get; }

    /// <summary>The radius of the card's rounded corners.</summary>
    public float CornerRadius { get; init; } = 0.09f;

    /// <summary>Seconds to fade fully in or out.</summary>
    public abstract float FadeSeconds { get; }

    /// <summary>Whether it slides from card to card (true) or fades in afresh on each one.</summary>
    public abstract bool Glides { get; }

    /// <summary>Opacity at <paramref name="distance"/> from the card's edge, negative inside the card.</summary>
    public abstract float AlphaAt(float distance, float pixel);

    /// <summary>A factor on the opacity over time, for a highlight that breathes.</summary>
    public virtual float Brightness(double time) => 1f;

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, eased in between.</summary>
    protected static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
