using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Adventure;

/// <summary>The faces of the cards rule modifiers add, and the icons of the modifiers, in the house style.</summary>
public static class ModifierArt
{
    /// <summary>A round black bomb with a lit fuse.</summary>
    public static void Bomb(Sketch s)
    {
        s.Tube(Hue.Caramel, 3f, 60, 30, 68, 20, 76, 18);
        s.RoundRect(48, 26, 16, 12, 3, Hue.Slate);
        s.Circle(46, 58, 28, Hue.Charcoal);
        s.Gloss(36, 46, 8, 5);
        s.Shape(PathShapes.Star(78, 16, 11, 4, 8), Hue.Tangerine);
        s.Circle(78, 16, 3.5f, Hue.Lemon);
    }

    /// <summary>A jester's cap with three bells: the card that completes any pair.</summary>
    public static void Joker(Sketch s)
    {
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
