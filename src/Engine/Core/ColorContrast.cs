namespace Engine.Core;

/// <summary>How far apart two colours look: their relative luminance and the contrast ratio between them, 1:1 to 21:1.</summary>
public static class ColorContrast
{
    /// <summary>The light a colour gives off as the eye weighs it, 0 for black to 1 for white; alpha is ignored.</summary>
    public static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    /// <summary>The lighter colour's luminance over the darker's, each with a little ambient light added.</summary>
    public static float Ratio(Color first, Color second)
    {
        var a = Luminance(first);
        var b = Luminance(second);
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    private static float Linear(float channel)
    {
        var value = Math.Clamp(channel, 0f, 1f);
        return value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }
}
