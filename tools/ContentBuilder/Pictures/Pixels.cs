using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>Bitmap plumbing shared by every picture.</summary>
public static class Pixels
{
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Draws into a layer that casts one soft shadow below everything drawn, offset by <paramref name="depth"/> pixels.</summary>
    public static void WithShadow(SKCanvas canvas, float depth, Action draw, SKRect? bounds = null)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0f, depth, depth * 0.9f, depth * 0.9f, new SKColor(22, 24, 56, 72));
        using var layer = new SKPaint { ImageFilter = shadow };
        if (bounds is { } area)
        {
            var margin = depth * 4f;
            canvas.SaveLayer(new SKRect(area.Left - margin, area.Top - margin, area.Right + margin, area.Bottom + margin), layer);
        }
        else
        {
            canvas.SaveLayer(layer);
        }
        draw();
        canvas.Restore();
    }

    /// <summary>Draws a bitmap scaled into a rectangle with good filtering.</summary>
    public static void DrawInto(SKCanvas canvas, SKBitmap bitmap, SKRect target)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }
}
