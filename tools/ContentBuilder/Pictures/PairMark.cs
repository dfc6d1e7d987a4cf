using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>
/// The emblem on every card back: two cards fanned out from one point in the set's colours, the right one printed
/// with the set's back pattern. No face shows cards, so a back is never mistaken for a face, however a set's faces
/// are drawn.
/// </summary>
public static class PairMark
{
    private const float CardWidth = 40f;
    private const float CardHeight = 58f;
    private const float Corner = 7f;
    private const float Top = 21f;
    private const float Fan = 10f;

    /// <summary>The pattern's cells come out about a fifth of a card wide.</summary>
    private const float PatternScale = 0.18f;

    public static void Paint(Sketch sketch, CardSetTheme theme)
    {
        using (sketch.Turned(-Fan, 31f, Top + CardHeight))
        {
            Card(sketch, 31f, theme.Palette.Background02.ToSkia());
        }
        using (sketch.Turned(Fan, 69f, Top + CardHeight))
        {
            Card(sketch, 69f, theme.Palette.Highlight01.ToSkia());
            using (sketch.Clipped(Inside(69f)))
            {
                var area = new SKRect((69f - CardWidth / 2f) / PatternScale, Top / PatternScale, (69f + CardWidth / 2f) / PatternScale, (Top + CardHeight) / PatternScale);
                sketch.OnCanvas(canvas =>
                {
                    var restore = canvas.Save();
                    canvas.Scale(PatternScale);
                    BackPatternPainter.Paint(canvas, theme.BackPattern, area, Hue.Faded(Hue.Snow, 0.8f), StableSeed.From(theme.Id));
                    canvas.RestoreToCount(restore);
                });
            }
        }
    }

    /// <summary>Edged in a shade of its own colour, not the house style's deep outline: a dark ring would read as a hole in the card.</summary>
    private static void Card(Sketch sketch, float centreX, SKColor color)
    {
        sketch.Flat(PathShapes.RoundRect(centreX - CardWidth / 2f, Top, CardWidth, CardHeight, Corner), color);
        sketch.Line(PathShapes.RoundRect(centreX - CardWidth / 2f, Top, CardWidth, CardHeight, Corner), Hue.Darken(color, 0.18f), Sketch.OutlineWidth);
        sketch.Line(Inside(centreX), Hue.Faded(Hue.Snow, 0.85f), 1.6f);
    }

    /// <summary>The printed face of a card, inside a narrow white rim.</summary>
    private static SKPath Inside(float centreX) => PathShapes.RoundRect(centreX - CardWidth / 2f + 5f, Top + 5f, CardWidth - 10f, CardHeight - 10f, Corner - 3f);
}
