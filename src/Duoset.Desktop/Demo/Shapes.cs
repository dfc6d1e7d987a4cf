/*
 * Builds distance functions that PixelCanvas.Fill evaluates at every pixel centre, with distances
 * in pixels. Each factory captures its measurements in a closure; Star and Diamond work out their
 * corners once and leave the distance to Polygon.
 */
using System.Numerics;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>Signed distances (negative inside) of the few shapes the demo cards are painted with.</summary>
internal static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>
    /// Negative within half the thickness of the circle line: radius 42 and thickness 5 cover
    /// distances from 39.5 to 44.5.
    /// </summary>
    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    public static Func<Vector2, float> RoundedRectangle(Vector2 centre, Vector2 halfSize, float cornerRadius) => p =>
    {
        // Measures from an inner rectangle shrunk by the corner radius, which is subtracted again
        // below. With half size 99 × 139 and radius 18, the point 99 to the right of the centre
        // gives q = (18, -121) and distance 0.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    };

    /// <summary>A star with <paramref name="points"/> tips: a polygon whose radius alternates between outer and inner.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starts at -90 degrees, so the first tip points towards negative Y.
            var angle = MathF.PI * i / points - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return Polygon(corners);
    }

    public static Func<Vector2, float> Diamond(Vector2 centre, Vector2 halfSize) =>
        Polygon([centre + new Vector2(0, -halfSize.Y), centre + new Vector2(halfSize.X, 0), centre + new Vector2(0, halfSize.Y), centre + new Vector2(-halfSize.X, 0)]);

    /// <summary>Exact distance to a simple polygon, negative inside (even-odd rule).</summary>
    public static Func<Vector2, float> Polygon(Vector2[] corners) => p =>
    {
        var distance = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            // Clamping keeps the nearest point on the edge. Neighbouring corners must differ,
            // because the squared edge length is the divisor.
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + t * edge));
            // Counts edges crossed by a ray towards positive X. The first test rules out
            // horizontal edges, so the division by b.Y - a.Y cannot be by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X)
            {
                inside = !inside;
            }
        }
        return inside ? -distance : distance;
    };
}
