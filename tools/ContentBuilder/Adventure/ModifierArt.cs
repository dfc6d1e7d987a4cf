using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Adventure;

/// <summary>The faces of the cards rule modifiers add, and the icons of the modifiers, in the house style.</summary>
public static class ModifierArt
{
    /// <summary>
    /// A round black bomb with a lit fuse, the count of reveals left written on it; the fuse burns shorter as the
    /// count goes down, and at one the spark is bigger and hotter.
    /// </summary>
    public static void Bomb(Sketch s, int revealsLeft)
    {
        var fuse = Math.Clamp(revealsLeft, 1, 3);
        float[] tip = fuse switch { 3 => [84, 10], 2 => [74, 16], _ => [64, 22] };
        // The glow behind the bomb warms from yellow to red as the count runs out.
        s.Circle(46, 60, 42, Hue.Lighten(fuse switch { 3 => Hue.Lemon, 2 => Hue.Tangerine, _ => Hue.Cherry }, fuse == 1 ? 0.35f : 0.5f));
        s.Tube(Hue.Caramel, 3.5f, fuse switch
        {
            3 => [58, 30, 66, 18, 76, 20, 84, 10],
            2 => [58, 30, 66, 20, 74, 16],
            _ => [58, 30, 64, 22],
        });
        s.RoundRect(48, 26, 16, 12, 3, Hue.Slate);
        s.Circle(46, 60, 30, Hue.Charcoal);
        s.Gloss(34, 46, 8, 5);
        var spark = fuse == 1 ? 16f : 11f;
        s.Shape(PathShapes.Star(tip[0], tip[1], spark, spark * 0.4f, 8), fuse == 1 ? Hue.Cherry : Hue.Tangerine);
        s.Circle(tip[0], tip[1], spark * 0.32f, Hue.Lemon);
        s.Text(fuse.ToString(System.Globalization.CultureInfo.InvariantCulture), 46, 62, 26, Hue.Lemon);
    }

    /// <summary>The bomb gone off: a jagged burst of fire with smoke puffs and flying sparks.</summary>
    public static void Explosion(Sketch s)
    {
        foreach (var (x, y, r) in new[] { (20f, 74f, 12f), (80f, 72f, 13f), (50f, 84f, 12f), (24f, 28f, 10f), (78f, 26f, 11f) })
        {
            s.Circle(x, y, r, Hue.Slate);
        }
        s.Shape(PathShapes.Star(50, 50, 46, 24, 12, 8), Hue.Cherry);
        s.Shape(PathShapes.Star(50, 50, 34, 18, 10), Hue.Tangerine);
        s.Shape(PathShapes.Star(50, 50, 20, 11, 8, 20), Hue.Lemon);
        foreach (var (x, y) in new[] { (10f, 48f), (90f, 50f), (50f, 6f), (14f, 12f), (88f, 88f) })
        {
            s.Shape(PathShapes.Star(x, y, 6, 2.5f, 4), Hue.Sunflower);
        }
    }

    /// <summary>
    /// A jester's cap with three bells in a ring of gold stars: the card that completes any pair, and looks like no
    /// other card on the table.
    /// </summary>
    public static void Joker(Sketch s)
    {
        foreach (var point in PathShapes.Ring(50, 50, [44f], 8, 22.5f))
        {
            s.Shape(PathShapes.Star(point.X, point.Y, 6, 2.5f, 5), Hue.Sunflower);
        }
        s.Blob(Hue.Cherry, 50, 44, 34, 22, 16, 30, 24, 50, 30, 66, 50, 70);
        s.Blob(Hue.Sunflower, 50, 44, 66, 22, 84, 30, 76, 50, 70, 66, 50, 70);
        s.Blob(Hue.Grape, 50, 44, 44, 14, 50, 10, 56, 14, 58, 60, 42, 60);
        s.RoundRect(24, 64, 52, 14, 6, Hue.Ocean);
        foreach (var (x, y) in new[] { (16f, 30f), (50f, 10f), (84f, 30f) })
        {
            s.Circle(x, y, 6, Hue.Lemon);
        }
    }

    /// <summary>Rows of cards sliding sideways.</summary>
    public static void RowShift(Sketch s) => Shift(s, horizontal: true);

    /// <summary>Columns of cards sliding up and down.</summary>
    public static void ColumnShift(Sketch s) => Shift(s, horizontal: false);

    /// <summary>Two cards leaping over each other in arcs.</summary>
    public static void Jump(Sketch s)
    {
        s.RoundRect(12, 60, 22, 30, 4, Hue.Sky);
        s.RoundRect(66, 60, 22, 30, 4, Hue.Tangerine);
        s.Curve(Hue.Charcoal, 4f, 23, 54, 36, 24, 64, 24, 77, 54);
        s.Curve(Hue.Charcoal, 4f, 77, 64, 62, 44, 38, 44, 23, 64);
        s.Polygon(Hue.Charcoal, 1f, 70, 50, 82, 50, 78, 60);
    }

    /// <summary>An hourglass: the turns are counted.</summary>
    public static void Hourglass(Sketch s)
    {
        s.RoundRect(22, 10, 56, 10, 4, Hue.Chocolate);
        s.RoundRect(22, 80, 56, 10, 4, Hue.Chocolate);
        s.Polygon(Hue.Lighten(Hue.Sky, 0.5f), 3f, 28, 20, 72, 20, 54, 50, 72, 80, 28, 80, 46, 50);
        s.Polygon(Hue.Sand, 2f, 34, 26, 66, 26, 52, 44, 48, 44);
        s.Polygon(Hue.Sand, 2f, 50, 58, 68, 78, 32, 78);
    }

    /// <summary>A wand and sparkles: the card set's own trick with its pictures.</summary>
    public static void Sparkle(Sketch s)
    {
        s.Tube(Hue.Charcoal, 6f, 18, 84, 56, 46);
        s.Shape(PathShapes.Star(64, 38, 22, 9, 5, 15), Hue.Sunflower);
        s.Shape(PathShapes.Star(26, 26, 10, 4, 4), Hue.Pink);
        s.Shape(PathShapes.Star(84, 74, 9, 3.5f, 4), Hue.Sky);
    }

    private static void Shift(Sketch s, bool horizontal)
    {
        using (s.Turned(horizontal ? 0f : 90f, 50, 50))
        {
            SKColor[] colors = [Hue.Sky, Hue.Leaf, Hue.Tangerine];
            for (var card = 0; card < colors.Length; card++)
            {
                s.RoundRect(12 + card * 27, 36, 22, 28, 4, colors[card]);
            }
            s.Polygon(Hue.Charcoal, 2f, 20, 16, 72, 16, 72, 8, 90, 22, 72, 36, 72, 28, 20, 28);
            s.Polygon(Hue.Charcoal, 2f, 80, 72, 28, 72, 28, 64, 10, 78, 28, 92, 28, 84, 80, 84);
        }
    }
}
