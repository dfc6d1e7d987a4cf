/*
 * Holds one shared instance per value type. All but the quaternion one pack the value into a
 * Vector4, do the arithmetic there and unpack it; unused components are zero at both ends and are
 * dropped on the way back.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>The shared arithmetic of each value type a tween can drive.</summary>
internal static class Interpolators
{
    public static readonly Interpolator<float> Float =
        new LinearInterpolator<float>(static value => new Vector4(value, 0f, 0f, 0f), static vector => vector.X);

    public static readonly Interpolator<Vector2> Vector2 =
        new LinearInterpolator<Vector2>(static value => new Vector4(value, 0f, 0f), static vector => new System.Numerics.Vector2(vector.X, vector.Y));

    public static readonly Interpolator<Vector3> Vector3 =
        new LinearInterpolator<Vector3>(static value => new Vector4(value, 0f), static vector => new System.Numerics.Vector3(vector.X, vector.Y, vector.Z));

    public static readonly Interpolator<Vector4> Vector4 =
        new LinearInterpolator<Vector4>(static value => value, static vector => vector);

    /// <summary>
    /// Channels are blended separately with no clamp here, so an overshooting ease can push one
    /// past its end values.
    /// </summary>
    public static readonly Interpolator<Color> Color =
        new LinearInterpolator<Color>(static value => new Vector4(value.R, value.G, value.B, value.A), static vector => new Core.Color(vector.X, vector.Y, vector.Z, vector.W));

    public static readonly Interpolator<Quaternion> Quaternion = QuaternionInterpolator.Instance;
}
