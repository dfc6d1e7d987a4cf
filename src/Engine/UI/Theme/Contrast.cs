using Engine.Core;

namespace Engine.UI.Theme;

/// <summary>
/// How well one colour reads on another, by relative luminance: 1:1 for equal colours up to 21:1 for black on
/// white. Body text needs 4.5:1, large text (24 px and up) 3:1.
/// </summary>
public static class Contrast
{
    public const double BodyText = 4.5;

    public const double LargeText = 3.0;

    /// <summary>The smallest size, in canvas units at the base scale, that counts as large text.</summary>
    public const float LargeTextSize = 24f;

    /// <summary>Lightness steps tried when a colour is moved towards black or white.</summary>
    private const int SearchSteps = 24;

    public static double RequiredFor(float fontSize) => fontSize >= LargeTextSize ? LargeText : BodyText;

    /// <summary>Relative luminance of the colour's red, green and blue in sRGB, from 0 (black) to 1 (white).</summary>
    public static double Luminance(Color color) =>
        (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));

    public static double Ratio(Color first, Color second)
    {
        var (a, b) = (Luminance(first), Luminance(second));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>What the eye sees where <paramref name="top"/>, with its alpha, lies over opaque <paramref name="under"/>.</summary>
    public static Color Over(Color top, Color under)
    {
        var alpha = Math.Clamp(top.A, 0f, 1f);
        return new Color(
            (top.R * alpha) + (under.R * (1f - alpha)),
            (top.G * alpha) + (under.G * (1f - alpha)),
            (top.B * alpha) + (under.B * (1f - alpha)));
    }

    /// <summary>
    /// <paramref name="color"/> itself when it reads on <paramref name="background"/> at <paramref name="ratio"/>;
    /// otherwise the least change of its lightness that does, keeping its hue and alpha: darker on a light
    /// background, lighter on a dark one. When no lightness of that side reaches the ratio, black or white.
    /// </summary>
    public static Color ReadableOn(Color color, Color background, double ratio)
    {
        if (Ratio(color, background) >= ratio)
        {
            return color;
        }
        var end = Extreme(color, background);
        if (Ratio(end, background) < ratio)
        {
            return end.WithAlpha(color.A);
        }
        var (low, high) = (0f, 1f);
        for (var step = 0; step < SearchSteps; step++)
        {
            var middle = (low + high) / 2f;
            if (Ratio(Color.Lerp(color, end, middle), background) >= ratio)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }
        return Color.Lerp(color, end, high).WithAlpha(color.A);
    }

    /// <summary>Whether some lightness of <paramref name="color"/>, moved away from <paramref name="background"/>, reads on it at <paramref name="ratio"/>.</summary>
    public static bool CanReach(Color color, Color background, double ratio) => Ratio(Extreme(color, background), background) >= ratio;

    /// <summary>
    /// White for a colour lighter than <paramref name="background"/>, black for a darker one, and for one just as
    /// light whichever of the two stands out more on it; with <paramref name="color"/>'s alpha.
    /// </summary>
    public static Color Extreme(Color color, Color background)
    {
        var (own, under) = (Luminance(color), Luminance(background));
        var lighter = own > under || (own == under && Ratio(Color.White, background) >= Ratio(Color.Black, background));
        return (lighter ? Color.White : Color.Black).WithAlpha(color.A);
    }

    private static double Linear(float channel)
    {
        double value = Math.Clamp(channel, 0f, 1f);
        return value <= 0.04045 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
    }
}
