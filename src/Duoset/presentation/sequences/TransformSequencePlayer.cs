using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Moves and scales its own rectangle onto <see cref="Target"/>'s. The move runs beside the step's sequence, so the
/// step completes at once and the next marker need not wait for the move to end.
/// </summary>
public sealed class TransformSequencePlayer : SequencePlayer
{
    private Tween? move;
    private Tween? scale;

    /// <summary>Scene data: where the rectangle goes.</summary>
    public RectTransform? Target { get; set; }

    public Ease Ease { get; set; } = Ease.InOutSine;

    public override void ResetAnimation()
    {
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        if (Target is null)
        {
            return;
        }
        move?.Kill();
        scale?.Kill();
        var rect = GameObject.Rect();
        move = Host.Tweens.To(() => rect.AnchoredPosition, position => rect.AnchoredPosition = position, Target.AnchoredPosition, Duration)
            .SetTarget(rect)
            .SetLink(GameObject);
        scale = rect.ScaleTo(Target.LocalScale, Duration, Ease);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        move?.Kill();
        scale?.Kill();
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        move = null;
        scale = null;
    }
}
