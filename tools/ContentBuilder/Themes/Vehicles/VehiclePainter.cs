/*
 * Paints the vehicles set, one static method per picture, on the Sketch passed in. Car, Bus,
 * Lorry, Tractor and Scooter share Wheel, while SteamTrain and Bicycle draw wheels of their own.
 * Nothing is kept between calls. Parts go down from back to front, and overlaps of a few units
 * hide the joints, so the order of calls inside a method is part of the picture.
 */
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Vehicles;

/// <summary>The vehicles set, all seen from the side facing right, on the same chunky wheels.</summary>
public static class VehiclePainter
{
    /// <summary>
    /// The hub scales with the tyre: radius 10 gives a hub of 4.5. Callers draw wheels after the
    /// bodywork so that the tyres cover its lower edge.
    /// </summary>
    public static void Wheel(Sketch s, float x, float y, float radius)
    {
        s.Circle(x, y, radius, Hue.Charcoal);
        s.Circle(x, y, radius * 0.45f, Hue.Silver);
    }

    public static void Car(Sketch s)
    {
        s.Svg("M30 44 C34 30 40 28 50 28 L60 28 C68 28 72 34 76 44 Z", Hue.Cherry);
        s.Svg("M38 42 C40 34 44 32 50 32 L52 32 L52 42 Z", Hue.Sky);
        s.Svg("M56 32 L60 32 C64 32 68 36 70 42 L56 42 Z", Hue.Sky);
        // The body starts at y = 42 and the cabin ends at 44, so painting the body second hides
        // the cabin's base and the windows' lower edge.
        s.RoundRect(10, 42, 80, 22, 9, Hue.Cherry);
        s.Circle(86, 50, 3, Hue.Lemon);
        Wheel(s, 28, 66, 10);
        Wheel(s, 72, 66, 10);
    }

    public static void Bus(Sketch s)
    {
        s.RoundRect(8, 26, 84, 44, 8, Hue.Tangerine);
        // Windows are 12 wide and 16 apart, leaving gaps of 4. The last ends at x = 74, just short
        // of the tall pane at 78, which is also where the pale stripe stops.
        foreach (var x in new[] { 14f, 30f, 46f, 62f })
        {
            s.RoundRect(x, 32, 12, 14, 3, Hue.Sky);
        }
        s.RoundRect(78, 32, 10, 28, 3, Hue.Sky);
        s.Flat(PathShapes.RoundRect(10, 52, 68, 5, 0), Hue.Faded(Hue.Snow, 0.7f));
        Wheel(s, 26, 72, 9);
        Wheel(s, 72, 72, 9);
    }

    public static void Lorry(Sketch s)
    {
        // The load box ends at x = 62 and the cab starts at 64, so a narrow gap separates them.
        // Two wheels go under the box and one under the cab.
        s.RoundRect(6, 26, 56, 40, 4, Hue.Silver);
        s.Svg("M64 36 L80 36 C84 36 86 40 88 46 L92 54 L92 66 L64 66 Z", Hue.Ocean);
        s.Svg("M70 40 L80 40 C82 40 84 44 85 50 L70 50 Z", Hue.Sky);
        Wheel(s, 22, 70, 9);
        Wheel(s, 44, 70, 9);
        Wheel(s, 78, 70, 9);
    }

    public static void SteamTrain(Sketch s)
    {
        // Smoke comes first so the chimney overlaps it; the chimney in turn runs down behind the
        // boiler, whose top is at y = 38.
        foreach (var (x, y, r) in new[] { (31f, 19f, 5f), (23f, 14f, 6f), (14f, 12f, 5f) })
        {
            s.Circle(x, y, r, Hue.Snow);
        }
        s.RoundRect(26, 22, 10, 20, 2, Hue.Charcoal);
        s.RoundRect(12, 38, 56, 26, 8, Hue.Forest);
        s.RoundRect(60, 24, 30, 40, 4, Hue.Forest);
        s.RoundRect(56, 20, 38, 8, 3, Hue.Cherry);
        s.RoundRect(66, 32, 16, 12, 3, Hue.Sky);
        s.Polygon(Hue.Cherry, 2f, 14, 58, 7, 72, 16, 72);
        foreach (var (x, r) in new[] { (26f, 9f), (48f, 9f), (76f, 11f) })
        {
            // Raises the centre of a larger wheel so that the wheels stand on one rail at y = 81:
            // radius 9 gives 72 + 9 and radius 11 gives 70 + 11.
            s.Circle(x, 72 - (r - 9), r, Hue.Cherry);
            s.Circle(x, 72 - (r - 9), r * 0.4f, Hue.Charcoal);
        }
    }

