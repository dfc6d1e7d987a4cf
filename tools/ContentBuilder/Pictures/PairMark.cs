using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>
/// The emblem on every card back: two cards fanned out in the set's colours, the front one printed with the set's
/// back pattern. No face shows cards, so a back is never mistaken for a face, however a set's faces are drawn.
/// </summary>
public static class PairMark
{
    private const float CardWidth = 46f;
    private const float CardHeight = 62f;
    private const float Corner = 7f;
    private const float CentreY = 50f;

    /// <summary>The pattern's cells come out about a fifth of a card wide.</summary>
    private const float PatternScale = 0.2f;

    public static void Paint(Sketch sketch, CardSetTheme theme)
    {
        var deep = theme.Palette.Background02.ToSkia();
        var accent = theme.Palette.Highlight01.ToSkia();
        using (sketch.Turned(-14f, 38f, CentreY + CardHeight / 2f))
        {
            Card(sketch, 38f, deep);
        }
        using (sketch.Turned(12f, 62f, CentreY + CardHeight / 2f))
        {
            Card(sketch, 62f, accent);
            var face = PathShapes.RoundRect(62f - CardWidth / 2f + 5f, CentreY - CardHeight / 2f + 5f, CardWidth - 10f, CardHeight - 10f, Corner - 3f);
            using (sketch.Clipped(face))
            {
                var area = new SKRect(62f - CardWidth / 2f, CentreY - CardHeight / 2f, 62f + CardWidth / 2f, CentreY + CardHeight / 2f);
                sketch.OnCanvas(canvas =>
                {
                    var restore = canvas.Save();
                    canvas.Scale(PatternScale);
                    var scaled = new SKRect(area.Left / PatternScale, area.Top / PatternScale, area.Right / PatternScale, area.Bottom / PatternScale);
                    BackPatternPainter.Paint(canvas, theme.BackPattern, scaled, Hue.Faded(Hue.Snow, 0.8f), StableSeed.From(theme.Id));
                    canvas.RestoreToCount(restore);
                });
            }
        }
    }

    private static void Card(Sketch sketch, float centreX, SKColor color)
    {
        sketch.RoundRect(centreX - CardWidth / 2f, CentreY - CardHeight / 2f, CardWidth, CardHeight, Corner, color);
        var frame = PathShapes.RoundRect(centreX - CardWidth / 2f + 5f, CentreY - CardHeight / 2f + 5f, CardWidth - 10f, CardHeight - 10f, Corner - 3f);
        sketch.Line(frame, Hue.Faded(Hue.Snow, 0.85f), 1.6f);
    }
}
