using System.Numerics;
using Engine.Tweens;

namespace Brookmere.Duoset.UI;

/// <summary>Grows its own object from nothing to the scale it was authored with, evenly or axis by axis.</summary>
public sealed class ScaleSequencePlayer : SequencePlayer
{
    private Vector3? startScale;

    /// <summary>Scene data: each axis grows along its own curve.</summary>
    public bool SeparateAxes { get; set; }

    public AnimationCurve Curve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveX { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveY { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveZ { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The scale the object had before its first reset.</summary>
    public Vector3 StartScale => startScale ??= Transform.LocalScale;

    public override void ResetAnimation() => Transform.LocalScale = StartScale;

    protected override void PlayAnimation(Sequence sequence)
    {
        if (!SeparateAxes)
        {
            sequence.Join(Transform.ScaleTo(StartScale, Duration).From(Vector3.Zero).SetEase(Curve));
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        sequence.Join(GrowAxis(0, CurveX)).Join(GrowAxis(1, CurveY)).Join(GrowAxis(2, CurveZ));
    }

    private ValueTween<float> GrowAxis(int axis, AnimationCurve curve)
    {
        var transform = Transform;
        return Host.Tweens.To(
                () => transform.LocalScale[axis],
                value =>
                {
                    var scale = transform.LocalScale;
                    scale[axis] = value;
                    transform.LocalScale = scale;
                },
                StartScale[axis],
                Duration)
            .From(0f)
            .SetEase(curve)
            .SetTarget(transform)
            .SetLink(GameObject);
    }
}
