using System.Numerics;
using Engine.Core;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>
/// An RGBA8 picture painted with signed-distance shapes, so edges come out anti-aliased.
/// Small and slow on purpose: it paints a handful of demo textures once at start.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly float[] rgba;

    public PixelCanvas(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = background.R;
            rgba[i * 4 + 1] = background.G;
            rgba[i * 4 + 2] = background.B;
            rgba[i * 4 + 3] = background.A;
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints <paramref name="color"/> wherever <paramref name="distance"/> is negative, blending a pixel-wide edge.</summary>
    public void Fill(Func<Vector2, float> distance, Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, color, coverage * color.A);
                }
            }
        }
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++)
        {
            bytes[i] = (byte)Math.Clamp(MathF.Round(rgba[i] * 255f), 0f, 255f);
        }
        return bytes;
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        var i = (y * Width + x) * 4;
        rgba[i] += (color.R - rgba[i]) * alpha;
        rgba[i + 1] += (color.G - rgba[i + 1]) * alpha;
        rgba[i + 2] += (color.B - rgba[i + 2]) * alpha;
        rgba[i + 3] = MathF.Max(rgba[i + 3], alpha);
    }
}
