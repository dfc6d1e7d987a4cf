/*
 * Paints the themed background, then four loose motifs on the left, then three tilted face cards
 * on the right, each later layer covering the earlier ones. Random turns come from a seed based on
 * the set's id.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>The news picture: a fan of the set's faces on its colours, with a few motifs floating beside it.</summary>
public static class FeaturePicture
{
    public const int Width = 1024;
    public const int Height = 512;

    public static SKBitmap Render(CardSetTheme theme, IReadOnlyList<SKBitmap> faces)
    {
        var bitmap = Pixels.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        ThemedBackground.Paint(canvas, theme, new SKRect(0, 0, Width, Height), 0f);
        var random = new Random(StableSeed.From(theme.Id, 3));
        var floaters = new[] { (0.12f, 0.26f, 150f), (0.3f, 0.72f, 170f), (0.1f, 0.78f, 110f), (0.34f, 0.22f, 120f) };
        for (var i = 0; i < floaters.Length; i++)
        {
            var (x, y, size) = floaters[i];
            // Starting at the fourth entry and wrapping round copes with a short showcase: four
            // entries give 3, 0, 1, 2. An empty one throws.
            var art = theme.Showcase[(i + 3) % theme.Showcase.Count];
            FloatingMotif.Draw(canvas, art, new SKPoint(Width * x, Height * y), size, (float)(random.NextDouble() - 0.5) * 30f);
        }
        var card = new SKSize(250, 250);
        var fan = new[] { (0.55f, -12f), (0.71f, 0f), (0.87f, 12f) };
        for (var i = 0; i < fan.Length; i++)
        {
            var (x, tilt) = fan[i];
            var face = faces[i % faces.Count];
            // The outer cards sit 24 pixels lower than the middle one, which gives the fan its
            // arch.
            CardLayout.DrawTilted(canvas, new SKPoint(Width * x, Height * 0.54f + MathF.Abs(tilt) * 2f), card, tilt, rect => CardArt.DrawFace(canvas, rect, face, theme));
        }
        return bitmap;
    }
}