    public static void Aeroplane(Sketch s)
    {
        // The tail fin is painted before the fuselage, which hides its root. The wing comes after
        // it and so appears on the near side.
        s.Polygon(Hue.Cherry, 3f, 18, 48, 10, 26, 20, 26, 32, 46);
        s.Svg("M14 46 C14 40 20 38 30 38 L76 38 C86 38 92 44 92 50 C92 56 86 58 76 58 L26 58 C18 58 14 52 14 46 Z", Hue.Snow);
        s.Polygon(Hue.Ocean, 3f, 46, 50, 62, 50, 44, 78, 36, 78);
        foreach (var x in new[] { 50f, 60f, 70f })
        {
            s.Circle(x, 45, 3, Hue.Sky);
        }
        s.Svg("M80 40 C86 40 90 44 91 48 L80 48 Z", Hue.Sky);
        s.Polygon(Hue.Ocean, 2f, 14, 46, 6, 42, 10, 52);
    }

    public static void Helicopter(Sketch s)
    {
        s.RoundRect(10, 20, 80, 5, 2.5f, Hue.Charcoal);
        s.RoundRect(48, 24, 6, 10, 2, Hue.Charcoal);
        s.RoundRect(12, 46, 36, 8, 4, Hue.Teal);
        s.Circle(15, 43, 7, Hue.Silver);
        s.Segment(46, 76, 82, 76, Hue.Charcoal, 3f);
        s.Segment(56, 68, 54, 76, Hue.Charcoal, 2.4f);
        s.Segment(74, 68, 76, 76, Hue.Charcoal, 2.4f);
        // Painted after the rotor mast, tail boom and skid struts, so the cabin covers the ends
        // that run into it.
        s.Svg("M34 50 C34 38 44 32 60 32 C76 32 88 42 88 54 C88 64 80 70 66 70 L48 70 C40 70 34 62 34 50 Z", Hue.Teal);
        s.Svg("M64 36 C76 36 84 44 85 52 L64 52 Z", Hue.Sky);
    }

    public static void Bicycle(Sketch s)
    {
        foreach (var x in new[] { 26f, 74f })
        {
            // Stroked and not filled, so the background shows through the wheels.
            s.Line(PathShapes.Circle(x, 62, 16), Hue.Charcoal, 4f);
            s.Circle(x, 62, 3, Hue.Silver);
        }
        // The frame meets at shared points: hubs (26, 62) and (74, 62), and joints (42, 40), (66,
        // 40) and (50, 62). Moving one means editing each call that names it.
        s.Curve(Hue.Magenta, 4f, 26, 62, 42, 40, 66, 40, 74, 62);
        s.Segment(42, 40, 50, 62, Hue.Magenta, 4f);
        s.Segment(50, 62, 26, 62, Hue.Magenta, 4f);
        s.Segment(50, 62, 66, 40, Hue.Magenta, 4f);
        s.Segment(40, 40, 40, 32, Hue.Magenta, 3f);
        s.RoundRect(32, 28, 16, 5, 2.5f, Hue.Charcoal);
        s.Segment(66, 40, 64, 28, Hue.Magenta, 3f);
        s.Segment(60, 28, 70, 26, Hue.Charcoal, 3.5f);
    }

    public static void Tractor(Sketch s)
    {
        s.RoundRect(42, 22, 30, 30, 3, Hue.Leaf);
        s.RoundRect(47, 27, 20, 16, 2, Hue.Sky);
        s.RoundRect(14, 44, 66, 22, 5, Hue.Leaf);
        s.RoundRect(20, 32, 5, 14, 2, Hue.Charcoal);
        // Both wheels are painted last; the large one, with radius 18, covers the end of the
        // bonnet and part of the cab.
        Wheel(s, 64, 66, 18);
        Wheel(s, 24, 72, 11);
    }

