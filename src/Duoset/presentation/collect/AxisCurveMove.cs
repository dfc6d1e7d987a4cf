using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset;

/// <summary>
/// Carries a transform to a world point along its parent's axes, each axis eased by a curve of its own. The
/// point is taken into the parent's space afresh every step, so the card lands on it even while the parent
/// still settles.
/// </summary>
internal sealed class AxisCurveMove(Transform transform, Vector3 worldTarget, AnimationCurve curveX, AnimationCurve curveY, AnimationCurve curveZ)
{
    private Vector3 start;
    private float progress;

    public ValueTween<float> Play(float duration) =>
        transform.Host.Tweens.To(() => progress, Apply, 1f, duration)
            .OnStart(() => start = transform.LocalPosition)
            .SetTarget(transform)
            .SetLink(transform.GameObject);

    private void Apply(float value)
    {
        progress = value;
        var end = transform.Parent is { } parent ? parent.InverseTransformPoint(worldTarget) : worldTarget;
        transform.LocalPosition = new Vector3(
            start.X + (end.X - start.X) * curveX.Evaluate(value),
            start.Y + (end.Y - start.Y) * curveY.Evaluate(value),
            start.Z + (end.Z - start.Z) * curveZ.Evaluate(value));
    }
}
