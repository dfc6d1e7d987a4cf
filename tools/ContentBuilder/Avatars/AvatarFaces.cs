/*
 * Draws the shared parts of a face onto the sketch it is given, mostly as pairs mirrored about
 * HeadX. The methods keep no state, so the order of the calls alone decides what covers what: a
 * part drawn later lies on top. The default sizes suit a head of radius 30, and smaller heads
 * usually need values passed in.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Avatars;

/// <summary>The parts avatar faces are built from, sized for a head centred at (50, 54) on the 100-unit sketch.</summary>
public static class AvatarFaces
{
    public const float HeadX = 50f;
    /// <summary>
    /// Only Head uses this value. The other parts take their y straight on the sketch, so a change
    /// here would move the head away from its features.
    /// </summary>
    public const float HeadY = 54f;

    public static void Head(Sketch sketch, SKColor fur, float radius = 30f) => sketch.Circle(HeadX, HeadY, radius, fur);

    /// <summary>
    /// The height is the y of the ears' centres, measured downwards, so a smaller value puts them
    /// higher.
    /// </summary>
    public static void RoundEars(Sketch sketch, SKColor outer, SKColor inner, float spread = 24f, float height = 30f, float radius = 11f)
    {
        foreach (var x in new[] { HeadX - spread, HeadX + spread })
        {
            sketch.Circle(x, height, radius, outer);
            sketch.Circle(x, height, radius * 0.55f, inner);
        }
    }

    public static void PointedEars(Sketch sketch, SKColor outer, SKColor inner, float spread = 20f, float tip = 14f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = HeadX + side * spread;
            // The side factor mirrors each point. With the default spread and tip, the left ear
            // runs through (40, 40), (22, 14) and (17, 44), the right one through (60, 40), (78,
            // 14) and (83, 44).
            sketch.Polygon(outer, 3f, x - side * 10f, 40f, x + side * 8f, tip, x + side * 13f, 44f);
            sketch.Polygon(inner, 2f, x - side * 4f, 38f, x + side * 7f, tip + 8f, x + side * 9f, 40f);
        }
    }

    public static void LongEars(Sketch sketch, SKColor outer, SKColor inner)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The angle changes sign with the side as well, or both ears would lean the same way.
            sketch.Petal(HeadX + side * 12f, 20f, 7.5f, 19f, side * 8f, outer);
            sketch.Petal(HeadX + side * 12f, 21f, 3.6f, 13f, side * 8f, inner);
        }
    }

    public static void FloppyEars(Sketch sketch, SKColor color)
    {
        sketch.Petal(HeadX - 28f, 56f, 9f, 20f, 18f, color);
        sketch.Petal(HeadX + 28f, 56f, 9f, 20f, -18f, color);
    }

    public static void Eyes(Sketch sketch, float spread = 11f, float y = 50f, float radius = 6f)
    {
        sketch.Eye(HeadX - spread, y, radius);
        sketch.Eye(HeadX + spread, y, radius);
    }

    public static void DotEyes(Sketch sketch, float spread = 11f, float y = 50f, float radius = 3.6f)
    {
        sketch.Dot(HeadX - spread, y, radius);
        sketch.Dot(HeadX + spread, y, radius);
    }

    public static void Muzzle(Sketch sketch, SKColor color, float width = 14f, float height = 10f, float y = 66f) =>
        sketch.Ellipse(HeadX, y, width, height, color);

    /// <summary>
    /// The height follows from the width, so this nose is always wider than tall: 4.5 gives 3.15.
    /// </summary>
    public static void Nose(Sketch sketch, SKColor color, float y = 61f, float width = 4.5f) =>
        sketch.Ellipse(HeadX, y, width, width * 0.7f, color);

    public static void Mouth(Sketch sketch, float y = 68f, float width = 10f) => sketch.Smile(HeadX, y, width);

    public static void Cheeks(Sketch sketch, float y = 62f) => sketch.Cheeks(HeadX, y, 20f, 4.5f);

    public static void Whiskers(Sketch sketch, float y = 64f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The upper whisker rises by 3 towards its outer end while the lower one drops by 2,
            // so the two fan out.
            sketch.Segment(HeadX + side * 10f, y, HeadX + side * 26f, y - 3f, Hue.Charcoal, 1.2f);
            sketch.Segment(HeadX + side * 10f, y + 3f, HeadX + side * 26f, y + 5f, Hue.Charcoal, 1.2f);
        }
    }

    /// <summary>
    /// Here y is the flat top edge, and the tip lies 9 units below it.
    /// </summary>
    public static void Beak(Sketch sketch, SKColor color, float y = 60f) =>
        sketch.Polygon(color, 2f, HeadX - 6f, y, HeadX + 6f, y, HeadX, y + 9f);

    /// <summary>
    /// The points are fixed and mirrored by hand about x 50 (30 and 70, 24 and 76, 37 and 63), so
    /// change them in pairs.
    /// </summary>
    public static void Horns(Sketch sketch, SKColor color)
    {
        sketch.Polygon(color, 2.5f, 30f, 34f, 24f, 16f, 37f, 30f);
        sketch.Polygon(color, 2.5f, 70f, 34f, 76f, 16f, 63f, 30f);
    }
}
