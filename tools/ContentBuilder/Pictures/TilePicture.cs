/*
 * Paints the themed background with rounded corners, then lays two tilted cards over it.
 */
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>The menu tile: the set's back and its signature face fanned on the set's colours.</summary>
public static class TilePicture
{
    public const int Size = 512;

    public static SKBitmap Render(CardSetTheme theme, SKBitmap signature)
    {
        var bitmap = Pixels.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        ThemedBackground.Paint(canvas, theme, new SKRect(0, 0, Size, Size), 48f);
        var card = new SKSize(250, 250);
        // The back goes first so that the face lies over it: the centres are about 123 pixels
        // apart and the cards 250 wide.
        CardLayout.DrawTilted(canvas, new SKPoint(Size * 0.38f, Size * 0.52f), card, -12f, rect => CardArt.DrawBack(canvas, rect, theme));
        CardLayout.DrawTilted(canvas, new SKPoint(Size * 0.62f, Size * 0.5f), card, 9f, rect => CardArt.DrawFace(canvas, rect, signature, theme));
        return bitmap;
    }
}
