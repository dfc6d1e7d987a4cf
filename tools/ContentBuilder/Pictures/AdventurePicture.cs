/*
 * Paints a landscape bitmap from back to front: sky, three layers of hills, trail with its stones,
 * then motifs, each covering what lies beneath. One random generator, seeded from the theme's id
 * and the chapter, is handed through the painting steps, so the same input draws the same numbers.
 * Adding, removing or reordering a draw shifts every later one and so changes the rest of the
 * picture. The chapter also chooses between day and dusk colours and selects the motifs.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>An adventure map: rolling hills in the set's colours, a winding trail of level stones and the set's motifs as landmarks.</summary>
public static class AdventurePicture
{
    public const int Width = 1024;
    public const int Height = 512;
    /// <summary>
    /// Render does not depend on this count: a chapter 2 would be a day again, with its own seed
    /// and motifs.
    /// </summary>
    public const int ChapterCount = 2;

    /// <summary>Chapter 0 is a sunny day, chapter 1 the same land at dusk.</summary>
    public static SKBitmap Render(CardSetTheme theme, int chapter)
    {
        // Handed to the caller, who has to dispose it; only the canvas is released here.
        var bitmap = Pixels.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        var dusk = chapter % 2 == 1;
        var main = theme.Palette.Background01.ToSkia();
        var deep = theme.Palette.Background02.ToSkia();
        var pale = theme.Palette.Highlight02.ToSkia();
        var random = new Random(StableSeed.From(theme.Id, 10 + chapter));
        PaintSky(canvas, dusk ? deep : Hue.Lighten(pale, 0.35f), dusk ? Hue.Mix(main, Hue.Coral, 0.35f) : Hue.Lighten(pale, 0.85f), dusk, random);
        for (var layer = 0; layer < 3; layer++)
        {
            var tone = Hue.Mix(Hue.Mix(main, Hue.Leaf, 0.35f), deep, layer * 0.28f);
            // Later layers start lower and cover the earlier ones, so they read as nearer: the
            // horizons lie at about 230, 302 and 374 of 512 pixels. By day the lightening falls
            // from 0.3 to 0.1.
            PaintHills(canvas, dusk ? Hue.Darken(tone, 0.25f) : Hue.Lighten(tone, 0.3f - layer * 0.1f), Height * (0.45f + layer * 0.14f), random);
        }
        using var trail = TrailPath(random);
        PaintTrail(canvas, trail, theme.Palette.Highlight01.ToSkia());
        PaintLandmarks(canvas, theme, chapter, random);
        return bitmap;
    }

    private static void PaintSky(SKCanvas canvas, SKColor top, SKColor bottom, bool dusk, Random random)
    {
        // The gradient ends at 70% of the height; Clamp carries the bottom colour on below that.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.7f), [top, bottom], SKShaderTileMode.Clamp))
        using (var sky = new SKPaint { Shader = shader })
        {
            canvas.DrawRect(0, 0, Width, Height, sky);
        }
        using var light = new SKPaint { IsAntialias = true, Color = Hue.Faded(SKColors.White, dusk ? 0.85f : 0.7f) };
        // Dusk gets 40 stars of three draws each, day 5 clouds of two, so the hills start from a
        // different point in the random sequence.
        for (var i = 0; i < (dusk ? 40 : 5); i++)
        {
            var x = (float)random.NextDouble() * Width;
            var y = (float)random.NextDouble() * Height * 0.4f;
            if (dusk)
            {
                canvas.DrawCircle(x, y, 1.5f + 2f * (float)random.NextDouble(), light);
            }
            else
            {
                foreach (var (dx, dy, r) in new[] { (0f, 0f, 26f), (28f, -10f, 32f), (58f, 2f, 22f) })
                {
                    canvas.DrawCircle(x + dx, y + dy, r, light);
                }
            }
        }
    }

    private static void PaintHills(SKCanvas canvas, SKColor color, float horizon, Random random)
    {
        var points = new List<SKPoint> { new(-60, Height + 60) };
        // Steps from -60 to 960 give seven crest points, each up to 35 pixels above or below the
        // horizon. Starting outside the canvas keeps the left edge of the shape out of sight.
        for (var x = -60f; x <= Width + 60f; x += 170f)
        {
            points.Add(new SKPoint(x, horizon + (float)(random.NextDouble() - 0.5) * 70f));
        }
        points.Add(new SKPoint(Width + 60, Height + 60));
        using var hills = PathShapes.Smooth(points);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon - 40), new SKPoint(0, Height), [Hue.Lighten(color, 0.1f), Hue.Darken(color, 0.1f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(hills, paint);
    }

    /// <summary>A trail from the bottom left to the far hills, its bends different for every set and chapter.</summary>
    private static SKPath TrailPath(Random random)
    {
        // The result is centred on zero: a spread of 60 gives -30 to 30. Arguments are evaluated
        // left to right, so the nine bends take their numbers in a fixed order.
        float Bend(float spread) => (float)(random.NextDouble() - 0.5) * spread;
        return PathShapes.SmoothOpen(PathShapes.Points(
            60, Height - 40,
            240 + Bend(60), Height - 90 + Bend(50),
            420 + Bend(60), Height - 45 + Bend(20),
            600 + Bend(60), Height - 140 + Bend(60),
            780 + Bend(40), Height - 100 + Bend(40),
            960, Height - 250 + Bend(60)));
    }

    private static void PaintTrail(SKCanvas canvas, SKPath trail, SKColor accent)
    {
        using (var road = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30f, StrokeCap = SKStrokeCap.Round, Color = Hue.Faded(Hue.Cream, 0.9f) })
        {
            canvas.DrawPath(trail, road);
        }
        // Round caps add half the stroke width at both ends, so a dash of 2 shows as 10 pixels
        // long and the gap of 22 as 14.
        using (var dashes = SKPathEffect.CreateDash([2f, 22f], 0f))
        using (var dots = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, StrokeCap = SKStrokeCap.Round, Color = Hue.Faded(Hue.Caramel, 0.6f), PathEffect = dashes })
        {
            canvas.DrawPath(trail, dots);
        }
        using var measure = new SKPathMeasure(trail);
        const int stones = 6;
        for (var i = 0; i < stones; i++)
        {
            // The half step centres each stone in one of six equal stretches of the trail's
            // length, at 1/12, 3/12 and so on to 11/12, leaving both ends free.
            measure.GetPosition(measure.Length * (i + 0.5f) / stones, out var position);
            Pixels.WithShadow(canvas, 4f, () =>
            {
                using var stone = new SKPaint { IsAntialias = true, Color = CardArt.FaceColor };
                canvas.DrawCircle(position, 22f, stone);
                using var ring = new SKPaint { IsAntialias = true, Color = accent, Style = SKPaintStyle.Stroke, StrokeWidth = 7f };
                // Stroked 7 wide around radius 16, the ring covers 12.5 to 19.5 and leaves a rim
                // of the 22-pixel stone visible.
                canvas.DrawCircle(position, 16f, ring);
            }, SKRect.Create(position.X - 22f, position.Y - 22f, 44f, 44f));
        }
    }

    private static void PaintLandmarks(SKCanvas canvas, CardSetTheme theme, int chapter, Random random)
    {
        // Horizontal and vertical position as fractions of the canvas, then the size passed to the
        // motif.
        var spots = new[] { (0.2f, 0.42f, 150f), (0.5f, 0.3f, 170f), (0.8f, 0.24f, 140f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, size) = spots[i];
            // Each chapter moves on by three motifs and wraps round: with four, chapter 0 shows 0,
            // 1, 2 and chapter 1 shows 3, 0, 1. The showcase must not be empty, or the remainder
            // divides by zero.
            var art = theme.Showcase[(i + chapter * spots.Length) % theme.Showcase.Count];
            FloatingMotif.Draw(canvas, art, new SKPoint(Width * x, Height * y), size, (float)(random.NextDouble() - 0.5) * 20f);
        }
    }
}
