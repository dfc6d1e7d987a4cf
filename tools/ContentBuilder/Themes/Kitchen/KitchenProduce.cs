/*
 * Paints fruit and vegetables, one complete picture per method, on the sketch passed in. No method
 * calls another or keeps state, so each can be changed alone. Calls run from back to front: a
 * stalk painted before the fruit is partly hidden by it, one painted after lies on top. Pineapple
 * and Corn fill a body, clip their texture to an equal path and then leave the clip; Lemon and
 * Carrot are drawn straight and tilted as a whole.
 */
using ContentBuilder.Drawing;
namespace ContentBuilder.Themes.Kitchen;

/// <summary>Fruit and vegetables of the kitchen set.</summary>
public static class KitchenProduce
{
    public static void Apple(Sketch s)
    {
        // The stalk starts at 50, 32, the dip where the apple's outline begins and ends.
        s.Tube(Hue.Chocolate, 3f, 50, 32, 48, 22, 52, 14);
        s.Petal(62, 20, 10, 5, -25, Hue.Leaf);
        s.Svg("M50 32 C62 22 86 26 86 52 C86 76 66 90 50 84 C34 90 14 76 14 52 C14 26 38 22 50 32 Z", Hue.Cherry);
        s.Gloss(32, 44, 5, 9, 20);
    }

    public static void Pear(Sketch s)
    {
        s.Tube(Hue.Chocolate, 3f, 50, 24, 54, 12);
        s.Svg("M50 22 C58 22 60 34 62 42 C76 52 78 68 70 78 C62 90 38 90 30 78 C22 68 24 52 38 42 C40 34 42 22 50 22 Z", Hue.Lime);
        s.Gloss(36, 58, 4, 8, 15);
    }

    public static void Banana(Sketch s)
    {
        s.Svg("M14 30 C22 72 62 88 88 60 C90 56 88 52 84 53 C62 70 36 60 26 30 C24 24 13 24 14 30 Z", Hue.Sunflower);
        s.Flat(PathShapes.Circle(86, 57, 2.5f), Hue.Chocolate);
        s.RoundRect(13, 22, 9, 8, 2, Hue.Lime);
    }

    public static void Cherries(Sketch s)
    {
        // Both stalks meet at 56, 16. Their lower ends lie inside the cherries, which are painted
        // afterwards to cover them.
        s.Tube(Hue.Leaf, 2.4f, 32, 62, 40, 36, 56, 16);
        s.Tube(Hue.Leaf, 2.4f, 68, 66, 64, 40, 56, 16);
        s.Petal(66, 18, 10, 5, 20, Hue.Leaf);
        s.Circle(32, 66, 15, Hue.Cherry);
        s.Circle(68, 70, 15, Hue.Cherry);
        s.Gloss(27, 61, 4, 3);
        s.Gloss(63, 65, 4, 3);
    }

    public static void Grapes(Sketch s)
    {
        s.Tube(Hue.Chocolate, 3f, 50, 26, 52, 14);
        s.Petal(62, 20, 11, 6, -20, Hue.Leaf);
        // Berries are listed roughly from top to bottom. With a radius of 8.5 and centres 14 apart
        // in the top row they overlap, and each later one lies over its neighbours. The highlight
        // is painted inside the loop so that it is layered with its own berry.
        foreach (var (x, y) in new[] { (36f, 34f), (50f, 34f), (64f, 34f), (43f, 47f), (57f, 47f), (36f, 58f), (64f, 58f), (50f, 60f), (43f, 72f), (57f, 72f), (50f, 84f) })
        {
            s.Circle(x, y, 8.5f, Hue.Grape);
            s.Gloss(x - 3, y - 3, 2, 1.3f);
        }
    }

    public static void Strawberry(Sketch s)
    {
        s.Svg("M50 88 C30 78 14 56 18 40 C22 26 40 28 50 32 C60 28 78 26 82 40 C86 56 70 78 50 88 Z", Hue.Cherry);
        foreach (var (x, y) in new[] { (34f, 44f), (50f, 46f), (66f, 44f), (40f, 58f), (60f, 58f), (50f, 70f), (30f, 52f), (70f, 52f) })
        {
            s.Flat(PathShapes.Ellipse(x, y, 1.5f, 2.4f), Hue.Lemon);
        }
        // The leaves come after the seeds and the fruit so that they lie over its upper edge.
        s.Polygon(Hue.Leaf, 2f, 50, 24, 58, 16, 60, 28, 74, 28, 62, 36, 50, 34, 38, 36, 26, 28, 40, 28, 42, 16);
        s.Tube(Hue.Forest, 2.5f, 50, 24, 52, 12);
    }

