/*
 * Renders a set's card back alone at its native 512 by 512, where CardArt's units match pixels,
 * and hands the bitmap to the caller undisposed.
 */
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

public static class CardBackPicture
{
    public static SKBitmap Render(CardSetTheme theme)
    {
        var bitmap = Pixels.NewBitmap(CardArt.Width, CardArt.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        CardArt.DrawBack(canvas, new SKRect(0, 0, CardArt.Width, CardArt.Height), theme);
        return bitmap;
    }
}
