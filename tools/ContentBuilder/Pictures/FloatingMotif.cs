using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>A motif painted straight onto a picture, without a card, at a size and turn.</summary>
public static class FloatingMotif
{
    public static void Draw(SKCanvas canvas, Action<Sketch> paint, SKPoint centre, float size, float degrees)
    {
        Pixels.WithShadow(canvas, size / 40f, () =>
        {
            var restore = canvas.Save();
            canvas.RotateDegrees(degrees, centre.X, centre.Y);
            canvas.Translate(centre.X - size / 2f, centre.Y - size / 2f);
            canvas.Scale(size / Sketch.Units);
            paint(new Sketch(canvas));
            canvas.RestoreToCount(restore);
        }, SKRect.Create(centre.X - size, centre.Y - size, size * 2f, size * 2f));
    }
}
