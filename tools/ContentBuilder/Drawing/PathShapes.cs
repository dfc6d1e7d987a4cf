/*
 * Makes Skia paths from centres, sizes, point lists and SVG data. Regular polygons and stars take
 * their corners from Ring and pass them to Polygon, while the smooth curves turn their points into
 * cubic Béziers. The caller owns each returned path and has to dispose of it. Rounded and Combine
 * also take over the paths given to them and dispose of those once the result exists, so shapes
 * can be nested in one expression. Y grows downwards, so subtracting from cy moves up.
 */
using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>Builds the outlines motifs are made of, in the painters' 100-unit space.</summary>
public static class PathShapes
{
    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, radius);
        return builder.Detach();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return builder.Detach();
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(x, y, x + width, y + height), radius, radius);
        return builder.Detach();
    }

    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points], close: true);
        return builder.Detach();
    }

    /// <summary>A regular polygon; rotation 0 puts a corner straight up.</summary>
    public static SKPath RegularPolygon(float cx, float cy, float radius, int sides, float rotationDegrees = 0f) =>
        Polygon(Ring(cx, cy, [radius], sides, rotationDegrees));

    /// <summary>A star with <paramref name="points"/> tips alternating between the two radii.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = 0f) =>
        Polygon(Ring(cx, cy, [outer, inner], points * 2, rotationDegrees));

    /// <summary>
    /// Two mirrored curves, from the bottom tip up the left side to the notch and back down the
    /// right. With size 40, s is 20, the tip lies 19 below the centre and the notch 9 above it.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        using var path = new SKPathBuilder();
        var s = size / 2f;
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 1.25f, cy + s * 0.1f, cx - s * 1.05f, cy - s * 1.05f, cx, cy - s * 0.45f);
        path.CubicTo(cx + s * 1.05f, cy - s * 1.05f, cx + s * 1.25f, cy + s * 0.1f, cx, cy + s * 0.95f);
        path.Close();
        return path.Detach();
    }

    /// <summary>A closed curve through every point (Catmull-Rom), for organic outlines.</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        var count = points.Count;
        path.MoveTo(points[0]);
        // Each pass draws the piece from p1 to p2. Its slope at a point is half the distance
        // between that point's neighbours, and a Bézier control point sits a third of the slope
        // away, hence the division by 6.
        for (var i = 0; i < count; i++)
        {
            // Indexes wrap round so the last piece leads back to the first point. Adding count
            // avoids a negative remainder: for i = 0 and four points it gives 3.
            var p0 = points[(i - 1 + count) % count];
            var p1 = points[i];
            var p2 = points[(i + 1) % count];
            var p3 = points[(i + 2) % count];
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>An open curve through every point, for stems, tails and smiles.</summary>
    public static SKPath SmoothOpen(IReadOnlyList<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0]);
        for (var i = 0; i < points.Count - 1; i++)
        {
            // There is nothing to wrap to, so an end point stands in for its own missing
            // neighbour. A single point gives a path with a move and no curve.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        return path.Detach();
    }

    /// <summary>Points from x,y pairs.</summary>
    public static SKPoint[] Points(params float[] coordinates)
    {
        // An odd count means a coordinate was left out, which would otherwise shift or lose values
        // unnoticed.
        if (coordinates.Length % 2 != 0)
        {
            throw new ArgumentException("Coordinates come in x,y pairs.", nameof(coordinates));
        }
        var points = new SKPoint[coordinates.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new SKPoint(coordinates[2 * i], coordinates[2 * i + 1]);
        }
        return points;
    }

    /// <summary>Reads SVG path data written in the 100-unit space.</summary>
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"'{data}' is not SVG path data.", nameof(data));

    /// <summary>Points on a circle, cycling through the radii, starting straight up.</summary>
    public static SKPoint[] Ring(float cx, float cy, IReadOnlyList<float> radii, int count, float rotationDegrees = 0f)
    {
        var points = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            // Angle 0 points right, so taking off 90 degrees starts at the top; four points then
            // run up, right, down, left. Multiplying by 360f first keeps the division in floating
            // point.
            var angle = (rotationDegrees - 90f + 360f * i / count) * MathF.PI / 180f;
            // A star with 5 tips asks for 10 points, the even ones on the outer radius and the odd
            // ones on the inner. The count should be a multiple of the number of radii, or the
            // pattern breaks where the ring closes.
            var radius = radii[i % radii.Count];
            points[i] = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>The outline with its corners rounded off, for the soft look of the sets.</summary>
    public static SKPath Rounded(SKPath source, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        // The fill path has the corner effect worked into its geometry, so the result can be drawn
        // or combined without the effect. The source is disposed of only after success; if this
        // throws, it still belongs to the caller.
        var result = paint.GetFillPath(source) ?? throw new InvalidOperationException("Skia could not round the outline.");
        source.Dispose();
        return result;
    }

    /// <summary>The shapes combined by a boolean operation.</summary>
    public static SKPath Combine(SKPath first, SKPath second, SKPathOp operation)
    {
        // The order matters for a difference, which cuts the second shape out of the first.
        // Neither input may be used after a successful call.
        var result = first.Op(second, operation) ?? throw new InvalidOperationException("Skia could not combine the outlines.");
        first.Dispose();
        second.Dispose();
        return result;
    }
}
