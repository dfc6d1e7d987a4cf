/*
 * Interpolates rotations and repeats their changes. Delta is the turn that, applied after the
 * start rotation, gives the end one; Offset applies such a turn several times over by letting
 * Power scale its angle.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>Rotations turn along the shorter arc; changes compose as turns applied after the value.</summary>
internal sealed class QuaternionInterpolator : Interpolator<Quaternion>
{
    public static readonly QuaternionInterpolator Instance = new();

    private QuaternionInterpolator()
    {
    }

    public override Quaternion Interpolate(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public override Quaternion Delta(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Inverse(from), to));

    public override Quaternion Offset(Quaternion value, Quaternion delta, int times) =>
        Quaternion.Normalize(Quaternion.Concatenate(value, Power(delta, times)));

    /// <summary>The same turn about the same axis, <paramref name="times"/> as far.</summary>
    private static Quaternion Power(Quaternion turn, int times)
    {
        turn = Quaternion.Normalize(turn);
        // A quaternion and its negative are the same rotation; a non-negative W picks the turn of
        // at most 180 degrees, so 240 one way becomes 120 the other.
        if (turn.W < 0f)
        {
            turn = -turn;
        }
        var halfAngle = MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var sinHalf = MathF.Sin(halfAngle);
        // A turn this small has no usable axis, and the division below would be by almost zero.
        if (sinHalf < 1e-6f)
        {
            return Quaternion.Identity;
        }
        var axis = new Vector3(turn.X, turn.Y, turn.Z) / sinHalf;
        // A 40 degree turn with times 3 gives 120; a negative count turns back.
        return Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * times);
    }
}
