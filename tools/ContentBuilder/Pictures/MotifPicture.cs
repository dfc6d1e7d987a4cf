using ContentBuilder.Content;
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>A card face picture: the motif on a pale disc of the set's colour, with one soft shadow under the whole figure.</summary>
public static class MotifPicture
{
    /// <summary>Fixed so the paper's grain is the same in every build.</summary>
    private const float PaperSeed = 7f;

    public static SKBitmap Render(Action<Sketch> paint, ThemePalette palette, MotifStyle style)
    {
        var size = style.Size;
        var bitmap = Pixels.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DrawBackdrop(canvas, palette, size);
        if (style.MarbledPaper)
        {
            DrawMarbling(canvas, size);
        }
        Pixels.WithShadow(canvas, size / 64f, () =>
        {
            canvas.Scale(size / Sketch.Units);
            paint(new Sketch(canvas));
        });
        return bitmap;
    }

    private static void DrawBackdrop(SKCanvas canvas, ThemePalette palette, int size)
    {
        var tint = palette.Highlight02.ToSkia();
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(size / 2f, size * 0.42f),
            size * 0.5f,
            [Hue.Lighten(tint, 0.78f), Hue.Lighten(tint, 0.5f)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(size / 2f, size / 2f, size * 0.47f, paint);
    }

    /// <summary>Soft veins over the disc, scaled with the picture so they look the same at every size.</summary>
    private static void DrawMarbling(SKCanvas canvas, int size)
    {
        var frequency = 20f / size;
        using var noise = SKShader.CreatePerlinNoiseTurbulence(frequency, frequency, 4, PaperSeed);
        using var paint = new SKPaint { IsAntialias = true, Shader = noise, BlendMode = SKBlendMode.SrcATop, Color = SKColors.White.WithAlpha(31) };
        canvas.DrawCircle(size / 2f, size / 2f, size * 0.47f, paint);
    }
}
