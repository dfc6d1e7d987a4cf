using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>
/// The emblem on every card back: two cards fanned out from one point in the set's light colours, printed with the
/// set's back pattern. No face shows cards, so a back is never mistaken for a face, however a set's faces are drawn.
/// </summary>
public static class PairMark
{
    private const float CardWidth = 40f;
    private const float CardHeight = 58f;
    private const float Corner = 7f;
    private const float Top = 21f;
    private const float Fan = 10f;
    private const float PinRadius = 8f;

    /// <summary>The pattern's cells come out about a fifth of a card wide.</summary>
    private const float PatternScale = 0.18f;

    public static void Paint(Sketch sketch, CardSetTheme theme)
    {
        var light = theme.Palette.Highlight02.ToSkia();
        var accent = theme.Palette.Highlight01.ToSkia();
        PatternedCard(sketch, theme, -Fan, 31f, light, Hue.Faded(accent, 0.8f));
        PatternedCard(sketch, theme, Fan, 69f, accent, Hue.Faded(Hue.Snow, 0.8f));
        // A pin in the set's deep colour between the two: the middle of every back is dark, unlike the light faces.
        sketch.Flat(PathShapes.Circle(50f, 50f, PinRadius), theme.Palette.Background02.ToSkia());
    }

    /// <summary>Light, and edged in a shade of its own colour rather than the house style's deep outline: the back stands out from the table everywhere.</summary>
    private static void PatternedCard(Sketch sketch, CardSetTheme theme, float degrees, float centreX, SKColor color, SKColor print)
    {
        using (sketch.Turned(degrees, centreX, Top + CardHeight))
        {
            var outline = PathShapes.RoundRect(centreX - CardWidth / 2f, Top, CardWidth, CardHeight, Corner);
            sketch.Flat(PathShapes.RoundRect(centreX - CardWidth / 2f, Top, CardWidth, CardHeight, Corner), color);
            sketch.Line(outline, Hue.Darken(color, 0.18f), Sketch.OutlineWidth);
            using (sketch.Clipped(Inside(centreX)))
            {
                var area = new SKRect((centreX - CardWidth / 2f) / PatternScale, Top / PatternScale, (centreX + CardWidth / 2f) / PatternScale, (Top + CardHeight) / PatternScale);
                sketch.OnCanvas(canvas =>
                {
                    var restore = canvas.Save();
                    canvas.Scale(PatternScale);
                    BackPatternPainter.Paint(canvas, theme.BackPattern, area, print, StableSeed.From(theme.Id));
                    canvas.RestoreToCount(restore);
                });
            }
            sketch.Line(Inside(centreX), Hue.Faded(Hue.Snow, 0.85f), 1.6f);
        }
    }

    /// <summary>The printed face of a card, inside a narrow white rim.</summary>
    private static SKPath Inside(float centreX) => PathShapes.RoundRect(centreX - CardWidth / 2f + 5f, Top + 5f, CardWidth - 10f, CardHeight - 10f, Corner - 3f);
}
