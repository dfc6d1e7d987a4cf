/*
 * Draws the same signature bitmap on two cards, tilted 8 degrees opposite ways on a transparent
 * ground.
 */
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>The set's signature pair: two matching face cards leaning against each other.</summary>
public static class SignaturePairPicture
{
    public const int Width = 768;
    public const int Height = 560;

    public static SKBitmap Render(CardSetTheme theme, SKBitmap signature)
    {
        var bitmap = Pixels.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var card = new SKSize(340, 340);
        // The centres are about 215 pixels apart and the cards 340 wide, so they overlap, and the
        // right one, drawn last, lies on top.
        foreach (var (centreX, tilt) in new[] { (Width * 0.36f, -8f), (Width * 0.64f, 8f) })
        {
            CardLayout.DrawTilted(canvas, new SKPoint(centreX, Height / 2f), card, tilt, rect => CardArt.DrawFace(canvas, rect, signature, theme));
        }
        return bitmap;
    }
}
