using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>A menu icon: the painting alone on a transparent square, with the house shadow.</summary>
public static class IconPicture
{
    public const int Size = 256;

    public static SKBitmap Render(Action<Sketch> paint)
    {
        var bitmap = Pixels.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Pixels.WithShadow(canvas, Size / 64f, () =>
        {
            canvas.Scale(Size / Sketch.Units);
            paint(new Sketch(canvas));
        });
        return bitmap;
    }
}
