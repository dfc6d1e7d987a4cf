using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>Places cards on promotional pictures: turned about their centre, each with its own shadow.</summary>
public static class CardLayout
{
    public static void DrawTilted(SKCanvas canvas, SKPoint centre, SKSize size, float degrees, Action<SKRect> drawCard)
    {
        var restore = canvas.Save();
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        var rect = SKRect.Create(centre.X - size.Width / 2f, centre.Y - size.Height / 2f, size.Width, size.Height);
        Pixels.WithShadow(canvas, size.Width / 40f, () => drawCard(rect), rect);
        canvas.RestoreToCount(restore);
    }
}
