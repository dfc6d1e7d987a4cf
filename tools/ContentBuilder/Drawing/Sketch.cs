using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>
/// The house style on a 100-unit canvas: shapes get a soft top-lit gradient and an outline of one width
/// in a deeper shade of their own colour, so every motif of every set reads as one family.
/// </summary>
public sealed class Sketch
{
    public const float Units = 100f;
    public const float OutlineWidth = 2.2f;

    private readonly SKCanvas canvas;

    public Sketch(SKCanvas canvas)
    {
        this.canvas = canvas;
    }

    /// <summary>Fills with the style gradient and outlines; takes ownership of the path.</summary>
    public void Shape(SKPath path, SKColor color)
    {
        using (path)
        {
            var bounds = path.Bounds;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.Left, bounds.Top),
                new SKPoint(bounds.Left + bounds.Width * 0.25f, bounds.Bottom),
                [Hue.Lighten(color, 0.22f), Hue.Darken(color, 0.06f)],
                SKShaderTileMode.Clamp);
            using var fill = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(path, fill);
            using var outline = OutlinePaint(Hue.Darken(color, 0.42f), OutlineWidth);
            canvas.DrawPath(path, outline);
        }
    }

    /// <summary>A plain fill without outline, for spots, stripes and highlights; takes ownership of the path.</summary>
    public void Flat(SKPath path, SKColor color)
    {
        using (path)
        {
            using var fill = new SKPaint { IsAntialias = true, Color = color };
            canvas.DrawPath(path, fill);
        }
    }

    /// <summary>A stroke with round ends; takes ownership of the path.</summary>
    public void Line(SKPath path, SKColor color, float width = OutlineWidth)
    {
        using (path)
        {
            using var stroke = OutlinePaint(color, width);
            canvas.DrawPath(path, stroke);
        }
    }

    public void Circle(float cx, float cy, float radius, SKColor color) => Shape(PathShapes.Circle(cx, cy, radius), color);

    public void Ellipse(float cx, float cy, float rx, float ry, SKColor color) => Shape(PathShapes.Ellipse(cx, cy, rx, ry), color);

    public void RoundRect(float x, float y, float width, float height, float radius, SKColor color) =>
        Shape(PathShapes.RoundRect(x, y, width, height, radius), color);

    /// <summary>A polygon through x,y pairs with softly rounded corners.</summary>
    public void Polygon(SKColor color, float corner, params float[] coordinates) =>
        Shape(PathShapes.Rounded(PathShapes.Polygon(PathShapes.Points(coordinates)), corner), color);

    /// <summary>A smooth closed outline through x,y pairs.</summary>
    public void Blob(SKColor color, params float[] coordinates) => Shape(PathShapes.Smooth(PathShapes.Points(coordinates)), color);

    /// <summary>A smooth open stroke through x,y pairs.</summary>
    public void Curve(SKColor color, float width, params float[] coordinates) =>
        Line(PathShapes.SmoothOpen(PathShapes.Points(coordinates)), color, width);

    /// <summary>A smooth stroke with the style outline, for stems, handles, legs and strings.</summary>
    public void Tube(SKColor color, float width, params float[] coordinates)
    {
        Curve(Hue.Darken(color, 0.42f), width + OutlineWidth * 1.6f, coordinates);
        Curve(color, width, coordinates);
    }

    /// <summary>An ellipse turned about its centre, for petals, wings and fins.</summary>
    public void Petal(float cx, float cy, float rx, float ry, float degrees, SKColor color)
    {
        using (Turned(degrees, cx, cy))
        {
            Ellipse(cx, cy, rx, ry, color);
        }
    }

    public void Segment(float x1, float y1, float x2, float y2, SKColor color, float width = OutlineWidth)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x1, y1);
        builder.LineTo(x2, y2);
        Line(builder.Detach(), color, width);
    }

    public void Svg(string data, SKColor color) => Shape(PathShapes.Svg(data), color);

    /// <summary>A friendly eye: white ball, dark pupil looking slightly up, and a glint.</summary>
    public void Eye(float cx, float cy, float radius)
    {
        Flat(PathShapes.Circle(cx, cy, radius), Hue.Snow);
        using (var ring = OutlinePaint(Hue.Ink, OutlineWidth * 0.6f))
        {
            canvas.DrawCircle(cx, cy, radius, ring);
        }
        Flat(PathShapes.Circle(cx + radius * 0.12f, cy - radius * 0.05f, radius * 0.58f), Hue.Ink);
        Flat(PathShapes.Circle(cx - radius * 0.12f, cy - radius * 0.28f, radius * 0.22f), Hue.Snow);
    }

    /// <summary>A dot eye, for small creatures and the faces of fruit.</summary>
    public void Dot(float cx, float cy, float radius)
    {
        Flat(PathShapes.Circle(cx, cy, radius), Hue.Ink);
        Flat(PathShapes.Circle(cx - radius * 0.3f, cy - radius * 0.35f, radius * 0.35f), Hue.Snow);
    }

    public void Smile(float cx, float cy, float width)
    {
        var half = width / 2f;
        Curve(Hue.Ink, OutlineWidth * 0.8f, cx - half, cy, cx, cy + half * 0.6f, cx + half, cy);
    }

    public void Cheeks(float cx, float cy, float spread, float radius)
    {
        Flat(PathShapes.Circle(cx - spread, cy, radius), Hue.Faded(Hue.Pink, 0.7f));
        Flat(PathShapes.Circle(cx + spread, cy, radius), Hue.Faded(Hue.Pink, 0.7f));
    }

    /// <summary>The soft white shine on the lit side of a rounded object.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float degrees = -30f)
    {
        using (Turned(degrees, cx, cy))
        {
            Flat(PathShapes.Ellipse(cx, cy, rx, ry), Hue.Faded(Hue.Snow, 0.55f));
        }
    }

    /// <summary>Text as an outlined shape, centred on the point, its capital height as given.</summary>
    public void Text(string text, float cx, float cy, float capHeight, SKColor color)
    {
        using var font = new SKFont(Typefaces.Bold, capHeight / 0.73f);
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.TightBounds;
        path.Offset(cx - bounds.MidX, cy - bounds.MidY);
        Shape(path, color);
    }

    /// <summary>Paints on the canvas itself, in sketch units, for figures outside the house style.</summary>
    public void OnCanvas(Action<SKCanvas> paint) => paint(canvas);

    /// <summary>Rotates everything drawn until the result is disposed.</summary>
    public IDisposable Turned(float degrees, float cx, float cy)
    {
        var restore = canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        return new CanvasRestore(canvas, restore);
    }

    /// <summary>Moves and scales everything drawn until the result is disposed, for reusing a figure smaller.</summary>
    public IDisposable Placed(float dx, float dy, float scale)
    {
        var restore = canvas.Save();
        canvas.Translate(dx, dy);
        canvas.Scale(scale);
        return new CanvasRestore(canvas, restore);
    }

    /// <summary>Clips to the outline until the result is disposed, for patterns inside a shape.</summary>
    public IDisposable Clipped(SKPath path)
    {
        var restore = canvas.Save();
        canvas.ClipPath(path, antialias: true);
        path.Dispose();
        return new CanvasRestore(canvas, restore);
    }

    private static SKPaint OutlinePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    private sealed class CanvasRestore(SKCanvas canvas, int count) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(count);
    }
}
