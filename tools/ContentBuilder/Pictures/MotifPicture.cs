using ContentBuilder.Content;
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>A card face picture: the motif on a pale disc of the set's colour, with one soft shadow under the whole figure.</summary>
public static class MotifPicture
{
    public const int Size = 512;

    public static SKBitmap Render(Action<Sketch> paint, ThemePalette palette)
    {
        var bitmap = Pixels.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DrawBackdrop(canvas, palette);
        Pixels.WithShadow(canvas, Size / 64f, () =>
        {
            canvas.Scale(Size / Sketch.Units);
            paint(new Sketch(canvas));
        });
        return bitmap;
    }

    private static void DrawBackdrop(SKCanvas canvas, ThemePalette palette)
    {
        var tint = palette.Highlight02.ToSkia();
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Size / 2f, Size * 0.42f),
            Size * 0.5f,
            [Hue.Lighten(tint, 0.78f), Hue.Lighten(tint, 0.5f)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(Size / 2f, Size / 2f, Size * 0.47f, paint);
    }
}
