using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Tweens of a transform that read as sentences: <c>tile.Transform.MoveTo(slot, 0.3f, Ease.OutQuint)</c>.
/// Each is aimed at the transform (so <see cref="TweenManager.Kill"/> of the transform or its object finds it) and
/// linked to its object, so it dies with the object. World-space tweens read and write world values, so they
/// follow a parent that moves meanwhile.
/// </summary>
public static class TransformTweens
{
    private const int AxisX = 0;
    private const int AxisY = 1;
    private const int AxisZ = 2;

    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).To(() => transform.Position, value => transform.Position = value, position, duration, ease));

    public static ValueTween<Vector3> MoveLocalTo(this Transform transform, Vector3 localPosition, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalPosition, value => transform.LocalPosition = value, localPosition, duration, ease));

    public static ValueTween<float> MoveX(this Transform transform, float x, float duration, Ease ease = Ease.Linear) =>
        MoveAxis(transform, AxisX, x, duration, ease, local: false);

    public static ValueTween<float> MoveY(this Transform transform, float y, float duration, Ease ease = Ease.Linear) =>
        MoveAxis(transform, AxisY, y, duration, ease, local: false);

    public static ValueTween<float> MoveZ(this Transform transform, float z, float duration, Ease ease = Ease.Linear) =>
        MoveAxis(transform, AxisZ, z, duration, ease, local: false);

    public static ValueTween<float> MoveLocalX(this Transform transform, float x, float duration, Ease ease = Ease.Linear) =>
        MoveAxis(transform, AxisX, x, duration, ease, local: true);

    public static ValueTween<float> MoveLocalY(this Transform transform, float y, float duration, Ease ease = Ease.Linear) =>
        MoveAxis(transform, AxisY, y, duration, ease, local: true);

    public static ValueTween<float> MoveLocalZ(this Transform transform, float z, float duration, Ease ease = Ease.Linear) =>
        MoveAxis(transform, AxisZ, z, duration, ease, local: true);

    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).To(() => transform.Rotation, value => transform.Rotation = value, rotation, duration, ease));

    /// <summary>Turns to Euler angles in degrees (Z, then X, then Y), along the shorter arc.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Vector3 eulerDegrees, float duration, Ease ease = Ease.Linear) =>
        RotateTo(transform, EulerAngles.ToQuaternion(eulerDegrees), duration, ease);

    public static ValueTween<Quaternion> RotateLocalTo(this Transform transform, Quaternion localRotation, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalRotation, value => transform.LocalRotation = value, localRotation, duration, ease));

    /// <summary>Turns to local Euler angles in degrees (Z, then X, then Y), along the shorter arc.</summary>
    public static ValueTween<Quaternion> RotateLocalTo(this Transform transform, Vector3 localEulerDegrees, float duration, Ease ease = Ease.Linear) =>
        RotateLocalTo(transform, EulerAngles.ToQuaternion(localEulerDegrees), duration, ease);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalScale, value => transform.LocalScale = value, localScale, duration, ease));

    public static ValueTween<Vector3> ScaleTo(this Transform transform, float uniformScale, float duration, Ease ease = Ease.Linear) =>
        ScaleTo(transform, new Vector3(uniformScale), duration, ease);

    /// <summary>Hops to a world position: <paramref name="jumpCount"/> arcs rising <paramref name="jumpHeight"/> along world +Y.</summary>
    public static ValueTween<Vector3> JumpTo(this Transform transform, Vector3 position, float jumpHeight, int jumpCount, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).Jump(() => transform.Position, value => transform.Position = value, position, jumpHeight, jumpCount, duration, ease));

    /// <summary>Hops to a local position: the arcs rise along the parent's +Y.</summary>
    public static ValueTween<Vector3> JumpLocalTo(this Transform transform, Vector3 localPosition, float jumpHeight, int jumpCount, float duration, Ease ease = Ease.Linear) =>
        Bind(transform, Tweens(transform).Jump(() => transform.LocalPosition, value => transform.LocalPosition = value, localPosition, jumpHeight, jumpCount, duration, ease));

    private static ValueTween<float> MoveAxis(Transform transform, int axis, float value, float duration, Ease ease, bool local)
    {
        var tweens = Tweens(transform);
        var tween = local
            ? tweens.To(() => transform.LocalPosition[axis], coordinate => transform.LocalPosition = WithAxis(transform.LocalPosition, axis, coordinate), value, duration, ease)
            : tweens.To(() => transform.Position[axis], coordinate => transform.Position = WithAxis(transform.Position, axis, coordinate), value, duration, ease);
        return Bind(transform, tween);
    }

    private static Vector3 WithAxis(Vector3 vector, int axis, float coordinate)
    {
        vector[axis] = coordinate;
        return vector;
    }

    private static TweenManager Tweens(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.Host.Tweens;
    }

    private static ValueTween<T> Bind<T>(Transform transform, ValueTween<T> tween)
        where T : struct => tween.SetTarget(transform).SetLink(transform.GameObject);
}
