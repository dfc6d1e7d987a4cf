/*
 * Fills an area with one of eight repeating patterns, chosen by a switch. Stripes and waves loop
 * over their own lines, while the others hand a drawing callback to EachCell, which walks a grid
 * of 48-unit cells and passes each centre. Shapes run past the area's edges so that no gap shows
 * there, and nothing here clips them, so callers set a clip first, as CardArt and ThemedBackground
 * do.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>Paints a card back's repeating pattern over an area in one colour.</summary>
public static class BackPatternPainter
{
    private const float Cell = 48f;

    public static void Paint(SKCanvas canvas, BackPattern pattern, SKRect area, SKColor color, int seed)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        using var stroke = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = Cell * 0.16f, StrokeCap = SKStrokeCap.Round };
        switch (pattern)
        {
            case BackPattern.Dots:
                EachCell(area, staggered: true, (x, y, _) => canvas.DrawCircle(x, y, Cell * 0.16f, fill));
                break;
            case BackPattern.Stripes:
                // Each line climbs at 45 degrees, moving right by the area's height, so the first
                // starts that far left for its top end to meet the top left corner.
                for (var x = area.Left - area.Height; x < area.Right; x += Cell * 0.8f)
                {
                    canvas.DrawLine(x, area.Bottom, x + area.Height, area.Top, stroke);
                }
                break;
            case BackPattern.Checks:
                EachCell(area, staggered: false, (x, y, index) =>
                {
                    // The index is row plus column, so its parity flips between neighbours both
                    // across and down, which gives a chessboard.
                    if (index % 2 == 0)
                    {
                        canvas.DrawRoundRect(new SKRect(x - Cell / 2f, y - Cell / 2f, x + Cell / 2f, y + Cell / 2f), Cell * 0.12f, Cell * 0.12f, fill);
                    }
                });
                break;
            case BackPattern.Waves:
                for (var y = area.Top; y < area.Bottom + Cell; y += Cell * 0.75f)
                {
                    using var builder = new SKPathBuilder();
                    builder.MoveTo(area.Left - Cell, y);
                    // Each pass adds a rise and a dip and ends where the next begins, so the line
                    // stays unbroken.
                    for (var x = area.Left - Cell; x < area.Right + Cell; x += Cell)
                    {
                        builder.QuadTo(x + Cell * 0.25f, y - Cell * 0.25f, x + Cell * 0.5f, y);
                        builder.QuadTo(x + Cell * 0.75f, y + Cell * 0.25f, x + Cell, y);
                    }
                    using var wave = builder.Detach();
                    canvas.DrawPath(wave, stroke);
                }
                break;
            case BackPattern.Stars:
                EachCell(area, staggered: true, (x, y, _) =>
                {
                    using var star = PathShapes.Rounded(PathShapes.Star(x, y, Cell * 0.26f, Cell * 0.12f, 5), Cell * 0.03f);
                    canvas.DrawPath(star, fill);
                });
                break;
            case BackPattern.Diamonds:
                EachCell(area, staggered: true, (x, y, _) =>
                {
                    using var diamond = PathShapes.Rounded(PathShapes.RegularPolygon(x, y, Cell * 0.3f, 4), Cell * 0.05f);
                    canvas.DrawPath(diamond, fill);
                });
                break;
            case BackPattern.Scales:
                // A sweep from 0 to 180 degrees runs clockwise on screen, so only the lower half
                // of each circle is drawn.
                EachCell(area, staggered: true, (x, y, _) =>
                    canvas.DrawArc(new SKRect(x - Cell / 2f, y - Cell / 2f, x + Cell / 2f, y + Cell / 2f), 0f, 180f, false, stroke));
                break;
            case BackPattern.Confetti:
                var random = new Random(seed);
                EachCell(area, staggered: true, (x, y, _) =>
                {
                    // Only this pattern uses the seed. Jitter moves a piece at most 12 units each
                    // way, and adding or reordering a random draw changes the whole scatter for a
                    // given seed.
                    var jitterX = (float)(random.NextDouble() - 0.5) * Cell * 0.5f;
                    var jitterY = (float)(random.NextDouble() - 0.5) * Cell * 0.5f;
                    using var piece = PathShapes.RoundRect(x + jitterX - Cell * 0.18f, y + jitterY - Cell * 0.06f, Cell * 0.36f, Cell * 0.12f, Cell * 0.06f);
                    piece.Transform(SKMatrix.CreateRotationDegrees((float)random.NextDouble() * 180f, x + jitterX, y + jitterY));
                    canvas.DrawPath(piece, fill);
                });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(pattern), pattern, "No painter for this pattern.");
        }
    }

    private static void EachCell(SKRect area, bool staggered, Action<float, float, int> draw)
    {
        var row = 0;
        for (var y = area.Top; y < area.Bottom + Cell; y += Cell, row++)
        {
            var shift = staggered && row % 2 == 1 ? Cell / 2f : 0f;
            var column = 0;
            // Starting a cell early keeps shifted rows covered too: for an area from 30 to 482,
            // plain rows begin at -18 and shifted ones at 6, both left of the edge.
            for (var x = area.Left - Cell + shift; x < area.Right + Cell; x += Cell, column++)
            {
                draw(x, y, row + column);
            }
        }
    }
}
