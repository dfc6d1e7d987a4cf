using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Pulses its own scale from nothing to full size, over and over. An endless pulse has no end to wait for, so it
/// runs beside the step's sequence and the step completes at once.
/// </summary>
public sealed class PulseSequencePlayer : SequencePlayer
{
    private Tween? pulse;

    public AnimationCurve PulseCurve { get; set; } = AnimationCurve.EaseInOut(0f, 1f, 1f, 1f);

    public override void ResetAnimation()
    {
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        pulse?.Kill();
        pulse = Transform.ScaleTo(1f, Duration).From(Vector3.Zero).SetEase(PulseCurve).SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        pulse?.Kill();
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        pulse = null;
    }
}
