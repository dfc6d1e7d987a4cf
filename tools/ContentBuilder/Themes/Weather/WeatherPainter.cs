/*
 * Paints the weather set, one static method per picture, on the Sketch passed in. FluffyCloud,
 * Rain, Thunderstorm and Rainbow call Cloud with their own position, scale and colour, so a change
 * there alters all four. No state is held between calls. Where Cloud is combined with other parts
 * it is called after them, to cover their ends or sit above them.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Weather;

/// <summary>The weather set; clouds share one painter so rain, storm and rainbow clouds match.</summary>
public static class WeatherPainter
{
    /// <summary>A fluffy cloud of three puffs on a flat base, centred on the point.</summary>
    public static void Cloud(Sketch s, float cx, float cy, float scale, SKColor color)
    {
        // Offsets and radii are multiplied by scale, so proportions hold at any size. At scale 1
        // the cloud reaches from 30 left to 31 right of the centre, and from 26 above to 16 below.
        // The corner radius is half the base's height, which rounds its ends fully.
        var path = PathShapes.RoundRect(cx - 30 * scale, cy - 2 * scale, 60 * scale, 18 * scale, 9 * scale);
        foreach (var (x, y, r) in new[] { (-14f, 0f, 13f), (4f, -8f, 18f), (20f, 2f, 11f) })
        {
            path = PathShapes.Combine(path, PathShapes.Circle(cx + x * scale, cy + y * scale, r * scale), SKPathOp.Union);
        }
        s.Shape(path, color);
    }

    public static void Sun(Sketch s)
    {
        foreach (var point in PathShapes.Ring(50, 50, [40f], 8))
        {
            // Pulls the inner end of a ray to 70 percent of its distance from the centre. A point
            // 40 out gives a ray from 28 to 40, clear of the disc of radius 22.
            s.Tube(Hue.Tangerine, 5f, 50 + (point.X - 50) * 0.7f, 50 + (point.Y - 50) * 0.7f, point.X, point.Y);
        }
        s.Circle(50, 50, 22, Hue.Sunflower);
        s.Gloss(42, 42, 6, 3.5f);
    }

    public static void FluffyCloud(Sketch s)
    {
        Cloud(s, 50, 54, 1.3f, Hue.Snow);
        s.Dot(42, 58, 2.6f);
        s.Dot(58, 58, 2.6f);
        s.Smile(50, 63, 8);
    }

    public static void Rain(Sketch s)
    {
        foreach (var (x, y) in new[] { (34f, 66f), (50f, 74f), (66f, 66f), (42f, 86f), (60f, 88f) })
        {
            // Builds one drop around (x, y): for (34, 66) the tip is at (34, 60) and the sides
            // reach x = 30 and 38 at y = 69. The numbers are formatted with the current culture,
            // so keep coordinates whole, which leaves no decimal separator in the path text.
            s.Shape(PathShapes.Svg($"M{x} {y - 6} C{x + 3} {y - 1} {x + 4} {y + 1} {x + 4} {y + 3} C{x + 4} {y + 6} {x - 4} {y + 6} {x - 4} {y + 3} C{x - 4} {y + 1} {x - 3} {y - 1} {x} {y - 6} Z"), Hue.Ocean);
        }
        Cloud(s, 50, 40, 1.2f, Hue.Silver);
    }

    public static void Snowflake(Sketch s)
    {
        for (var arm = 0; arm < 6; arm++)
        {
            // One arm is drawn pointing up and turned in steps of 60 degrees. The using block
            // undoes the turn on each pass; otherwise the angles would add up.
            using (s.Turned(arm * 60f, 50, 50))
            {
                s.Tube(Hue.Sky, 4f, 50, 50, 50, 12);
                s.Tube(Hue.Sky, 3f, 50, 26, 40, 18);
                s.Tube(Hue.Sky, 3f, 50, 26, 60, 18);
            }
        }
        s.Circle(50, 50, 6, Hue.Sky);
    }

    public static void Thunderstorm(Sketch s)
    {
        // The bolt's top at y = 50 is hidden because the cloud, painted next, reaches down to 60.
        s.Polygon(Hue.Lemon, 2f, 54, 50, 40, 72, 50, 72, 44, 92, 64, 64, 54, 64, 60, 50);
        Cloud(s, 50, 40, 1.25f, Hue.Slate);
    }

    public static void Rainbow(Sketch s)
    {
        SKColor[] bands = [Hue.Cherry, Hue.Tangerine, Hue.Sunflower, Hue.Leaf, Hue.Ocean, Hue.Grape];
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii fall from 38 to 13 in steps of 5. The stroke of 5.2 is slightly wider than the
            // step, so neighbouring bands overlap and no gaps show.
            var radius = 38f - i * 5f;
            using var arc = new SKPathBuilder();
            // Adds the upper half of a circle centred on (50, 66), from left to right. The small
            // clouds painted afterwards cover the feet of the outer bands.
            arc.AddArc(new SKRect(50 - radius, 66 - radius, 50 + radius, 66 + radius), 180, 180);
            s.Line(arc.Detach(), bands[i], 5.2f);
        }
        Cloud(s, 22, 70, 0.42f, Hue.Snow);
        Cloud(s, 78, 70, 0.42f, Hue.Snow);
    }

    public static void Wind(Sketch s)
    {
        s.Tube(Hue.Teal, 4f, 12, 40, 50, 40, 62, 36, 64, 26, 56, 20, 48, 26);
        s.Tube(Hue.Teal, 4f, 18, 56, 70, 56, 82, 62, 80, 74, 70, 76, 64, 70);
        s.Tube(Hue.Teal, 4f, 10, 70, 40, 70);
        s.Petal(76, 32, 8, 4, -30, Hue.Leaf);
    }

    public static void StarryNight(Sketch s)
    {
        s.Shape(PathShapes.Combine(PathShapes.Circle(44, 54, 30), PathShapes.Circle(60, 44, 24), SKPathOp.Difference), Hue.Lemon);
        foreach (var (x, y, r) in new[] { (72f, 22f, 8f), (84f, 48f, 5f), (64f, 76f, 6f) })
        {
            // The inner radius follows the outer one, so the stars differ only in size: 8 gives
            // 3.6.
            s.Shape(PathShapes.Rounded(PathShapes.Star(x, y, r, r * 0.45f, 5), 1f), Hue.Sunflower);
        }
    }

    public static void Umbrella(Sketch s)
    {
        // The pole starts at y = 40, behind the canopy painted next. The ribs then run from the
        // scallop joints at x = 30 and 70 up to the top.
        s.Tube(Hue.Charcoal, 3f, 50, 40, 50, 80, 52, 86, 58, 86, 60, 80);
        s.Svg("M10 50 C12 26 30 14 50 14 C70 14 88 26 90 50 C84 44 76 44 70 50 C64 44 56 44 50 50 C44 44 36 44 30 50 C24 44 16 44 10 50 Z", Hue.Cherry);
        s.Curve(Hue.Darken(Hue.Cherry, 0.3f), 1.6f, 30, 50, 38, 26, 50, 14);
        s.Curve(Hue.Darken(Hue.Cherry, 0.3f), 1.6f, 70, 50, 62, 26, 50, 14);
        s.Circle(50, 13, 2.5f, Hue.Charcoal);
    }

    public static void Snowman(Sketch s)
    {
        s.Circle(50, 68, 22, Hue.Snow);
        s.Circle(50, 38, 15, Hue.Snow);
        s.RoundRect(36, 22, 28, 4, 2, Hue.Charcoal);
        s.RoundRect(40, 8, 20, 16, 2, Hue.Charcoal);
        s.Polygon(Hue.Tangerine, 1f, 50, 40, 62, 43, 50, 45);
        s.Dot(45, 35, 2f);
        s.Dot(55, 35, 2f);
        // The scarf covers the neck, where the head's lower edge at y = 53 overlaps the body's top
        // at 46. Its tail stays right of x = 54, clear of the buttons.
        s.RoundRect(36, 50, 28, 7, 3.5f, Hue.Cherry);
        s.RoundRect(54, 54, 7, 16, 3, Hue.Cherry);
        foreach (var y in new[] { 64f, 74f })
        {
            s.Flat(PathShapes.Circle(50, y, 2.2f), Hue.Charcoal);
        }
    }

    public static void Tornado(Sketch s)
    {
        // Rings go from the narrow tip upwards, so a wider ring lies over the one below where they
        // overlap, as at y = 78 to 80. The dx values shift them sideways to make the funnel sway.
        foreach (var (y, rx, dx) in new[] { (84f, 6f, 4f), (74f, 10f, 0f), (63f, 15f, -3f), (51f, 21f, -2f), (38f, 27f, 2f), (24f, 33f, 4f) })
        {
            s.Ellipse(50 + dx, y, rx, 6, Hue.Silver);
        }
    }

    public static void Thermometer(Sketch s)
    {
        s.RoundRect(40, 12, 20, 64, 10, Hue.Snow);
        s.Circle(50, 76, 14, Hue.Snow);
        s.Circle(50, 76, 9, Hue.Cherry);
        // Painted last so that the red column, which ends at the bulb's centre, merges with the
        // red disc and hides the glass edge between them.
        s.Flat(PathShapes.RoundRect(46, 36, 8, 40, 4), Hue.Cherry);
        foreach (var y in new[] { 22f, 32f, 42f, 52f })
        {
            s.Segment(62, y, 68, y, Hue.Slate, 2f);
        }
    }
}
