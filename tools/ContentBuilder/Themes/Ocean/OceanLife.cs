/*
 * Paints the sea animals of the ocean set by issuing drawing calls on a Sketch, from back to
 * front. Fish is driven by proportions and colours and serves more than one species, while the
 * other methods each draw one fixed creature. Limbs, tails and tentacles come before the body so
 * that it covers their roots. No method keeps anything between calls, so they can run in any
 * order. OceanTheme supplies them as paint actions.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Ocean;

/// <summary>The sea creatures of the ocean set; fish share one painter shaped by body, fins and stripes.</summary>
public static class OceanLife
{
    /// <summary>A fish facing left: tail, fins, body of the given proportions, optional bands, one eye.</summary>
    public static void Fish(Sketch s, float length, float height, SKColor body, SKColor fins, int bands, SKColor band)
    {
        // Both length and height act as half-extents, so the clownfish with length 30 spans x 20
        // to 80. The tail begins 6 units inside that edge, where the body drawn afterwards covers
        // it.
        var tailX = 50 + length;
        s.Polygon(fins, 4f, tailX - 6, 50, tailX + 14, 50 - height * 0.7f, tailX + 10, 50, tailX + 14, 50 + height * 0.7f);
        s.Petal(54, 50 - height * 0.9f, length * 0.35f, height * 0.3f, 15, fins);
        s.Petal(56, 50 + height * 0.85f, length * 0.25f, height * 0.22f, -20, fins);
        var outline = PathShapes.Ellipse(50, 50, length, height);
        s.Shape(PathShapes.Ellipse(50, 50, length, height), body);
        using (s.Clipped(outline))
        {
            for (var i = 0; i < bands; i++)
            {
                // Bands start left of centre and step towards the tail by 0.62 of length: 36.5 and
                // 55.1 for the clownfish. A fourth would fall wholly outside the body and be
                // clipped away. With bands at 0 the loop is skipped and the band colour has no
                // effect, as for the blue tang.
                var x = 50 - length * 0.45f + i * length * 0.62f;
                // The dark ellipse is half as wide again as the coloured one on top, which leaves
                // an edge down both sides. Both are taller than the body, so the clip shapes their
                // ends.
                s.Flat(PathShapes.Ellipse(x, 50, length * 0.12f, height * 1.2f), Hue.Darken(band, 0.5f));
                s.Flat(PathShapes.Ellipse(x, 50, length * 0.08f, height * 1.2f), band);
            }
        }
        s.Eye(50 - length * 0.6f, 50 - height * 0.2f, height * 0.2f);
        s.Curve(Hue.Ink, 1.6f, 50 - length * 0.92f, 50 + height * 0.2f, 50 - length * 0.8f, 50 + height * 0.3f);
    }

    public static void Pufferfish(Sketch s)
    {
        s.Polygon(Hue.Tangerine, 3f, 78, 50, 92, 38, 90, 50, 92, 62);
        s.Shape(PathShapes.Rounded(PathShapes.Star(48, 50, 38, 30, 16), 1f), Hue.Lemon);
        s.Flat(PathShapes.Ellipse(48, 64, 20, 10), Hue.Faded(Hue.Snow, 0.55f));
        s.Eye(36, 42, 7);
        s.Eye(58, 42, 7);
        s.Circle(47, 60, 4, Hue.Coral);
    }

    public static void Starfish(Sketch s)
    {
        s.Shape(PathShapes.Rounded(PathShapes.Star(50, 52, 40, 17, 5), 6f), Hue.Coral);
        foreach (var point in PathShapes.Ring(50, 52, [24f], 5))
        {
            s.Flat(PathShapes.Circle(point.X, point.Y, 2.4f), Hue.Faded(Hue.Snow, 0.7f));
        }
        s.Dot(45, 50, 2.6f);
        s.Dot(55, 50, 2.6f);
        s.Smile(50, 56, 6);
    }

    public static void Octopus(Sketch s)
    {
        foreach (var x in new[] { 26f, 37f, 48f, 59f, 70f })
        {
            // Arms lean outwards in proportion to their distance from the middle one: sway is -6.6
            // at x 26, 0 at 48 and 6.6 at 70.
            var sway = (x - 48f) * 0.3f;
            s.Tube(Hue.Grape, 7f, x + 4, 56, x + sway, 72, x + sway * 1.6f + 6, 86, x + sway * 1.6f - 2, 90);
        }
        s.Svg("M20 58 C16 26 30 12 50 12 C70 12 84 26 80 58 C70 64 30 64 20 58 Z", Hue.Grape);
        s.Eye(40, 42, 6);
        s.Eye(60, 42, 6);
        s.Smile(50, 52, 8);
        s.Gloss(36, 22, 7, 3);
    }

    public static void Crab(Sketch s)
    {
        // Multiplying by side mirrors the x offsets around 50, so one set of numbers draws both
        // halves.
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var offset in new[] { 0f, 8f, 16f })
            {
                s.Tube(Hue.Cherry, 3f, 50 + side * 20, 62 + offset * 0.4f, 50 + side * 34, 66 + offset, 50 + side * 38, 76 + offset);
            }
            s.Tube(Hue.Cherry, 4f, 50 + side * 22, 52, 50 + side * 32, 40, 50 + side * 34, 32);
            var claw = 50 + side * 34;
            // The claw is a circle with a wedge cut from its centre. The wedge's far corners lie
            // beyond the radius of 11, so the cut opens through the rim.
            s.Shape(PathShapes.Combine(PathShapes.Circle(claw, 26, 11), PathShapes.Polygon(PathShapes.Points(claw, 26, claw - 7 * side, 12, claw + 5 * side, 12)), SKPathOp.Difference), Hue.Cherry);
            s.Segment(50 + side * 8, 48, 50 + side * 10, 36, Hue.Cherry, 3f);
            s.Eye(50 + side * 10, 34, 5);
        }
        // The body has to follow the loop, since it hides the inner ends of legs, arms and eye
        // stalks.
        s.Ellipse(50, 60, 26, 18, Hue.Cherry);
        s.Smile(50, 62, 10);
    }

    public static void Jellyfish(Sketch s)
    {
        foreach (var x in new[] { 32f, 44f, 56f, 68f })
        {
            s.Curve(Hue.Lilac, 3f, x, 54, x - 4, 64, x + 4, 74, x - 2, 86);
        }
        s.Svg("M16 54 C16 20 84 20 84 54 C78 58 72 54 66 58 C60 54 56 58 50 56 C44 58 40 54 34 58 C28 54 22 58 16 54 Z", Hue.Pink);
        s.Dot(42, 42, 3);
        s.Dot(58, 42, 3);
        s.Cheeks(50, 48, 14, 3);
        s.Gloss(34, 32, 7, 3.5f);
    }

    public static void Whale(Sketch s)
    {
        s.Curve(Hue.Sky, 3f, 36, 24, 34, 14, 28, 10);
        s.Curve(Hue.Sky, 3f, 36, 24, 38, 14, 44, 10);
        s.Svg("M10 56 C10 34 26 26 44 26 C66 26 78 40 82 52 C86 44 90 38 94 36 C94 48 92 58 86 64 C80 78 62 84 42 84 C22 84 10 74 10 56 Z", Hue.Ocean);
        s.Svg("M14 64 C24 78 56 80 74 70 C60 72 30 72 14 64 Z", Hue.Sky);
        s.Eye(28, 52, 4.5f);
        s.Smile(26, 62, 8);
    }

    public static void Turtle(Sketch s)
    {
        s.Ellipse(20, 54, 10, 8, Hue.Lime);
        s.Eye(16, 52, 3);
        foreach (var (x, y, degrees) in new[] { (32f, 34f, -40f), (68f, 34f, 40f), (32f, 70f, 40f), (68f, 70f, -40f) })
        {
            s.Petal(x, y, 10, 5, degrees, Hue.Lime);
        }
        s.Ellipse(52, 52, 30, 24, Hue.Forest);
        s.Shape(PathShapes.Rounded(PathShapes.RegularPolygon(52, 52, 10, 6, 30), 1.5f), Hue.Leaf);
        // A plate centred at 18 with size 6 reaches 24 at most, the shell's smaller radius, and
        // stays clear of the middle plate of size 10.
        foreach (var point in PathShapes.Ring(52, 52, [18f], 6, 30))
        {
            s.Flat(PathShapes.Rounded(PathShapes.RegularPolygon(point.X, point.Y, 6, 6, 30), 1f), Hue.Leaf);
        }
    }

    public static void Seahorse(Sketch s)
    {
        s.Blob(Hue.Sunflower,
            44, 14, 56, 16, 60, 24, 74, 22, 74, 30, 62, 34, 66, 48, 64, 62, 56, 74, 52, 82, 58, 86, 62, 82, 66, 86, 58, 92, 46, 88, 46, 76, 52, 64, 50, 50, 44, 40, 38, 28);
        s.Petal(40, 52, 8, 4, 60, Hue.Tangerine);
        s.Eye(52, 24, 3.6f);
        foreach (var y in new[] { 44f, 54f, 64f })
        {
            s.Curve(Hue.Darken(Hue.Sunflower, 0.3f), 1.6f, 54, y, 62, y + 2);
        }
    }
}
