using Engine.Core;

namespace Engine.Rendering;

/// <summary>Two colours a colour is drawn between at random.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    /// <summary>A range that always gives <paramref name="color"/>.</summary>
    public ColorRange(Color color)
        : this(color, color)
    {
    }

    public Color Lerp(float t) => Color.LerpUnclamped(Min, Max, t);
}
