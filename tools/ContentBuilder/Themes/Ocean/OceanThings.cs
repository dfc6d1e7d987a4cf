/*
 * Paints the shells, boat and harbour objects of the ocean set, each method working alone on the
 * Sketch it is given. Where a pattern must follow an outline, as on the scallop, lighthouse and
 * lifebuoy, the shape is painted first, then the pattern is drawn oversized inside a Clipped block
 * that trims it. The clip path and the painted shape are built separately from equal coordinates,
 * so an edit to one has to be repeated in the other.
 */
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Ocean;

/// <summary>Shells, boats and the things of the harbour in the ocean set.</summary>
public static class OceanThings
{
    public static void Scallop(Sketch s)
    {
        s.RoundRect(40, 74, 20, 12, 3, Hue.Pink);
        var fan = PathShapes.Svg("M50 80 L14 44 C14 20 86 20 86 44 Z");
        s.Shape(PathShapes.Svg("M50 80 L14 44 C14 20 86 20 86 44 Z"), Hue.Blush);
        using (s.Clipped(fan))
        {
            foreach (var x in new[] { 10f, 24f, 38f, 50f, 62f, 76f, 90f })
            {
                // Ribs fan out from the hinge at 50, 80 to y 20, above the fan's highest point at
                // y 26, so they reach its edge at each angle.
                s.Segment(50, 80, x, 20, Hue.Darken(Hue.Pink, 0.2f), 2f);
            }
        }
    }

    /// <summary>A turret shell: whorls growing from the tip to the wide mouth.</summary>
    public static void Seashell(Sketch s)
    {
        using (s.Turned(-35, 50, 50))
        {
            // Whorls go from tip to mouth, and each overlaps the one before: the first ends at y
            // 19, the second begins at 17.
            foreach (var (y, rx, ry) in new[] { (14f, 6f, 5f), (24f, 10f, 7f), (37f, 15f, 10f), (55f, 21f, 14f) })
            {
                s.Ellipse(50, y, rx, ry, Hue.Sand);
                s.Curve(Hue.Coral, 2f, 50 - rx * 0.7f, y + ry * 0.2f, 50, y + ry * 0.6f, 50 + rx * 0.7f, y + ry * 0.2f);
            }
            s.Ellipse(50, 74, 24, 16, Hue.Sand);
            s.Ellipse(50, 78, 14, 9, Hue.Blush);
        }
    }

    public static void Sailboat(Sketch s)
    {
        s.Segment(50, 14, 50, 70, Hue.Chocolate, 3f);
        s.Polygon(Hue.Snow, 2f, 54, 16, 82, 62, 54, 62);
        s.Polygon(Hue.Sunflower, 2f, 46, 24, 46, 62, 22, 62);
        s.Polygon(Hue.Cherry, 3f, 12, 68, 88, 68, 76, 86, 24, 86);
        s.Polygon(Hue.Cherry, 1f, 50, 12, 60, 15, 50, 18);
    }

    public static void Anchor(Sketch s)
    {
        // Stroking the ring rather than filling it leaves its middle open.
        s.Line(PathShapes.Circle(50, 20, 7), Hue.Slate, 5f);
        s.RoundRect(46, 26, 8, 56, 3, Hue.Slate);
        s.RoundRect(32, 34, 36, 7, 3.5f, Hue.Slate);
        s.Tube(Hue.Slate, 6f, 16, 58, 24, 76, 40, 86, 50, 86, 60, 86, 76, 76, 84, 58);
        s.Polygon(Hue.Slate, 1.5f, 10, 62, 18, 50, 24, 62);
        s.Polygon(Hue.Slate, 1.5f, 76, 62, 82, 50, 90, 62);
    }

    public static void Lighthouse(Sketch s)
    {
        // The beams come first so that the lamp room covers their inner tips at x 44 and 56.
        foreach (var (x1, x2) in new[] { (56f, 92f), (44f, 8f) })
        {
            s.Flat(PathShapes.Polygon(PathShapes.Points(x1, 24, x2, 12, x2, 36)), Hue.Faded(Hue.Lemon, 0.75f));
        }
        var tower = PathShapes.Polygon(PathShapes.Points(38, 32, 62, 32, 70, 90, 30, 90));
        s.Shape(PathShapes.Polygon(PathShapes.Points(38, 32, 62, 32, 70, 90, 30, 90)), Hue.Snow);
        using (s.Clipped(tower))
        {
            s.Flat(PathShapes.RoundRect(20, 44, 60, 12, 0), Hue.Cherry);
            s.Flat(PathShapes.RoundRect(20, 68, 60, 12, 0), Hue.Cherry);
        }
        // The stripes run right up to the tower's edge, so it is traced again, outside the clip so
        // the line keeps its full width.
        s.Line(PathShapes.Polygon(PathShapes.Points(38, 32, 62, 32, 70, 90, 30, 90)), Hue.Darken(Hue.Cherry, 0.42f));
        s.RoundRect(40, 16, 20, 16, 3, Hue.Lemon);
        s.Polygon(Hue.Cherry, 2f, 36, 18, 50, 6, 64, 18);
        s.RoundRect(34, 30, 32, 5, 2, Hue.Charcoal);
    }

    public static void Lifebuoy(Sketch s)
    {
        s.Curve(Hue.Sand, 3f, 12, 50, 20, 20, 50, 12, 80, 20, 88, 50);
        var ring = PathShapes.Combine(PathShapes.Circle(50, 54, 34), PathShapes.Circle(50, 54, 16), SkiaSharp.SKPathOp.Difference);
        s.Shape(PathShapes.Combine(PathShapes.Circle(50, 54, 34), PathShapes.Circle(50, 54, 16), SkiaSharp.SKPathOp.Difference), Hue.Snow);
        using (s.Clipped(ring))
        {
            foreach (var angle in new[] { 0f, 90f, 180f, 270f })
            {
                using (s.Turned(angle + 45f, 50, 54))
                {
                    // Each wedge points at the ring's centre and reaches 44 units out, past the
                    // radius of 34, so the clip gives it a curved end. It covers about 35 degrees,
                    // and adding 45 to the angle puts the four on the diagonals.
                    s.Flat(PathShapes.Polygon(PathShapes.Points(50, 54, 36, 10, 64, 10)), Hue.Cherry);
                }
            }
        }
    }
}
