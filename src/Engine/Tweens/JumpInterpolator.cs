using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// A straight move with hops on top: each of <c>count</c> hops rises by <c>height</c> along +Y, slowing to its
/// peak halfway, then falls back speeding up (a parabola), so the move lands on its end value.
/// </summary>
internal sealed class JumpInterpolator(float height, int count) : Interpolator<Vector3>
{
    public override Vector3 Interpolate(Vector3 from, Vector3 to, float t) =>
        Interpolators.Vector3.Interpolate(from, to, t) + Vector3.UnitY * (height * Hop(t));

    public override Vector3 Delta(Vector3 from, Vector3 to) => Interpolators.Vector3.Delta(from, to);

    public override Vector3 Offset(Vector3 value, Vector3 delta, int times) => Interpolators.Vector3.Offset(value, delta, times);

    private float Hop(float t)
    {
        if (!(t > 0f) || t >= 1f)
        {
            return 0f;
        }
        var phase = t * count;
        phase -= MathF.Floor(phase);
        return 4f * phase * (1f - phase);
    }
}