    public static void Orange(Sketch s)
    {
        s.Circle(50, 54, 32, Hue.Tangerine);
        foreach (var (x, y) in new[] { (40f, 60f), (56f, 70f), (64f, 52f), (46f, 76f) })
        {
            s.Flat(PathShapes.Circle(x, y, 1.2f), Hue.Darken(Hue.Tangerine, 0.2f));
        }
        s.Petal(60, 20, 11, 5, -25, Hue.Leaf);
        s.Flat(PathShapes.Circle(50, 24, 2.5f), Hue.Forest);
        s.Gloss(38, 40, 6, 4);
    }

    public static void Lemon(Sketch s)
    {
        // The turn is about 50, 52, the middle between the two tips at x 12 and 88, so the lemon
        // tilts in place. The highlight is inside the block to tilt with it.
        using (s.Turned(-20, 50, 52))
        {
            s.Svg("M12 52 C12 46 16 44 20 42 C28 24 72 24 80 42 C84 44 88 46 88 52 C88 58 84 60 80 62 C72 80 28 80 20 62 C16 60 12 58 12 52 Z", Hue.Lemon);
            s.Gloss(38, 40, 8, 3);
        }
    }

    public static void Watermelon(Sketch s)
    {
        // Three half discs share the flat edge at y 36 and the middle at x 50, largest first.
        // Radii of 40, 33 and 29 leave a green rind 7 wide and a white band 4 wide. The ends of
        // each arc are two radii apart, so a new radius needs new end points too.
        s.Svg("M10 36 A40 40 0 0 0 90 36 Z", Hue.Forest);
        s.Svg("M17 36 A33 33 0 0 0 83 36 Z", Hue.Snow);
        s.Svg("M21 36 A29 29 0 0 0 79 36 Z", Hue.Coral);
        foreach (var (x, y) in new[] { (36f, 46f), (50f, 54f), (64f, 46f), (42f, 60f), (58f, 60f), (50f, 42f) })
        {
            s.Flat(PathShapes.Ellipse(x, y, 1.8f, 2.8f), Hue.Ink);
        }
    }

    public static void Pineapple(Sketch s)
    {
        // Scales and shifts the whole picture until the method returns, leaves and body alike.
        using var fit = s.Placed(6, 9, 0.88f);
        foreach (var (angle, length) in new[] { (-35f, 16f), (0f, 20f), (35f, 16f), (-15f, 18f), (15f, 18f) })
        {
            // The tilt also moves the leaf sideways, and a longer leaf sits higher: an angle of
            // -35 with length 16 gives 39.5, 23.2, while the upright one of length 20 gives 50,
            // 22.
            s.Petal(50 + angle * 0.3f, 28 - length * 0.3f, 4.5f, length, angle, Hue.Leaf);
        }
        // The same ellipse is used for clip, fill and outline; change its measures in all three
        // places.
        var body = PathShapes.Ellipse(50, 62, 22, 27);
        s.Shape(PathShapes.Ellipse(50, 62, 22, 27), Hue.Sunflower);
        using (s.Clipped(body))
        {
            // Nine offsets give nine pairs of crossing diagonals. Each line moves 60 across and 60
            // down, so it runs at 45 degrees, and a pair crosses at y 62: for offset 0 at 50, 62.
            // The lines reach past the body on purpose and the clip cuts them.
            for (var offset = -40f; offset <= 40f; offset += 10f)
            {
                s.Segment(50 + offset - 30, 32, 50 + offset + 30, 92, Hue.Darken(Hue.Sunflower, 0.3f), 1.5f);
                s.Segment(50 + offset + 30, 32, 50 + offset - 30, 92, Hue.Darken(Hue.Sunflower, 0.3f), 1.5f);
            }
        }
        s.Line(PathShapes.Ellipse(50, 62, 22, 27), Hue.Darken(Hue.Sunflower, 0.42f));
    }

    public static void Carrot(Sketch s)
    {
        // The carrot is drawn upright with its point at 50, 92; leaves, root and marks must stay
        // in this block to lean together.
        using (s.Turned(35, 50, 50))
        {
            foreach (var angle in new[] { -25f, 0f, 25f })
            {
                s.Petal(50 + angle * 0.3f, 16, 4, 11, angle, Hue.Leaf);
            }
            s.Svg("M36 30 C40 24 60 24 64 30 C64 50 56 74 50 92 C44 74 36 50 36 30 Z", Hue.Tangerine);
            foreach (var y in new[] { 42f, 56f, 70f })
            {
                s.Segment(44, y, 50, y + 1, Hue.Darken(Hue.Tangerine, 0.3f), 1.5f);
            }
        }
    }

