namespace Engine.UI.Text;

/// <summary>How a face sits on a line at one size: above the baseline, below it, and the gap a font asks between lines.</summary>
public readonly record struct LineMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>From the top of the tallest letters to the bottom of the lowest ones.</summary>
    public float Height => Ascent + Descent;

    public LineMetrics Scaled(float factor) => new(Ascent * factor, Descent * factor, LineGap * factor);
}
