using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Audio;

/// <summary>The face of an audio card: a round badge with a glyph for the set and sound waves either side.</summary>
public static class SoundIcon
{
    public static void Paint(Sketch s, SKColor badge, Action<Sketch> glyph)
    {
        foreach (var (radius, alpha) in new[] { (30f, 1f), (40f, 0.7f) })
        {
            foreach (var start in new[] { -40f, 140f })
            {
                using var arc = new SKPathBuilder();
                arc.AddArc(new SKRect(50 - radius, 50 - radius, 50 + radius, 50 + radius), start, 80);
                s.Line(arc.Detach(), Hue.Faded(badge, alpha), 4f);
            }
        }
        s.Circle(50, 50, 22, badge);
        s.Gloss(42, 40, 6, 3);
        glyph(s);
    }

    /// <summary>A paw print: one pad and four toes.</summary>
    public static void Paw(Sketch s)
    {
        s.Flat(PathShapes.Ellipse(50, 56, 9, 7.5f), Hue.Snow);
        foreach (var (x, y) in new[] { (38f, 46f), (45f, 39f), (55f, 39f), (62f, 46f) })
        {
            s.Flat(PathShapes.Ellipse(x, y, 3.6f, 4.4f), Hue.Snow);
        }
    }

    /// <summary>Two beamed quavers.</summary>
    public static void Quavers(Sketch s)
    {
        s.Flat(PathShapes.Polygon(PathShapes.Points(45, 34, 62, 30, 62, 35, 45, 39)), Hue.Snow);
        s.Segment(45, 36, 45, 58, Hue.Snow, 2.6f);
        s.Segment(61, 32, 61, 54, Hue.Snow, 2.6f);
        s.Flat(PathShapes.Ellipse(41, 59, 5.5f, 4.2f), Hue.Snow);
        s.Flat(PathShapes.Ellipse(57, 55, 5.5f, 4.2f), Hue.Snow);
    }
}
