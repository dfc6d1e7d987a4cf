using System.Numerics;

namespace Engine.Tweens;

/// <summary>Straight-line arithmetic for any value that fits in four floats.</summary>
internal sealed class LinearInterpolator<T>(Func<T, Vector4> toVector, Func<Vector4, T> fromVector) : Interpolator<T>
{
    // Weighted on both ends so that progress 0 and 1 give the end values exactly.
    public override T Interpolate(T from, T to, float t) => fromVector(toVector(from) * (1f - t) + toVector(to) * t);

    public override T Delta(T from, T to) => fromVector(toVector(to) - toVector(from));

    public override T Offset(T value, T delta, int times) => fromVector(toVector(value) + toVector(delta) * times);
}
