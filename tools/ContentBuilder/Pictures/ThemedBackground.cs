/*
 * Builds the backdrop in layers inside a rounded clip: gradient, pattern, then seven glows. The
 * clip is needed because the pattern and the glows can run past the area, and it is lifted at the
 * end. TilePicture passes a corner radius, while FeaturePicture passes 0 for square corners.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>The set's colours as a backdrop for menu pictures: a diagonal gradient, the back's pattern faintly, and soft light spots.</summary>
public static class ThemedBackground
{
    public static void Paint(SKCanvas canvas, CardSetTheme theme, SKRect area, float corner)
    {
        var main = theme.Palette.Background01.ToSkia();
        var deep = theme.Palette.Background02.ToSkia();
        var restore = canvas.Save();
        using (var clip = new SKRoundRect(area, corner, corner))
        {
            canvas.ClipRoundRect(clip, antialias: true);
        }
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(area.Left, area.Top), new SKPoint(area.Right, area.Bottom), [Hue.Lighten(main, 0.18f), deep], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = shader })
        {
            canvas.DrawRect(area, fill);
        }
        BackPatternPainter.Paint(canvas, theme.BackPattern, area, Hue.Faded(Hue.Lighten(main, 0.6f), 0.14f), StableSeed.From(theme.Id, 1));
        // The numbers 1 and 2 ask for separate seeds for pattern and glows, both tied to the set's
        // id.
        var random = new Random(StableSeed.From(theme.Id, 2));
        var highlight = theme.Palette.Highlight02.ToSkia();
        for (var i = 0; i < 7; i++)
        {
            var centre = new SKPoint(area.Left + (float)random.NextDouble() * area.Width, area.Top + (float)random.NextDouble() * area.Height);
            // The radius runs from 0.12 to 0.37 of the height, about 61 to 189 pixels when that is
            // 512.
            var radius = area.Height * (0.12f + 0.25f * (float)random.NextDouble());
            using var glow = SKShader.CreateRadialGradient(centre, radius, [Hue.Faded(highlight, 0.3f), Hue.Faded(highlight, 0f)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = glow };
            canvas.DrawCircle(centre, radius, paint);
        }
        canvas.RestoreToCount(restore);
    }
}
