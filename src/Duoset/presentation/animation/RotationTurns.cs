using System.Numerics;

namespace Brookmere.Duoset;

/// <summary>
/// What each <see cref="RotationType"/> does: a half turn about a horizontal axis, relative to the parent, and the
/// direction the card travels while it rolls. Anything outside the eight flips turns like <see cref="RotationType.ToBack"/>.
/// </summary>
internal static class RotationTurns
{
    private static readonly Vector3[] EulerTurns =
    [
        new(0f, 0f, -180f),
        new(180f, 90f, 0f),
        new(180f, 0f, 0f),
        new(0f, 90f, 180f),
        new(0f, 0f, 180f),
        new(0f, -90f, 180f),
        new(-180f, 0f, 0f),
        new(-180f, -90f, 0f),
    ];

    private static readonly Vector3[] SideDirections =
    [
        new(1f, 0f, 0f),
        new(1f, 0f, 1f),
        new(0f, 0f, 1f),
        new(-1f, 0f, 1f),
        new(-1f, 0f, 0f),
        new(-1f, 0f, -1f),
        new(0f, 0f, -1f),
        new(1f, 0f, -1f),
    ];

    /// <summary>The turn as Euler degrees (z, then x, then y, about the parent's axes).</summary>
    public static Vector3 EulerTurn(RotationType type) => EulerTurns[Index(type)];

    /// <summary>The sideways direction of travel, not normalised.</summary>
    public static Vector3 SideDirection(RotationType type) => SideDirections[Index(type)];

    private static int Index(RotationType type) =>
        type is >= RotationType.ToRight and <= RotationType.RightToBackLeft ? (int)type : (int)RotationType.ToBack;
}
