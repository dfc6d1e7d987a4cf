/*
 * Paints eight kitchen pictures, each by its own method that issues drawing calls on the Sketch it
 * receives and keeps nothing afterwards. Later calls land on top of earlier ones, so parts that
 * should look attached from behind, such as handles and the spout, come first. Tilts and clips
 * last only for their using block. KitchenTheme passes these methods on as paint actions, so their
 * signature has to stay a single Sketch with no result.
 */
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Kitchen;

/// <summary>Pots, pans and baking things of the kitchen set.</summary>
public static class KitchenTools
{
    public static void Teapot(Sketch s)
    {
        s.Tube(Hue.Teal, 5f, 72, 44, 88, 50, 86, 66, 72, 70);
        s.Svg("M26 56 C18 50 12 42 10 34 C16 36 22 42 30 48 Z", Hue.Teal);
        s.Ellipse(50, 60, 28, 24, Hue.Teal);
        s.RoundRect(34, 32, 32, 8, 4, Hue.Mint);
        s.Circle(50, 28, 5, Hue.Mint);
        s.Flat(PathShapes.RoundRect(24, 60, 52, 6, 3), Hue.Faded(Hue.Snow, 0.55f));
        s.Gloss(36, 48, 6, 3);
    }

    public static void Mug(Sketch s)
    {
        s.Curve(Hue.Faded(Hue.Slate, 0.6f), 2.4f, 38, 28, 34, 22, 40, 16, 36, 10);
        s.Curve(Hue.Faded(Hue.Slate, 0.6f), 2.4f, 54, 28, 50, 22, 56, 16, 52, 10);
        s.Tube(Hue.Pink, 6f, 70, 44, 84, 46, 84, 62, 70, 66);
        s.RoundRect(22, 34, 50, 52, 8, Hue.Pink);
        s.Shape(PathShapes.Heart(47, 60, 18), Hue.Snow);
    }

    public static void FryingPan(Sketch s)
    {
        // The handle starts about 26 units from the pan's centre, inside its radius of 32, which
        // lets the pan cover the joint.
        s.Tube(Hue.Chocolate, 7f, 62, 62, 90, 86);
        s.Circle(42, 46, 32, Hue.Charcoal);
        s.Flat(PathShapes.Circle(42, 46, 25), Hue.Slate);
        s.Blob(Hue.Snow, 28, 40, 36, 28, 52, 30, 58, 42, 54, 58, 38, 60);
        s.Circle(43, 44, 8, Hue.Sunflower);
        s.Gloss(40, 41, 2.5f, 1.5f);
    }

    public static void CookingPot(Sketch s)
    {
        s.RoundRect(8, 44, 16, 8, 4, Hue.Charcoal);
        s.RoundRect(76, 44, 16, 8, 4, Hue.Charcoal);
        s.Svg("M18 40 L82 40 L78 80 C78 86 74 88 68 88 L32 88 C26 88 22 86 22 80 Z", Hue.Cherry);
        s.Ellipse(50, 38, 34, 7, Hue.Darken(Hue.Cherry, 0.15f));
        s.Circle(50, 28, 5, Hue.Charcoal);
        s.Flat(PathShapes.RoundRect(24, 54, 52, 5, 2.5f), Hue.Faded(Hue.Snow, 0.5f));
    }

    public static void Whisk(Sketch s)
    {
        using (s.Turned(-30, 50, 50))
        {
            foreach (var width in new[] { 22f, 14f, 6f })
            {
                // Each pass lists a closed loop from 50, 56 up to 50, 10 and back, bulging by
                // width to both sides: 22 spans x 28 to 72. The handle starts at y 54 and is drawn
                // later, so it hides where the loops meet.
                s.Curve(Hue.Slate, 2.2f, 50, 56, 50 - width, 38, 50 - width, 20, 50, 10, 50 + width, 20, 50 + width, 38, 50, 56);
            }
            s.RoundRect(44, 54, 12, 38, 6, Hue.Tangerine);
        }
    }

    public static void RollingPin(Sketch s)
    {
        using (s.Turned(-25, 50, 50))
        {
            s.RoundRect(6, 46, 18, 8, 4, Hue.Caramel);
            s.RoundRect(76, 46, 18, 8, 4, Hue.Caramel);
            s.RoundRect(22, 36, 56, 28, 10, Hue.Sand);
            s.Flat(PathShapes.RoundRect(28, 40, 44, 5, 2.5f), Hue.Faded(Hue.Snow, 0.6f));
        }
    }

    public static void Cupcake(Sketch s)
    {
        // The clip and the visible shape repeat the same coordinates, so change both together. The
        // pleats run to y 90, past the wrapper's base at 88, and the clip trims them.
        var wrapper = PathShapes.Svg("M24 56 L76 56 L68 88 L32 88 Z");
        s.Shape(PathShapes.Svg("M24 56 L76 56 L68 88 L32 88 Z"), Hue.Sky);
        using (s.Clipped(wrapper))
        {
            foreach (var x in new[] { 34f, 44f, 54f, 64f })
            {
                s.Segment(x, 56, x - 2, 90, Hue.Faded(Hue.Snow, 0.6f), 3f);
            }
        }
        s.Blob(Hue.Pink, 20, 56, 24, 42, 36, 36, 42, 26, 58, 26, 64, 36, 76, 42, 80, 56);
        s.Circle(54, 20, 7, Hue.Cherry);
        s.Gloss(51, 17, 2, 1.3f);
        foreach (var (x, y, degrees) in new[] { (34f, 44f, 30f), (50f, 38f, -20f), (64f, 46f, 60f), (44f, 50f, -50f) })
        {
            // Turning about the sprinkle's own centre keeps it at x, y whatever its angle.
            using (s.Turned(degrees, x, y))
            {
                s.Flat(PathShapes.RoundRect(x - 3, y - 1, 6, 2, 1), Hue.Sunflower);
            }
        }
    }

    public static void Cheese(Sketch s)
    {
        var wedge = PathShapes.Polygon(PathShapes.Points(12, 70, 80, 34, 88, 52, 88, 78, 12, 78));
        s.Shape(PathShapes.Polygon(PathShapes.Points(12, 70, 80, 34, 88, 52, 88, 78, 12, 78)), Hue.Sunflower);
        using (s.Clipped(wedge))
        {
            foreach (var (x, y, r) in new[] { (36f, 70f, 4f), (58f, 62f, 6f), (76f, 72f, 4.5f), (70f, 50f, 3f), (86f, 62f, 4f) })
            {
                s.Flat(PathShapes.Circle(x, y, r), Hue.Darken(Hue.Sunflower, 0.2f));
            }
        }
        // The top face goes on last and crops the holes it meets: the one at 58, 62 starts at y
        // 56, where the face's lower edge is near y 59.
        s.Svg("M12 70 L80 34 L88 52 Z", Hue.Lemon);
    }
}
