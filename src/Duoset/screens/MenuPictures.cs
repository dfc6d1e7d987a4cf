/*
 * Constructing the class paints its sprites, since each property initializer passes a shape
 * function to Paint, so a second instance would paint them all again. Paint evaluates the shape at
 * each pixel centre and turns the returned distance into alpha. Shapes are built from boxes, thick
 * strokes and half-planes: the larger of two distances joins them, the smaller keeps their
 * overlap, and a negated distance cuts a hole. A new shape must keep that sign and stay within the
 * square, with y pointing up.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The menu's small symbols, painted once in code as white shapes on clear ground so any tint colours them:
/// download, saved game, add, previous, next, a padlock and the statistics' bars.
/// </summary>
public sealed class MenuPictures
{
    private const int Size = 96;

    public Sprite Download { get; } = Paint("menu download", DownloadShape);

    public Sprite SavedGame { get; } = Paint("menu saved game", PlayShape);

    public Sprite Add { get; } = Paint("menu add", PlusShape);

    /// <summary>
    /// Negating X before sampling mirrors the right-pointing chevron, so the two arrows always
    /// match.
    /// </summary>
    public Sprite Previous { get; } = Paint("menu previous", point => ChevronShape(new Vector2(-point.X, point.Y)));

    public Sprite Next { get; } = Paint("menu next", ChevronShape);

    /// <summary>
    /// The radius leaves 0.04 to the border, nearly two pixels, so the soft edge is not cut off.
    /// </summary>
    public Sprite Circle { get; } = Paint("menu circle", point => -(point.Length() - 0.96f));

    public Sprite Lock { get; } = Paint("menu lock", LockShape);

    /// <summary>Three rising bars, for the statistics.</summary>
    public Sprite Statistics { get; } = Paint("menu statistics", point => MathF.Max(
        Box(point, new Vector2(-0.6f, -0.45f), new Vector2(0.22f, 0.4f)),
        MathF.Max(Box(point, new Vector2(0f, -0.2f), new Vector2(0.22f, 0.65f)), Box(point, new Vector2(0.6f, 0.05f), new Vector2(0.22f, 0.9f)))));

    /// <summary>Paints a shape given as a signed distance (positive inside) over [-1, 1]², antialiased over a pixel.</summary>
    private static Sprite Paint(string name, Func<Vector2, float> inside)
    {
        var pixels = new byte[Size * Size * 4];
        var pixel = 2f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Samples pixel centres and flips y: x = 0, y = 0 gives about (-0.99, 0.99), so
                // the first row is the top.
                var point = new Vector2((x + 0.5f) * pixel - 1f, 1f - (y + 0.5f) * pixel);
                // Dividing by the pixel size gives the distance in pixels: the outline itself gets
                // 0.5, half a pixel inside 1, half a pixel outside 0.
                var coverage = Math.Clamp(inside(point) / pixel + 0.5f, 0f, 1f);
                var index = (y * Size + x) * 4;
                // Clear pixels are white too, so bilinear filtering at an edge blends only alpha
                // and adds no dark fringe.
                pixels[index] = 255;
                pixels[index + 1] = 255;
                pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        var texture = Texture.FromPixels(name, Size, Size, pixels);
        texture.Filter = TextureFilter.Bilinear;
        return Sprite.FromTexture(texture);
    }

    private static float Box(Vector2 point, Vector2 centre, Vector2 half)
    {
        // Per axis, how far the point lies beyond the side, negative within. Outside, the positive
        // parts give the distance; inside, the nearest side does: the centre of a box with half
        // size (0.7, 0.13) returns 0.13.
        var d = Vector2.Abs(point - centre) - half;
        return -(Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f));
    }

    /// <summary>Distance inside a thick line from a to b.</summary>
    private static float Stroke(Vector2 point, Vector2 a, Vector2 b, float width) => width - SegmentDistance(point, a, b);

    private static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping to the ends gives strokes round caps. The ends must differ, or this divides
        // zero by zero.
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }

    private static float DownloadShape(Vector2 point)
    {
        var shaft = Stroke(point, new Vector2(0f, 0.75f), new Vector2(0f, -0.2f), 0.14f);
        var left = Stroke(point, new Vector2(0f, -0.3f), new Vector2(-0.45f, 0.15f), 0.14f);
        var right = Stroke(point, new Vector2(0f, -0.3f), new Vector2(0.45f, 0.15f), 0.14f);
        var tray = Box(point, new Vector2(0f, -0.72f), new Vector2(0.72f, 0.1f));
        return MathF.Max(MathF.Max(shaft, tray), MathF.Max(left, right));
    }

    private static float PlayShape(Vector2 point)
    {
        // A triangle pointing right: inside all three edges.
        var a = new Vector2(-0.45f, 0.62f);
        var b = new Vector2(0.65f, 0f);
        var c = new Vector2(-0.45f, -0.62f);
        // The smallest edge distance decides, so one edge is enough to exclude a point. The
        // corners must run clockwise, as here, or the signs turn round.
        return MathF.Min(MathF.Min(Edge(point, a, b), Edge(point, b, c)), Edge(point, c, a));
    }

    private static float Edge(Vector2 point, Vector2 from, Vector2 to)
    {
        var direction = Vector2.Normalize(to - from);
        // The right-hand normal points inside a triangle written clockwise.
        var normal = new Vector2(direction.Y, -direction.X);
        return Vector2.Dot(point - from, normal);
    }

    private static float PlusShape(Vector2 point) =>
        MathF.Max(Box(point, Vector2.Zero, new Vector2(0.7f, 0.13f)), Box(point, Vector2.Zero, new Vector2(0.13f, 0.7f)));

    /// <summary>A padlock: a rounded body with a keyhole cut through it under a closed shackle.</summary>
    private static float LockShape(Vector2 point)
    {
        const float bodyTop = -0.02f;
        // Shrinking the box by 0.14 and adding 0.14 to the distance rounds the corners while
        // keeping the outer half size at 0.6 by 0.43.
        var body = Box(point, new Vector2(0f, -0.45f), new Vector2(0.6f, 0.43f) - new Vector2(0.14f)) + 0.14f;
        var keyhole = MathF.Max(
            0.15f - Vector2.Distance(point, new Vector2(0f, -0.36f)),
            Box(point, new Vector2(0f, -0.56f), new Vector2(0.06f, 0.17f)));
        var shackleCentre = new Vector2(0f, 0.36f);
        const float shackleRadius = 0.37f;
        // Above the centre the rim is a half ring, below it two straight legs down to the body's
        // top. Both give the same distance at the centre's height, so no seam shows.
        var rim = point.Y >= shackleCentre.Y
            ? MathF.Abs(Vector2.Distance(point, shackleCentre) - shackleRadius)
            : MathF.Min(
                SegmentDistance(point, new Vector2(-shackleRadius, shackleCentre.Y), new Vector2(-shackleRadius, bodyTop)),
                SegmentDistance(point, new Vector2(shackleRadius, shackleCentre.Y), new Vector2(shackleRadius, bodyTop)));
        var shackle = 0.12f - rim;
        return MathF.Max(MathF.Min(body, -keyhole), shackle);
    }

    /// <summary>
    /// Both strokes end at (0.3, 0), where their round caps merge into the tip.
    /// </summary>
    private static float ChevronShape(Vector2 point) =>
        MathF.Max(
            Stroke(point, new Vector2(-0.25f, 0.6f), new Vector2(0.3f, 0f), 0.15f),
            Stroke(point, new Vector2(0.3f, 0f), new Vector2(-0.25f, -0.6f), 0.15f));
}
