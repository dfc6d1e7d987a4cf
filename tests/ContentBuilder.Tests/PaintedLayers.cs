using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Text;
using Engine.UI.Theme;
using SkiaSharp;

namespace ContentBuilder.Tests;

/// <summary>
/// A frame of the interface as an overlay canvas receives it, kept as layers in paint order, so each text can be
/// measured against what is painted under it where it stands: the camera's colour, then every quad below it,
/// each sampled from its texture and tint and composed by its alpha.
/// </summary>
internal sealed class PaintedLayers(int width, int height, Color clearColor) : IOverlayCanvas
{
    /// <summary>Points along a text's middle line where its background is measured.</summary>
    private const int SamplesPerText = 9;

    private readonly List<Layer> layers = [];
    private readonly Stack<Rect> clips = new();
    private readonly Dictionary<Texture, SKBitmap?> decoded = [];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Every text drawn, as "text" with its colour, the colour under it and the ratio; those below their threshold first.</summary>
    public IReadOnlyList<MeasuredText> Texts()
    {
        var measured = new List<MeasuredText>();
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is { Text: { } text } layer && !string.IsNullOrWhiteSpace(text) && layer.Tint.A > 0.02f && Measure(i) is { } found)
            {
                measured.Add(found);
            }
        }
        return measured;
    }

    public void FillRectangle(ViewportRect rect, Color color) =>
        layers.Add(new Layer(new Rect(rect.X, rect.Y, rect.Width, rect.Height), null, new Rect(0f, 0f, 1f, 1f), color, Clip(), null, 0f));

    public void DrawTexture(Texture texture, ViewportRect rect, Color tint) =>
        layers.Add(new Layer(new Rect(rect.X, rect.Y, rect.Width, rect.Height), texture, new Rect(0f, 0f, 1f, 1f), tint, Clip(), null, 0f));

    public void DrawQuad(Texture? texture, in OverlayQuad quad, Color tint)
    {
        var min = Vector2.Min(Vector2.Min(quad.BottomLeft, quad.TopLeft), Vector2.Min(quad.TopRight, quad.BottomRight));
        var max = Vector2.Max(Vector2.Max(quad.BottomLeft, quad.TopLeft), Vector2.Max(quad.TopRight, quad.BottomRight));
        var uv = Rect.FromMinMax(quad.UvTopLeft, quad.UvBottomRight);
        layers.Add(new Layer(Rect.FromMinMax(min, max), texture, uv, tint, Clip(), null, 0f));
    }

    public void DrawText(ReadOnlySpan<char> text, FontFace face, float pixelSize, Vector2 topLeft, Color color, float scale = 1f)
    {
        var size = pixelSize * scale;
        var span = text.Length * FixedMetricsTextService.AdvanceEm * size;
        layers.Add(new Layer(new Rect(topLeft.X, topLeft.Y - size, span, size), null, default, color, Clip(), text.ToString(), size));
    }

    public void PushClip(ViewportRect pixels)
    {
        var rect = new Rect(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        clips.Push(clips.Count == 0 ? rect : Intersect(clips.Peek(), rect));
    }

    public void PopClip() => clips.Pop();

    private Rect Clip() => clips.Count == 0 ? new Rect(0f, 0f, Width, Height) : clips.Peek();

    /// <summary>The text's worst point; null when it is hidden everywhere (clipped, off screen or covered).</summary>
    private MeasuredText? Measure(int index)
    {
        var text = layers[index];
        MeasuredText? worst = null;
        for (var s = 0; s < SamplesPerText; s++)
        {
            // The middle of the glyphs' body, which sits in the upper part of the em box.
            var point = new Vector2(text.Area.X + ((s + 0.5f) / SamplesPerText * text.Area.Width), text.Area.YMax - (0.45f * text.Size));
            if (!text.Clip.Contains(point) || point.X < 0f || point.Y < 0f || point.X >= Width || point.Y >= Height || IsCovered(index, point) || IsBehindScrim(index))
            {
                continue;
            }
            var under = Under(index, point);
            var shown = Contrast.Over(text.Tint, under);
            var ratio = Contrast.Ratio(shown, under);
            if (worst is null || ratio < worst.Ratio)
            {
                worst = new MeasuredText(text.Text!, text.Size, shown, under, ratio);
            }
        }
        return worst;
    }

    private Color Under(int index, Vector2 point)
    {
        var color = clearColor;
        for (var i = 0; i < index; i++)
        {
            if (layers[i] is { Text: null } layer && layer.Covers(point))
            {
                color = Contrast.Over(Sample(layer, point), color);
            }
        }
        return color;
    }

    /// <summary>Whether something opaque is painted over the text at the point, a panel in front of the one it is on.</summary>
    private bool IsCovered(int index, Vector2 point)
    {
        for (var i = index + 1; i < layers.Count; i++)
        {
            if (layers[i] is { Text: null } layer && layer.Covers(point) && Sample(layer, point).A > 0.98f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a layer over the whole window is painted after the text: the dimmed screen behind a pop-up, whose
    /// texts are out of use until it closes. The pop-up's own texts come after the scrim and are measured.
    /// </summary>
    private bool IsBehindScrim(int index)
    {
        for (var i = index + 1; i < layers.Count; i++)
        {
            if (layers[i] is { Text: null } layer && layer.Tint.A > 0f && layer.Area.X <= 0f && layer.Area.Y <= 0f && layer.Area.XMax >= Width && layer.Area.YMax >= Height)
            {
                return true;
            }
        }
        return false;
    }

    private Color Sample(Layer layer, Vector2 point)
    {
        if (layer.Texture is not { } texture)
        {
            return layer.Tint;
        }
        var across = layer.Area.Width <= 0f ? 0f : (point.X - layer.Area.X) / layer.Area.Width;
        var down = layer.Area.Height <= 0f ? 0f : (layer.Area.YMax - point.Y) / layer.Area.Height;
        var u = layer.Uv.X + (across * layer.Uv.Width);
        var v = layer.Uv.Y + (down * layer.Uv.Height);
        var x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(v * texture.Height), 0, texture.Height - 1);
        return layer.Tint * Texel(texture, x, y);
    }

    private Color Texel(Texture texture, int x, int y)
    {
        if (texture.Pixels.Length > 0)
        {
            var at = ((y * texture.Width) + x) * 4;
            var pixels = texture.Pixels;
            return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
        }
        if (!decoded.TryGetValue(texture, out var bitmap))
        {
            bitmap = texture.EncodedPng.IsEmpty ? null : SKBitmap.Decode(texture.EncodedPng.ToArray());
            decoded[texture] = bitmap;
        }
        if (bitmap is null)
        {
            throw new InvalidOperationException($"the texture '{texture.Name}' under a text has no pixels to measure");
        }
        var pixel = bitmap.GetPixel(x * bitmap.Width / texture.Width, y * bitmap.Height / texture.Height);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var (left, bottom) = (MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var (right, top) = (MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax));
        return Rect.FromMinMax(new Vector2(left, bottom), new Vector2(MathF.Max(left, right), MathF.Max(bottom, top)));
    }

    /// <summary>A painted quad or text: where (pixels from the bottom-left), with what, and inside which clip.</summary>
    private sealed record Layer(Rect Area, Texture? Texture, Rect Uv, Color Tint, Rect Clip, string? Text, float Size)
    {
        public bool Covers(Vector2 point) => Area.Contains(point) && Clip.Contains(point);
    }
}
