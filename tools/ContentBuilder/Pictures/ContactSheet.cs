/*
 * Lays out the back and the faces in a grid of seven columns on one bitmap sized to fit them. The
 * back takes cell 0, so face and caption number n sit in cell n + 1. Cards are drawn in a first
 * pass and captions in a second, both placed by CellRect.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>A review sheet for people: the set's back, then every face at card size, under the set's name and id.</summary>
public static class ContactSheet
{
    private const int Columns = 7;
    private const float CardWidth = 180f;
    private const float CardHeight = CardWidth * CardArt.Height / CardArt.Width;
    private const float Gap = 24f;
    private const float Header = 90f;

    public static SKBitmap Render(CardSetTheme theme, IReadOnlyList<SKBitmap> faces, IReadOnlyList<string> captions)
    {
        var cells = faces.Count + 1;
        // Adding Columns - 1 rounds up: twelve faces make 13 cells, and 19 / 7 gives 2 rows, for a
        // sheet of 1452 by 574 pixels.
        var rows = (cells + Columns - 1) / Columns;
        var width = (int)(Gap + Columns * (CardWidth + Gap));
        var height = (int)(Header + rows * (CardHeight + Gap + 26f) + Gap);
        var bitmap = Pixels.NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Hue.Lighten(theme.Palette.Highlight02.ToSkia(), 0.7f));
        using var font = new SKFont(Typefaces.Bold, 30f);
        using var title = new SKPaint { IsAntialias = true, Color = theme.Palette.Background02.ToSkia() };
        canvas.DrawText($"{theme.Name.English}  ·  {theme.Id}  ·  {theme.FaceCount} faces", Gap, 56f, SKTextAlign.Left, font, title);
        using var captionFont = new SKFont(Typefaces.Bold, 14f);
        using var caption = new SKPaint { IsAntialias = true, Color = Hue.Charcoal };
        // One layer gives all the cards their shadow; the captions wait for the second pass so
        // that they cast none.
        Pixels.WithShadow(canvas, 4f, () =>
        {
            for (var cell = 0; cell < cells; cell++)
            {
                var rect = CellRect(cell);
                if (cell == 0)
                {
                    CardArt.DrawBack(canvas, rect, theme);
                }
                else
                {
                    CardArt.DrawFace(canvas, rect, faces[cell - 1], theme);
                }
            }
        });
        for (var cell = 0; cell < cells; cell++)
        {
            var rect = CellRect(cell);
            // Captions are matched to faces by position, so a list shorter than the faces throws
            // here.
            canvas.DrawText(cell == 0 ? "back" : captions[cell - 1], rect.MidX, rect.Bottom + 20f, SKTextAlign.Center, captionFont, caption);
        }
        return bitmap;
    }

    /// <summary>
    /// The division drops the remainder before multiplying: cell 8 is column 1, row 1, at 228, 320.
    /// The 26 units kept for a caption must match those in Render's height.
    /// </summary>
    private static SKRect CellRect(int cell) => SKRect.Create(
        Gap + cell % Columns * (CardWidth + Gap),
        Header + cell / Columns * (CardHeight + Gap + 26f),
        CardWidth,
        CardHeight);
}
