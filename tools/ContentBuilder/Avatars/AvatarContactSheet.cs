/*
 * Draws the avatars in a grid of six columns, in the order of the design list. The three lists are
 * read by the same index, so the icon lists must follow the order of the designs and be at least
 * as long. The caller owns the returned bitmap and must dispose it; the icons passed in are only
 * read.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Pictures;
using SkiaSharp;

namespace ContentBuilder.Avatars;

/// <summary>A review sheet for people: every avatar's large icon with its ID, and beside it the small icon at the HUD's 64 px.</summary>
public static class AvatarContactSheet
{
    private const int Columns = 6;
    private const float Large = 160f;
    private const float Small = 64f;
    private const float Gap = 24f;
    private const float Header = 80f;
    private const float CellWidth = Large + Gap + Small;
    private const float CellHeight = Large + 30f;

    public static SKBitmap Render(IReadOnlyList<AvatarDesign> designs, IReadOnlyList<SKBitmap> large, IReadOnlyList<SKBitmap> small)
    {
        // Rounds up so that a part-filled last row gets its space: 24 designs give 4 rows, 25 give
        // 5.
        var rows = (designs.Count + Columns - 1) / Columns;
        var bitmap = Pixels.NewBitmap((int)(Gap + Columns * (CellWidth + Gap)), (int)(Header + rows * (CellHeight + Gap) + Gap));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Hue.Cream);
        using var font = new SKFont(Typefaces.Bold, 30f);
        using var ink = new SKPaint { IsAntialias = true, Color = Hue.Charcoal };
        canvas.DrawText($"Avatars  ·  {designs.Count}", Gap, 52f, SKTextAlign.Left, font, ink);
        using var captionFont = new SKFont(Typefaces.Bold, 16f);
        for (var i = 0; i < designs.Count; i++)
        {
            var x = Gap + i % Columns * (CellWidth + Gap);
            var y = Header + i / Columns * (CellHeight + Gap);
            Pixels.DrawInto(canvas, large[i], SKRect.Create(x, y, Large, Large));
            // The offset of Large - Small lines up the bottom edges of both icons.
            Pixels.DrawInto(canvas, small[i], SKRect.Create(x + Large + Gap, y + Large - Small, Small, Small));
            canvas.DrawText(designs[i].Id, x + Large / 2f, y + Large + 22f, SKTextAlign.Center, captionFont, ink);
        }
        return bitmap;
    }
}
