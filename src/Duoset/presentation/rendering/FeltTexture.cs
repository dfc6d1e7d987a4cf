using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// A tileable felt cloth made in code: soft blotches of a slightly lighter and darker nap over fine fibres.
/// The noise lattice wraps at the picture's edge, so tiles meet without a seam.
/// </summary>
public static class FeltTexture
{
    public const int Size = 256;

    private const int CoarseCells = 8;
    private const int FineCells = 32;

    public static Texture Create(Color cloth, int seed = 7)
    {
        var coarse = Lattice(CoarseCells, seed);
        var fine = Lattice(FineCells, seed + 1);
        var grain = new Random(seed + 2);
        var painter = new PixelPainter(Size, Size);
        painter.Fill((x, y) =>
        {
            var u = (x + 0.5f) / Size;
            var v = (y + 0.5f) / Size;
            var nap = Sample(coarse, CoarseCells, u, v) * 0.6f + Sample(fine, FineCells, u, v) * 0.4f;
            var fibre = (float)grain.NextDouble();
            var shade = 0.9f + nap * 0.14f + (fibre - 0.5f) * 0.06f;
            return new Color(cloth.R * shade, cloth.G * shade, cloth.B * shade);
        });
        var texture = painter.ToTexture("Table Felt");
        texture.Wrap = TextureWrap.Repeat;
        texture.Filter = TextureFilter.Trilinear;
        return texture;
    }

    private static float[] Lattice(int cells, int seed)
    {
        var random = new Random(seed);
        var values = new float[cells * cells];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = (float)random.NextDouble();
        }
        return values;
    }

    /// <summary>Smoothly interpolated value noise over a lattice that repeats every <paramref name="cells"/>.</summary>
    private static float Sample(float[] lattice, int cells, float u, float v)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        float At(int cx, int cy) => lattice[(cy % cells + cells) % cells * cells + (cx % cells + cells) % cells];
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
