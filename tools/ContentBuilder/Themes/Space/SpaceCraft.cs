/*
 * Paints the rockets, craft and travellers of the space set, one static method per picture, all on
 * the Sketch passed in. No state is shared and no method calls another. Parts are painted from
 * back to front, so joints are hidden by letting a later part overlap an earlier one; reordering
 * calls would expose them. Tilted subjects are drawn level inside a Turned block, and its end
 * restores the normal orientation.
 */
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Space;

/// <summary>Rockets, craft, instruments and space travellers of the space set.</summary>
public static class SpaceCraft
{
    public static void Rocket(Sketch s)
    {
        // The rocket is laid out upright and symmetric about x = 50, then tilted 35 degrees as a
        // whole. Flames and fins come first so the hull covers their roots.
        using (s.Turned(35, 50, 50))
        {
            s.Blob(Hue.Tangerine, 42, 78, 50, 96, 58, 78);
            s.Blob(Hue.Lemon, 46, 78, 50, 88, 54, 78);
            s.Polygon(Hue.Cherry, 3f, 36, 56, 24, 80, 38, 76);
            s.Polygon(Hue.Cherry, 3f, 64, 56, 76, 80, 62, 76);
            s.Svg("M50 8 C64 20 66 40 64 78 L36 78 C34 40 36 20 50 8 Z", Hue.Snow);
            s.Svg("M50 8 C58 14 62 20 63 28 L37 28 C38 20 42 14 50 8 Z", Hue.Cherry);
            s.Circle(50, 46, 8, Hue.Sky);
            s.Gloss(47, 43, 2.5f, 1.5f);
        }
    }

    public static void FlyingSaucer(Sketch s)
    {
        // Beams are 4 wide at the top and 14 at the bottom. With centres 14 apart their feet just
        // meet, for example at x = 43. The saucer hull, painted later, hides their tops at y = 66.
        foreach (var x in new[] { 36f, 50f, 64f })
        {
            s.Flat(PathShapes.Polygon(PathShapes.Points(x - 2, 66, x + 2, 66, x + 7, 90, x - 7, 90)), Hue.Faded(Hue.Lemon, 0.55f));
        }
        s.Ellipse(50, 42, 18, 16, Hue.Mint);
        s.Gloss(44, 36, 4, 2.5f);
        s.Ellipse(50, 56, 40, 12, Hue.Silver);
        foreach (var x in new[] { 26f, 38f, 50f, 62f, 74f })
        {
            s.Circle(x, 58, 3, Hue.Sunflower);
        }
    }

    public static void Astronaut(Sketch s)
    {
        s.RoundRect(24, 64, 52, 26, 12, Hue.Snow);
        s.RoundRect(42, 72, 16, 10, 3, Hue.Cherry);
        // The helmet reaches down to y = 72 and overlaps the suit, which starts at 64. The chest
        // panel starts at 72, so it stays visible.
        s.Circle(50, 42, 30, Hue.Snow);
        s.Svg("M28 40 C28 26 72 26 72 40 C72 56 62 62 50 62 C38 62 28 56 28 40 Z", Hue.Navy);
        s.Flat(PathShapes.Ellipse(40, 38, 7, 4), Hue.Faded(Hue.Sky, 0.6f));
        s.Flat(PathShapes.Circle(62, 50, 2.2f), Hue.Faded(Hue.Snow, 0.7f));
    }

    public static void Satellite(Sketch s)
    {
        using (s.Turned(-25, 50, 50))
        {
            s.Segment(14, 50, 86, 50, Hue.Slate, 2.4f);
            // Panels cover x = 8 to 34 and 66 to 92, equally far from the centre. The body spans
            // 38 to 62, which leaves a gap of 4 on either side where the boom shows.
            foreach (var x in new[] { 8f, 66f })
            {
                // This copy of the panel outline is kept for the clip; the line above the clip
                // paints a separate, identical one. Change both together.
                var panel = PathShapes.RoundRect(x, 36, 26, 28, 2);
                s.Shape(PathShapes.RoundRect(x, 36, 26, 28, 2), Hue.Ocean);
                using (s.Clipped(panel))
                {
                    s.Segment(x + 13, 36, x + 13, 64, Hue.Sky, 1.4f);
                    s.Segment(x, 50, x + 26, 50, Hue.Sky, 1.4f);
                }
            }
            s.RoundRect(38, 38, 24, 24, 4, Hue.Sunflower);
            s.Segment(50, 38, 50, 24, Hue.Slate, 2.4f);
            s.Svg("M40 24 C44 14 56 14 60 24 Z", Hue.Silver);
        }
    }

    public static void Alien(Sketch s)
    {
        // The feelers are painted before the head so that it covers their lower ends. The body
        // also goes before the head, which overlaps it from y = 66 to 74.
        s.Segment(38, 24, 32, 10, Hue.Forest, 2.4f);
        s.Segment(62, 24, 68, 10, Hue.Forest, 2.4f);
        s.Circle(32, 10, 4, Hue.Pink);
        s.Circle(68, 10, 4, Hue.Pink);
        s.RoundRect(32, 66, 36, 26, 12, Hue.Lime);
        s.Svg("M50 20 C72 20 80 36 78 50 C76 66 62 74 50 74 C38 74 24 66 22 50 C20 36 28 20 50 20 Z", Hue.Lime);
        s.Eye(38, 46, 7);
        s.Eye(62, 46, 7);
        s.Eye(50, 34, 5);
        s.Smile(50, 60, 10);
    }

    public static void Telescope(Sketch s)
    {
        s.Segment(50, 58, 30, 90, Hue.Chocolate, 3f);
        s.Segment(50, 58, 70, 90, Hue.Chocolate, 3f);
        s.Segment(50, 58, 50, 90, Hue.Chocolate, 3f);
        // Only the tube tilts; the legs above are already drawn straight.
        using (s.Turned(-30, 50, 50))
        {
            s.RoundRect(12, 42, 20, 14, 3, Hue.Silver);
            s.RoundRect(28, 38, 48, 22, 5, Hue.Indigo);
            s.RoundRect(72, 34, 12, 30, 3, Hue.Indigo);
            s.Flat(PathShapes.RoundRect(32, 42, 40, 4, 2), Hue.Faded(Hue.Snow, 0.45f));
        }
        // Drawn after the turn has ended, so it sits exactly on the point (50, 58) where the three
        // legs meet, and covers the joint.
        s.Circle(50, 58, 4, Hue.Sunflower);
    }

    public static void MoonBuggy(Sketch s)
    {
        s.Segment(70, 44, 76, 20, Hue.Slate, 2.4f);
        s.Svg("M66 24 C72 12 88 14 90 26 Z", Hue.Silver);
        s.RoundRect(16, 42, 68, 22, 6, Hue.Sunflower);
        s.RoundRect(24, 32, 26, 14, 4, Hue.Sky);
        // Wheels come last: their tops at y = 60 overlap the chassis, which ends at 64. Centres 26
        // apart with radius 10 leave a gap of 6 between wheels.
        foreach (var x in new[] { 24f, 50f, 76f })
        {
            s.Circle(x, 70, 10, Hue.Charcoal);
            s.Circle(x, 70, 4, Hue.Silver);
        }
    }
}
