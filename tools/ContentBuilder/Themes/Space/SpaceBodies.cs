/*
 * Paints the heavenly bodies of the space set, one static method per picture, each drawing
 * straight onto the Sketch it is given. The methods keep no state and don't call each other, so
 * they can run in any order. Within a method the order matters, because later calls paint over
 * earlier ones. Surface details are mostly drawn inside a clip that repeats the body's outline,
 * and turns and clips last only until their using block ends.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Space;

/// <summary>Planets, moons, stars and other heavenly bodies of the space set.</summary>
public static class SpaceBodies
{
    /// <summary>A planet with a tilted ring: the back of the ring, the globe, then the front of the ring over it.</summary>
    public static void RingedPlanet(Sketch s)
    {
        // Globe, stripes and ring are drawn level and tilted together by this turn, including the
        // clip that selects the front of the ring.
        using (s.Turned(-18, 50, 50))
        {
            var ring = PathShapes.Combine(PathShapes.Ellipse(50, 50, 44, 12), PathShapes.Ellipse(50, 50, 32, 7), SKPathOp.Difference);
            s.Shape(ring, Hue.Lilac);
            s.Circle(50, 50, 24, Hue.Sunflower);
            // The stripes run from x = 20 to 80, wider than the globe's 26 to 74, so this clip
            // gives them their round ends.
            using (s.Clipped(PathShapes.Circle(50, 50, 24)))
            {
                s.Flat(PathShapes.RoundRect(20, 38, 60, 5, 2.5f), Hue.Tangerine);
                s.Flat(PathShapes.RoundRect(20, 56, 60, 4, 2f), Hue.Tangerine);
            }
            // Limits drawing to y = 50 and below, so the same ring painted again covers only the
            // front of the globe. At x = 50 that band lies between y = 57 and 62, while the back
            // half stays hidden behind the globe.
            using (s.Clipped(PathShapes.RoundRect(-20, 50, 140, 60, 0)))
            {
                s.Shape(PathShapes.Combine(PathShapes.Ellipse(50, 50, 44, 12), PathShapes.Ellipse(50, 50, 32, 7), SKPathOp.Difference), Hue.Lilac);
            }
            s.Gloss(40, 38, 6, 3);
        }
    }

    public static void Earth(Sketch s)
    {
        s.Circle(50, 50, 34, Hue.Ocean);
        // Trims land and ice to the globe. The ice cap needs it: its points start at y = 14, but
        // the globe's top is at 16.
        using (s.Clipped(PathShapes.Circle(50, 50, 34)))
        {
            s.Blob(Hue.Leaf, 24, 30, 40, 22, 50, 30, 44, 44, 34, 52, 22, 46);
            s.Blob(Hue.Leaf, 56, 52, 72, 46, 82, 58, 74, 74, 60, 76, 54, 64);
            s.Blob(Hue.Snow, 40, 14, 60, 14, 56, 20, 44, 20);
        }
        s.Gloss(36, 32, 7, 4);
    }

    /// <summary>A crescent moon with craters, so it never reads as another round planet.</summary>
    public static void Moon(Sketch s)
    {
        // The bite is a circle of radius 28 around (66, 40). It swallows the middle of the full
        // disc, which is why the eye and smile sit to the lower left, on the part that remains.
        var crescent = PathShapes.Combine(PathShapes.Circle(46, 52, 34), PathShapes.Circle(66, 40, 28), SKPathOp.Difference);
        s.Shape(PathShapes.Combine(PathShapes.Circle(46, 52, 34), PathShapes.Circle(66, 40, 28), SKPathOp.Difference), Hue.Silver);
        using (s.Clipped(crescent))
        {
            foreach (var (x, y, r) in new[] { (26f, 50f, 6f), (40f, 74f, 5f), (22f, 66f, 3.5f), (30f, 34f, 3f) })
            {
                s.Flat(PathShapes.Circle(x, y, r), Hue.Darken(Hue.Silver, 0.15f));
            }
        }
        s.Dot(34, 56, 2.4f);
        s.Smile(38, 66, 6);
    }

    public static void Sun(Sketch s)
    {
        // The disc of radius 27 stays just inside the star's inner radius of 30, so a thin
        // tangerine rim shows between the rays.
        s.Shape(PathShapes.Rounded(PathShapes.Star(50, 50, 44, 30, 12), 2f), Hue.Tangerine);
        s.Circle(50, 50, 27, Hue.Sunflower);
        s.Dot(42, 46, 3);
        s.Dot(58, 46, 3);
        s.Smile(50, 56, 12);
        s.Cheeks(50, 56, 14, 3.5f);
    }

    /// <summary>
    /// The wide faded tail goes down first, the narrower pale one over it, and the head last so
    /// that it covers their upper end.
    /// </summary>
    public static void Comet(Sketch s)
    {
        s.Flat(PathShapes.Svg("M58 20 C42 40 26 62 12 88 C34 74 58 58 80 40 Z"), Hue.Faded(Hue.Sky, 0.45f));
        s.Flat(PathShapes.Svg("M63 25 C48 42 34 62 22 80 C40 68 58 54 75 36 Z"), Hue.Faded(Hue.Snow, 0.6f));
        s.Circle(70, 30, 14, Hue.Sky);
        s.Gloss(65, 25, 4, 2.5f);
    }

    public static void Asteroid(Sketch s)
    {
        s.Circle(22, 24, 5, Hue.Caramel);
        s.Circle(82, 80, 4, Hue.Caramel);
        s.Blob(Hue.Caramel, 20, 62, 30, 38, 52, 22, 74, 24, 84, 38, 76, 58, 56, 76, 32, 80);
        // No clip is used here, so the numbers alone keep the craters on the rock. Check them when
        // the blob's points change.
        foreach (var (x, y, r) in new[] { (44f, 46f, 7f), (64f, 36f, 5f), (38f, 66f, 4.5f), (60f, 58f, 4f) })
        {
            s.Flat(PathShapes.Circle(x, y, r), Hue.Darken(Hue.Caramel, 0.25f));
        }
    }

    public static void ShootingStar(Sketch s)
    {
        // Each trail climbs from lower left to upper right. For y = 50 and length 40 it runs from
        // (20, 74) to (58, 42). The star is painted afterwards, over the upper ends.
        foreach (var (y, length) in new[] { (50f, 40f), (62f, 30f), (38f, 30f) })
        {
            s.Segment(60 - length, y + length * 0.6f, 58, y - 8, Hue.Faded(Hue.Sunflower, 0.6f), 4f);
        }
        s.Shape(PathShapes.Rounded(PathShapes.Star(64, 38, 24, 11, 5, 15), 3f), Hue.Lemon);
        s.Dot(60, 38, 2.2f);
        s.Dot(70, 40, 2.2f);
    }

    public static void RedPlanet(Sketch s)
    {
        s.Circle(78, 22, 6, Hue.Silver);
        s.Circle(46, 54, 32, Hue.Tomato);
        // The polar cap spans y = 20 to 28 but the planet starts at 22, so the clip cuts the cap
        // to the planet's curve.
        using (s.Clipped(PathShapes.Circle(46, 54, 32)))
        {
            s.Blob(Hue.Darken(Hue.Tomato, 0.15f), 20, 50, 34, 44, 44, 52, 32, 60);
            s.Blob(Hue.Darken(Hue.Tomato, 0.15f), 50, 70, 66, 64, 76, 72, 60, 80);
            s.Flat(PathShapes.Ellipse(46, 24, 12, 4), Hue.Snow);
        }
        s.Gloss(34, 38, 6, 3.5f);
    }

    /// <summary>A spiral galaxy: two arms of stars winding out from a bright core.</summary>
    public static void Galaxy(Sketch s)
    {
        // The second arm is the first turned by half a circle.
        for (var arm = 0; arm < 2; arm++)
        {
            for (var i = 0; i < 14; i++)
            {
                // Angle and radius grow together, which makes the spiral: the radius goes from 6
                // to 39.8 over fourteen stars. The 0.8 on y flattens it into a tilted disc.
                var angle = arm * MathF.PI + i * 0.42f;
                var radius = 6f + i * 2.6f;
                var x = 50 + radius * MathF.Cos(angle);
                var y = 50 + radius * MathF.Sin(angle) * 0.8f;
                // Stars shrink from 5.5 to 1.86 towards the tip. The size would turn negative at i
                // = 20, so a longer arm needs a smaller step.
                s.Circle(x, y, 5.5f - i * 0.28f, i % 3 == 0 ? Hue.Pink : Hue.Lilac);
            }
        }
        s.Circle(50, 50, 9, Hue.Lemon);
    }
}
