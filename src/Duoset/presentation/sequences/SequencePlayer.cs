using Engine.Core;
using Engine.Timelines;
using Engine.Tweens;

namespace Brookmere.Duoset.UI;

/// <summary>
/// One animation step of a choreographed screen: started by a <see cref="SequenceMarker"/> on a track bound to it,
/// or by <see cref="PlaySequence"/>. Each play builds a fresh tween sequence and hands back a fresh completion.
/// </summary>
public abstract class SequencePlayer : Component, INotificationReceiver
{
    private AnimationTask animationTask = new();
    private Sequence? sequence;
    private bool prepared;

    /// <summary>Scene data: seconds the step's main tween takes.</summary>
    public float Duration { get; set; } = 1f;

    public bool IsPlaying => sequence is { IsActive: true };

    /// <summary>Puts the step's objects back into their state before the step.</summary>
    public abstract void ResetAnimation();

    public AnimationHandle PlaySequence()
    {
        Prepare();
        sequence?.Kill();
        animationTask.Reset();
        sequence = Host.Tweens.Sequence().SetLink(GameObject);
        PlayAnimation(sequence);
        sequence.AppendCallback(animationTask.Complete);
        return new AnimationHandle(animationTask);
    }

    /// <summary>Plays only for a sequence marker of a track bound to this very step, not to a sibling on the same object.</summary>
    public virtual void OnNotify(TimelinePlayer origin, TimelineMarker notification)
    {
        ArgumentNullException.ThrowIfNull(origin);
        ArgumentNullException.ThrowIfNull(notification);
        if (notification is SequenceMarker && notification.Track is { } track && ReferenceEquals(origin.GetBinding(track), this))
        {
            PlaySequence();
        }
    }

    /// <summary>Adds the step's tweens to <paramref name="sequence"/>.</summary>
    protected abstract void PlayAnimation(Sequence sequence);

    // Scene data is set after the component is added, so the first reset waits for Start, or for a play that comes first.
    protected override void Start() => Prepare();

    protected override void OnDestroy() => sequence?.Kill();

    /// <summary>A copy plays and completes on its own.</summary>
    protected override void OnCloned(Component original)
    {
        animationTask = new AnimationTask();
        sequence = null;
    }

    private void Prepare()
    {
        if (prepared)
        {
            return;
        }
        prepared = true;
        ResetAnimation();
    }
}
