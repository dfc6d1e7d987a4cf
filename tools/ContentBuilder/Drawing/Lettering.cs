using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>Chunky toy-block lettering: the glyph over a deeper copy of itself, like a wooden letter seen from above.</summary>
public static class Lettering
{
    public static void Block(Sketch sketch, string text, float cx, float cy, float capHeight, SKColor color)
    {
        var depth = capHeight * 0.05f;
        sketch.Text(text, cx + depth * 0.6f, cy + depth, capHeight, Hue.Darken(color, 0.3f));
        sketch.Text(text, cx, cy, capHeight, color);
    }

    /// <summary>The cheerful colours letters and numbers cycle through, ordered so neighbours differ strongly.</summary>
    public static IReadOnlyList<SKColor> Cycle { get; } =
    [
        Hue.Cherry, Hue.Ocean, Hue.Sunflower, Hue.Leaf, Hue.Grape, Hue.Tangerine, Hue.Teal,
        Hue.Magenta, Hue.Sky, Hue.Lime, Hue.Indigo, Hue.Coral, Hue.Forest,
    ];
}
