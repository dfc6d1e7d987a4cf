/*
 * Paints one avatar from back to front: a disc with a radial gradient, its darker rim, then the
 * face with its shadow. Lengths are fractions of the size, so both icon sizes look alike. The
 * caller owns the returned bitmap.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Pictures;
using SkiaSharp;

namespace ContentBuilder.Avatars;

/// <summary>An avatar icon: the face on a disc of the avatar's own colour, with one soft shadow under the face.</summary>
public static class AvatarPicture
{
    public const int SmallSize = 128;
    public const int LargeSize = 512;

    public static SKBitmap Render(AvatarDesign design, int size)
    {
        var bitmap = Pixels.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var centre = size / 2f;
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre, size * 0.38f),
            size * 0.55f,
            [Hue.Lighten(design.Backdrop, 0.45f), design.Backdrop],
            SKShaderTileMode.Clamp))
        using (var disc = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(centre, centre, size * 0.49f, disc);
        }
        // The stroke spreads 0.01 to each side of radius 0.48, so its outer edge meets the disc's
        // edge at 0.49.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.02f, Color = Hue.Darken(design.Backdrop, 0.25f) })
        {
            canvas.DrawCircle(centre, centre, size * 0.48f, rim);
        }
        Pixels.WithShadow(canvas, size / 64f, () =>
        {
            // Maps sketch units to pixels: on the 100-unit sketch, 128 px gives a factor of 1.28.
            canvas.Scale(size / Sketch.Units);
            design.Paint(new Sketch(canvas));
        });
        return bitmap;
    }
}