    public static void Tomato(Sketch s)
    {
        s.Svg("M50 30 C70 28 86 40 86 58 C86 76 70 86 50 86 C30 86 14 76 14 58 C14 40 30 28 50 30 Z", Hue.Tomato);
        s.Polygon(Hue.Leaf, 2f, 50, 24, 56, 32, 68, 30, 60, 38, 50, 36, 40, 38, 32, 30, 44, 32);
        s.Tube(Hue.Forest, 2.5f, 50, 28, 52, 18);
        s.Gloss(32, 48, 6, 4);
    }

    public static void Aubergine(Sketch s)
    {
        s.Svg("M62 24 C76 26 82 40 76 56 C70 74 54 88 36 86 C20 84 14 70 22 58 C30 46 40 44 48 34 C52 28 56 24 62 24 Z", Hue.Grape);
        s.Polygon(Hue.Leaf, 2f, 56, 22, 72, 16, 74, 26, 80, 34, 68, 34, 60, 32);
        s.Tube(Hue.Forest, 3f, 70, 20, 78, 10);
        s.Gloss(34, 66, 4, 8, 40);
    }

    public static void Broccoli(Sketch s)
    {
        s.Svg("M42 56 L58 56 L62 88 L38 88 Z", Hue.Lime);
        // The florets hide the top of the stem at y 56, since the middle one, painted last,
        // reaches down to y 61.
        foreach (var (x, y, r) in new[] { (30f, 48f, 14f), (70f, 48f, 14f), (40f, 32f, 15f), (60f, 32f, 15f), (50f, 46f, 15f) })
        {
            s.Circle(x, y, r, Hue.Forest);
        }
        foreach (var (x, y) in new[] { (36f, 28f), (56f, 26f), (46f, 42f), (66f, 44f), (26f, 44f) })
        {
            s.Flat(PathShapes.Circle(x, y, 2.4f), Hue.Faded(Hue.Lime, 0.7f));
        }
    }

    public static void Corn(Sketch s)
    {
        // This path text must match the one filled on the next line, or the kernels would be
        // trimmed to another shape than the cob.
        var cob = PathShapes.Svg("M50 12 C64 12 66 40 64 62 C62 78 56 84 50 84 C44 84 38 78 36 62 C34 40 36 12 50 12 Z");
        s.Shape(PathShapes.Svg("M50 12 C64 12 66 40 64 62 C62 78 56 84 50 84 C44 84 38 78 36 62 C34 40 36 12 50 12 Z"), Hue.Lemon);
        using (s.Clipped(cob))
        {
            // Rows start at 16 and end at 79, as 86 fails the test, which makes ten; columns start
            // at 38, 45, 52 and 59. Kernels 5.4 wide at steps of 7 leave gaps of 1.6 that show the
            // cob's colour, and the clip rounds off the grid.
            for (var y = 16f; y < 86f; y += 7f)
            {
                for (var x = 38f; x < 64f; x += 7f)
                {
                    s.Flat(PathShapes.RoundRect(x, y, 5.4f, 5.4f, 2f), Hue.Sunflower);
                }
            }
        }
        // The two husks mirror each other about x 50 and come after the clip, so they can spread
        // beyond the cob and cover its lower end.
        s.Svg("M50 90 C36 80 26 60 28 40 C34 56 42 66 50 70 Z", Hue.Leaf);
        s.Svg("M50 90 C64 80 74 60 72 40 C66 56 58 66 50 70 Z", Hue.Leaf);
    }

    public static void Pepper(Sketch s)
    {
        s.Tube(Hue.Forest, 4f, 50, 28, 52, 18, 58, 14);
        s.Svg("M50 28 C58 22 76 22 80 36 C84 52 78 78 66 84 C60 88 56 82 50 84 C44 82 40 88 34 84 C22 78 16 52 20 36 C24 22 42 22 50 28 Z", Hue.Leaf);
        s.Curve(Hue.Darken(Hue.Leaf, 0.3f), 1.8f, 50, 34, 48, 60, 50, 80);
        s.Gloss(32, 46, 4, 10, 10);
    }
}
