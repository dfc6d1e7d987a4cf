/*
 * Paints the instruments of the music set, one method per picture apart from StringBody, which
 * draws both guitar and violin from measurements and colours. Each method only issues drawing
 * calls on the Sketch it is given, so the order within a method decides what lies on top. Shapes
 * inside a Turned block tilt together, while calls after it use the upright axes again. MusicTheme
 * passes the single-parameter painters directly and wraps StringBody in lambdas that fill in its
 * proportions.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Music;

/// <summary>The musical instruments set; the string instruments share one body painter.</summary>
public static class InstrumentPainter
{
    /// <summary>A waisted string body with neck and strings, tilted; guitar and violin differ in proportion, colour, sound holes and the bow.</summary>
    public static void StringBody(Sketch s, float upper, float lower, float neck, SKColor body, SKColor head, bool soundHole, bool bow)
    {
        using (s.Turned(35, 50, 50))
        {
            // The neck runs from y 6 to 6 + neck and must reach past the top of the body, which is
            // drawn over it: the guitar's neck ends at 58 and its body starts at 35.5.
            s.RoundRect(46, 6, 8, neck, 3, Hue.Chocolate);
            s.RoundRect(44, 2, 12, 10, 3, head);
            // The body ends at y 84 and its parts are measured up from there. For the guitar,
            // upper 15 and lower 20 put the circle centres at y 50.5 and 64; their distance, 0.9
            // times upper, is less than the two radii together, so the union is one waisted
            // outline.
            var bodyPath = PathShapes.Combine(PathShapes.Circle(50, 84 - lower - upper * 0.9f, upper), PathShapes.Circle(50, 84 - lower, lower), SKPathOp.Union);
            s.Shape(bodyPath, body);
            if (soundHole)
            {
                s.Flat(PathShapes.Circle(50, 84 - lower - upper * 0.5f, upper * 0.42f), Hue.Charcoal);
            }
            else
            {
                s.Curve(Hue.Charcoal, 1.6f, 42, 84 - lower - 2, 40, 84 - lower + 4, 42, 84 - lower + 8);
                s.Curve(Hue.Charcoal, 1.6f, 58, 84 - lower - 2, 60, 84 - lower + 4, 58, 84 - lower + 8);
            }
            s.RoundRect(44, 84 - lower * 0.5f, 12, 4, 1.5f, Hue.Charcoal);
            foreach (var x in new[] { 48f, 50f, 52f })
            {
                // Strings stop at the top edge of the bridge, y 74 for the guitar and 77 for the
                // violin.
                s.Segment(x, 10, x, 84 - lower * 0.5f, Hue.Faded(Hue.Snow, 0.9f), 0.6f);
            }
        }
        if (bow)
        {
            // The bow is outside the tilted block, so it crosses the leaning instrument at its own
            // angle.
            s.Tube(Hue.Chocolate, 2.4f, 14, 40, 84, 72);
            s.Segment(16, 44, 82, 76, Hue.Sand, 1.2f);
        }
    }

    public static void Drum(Sketch s)
    {
        s.Tube(Hue.Caramel, 3f, 58, 10, 76, 34);
        s.Tube(Hue.Caramel, 3f, 42, 10, 24, 34);
        s.Svg("M16 44 L84 44 L84 78 C84 86 16 86 16 78 Z", Hue.Cherry);
        foreach (var x in new[] { 24f, 40f, 56f, 72f })
        {
            s.Segment(x, 48, x + 8, 80, Hue.Faded(Hue.Snow, 0.8f), 1.6f);
            s.Segment(x + 8, 48, x, 80, Hue.Faded(Hue.Snow, 0.8f), 1.6f);
        }
        s.Ellipse(50, 44, 34, 9, Hue.Snow);
        s.Circle(58, 10, 4, Hue.Sand);
        s.Circle(42, 10, 4, Hue.Sand);
    }

    public static void Trumpet(Sketch s)
    {
        using (s.Turned(-20, 50, 50))
        {
            s.RoundRect(14, 46, 56, 8, 4, Hue.Sunflower);
            s.Tube(Hue.Sunflower, 5f, 24, 54, 24, 64, 56, 64, 56, 54);
            s.Svg("M66 44 L88 30 L88 70 L66 56 Z", Hue.Sunflower);
            s.Ellipse(88, 50, 5, 20, Hue.Tangerine);
            foreach (var x in new[] { 34f, 42f, 50f })
            {
                s.RoundRect(x - 2.5f, 34, 5, 12, 2, Hue.Silver);
                s.Circle(x, 33, 3, Hue.Silver);
            }
            s.RoundRect(8, 45, 8, 10, 3, Hue.Silver);
        }
    }

    public static void Piano(Sketch s)
    {
        s.RoundRect(8, 28, 84, 50, 6, Hue.Charcoal);
        for (var i = 0; i < 7; i++)
        {
            s.RoundRect(13 + i * 10.6f, 38, 10, 36, 2, Hue.Snow);
        }
        foreach (var i in new[] { 0, 1, 3, 4, 5 })
        {
            // Black key i straddles the gap after white key i: key 0 is centred on x 23.5, and its
            // white neighbours meet at about 23.3. Leaving out 2 gives the groups of two and
            // three.
            s.Flat(PathShapes.RoundRect(20.5f + i * 10.6f, 38, 6, 22, 1.5f), Hue.Ink);
        }
        s.Flat(PathShapes.RoundRect(14, 31, 72, 3, 1.5f), Hue.Magenta);
    }

    public static void Xylophone(Sketch s)
    {
        SKColor[] bars = [Hue.Cherry, Hue.Tangerine, Hue.Sunflower, Hue.Leaf, Hue.Ocean, Hue.Grape];
        s.Segment(12, 40, 88, 30, Hue.Chocolate, 3f);
        s.Segment(12, 80, 88, 70, Hue.Chocolate, 3f);
        for (var i = 0; i < bars.Length; i++)
        {
            var x = 14 + i * 12.5f;
            var inset = i * 2.5f;
            // Each bar starts 1.5 lower and ends 3 higher than the one before, so the first spans
            // y 30 to 84 and the sixth y 37.5 to 69.
            s.RoundRect(x, 30 + inset * 0.6f, 10, 54 - inset * 1.8f, 3, bars[i]);
        }
        s.Tube(Hue.Caramel, 2.4f, 60, 16, 84, 6);
        s.Circle(60, 16, 4, Hue.Cherry);
    }

    public static void Maracas(Sketch s)
    {
        foreach (var (degrees, color) in new[] { (-25f, Hue.Tangerine), (25f, Hue.Lime) })
        {
            // The pivot lies low on the handle, so the opposite angles swing the heads apart and
            // make the handles cross.
            using (s.Turned(degrees, 50, 76))
            {
                s.RoundRect(46, 50, 8, 38, 4, Hue.Caramel);
                s.Ellipse(50, 32, 15, 20, color);
                foreach (var (x, y) in new[] { (44f, 28f), (54f, 24f), (50f, 38f) })
                {
                    s.Flat(PathShapes.Circle(x, y, 2.4f), Hue.Snow);
                }
            }
        }
    }

    public static void Tambourine(Sketch s)
    {
        s.Circle(50, 50, 34, Hue.Caramel);
        s.Circle(50, 50, 27, Hue.Sand);
        // Radius 30.5 is midway between the circles of 34 and 27, which sets the jingles on the
        // rim.
        foreach (var point in PathShapes.Ring(50, 50, [30.5f], 6, 30))
        {
            s.Ellipse(point.X, point.Y, 5, 5, Hue.Silver);
        }
        s.Curve(Hue.Cherry, 3f, 80, 60, 88, 72, 84, 86);
        s.Curve(Hue.Sky, 3f, 80, 60, 92, 66, 94, 78);
    }

    public static void Harp(Sketch s)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 34 + i * 8f;
            // The tops drop by 6 per string while the feet stay at y 82, so lengths fall from 58
            // to 28.
            s.Segment(x, 24 + i * 6, x, 82, Hue.Faded(Hue.Slate, 0.8f), 1.2f);
        }
        s.Tube(Hue.Sunflower, 6f, 28, 86, 28, 20, 40, 12, 60, 26, 80, 50);
        s.Tube(Hue.Caramel, 5f, 28, 86, 80, 86, 80, 50);
        s.Circle(40, 12, 4, Hue.Sunflower);
    }

    public static void Recorder(Sketch s)
    {
        using (s.Turned(40, 50, 50))
        {
            s.Svg("M44 10 L56 10 L56 80 C56 86 60 88 60 92 L40 92 C40 88 44 86 44 80 Z", Hue.Sky);
            s.Flat(PathShapes.RoundRect(47, 14, 6, 4, 1), Hue.Ink);
            foreach (var y in new[] { 32f, 42f, 52f, 62f, 72f })
            {
                s.Flat(PathShapes.Circle(50, y, 2.4f), Hue.Ink);
            }
            s.RoundRect(42, 22, 16, 4, 2, Hue.Ocean);
        }
    }

    public static void Handbell(Sketch s)
    {
        s.RoundRect(44, 10, 12, 22, 5, Hue.Chocolate);
        s.Svg("M50 28 C66 28 70 40 70 56 C70 66 76 70 82 74 L18 74 C24 70 30 66 30 56 C30 40 34 28 50 28 Z", Hue.Sunflower);
        s.Circle(50, 80, 6, Hue.Tangerine);
        s.Gloss(40, 46, 3, 9, 10);
    }

    public static void Triangle(Sketch s)
    {
        s.Curve(Hue.Slate, 1.4f, 50, 12, 50, 22);
        // A wider dark line under the silver one leaves an edge of 0.8 times OutlineWidth on both
        // sides. Both use the same points, and swapping the two calls would bury the silver.
        s.Line(PathShapes.Polygon(PathShapes.Points(50, 22, 82, 80, 18, 80)), Hue.Darken(Hue.Silver, 0.42f), 5f + Sketch.OutlineWidth * 1.6f);
        s.Line(PathShapes.Polygon(PathShapes.Points(50, 22, 82, 80, 18, 80)), Hue.Silver, 5f);
        s.Tube(Hue.Slate, 2.4f, 62, 52, 92, 36);
    }
}
