using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// Paints the pictures the game makes for itself (table felt, card frames, placeholders) into RGBA pixels:
/// shapes are given as signed distances in pixels (negative inside), which gives smooth edges for free.
/// </summary>
public sealed class PixelPainter
{
    private readonly byte[] pixels;

    public PixelPainter(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, color);
            }
        }
    }

    /// <summary>Sets every pixel to what <paramref name="colorAt"/> answers for its centre.</summary>
    public void Fill(Func<int, int, Color> colorAt)
    {
        ArgumentNullException.ThrowIfNull(colorAt);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, colorAt(x, y));
            }
        }
    }

    /// <summary>Lays <paramref name="color"/> over the pixels inside the shape, with a one-pixel soft edge.</summary>
    public void Paint(Func<Vector2, float> signedDistance, Color color)
    {
        ArgumentNullException.ThrowIfNull(signedDistance);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Math.Clamp(0.5f - signedDistance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f)
                {
                    Over(x, y, color.WithAlpha(color.A * coverage));
                }
            }
        }
    }

    public Texture ToTexture(string name) => Texture.FromPixels(name, Width, Height, pixels);

    /// <summary>The distance to a rectangle with rounded corners.</summary>
    public static float RoundedRectangle(Vector2 point, Vector2 center, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(point - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 point, Vector2 center, float radius) => Vector2.Distance(point, center) - radius;

    /// <summary>The distance to a line from <paramref name="a"/> to <paramref name="b"/> drawn with round ends.</summary>
    public static float Stroke(Vector2 point, Vector2 a, Vector2 b, float halfWidth)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + along * t) - halfWidth;
    }

    /// <summary>The distance to a closed polygon with straight edges, its corners in order.</summary>
    public static float Polygon(Vector2 point, IReadOnlyList<Vector2> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Count, 3);
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Count - 1; i < corners.Count; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            nearest = MathF.Min(nearest, Stroke(point, a, b, 0f));
            // Even-odd crossings of a ray towards +x tell inside from outside.
            if ((b.Y > point.Y) != (a.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }
        return inside ? -nearest : nearest;
    }

    /// <summary>A ring's arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (clockwise on screen from +x), round at its ends.</summary>
    public static float Arc(Vector2 point, Vector2 center, float radius, float halfWidth, float fromDegrees, float toDegrees)
    {
        var offset = point - center;
        var angle = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
        if (InSweep(angle, fromDegrees, toDegrees))
        {
            return MathF.Abs(offset.Length() - radius) - halfWidth;
        }
        var from = center + Direction(fromDegrees) * radius;
        var to = center + Direction(toDegrees) * radius;
        return MathF.Min(Vector2.Distance(point, from), Vector2.Distance(point, to)) - halfWidth;
    }

    private static bool InSweep(float angle, float from, float to) => EulerAngles.Wrap(angle - from) <= EulerAngles.Wrap(to - from);

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private void Set(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        pixels[i] = color.RByte;
        pixels[i + 1] = color.GByte;
        pixels[i + 2] = color.BByte;
        pixels[i + 3] = color.AByte;
    }

    /// <summary>The "over" operator on straight (not premultiplied) alpha.</summary>
    private void Over(int x, int y, Color top)
    {
        var i = (y * Width + x) * 4;
        var belowAlpha = pixels[i + 3] / 255f;
        var alpha = top.A + belowAlpha * (1f - top.A);
        if (alpha <= 0f)
        {
            return;
        }
        pixels[i] = Mix(pixels[i], top.R, top.A, belowAlpha, alpha);
        pixels[i + 1] = Mix(pixels[i + 1], top.G, top.A, belowAlpha, alpha);
        pixels[i + 2] = Mix(pixels[i + 2], top.B, top.A, belowAlpha, alpha);
        pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
    }

    private static byte Mix(byte below, float top, float topAlpha, float belowAlpha, float alpha) =>
        (byte)MathF.Round(Math.Clamp((top * topAlpha + below / 255f * belowAlpha * (1f - topAlpha)) / alpha, 0f, 1f) * 255f);
}
