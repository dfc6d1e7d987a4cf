namespace Brookmere.Duoset;

/// <summary>
/// Smooth two-dimensional gradient noise: a pseudo-random gradient at every whole-number lattice point, blended with
/// a quintic fade. The same point always gives the same value, from 0 to 1 around a mean of 0.5.
/// </summary>
public static class GradientNoise
{
    private const int GradientCount = 8;

    // Half-way between the axes, so that samples along a lattice line never meet a gradient lying flat along it.
    private static readonly float[] GradientX = Gradients(MathF.Cos);
    private static readonly float[] GradientY = Gradients(MathF.Sin);

    // Unit gradients keep the raw value within ±√½.
    private static readonly float Scale = 0.5f / MathF.Sqrt(0.5f);

    public static float Sample(float x, float y)
    {
        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var fx = x - cellX;
        var fy = y - cellY;
        var bottom = Lerp(Corner(cellX, cellY, fx, fy), Corner(cellX + 1, cellY, fx - 1f, fy), Fade(fx));
        var top = Lerp(Corner(cellX, cellY + 1, fx, fy - 1f), Corner(cellX + 1, cellY + 1, fx - 1f, fy - 1f), Fade(fx));
        return Math.Clamp(0.5f + Lerp(bottom, top, Fade(fy)) * Scale, 0f, 1f);
    }

    private static float Corner(int cellX, int cellY, float dx, float dy)
    {
        var gradient = Hash(cellX, cellY);
        return GradientX[gradient] * dx + GradientY[gradient] * dy;
    }

    /// <summary>An integer mix of the lattice point, spread well enough that neighbouring points look unrelated.</summary>
    private static int Hash(int cellX, int cellY)
    {
        var h = unchecked((uint)cellX * 0x8DA6B343u ^ (uint)cellY * 0xD8163841u);
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        return (int)(h % GradientCount);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    private static float[] Gradients(Func<float, float> component)
    {
        var values = new float[GradientCount];
        for (var i = 0; i < GradientCount; i++)
        {
            values[i] = component((i + 0.5f) * 2f * MathF.PI / GradientCount);
        }
        return values;
    }
}
