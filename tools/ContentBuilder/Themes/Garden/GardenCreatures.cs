/*
 * Paints ten animals, each by a method that draws one finished picture on the sketch it is given.
 * The methods keep no state and don't call one another; GardenTheme hands them over as paint
 * delegates. Within a method the order of calls is the layering: what is painted later covers what
 * lies beneath, so parts that should look tucked behind a body come first. Clips opened for
 * markings end before the outline and the parts outside the body are painted.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Garden;

/// <summary>The small animals of the garden set, all with the same friendly eyes.</summary>
public static class GardenCreatures
{
    public static void Ladybird(Sketch s)
    {
        // Each leg leans away from the middle by half its distance from x 50: the top at 30 leads
        // to a foot at 20, the one at 70 to a foot at 80. The legs come first so that the shell
        // hides their upper ends.
        foreach (var x in new[] { 30f, 50f, 70f })
        {
            s.Segment(x, 50, x + (x - 50) * 0.5f, 80, Hue.Ink, 2.4f);
        }
        // The head reaches down to y 45 and the shell, painted later, rises to about y 36, so it
        // covers the lower part of the head but leaves the eyes free.
        s.Circle(50, 32, 13, Hue.Ink);
        s.Eye(45, 30, 3.6f);
        s.Eye(55, 30, 3.6f);
        s.Svg("M18 56 C18 30 82 30 82 56 C82 80 66 86 50 86 C34 86 18 80 18 56 Z", Hue.Cherry);
        s.Segment(50, 40, 50, 86, Hue.Ink, 2.4f);
        foreach (var (x, y, r) in new[] { (34f, 54f, 6f), (66f, 54f, 6f), (38f, 72f, 4.5f), (62f, 72f, 4.5f) })
        {
            s.Flat(PathShapes.Circle(x, y, r), Hue.Ink);
        }
        s.Gloss(32, 44, 6, 3);
    }

    public static void Snail(Sketch s)
    {
        s.Svg("M10 80 C10 70 22 66 34 66 L78 66 C84 66 86 60 84 52 L80 40 C86 38 92 46 92 56 C92 74 84 82 70 82 L14 82 C11 82 10 81 10 80 Z", Hue.Sand);
        s.Segment(82, 42, 80, 26, Hue.Darken(Hue.Sand, 0.3f), 2f);
        s.Segment(88, 44, 92, 28, Hue.Darken(Hue.Sand, 0.3f), 2f);
        s.Flat(PathShapes.Circle(80, 25, 2.6f), Hue.Ink);
        s.Flat(PathShapes.Circle(92, 27, 2.6f), Hue.Ink);
        s.Circle(48, 48, 24, Hue.Coral);
        // The spiral starts at the shell's centre and its last point lies about 20 units away,
        // inside the radius of 24.
        s.Curve(Hue.Darken(Hue.Coral, 0.42f), 2.4f, 48, 48, 54, 46, 54, 40, 46, 36, 38, 42, 38, 54, 48, 62, 62, 58, 68, 46);
        s.Gloss(38, 32, 6, 3);
    }

    public static void Bee(Sketch s)
    {
        s.Petal(40, 30, 10, 15, -25, Hue.Faded(Hue.Sky, 0.55f));
        s.Petal(60, 28, 10, 15, 25, Hue.Faded(Hue.Sky, 0.55f));
        // The stripes are plain bars from y 30 to 90, while the body only spans y 38 to 78. The
        // clip trims them to the ellipse, whose measures must stay equal in the clip, the fill and
        // the outline.
        using (s.Clipped(PathShapes.Ellipse(50, 58, 28, 20)))
        {
            s.Ellipse(50, 58, 28, 20, Hue.Sunflower);
            foreach (var x in new[] { 42f, 56f, 70f })
            {
                s.Flat(PathShapes.RoundRect(x - 4, 30, 8, 60, 3), Hue.Ink);
            }
        }
        // The stripes run over the body's edge, so the outline follows them, and it follows the
        // clip because the outer half of the stroke would be cut off inside it.
        s.Line(PathShapes.Ellipse(50, 58, 28, 20), Hue.Darken(Hue.Sunflower, 0.42f));
        s.Polygon(Hue.Ink, 1f, 78, 55, 88, 58, 78, 62);
        s.Circle(26, 54, 12, Hue.Sunflower);
        s.Eye(22, 51, 4f);
        s.Smile(24, 58, 6);
        s.Curve(Hue.Ink, 1.8f, 24, 42, 20, 34, 16, 32);
        s.Curve(Hue.Ink, 1.8f, 30, 42, 32, 34, 36, 32);
    }

    public static void Butterfly(Sketch s)
    {
        // The factor mirrors the wings about x 50: an offset of 18 gives centres at 32 and 68. It
        // multiplies the tilt as well, or both wings would lean the same way.
        foreach (var side in new[] { -1f, 1f })
        {
            s.Petal(50 + side * 18, 36, 18, 14, side * -25, Hue.Grape);
            s.Petal(50 + side * 14, 64, 12, 10, side * 25, Hue.Pink);
            s.Flat(PathShapes.Circle(50 + side * 20, 34, 5), Hue.Faded(Hue.Snow, 0.8f));
            s.Flat(PathShapes.Circle(50 + side * 15, 65, 3.5f), Hue.Sunflower);
        }
        s.Ellipse(50, 52, 5, 22, Hue.Charcoal);
        s.Curve(Hue.Charcoal, 1.8f, 48, 32, 44, 20, 40, 16);
        s.Curve(Hue.Charcoal, 1.8f, 52, 32, 56, 20, 60, 16);
    }

    public static void Caterpillar(Sketch s)
    {
        // Segments stand 12 apart with a radius of 10, so each overlaps the one before; the head
        // comes last and covers the front one.
        foreach (var (x, y) in new[] { (18f, 66f), (30f, 58f), (42f, 64f), (54f, 58f), (66f, 64f) })
        {
            s.Segment(x, y + 8, x, y + 16, Hue.Forest, 2.2f);
            s.Circle(x, y, 10, Hue.Lime);
        }
        s.Circle(78, 48, 14, Hue.Leaf);
        s.Segment(74, 36, 70, 26, Hue.Forest, 2f);
        s.Segment(82, 36, 86, 26, Hue.Forest, 2f);
        s.Eye(73, 46, 3.8f);
        s.Eye(83, 46, 3.8f);
        s.Smile(78, 54, 8);
    }

    public static void Robin(Sketch s)
    {
        s.Polygon(Hue.Chocolate, 3f, 22, 54, 8, 44, 12, 62);
        s.Circle(46, 54, 28, Hue.Caramel);
        // The breast reaches x 78 and y 86, beyond the body's 74 and 82, so it needs the clip; the
        // outline is then drawn again over its edge.
        using (s.Clipped(PathShapes.Circle(46, 54, 28)))
        {
            s.Flat(PathShapes.Circle(58, 66, 20), Hue.Tomato);
        }
        s.Line(PathShapes.Circle(46, 54, 28), Hue.Darken(Hue.Caramel, 0.42f));
        s.Petal(36, 56, 12, 7, 20, Hue.Chocolate);
        s.Polygon(Hue.Sunflower, 1.5f, 72, 40, 86, 46, 72, 50);
        s.Eye(62, 40, 4.5f);
        s.Segment(40, 82, 38, 90, Hue.Caramel, 2.4f);
        s.Segment(52, 82, 54, 90, Hue.Caramel, 2.4f);
    }

    public static void Frog(Sketch s)
    {
        s.Ellipse(50, 62, 36, 24, Hue.Leaf);
        s.Ellipse(50, 70, 20, 12, Hue.Lime);
        s.Circle(32, 38, 11, Hue.Leaf);
        s.Circle(68, 38, 11, Hue.Leaf);
        s.Eye(32, 38, 7);
        s.Eye(68, 38, 7);
        s.Curve(Hue.Ink, 2.2f, 34, 56, 50, 64, 66, 56);
        s.Cheeks(50, 58, 24, 4);
    }

    public static void Hedgehog(Sketch s)
    {
        s.Polygon(Hue.Chocolate, 2f, 14, 70, 16, 52, 10, 46, 24, 40, 22, 30, 36, 32, 40, 20, 50, 28, 60, 18, 64, 30, 76, 28, 74, 40, 84, 46, 76, 52, 80, 70);
        s.Svg("M60 48 C72 44 86 56 90 68 C86 72 70 76 58 72 Z", Hue.Sand);
        s.Circle(90, 67, 3, Hue.Ink);
        s.Dot(72, 56, 2.6f);
        s.Ellipse(34, 76, 6, 4, Hue.Chocolate);
        s.Ellipse(60, 76, 6, 4, Hue.Chocolate);
    }

    public static void Worm(Sketch s)
    {
        // The tube ends on the rim of the head, which is painted over it to hide the join.
        s.Tube(Hue.Pink, 12f, 16, 70, 30, 58, 44, 70, 58, 58, 70, 54);
        s.Circle(76, 46, 10, Hue.Pink);
        s.Eye(74, 44, 3.4f);
        s.Eye(82, 44, 3.4f);
        s.Smile(78, 51, 6);
    }

    public static void Dragonfly(Sketch s)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            s.Petal(50 + side * 20, 36, 20, 7, side * -12, Hue.Faded(Hue.Sky, 0.7f));
            s.Petal(50 + side * 18, 50, 18, 6, side * 14, Hue.Faded(Hue.Mint, 0.7f));
        }
        s.Tube(Hue.Teal, 6f, 50, 44, 50, 90);
        s.Circle(50, 30, 9, Hue.Teal);
        s.Eye(45, 27, 3.6f);
        s.Eye(55, 27, 3.6f);
    }
}
