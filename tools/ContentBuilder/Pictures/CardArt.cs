/*
 * Draws a card in a fixed space of 512 by 512 units, which ToCard maps onto the rectangle the
 * caller asks for, so the measurements here hold at any card size. DrawFace layers a pale ground,
 * a rim and the motif bitmap; DrawBack layers a gradient, the clipped pattern, a border, corner
 * studs and a medallion with the set's emblem. Both save the canvas state first and restore it at
 * the end, so the caller's transform and clip survive.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder.Pictures;

/// <summary>Draws whole cards, face or back, at any square: cards are square, as they lie on the table.</summary>
public static class CardArt
{
    public const int Width = 512;
    public const int Height = 512;
    private const float Corner = 44f;

    public static readonly SKColor FaceColor = SKColor.Parse("#FFFDF8");

    public static void DrawFace(SKCanvas canvas, SKRect card, SKBitmap motif, CardSetTheme theme)
    {
        var restore = canvas.Save();
        ToCard(canvas, card);
        var outline = Hue.Lighten(theme.Palette.Highlight02.ToSkia(), 0.2f);
        using (var face = new SKPaint { IsAntialias = true, Color = FaceColor })
        {
            canvas.DrawRoundRect(new SKRect(0, 0, Width, Height), Corner, Corner, face);
        }
        using (var rim = new SKPaint { IsAntialias = true, Color = outline, Style = SKPaintStyle.Stroke, StrokeWidth = 8f })
        {
            // The 8-unit stroke is centred on this outline, so it covers 10 to 18 units in from
            // the card's edge.
            canvas.DrawRoundRect(new SKRect(14, 14, Width - 14, Height - 14), Corner - 10, Corner - 10, rim);
        }
        const float inset = 24f;
        var side = Width - 2 * inset;
        // The side is 512 - 2 * 24 = 464, so the motif fills 24 to 488 both ways, and a motif that
        // is not square would be stretched.
        Pixels.DrawInto(canvas, motif, new SKRect(inset, (Height - side) / 2f, inset + side, (Height + side) / 2f));
        canvas.RestoreToCount(restore);
    }

    public static void DrawBack(SKCanvas canvas, SKRect card, CardSetTheme theme)
    {
        var restore = canvas.Save();
        ToCard(canvas, card);
        var palette = theme.Palette;
        var main = palette.Background01.ToSkia();
        var deep = palette.Background02.ToSkia();
        var accent = palette.Highlight01.ToSkia();
        var whole = new SKRect(0, 0, Width, Height);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width * 0.4f, Height), [Hue.Lighten(main, 0.12f), deep], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(whole, Corner, Corner, fill);
        }
        var inner = new SKRect(30, 30, Width - 30, Height - 30);
        // This inner save limits the clip to the pattern. The border's 10-unit stroke lies half
        // outside the inner rectangle, so it would lose its outer 5 units if the clip were still
        // in force.
        var patternRestore = canvas.Save();
        using (var clip = new SKRoundRect(inner, Corner - 16, Corner - 16))
        {
            canvas.ClipRoundRect(clip, antialias: true);
        }
        BackPatternPainter.Paint(canvas, theme.BackPattern, inner, Hue.Faded(Hue.Lighten(main, 0.55f), 0.28f), StableSeed.From(theme.Id));
        canvas.RestoreToCount(patternRestore);
        using (var border = new SKPaint { IsAntialias = true, Color = Hue.Faded(SKColors.White, 0.92f), Style = SKPaintStyle.Stroke, StrokeWidth = 10f })
        {
            canvas.DrawRoundRect(inner, Corner - 16, Corner - 16, border);
        }
        DrawCornerStuds(canvas, accent);
        DrawMedallion(canvas, theme, accent);
        canvas.RestoreToCount(restore);
    }

    /// <summary>Small accent studs in the four corners frame the pattern like a printed card.</summary>
    private static void DrawCornerStuds(SKCanvas canvas, SKColor accent)
    {
        using var stud = new SKPaint { IsAntialias = true, Color = accent };
        using var rim = new SKPaint { IsAntialias = true, Color = FaceColor, Style = SKPaintStyle.Stroke, StrokeWidth = 5f };
        foreach (var (x, y) in new[] { (70f, 70f), (Width - 70f, 70f), (70f, Height - 70f), (Width - 70f, Height - 70f) })
        {
            canvas.DrawCircle(x, y, 13f, stud);
            canvas.DrawCircle(x, y, 13f, rim);
        }
    }

    private static void DrawMedallion(SKCanvas canvas, CardSetTheme theme, SKColor accent)
    {
        const float radius = 150f;
        var centre = new SKPoint(Width / 2f, Height / 2f);
        // Only the disc goes into the shadow layer; the ring and emblem are painted afterwards and
        // cast none.
        Pixels.WithShadow(canvas, 8f, () =>
        {
            using var disc = new SKPaint { IsAntialias = true, Color = FaceColor };
            canvas.DrawCircle(centre, radius, disc);
        });
        using (var ring = new SKPaint { IsAntialias = true, Color = accent, Style = SKPaintStyle.Stroke, StrokeWidth = 12f })
        {
            canvas.DrawCircle(centre, radius - 14f, ring);
        }
        var restore = canvas.Save();
        const float emblem = radius * 1.5f;
        // The emblem's square is 225 units wide and starts at 143.5. Its corners lie about 159
        // from the centre, beyond the disc's radius of 150, so art reaching into them crosses the
        // ring.
        canvas.Translate(centre.X - emblem / 2f, centre.Y - emblem / 2f);
        canvas.Scale(emblem / Sketch.Units);
        theme.Emblem(new Sketch(canvas));
        canvas.RestoreToCount(restore);
    }

    private static void ToCard(SKCanvas canvas, SKRect card)
    {
        // Moving must come before scaling, or the card's position would be scaled as well. For a
        // card 180 wide at left 24, the middle at 256 lands on 24 + 90 = 114. Callers save the
        // canvas first, as this leaves the transform changed.
        canvas.Translate(card.Left, card.Top);
        canvas.Scale(card.Width / Width, card.Height / Height);
    }
}
