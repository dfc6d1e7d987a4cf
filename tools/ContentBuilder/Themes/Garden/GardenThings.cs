/*
 * Paints three objects, each layered from back to front and independent of the others; GardenTheme
 * passes the methods on as paint delegates.
 */
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Garden;

/// <summary>The gardener's things in the garden set.</summary>
public static class GardenThings
{
    public static void WateringCan(Sketch s)
    {
        // The placement holds until the method returns, so all coordinates below, drops included,
        // are in the can's own frame and shrink together.
        using var fit = s.Placed(10, 8, 0.84f);
        s.Tube(Hue.Ocean, 5f, 30, 40, 16, 28, 10, 22);
        s.Polygon(Hue.Ocean, 2f, 4, 18, 14, 14, 18, 26, 8, 28);
        s.Tube(Hue.Sky, 5f, 38, 34, 44, 20, 58, 20, 64, 34);
        s.RoundRect(26, 34, 52, 50, 8, Hue.Sky);
        s.Tube(Hue.Sky, 6f, 78, 44, 92, 58, 90, 74, 80, 78);
        s.Flat(PathShapes.RoundRect(26, 52, 52, 8, 2), Hue.Faded(Hue.Snow, 0.5f));
        foreach (var (x, y) in new[] { (8f, 36f), (14f, 42f), (4f, 44f) })
        {
            // Each drop hangs from its tip, 4 above y: for 8, 36 the path starts at 8, 32 and its
            // lower points lie at x 11 and 5.
            s.Shape(PathShapes.Svg($"M{x} {y - 4} C{x + 2} {y} {x + 3} {y + 1} {x + 3} {y + 3} C{x + 3} {y + 5} {x - 3} {y + 5} {x - 3} {y + 3} C{x - 3} {y + 1} {x - 2} {y} {x} {y - 4} Z"), Hue.Sky);
        }
    }

    public static void FlowerPot(Sketch s)
    {
        s.Tube(Hue.Leaf, 3f, 50, 54, 50, 26);
        s.Petal(40, 32, 10, 5, -30, Hue.Leaf);
        s.Petal(60, 24, 10, 5, 30, Hue.Lime);
        s.Polygon(Hue.Caramel, 3f, 26, 56, 74, 56, 68, 90, 32, 90);
        // The rim covers y 50 to 62 and so hides both the foot of the stem and the pot's upper
        // edge.
        s.RoundRect(22, 50, 56, 12, 3, Hue.Caramel);
        s.Gloss(32, 70, 2.5f, 8, 8);
    }

    public static void Birdhouse(Sketch s)
    {
        s.RoundRect(46, 64, 8, 28, 2, Hue.Chocolate);
        s.RoundRect(28, 36, 44, 36, 4, Hue.Sunflower);
        s.Polygon(Hue.Cherry, 3f, 20, 40, 50, 12, 80, 40);
        s.Circle(50, 50, 8, Hue.Ink);
        s.Circle(50, 64, 2.6f, Hue.Chocolate);
    }
}