    public static void HotAirBalloon(Sketch s)
    {
        s.Segment(38, 66, 44, 78, Hue.Chocolate, 1.6f);
        s.Segment(62, 66, 56, 78, Hue.Chocolate, 1.6f);
        // The envelope outline is written three times: here for the clip, then for the fill and
        // for the final edge. Keep the three strings identical.
        var balloon = PathShapes.Svg("M50 8 C72 8 84 24 84 40 C84 54 70 62 62 68 L38 68 C30 62 16 54 16 40 C16 24 28 8 50 8 Z");
        s.Shape(PathShapes.Svg("M50 8 C72 8 84 24 84 40 C84 54 70 62 62 68 L38 68 C30 62 16 54 16 40 C16 24 28 8 50 8 Z"), Hue.Tangerine);
        using (s.Clipped(balloon))
        {
            // Both ellipses reach from y = -2 to 78, beyond the envelope's 8 to 68, so the clip
            // cuts them into vertical stripes.
            s.Flat(PathShapes.Ellipse(50, 38, 22, 40), Hue.Lemon);
            s.Flat(PathShapes.Ellipse(50, 38, 9, 40), Hue.Cherry);
        }
        // Redraws the edge once the clip has ended, because the stripes have painted over its
        // inner side.
        s.Line(PathShapes.Svg("M50 8 C72 8 84 24 84 40 C84 54 70 62 62 68 L38 68 C30 62 16 54 16 40 C16 24 28 8 50 8 Z"), Hue.Darken(Hue.Tangerine, 0.42f));
        s.RoundRect(40, 76, 20, 14, 3, Hue.Caramel);
    }

    public static void Liner(Sketch s)
    {
        // Funnels reach down to y = 42, behind the deckhouse that starts at 38; the hull then
        // covers the deckhouse's base.
        foreach (var x in new[] { 36f, 56f })
        {
            s.RoundRect(x, 18, 12, 24, 2, Hue.Cherry);
            s.Flat(PathShapes.RoundRect(x, 18, 12, 5, 1), Hue.Charcoal);
        }
        s.RoundRect(24, 38, 52, 16, 3, Hue.Snow);
        s.Svg("M6 52 L94 52 L84 76 C82 80 78 82 72 82 L24 82 C18 82 16 80 14 76 Z", Hue.Navy);
        foreach (var x in new[] { 28f, 42f, 56f, 70f })
        {
            s.Circle(x, 64, 3.5f, Hue.Sky);
        }
        s.Flat(PathShapes.RoundRect(12, 52, 78, 4, 0), Hue.Cherry);
    }

    public static void Scooter(Sketch s)
    {
        // The steering column goes first so that the bodywork and front shield cover its lower
        // part.
        s.Segment(74, 60, 68, 24, Hue.Slate, 3.5f);
        s.Segment(60, 22, 74, 22, Hue.Charcoal, 4f);
        s.Svg("M20 58 C20 44 32 40 44 44 L56 56 L76 56 C80 56 82 60 80 66 L24 66 C22 66 20 62 20 58 Z", Hue.Mint);
        s.RoundRect(22, 38, 22, 7, 3.5f, Hue.Chocolate);
        s.Svg("M66 30 L76 30 L82 64 L72 64 Z", Hue.Mint);
        s.Circle(76, 32, 3, Hue.Lemon);
        Wheel(s, 28, 70, 9);
        Wheel(s, 76, 70, 9);
    }

    public static void Submarine(Sketch s)
    {
        s.Polygon(Hue.Sunflower, 3f, 10, 40, 20, 50, 10, 62);
        // The periscope starts at y = 30, inside the tower, and the tower ends at 40, inside the
        // hull. Painting them in that order hides both joints.
        s.Segment(56, 30, 56, 16, Hue.Slate, 3f);
        s.Segment(56, 16, 64, 16, Hue.Slate, 3f);
        s.RoundRect(44, 26, 20, 14, 4, Hue.Sunflower);
        s.Ellipse(52, 52, 38, 18, Hue.Sunflower);
        foreach (var x in new[] { 40f, 54f, 68f })
        {
            s.Circle(x, 52, 5, Hue.Sky);
            s.Gloss(x - 1.5f, 50.5f, 1.6f, 1f);
        }
        foreach (var (x, y, r) in new[] { (88f, 34f, 3f), (92f, 24f, 2f), (84f, 20f, 2.5f) })
        {
            s.Line(PathShapes.Circle(x, y, r), Hue.Faded(Hue.Ocean, 0.8f), 1.4f);
        }
    }
}
