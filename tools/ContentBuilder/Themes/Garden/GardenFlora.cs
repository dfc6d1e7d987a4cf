/*
 * Paints the plants of the garden set, one picture per call, with no state kept between calls.
 * Stems and stalks mostly come before the blooms and caps that hide their ends. RoundFlower serves
 * several flowers through its parameters, while the other public methods have fixed shapes; Stem
 * is the helper shared by RoundFlower, Tulip and Rose.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Garden;

/// <summary>Flowers, leaves and fruits of the garden set, each flower built from petal count, shape and colour.</summary>
public static class GardenFlora
{
    /// <summary>A flower seen from the front: petals around a centre, on a stem with one leaf.</summary>
    public static void RoundFlower(Sketch s, int petals, float petalLength, float petalWidth, SKColor petal, SKColor centre, float centreRadius)
    {
        Stem(s, 50, 88, 50, 48);
        s.Petal(62, 74, 10, 4.5f, -35, Hue.Leaf);
        const float cx = 50, cy = 40;
        for (var i = 0; i < petals; i++)
        {
            // Multiplying by 360 as a float first keeps fractions for petal counts that don't
            // divide evenly. Five petals stand at 0, 72, 144, 216 and 288 degrees.
            var angle = 360f * i / petals;
            // Angle 0 should point up, but cosine and sine start at the right, hence the quarter
            // turn back. With a centre radius of 6 and a length of 20 the distance is 17, so the
            // first petal sits at 50, 23.
            var radians = (angle - 90f) * MathF.PI / 180f;
            var distance = centreRadius + petalLength * 0.55f;
            s.Petal(cx + distance * MathF.Cos(radians), cy + distance * MathF.Sin(radians), petalWidth, petalLength * 0.62f, angle, petal);
        }
        // The centre follows the petals to cover whatever reaches inside its radius.
        s.Circle(cx, cy, centreRadius, centre);
        s.Gloss(cx - centreRadius * 0.35f, cy - centreRadius * 0.4f, centreRadius * 0.35f, centreRadius * 0.2f);
    }

    public static void Tulip(Sketch s)
    {
        Stem(s, 50, 90, 50, 50);
        s.Petal(38, 72, 12, 4.5f, 35, Hue.Leaf);
        s.Petal(62, 78, 12, 4.5f, -35, Hue.Leaf);
        s.Svg("M32 26 L41 36 L50 20 L59 36 L68 26 C72 44 66 58 50 58 C34 58 28 44 32 26 Z", Hue.Magenta);
        s.Gloss(40, 40, 3, 7, 10);
    }

    public static void Rose(Sketch s)
    {
        Stem(s, 50, 90, 50, 56);
        s.Petal(38, 72, 11, 4.5f, 30, Hue.Forest);
        s.Circle(50, 40, 22, Hue.Cherry);
        s.Curve(Hue.Darken(Hue.Cherry, 0.42f), 2f, 50, 40, 56, 36, 54, 30, 46, 30, 42, 38, 46, 48, 58, 48, 64, 38, 60, 26);
        s.Gloss(41, 28, 5, 3);
    }

    public static void Bluebell(Sketch s)
    {
        s.Tube(Hue.Leaf, 3f, 36, 90, 40, 54, 50, 30, 66, 22, 76, 26);
        s.Petal(30, 76, 10, 4, 50, Hue.Leaf);
        foreach (var (x, y, size) in new[] { (41f, 44f, 1.15f), (53f, 27f, 1.05f), (72f, 25f, 0.95f) })
        {
            // The bell's path is symmetrical about x 10 in its own frame, so ten scaled units are
            // taken off to centre it on x. For size 1.15 the frame starts at 29.5 and the middle
            // lands on 41.
            using (s.Placed(x - 10 * size, y, size))
            {
                s.Svg("M4 6 C4 -2 16 -2 16 6 L17 18 L14 15 L12 19 L10 15 L8 19 L6 15 L3 18 Z", Hue.Indigo);
            }
        }
    }

    public static void Leaf(Sketch s)
    {
        // The leaf is drawn upright and tilted as a whole, so blade, midrib and veins stay in
        // line.
        using (s.Turned(-30, 50, 50))
        {
            s.Svg("M50 10 C74 26 76 62 50 88 C24 62 26 26 50 10 Z", Hue.Leaf);
            s.Segment(50, 24, 50, 94, Hue.Darken(Hue.Leaf, 0.35f), 2f);
            foreach (var y in new[] { 38f, 52f, 66f })
            {
                s.Segment(50, y, 62, y - 8, Hue.Darken(Hue.Leaf, 0.35f), 1.6f);
                s.Segment(50, y, 38, y - 8, Hue.Darken(Hue.Leaf, 0.35f), 1.6f);
            }
        }
    }

    public static void MapleLeaf(Sketch s)
    {
        s.Segment(50, 64, 50, 90, Hue.Darken(Hue.Tangerine, 0.4f), 3f);
        // Points mirror each other about x 50, such as 57, 26 and 43, 26; move both of a pair to
        // keep the leaf even.
        s.Polygon(Hue.Tangerine, 2f,
            50, 10, 57, 26, 66, 22, 63, 40, 80, 30, 76, 44, 88, 48, 72, 60, 74, 68, 50, 64,
            26, 68, 28, 60, 12, 48, 24, 44, 20, 30, 37, 40, 34, 22, 43, 26);
        s.Curve(Hue.Darken(Hue.Tangerine, 0.35f), 1.6f, 50, 62, 50, 22);
    }

    public static void Clover(Sketch s)
    {
        s.Tube(Hue.Forest, 3f, 50, 52, 54, 72, 62, 90);
        // The same heart above the pivot is turned in quarter steps from 45 degrees, which puts
        // the four leaflets on the diagonals.
        foreach (var angle in new[] { 45f, 135f, 225f, 315f })
        {
            using (s.Turned(angle, 50, 44))
            {
                s.Shape(PathShapes.Heart(50, 28, 26), Hue.Leaf);
            }
        }
        s.Circle(50, 44, 3, Hue.Forest);
    }

    public static void Acorn(Sketch s)
    {
        s.Ellipse(50, 58, 20, 26, Hue.Caramel);
        s.Gloss(42, 54, 4, 8, 10);
        s.Svg("M26 44 C26 28 74 28 74 44 C74 50 26 50 26 44 Z", Hue.Chocolate);
        s.Tube(Hue.Chocolate, 3f, 50, 32, 52, 22, 58, 18);
    }

    public static void Mushroom(Sketch s)
    {
        s.Svg("M40 52 L60 52 C62 70 64 80 64 84 C64 90 36 90 36 84 C36 80 38 70 40 52 Z", Hue.Cream);
        s.Svg("M14 52 C14 24 86 24 86 52 C86 58 14 58 14 52 Z", Hue.Cherry);
        foreach (var (x, y, r) in new[] { (34f, 40f, 5f), (54f, 32f, 4f), (68f, 44f, 4.5f), (48f, 47f, 3f) })
        {
            s.Flat(PathShapes.Circle(x, y, r), Hue.Snow);
        }
    }

    /// <summary>
    /// The middle point is moved 2 units to the right so that the stem isn't straight: from 50, 88
    /// to 50, 48 it passes by 52, 68.
    /// </summary>
    private static void Stem(Sketch s, float x1, float y1, float x2, float y2) =>
        s.Tube(Hue.Leaf, 3.5f, x1, y1, (x1 + x2) / 2f + 2f, (y1 + y2) / 2f, x2, y2);
}
