using Engine.Core;
using Engine.Routines;

namespace Engine.Tweens;

/// <summary>
/// Something that plays on the host's tween clock: a <see cref="ValueTween{T}"/> or a <see cref="Sequence"/>.
/// Its playhead runs through its delay, then through its loops. Options are set with <see cref="TweenOptions"/>;
/// a tween inside a sequence is driven by that sequence and cannot be paused, restarted or killed on its own.
/// A routine can yield it (or <see cref="WaitForCompletion"/>) to wait until it has completed or been killed.
/// </summary>
public abstract partial class Tween : IWaitCondition
{
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;
    private bool paused;
    private bool killed;

    private protected Tween(TweenManager manager) => Manager = manager;

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; private set; }

    /// <summary>How many loops it plays; -1 is endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Seconds played after the delay, over all loops so far.</summary>
    public float Elapsed => (float)Math.Max(0.0, position - Delay);

    /// <summary>Whether it moves by the unscaled frame delta, untouched by the clock's time scale.</summary>
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>What it animates, for <see cref="TweenManager.Kill"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>The object whose destruction kills it.</summary>
    public GameObject? Link { get; private set; }

    /// <summary>Alive: neither killed nor finished (inside a sequence: while the sequence is).</summary>
    public bool IsActive => Parent?.IsActive ?? !killed;

    /// <summary>Alive and not paused.</summary>
    public bool IsPlaying => Parent?.IsPlaying ?? (!killed && !paused);

    /// <summary>True once it has reached its end (or was killed completing).</summary>
    public bool IsComplete { get; private set; }

    bool IWaitCondition.IsComplete => IsComplete || !IsActive;

    internal TweenManager Manager { get; }

    internal Sequence? Parent { get; set; }

    /// <summary>The outermost sequence it belongs to, or itself when it plays on its own.</summary>
    internal Tween Root => Parent?.Root ?? this;

    internal bool LinkIsGone => Link is { } link && (link.IsDestroyed || link.IsDestroyQueued);

    /// <summary>Whether it has ever started; from then on its layout and start values are fixed.</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>A routine yielding this resumes once the tween has completed or was killed, so it never waits on a dead one.</summary>
    public IWaitCondition WaitForCompletion() => this;

    public void Pause()
    {
        RequireOnItsOwn(nameof(Pause));
        paused = true;
    }

    public void Play()
    {
        RequireOnItsOwn(nameof(Play));
        paused = false;
    }

    /// <summary>
    /// Plays again from the beginning, delay included, writing its start values back at once; the values
    /// it read when it first started are kept. Asked from its own callback, it restarts once that step is over.
    /// </summary>
    public void Restart()
    {
        RequireOnItsOwn(nameof(Restart));
        if (killed)
        {
            throw new InvalidOperationException("A tween that was killed or has completed cannot restart.");
        }
        if (moving)
        {
            restartRequested = true;
            return;
        }
        Rewind();
        paused = false;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end (a sequence runs its
    /// remaining callbacks in order) and OnComplete runs; an endless tween ends its current loop. OnKill runs last.
    /// Asked from its own callback, the kill happens once that callback returns, and no later callback of the step runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        RequireOnItsOwn(nameof(Kill));
        if (killed)
        {
            return;
        }
        if (moving)
        {
            killRequested = true;
            completeRequested |= complete;
            return;
        }
        if (complete && !IsComplete)
        {
            MoveAsRoot(toEnd: true, 0.0);
        }
        killed = true;
        Manager.Invoke(onKill, "tween OnKill");
    }

    internal void ApplyDelay(float seconds)
    {
        RequireLayoutOpen(nameof(Delay));
        Delay = seconds;
    }

    internal void ApplyLoops(int count, LoopType loopType)
    {
        RequireLayoutOpen(nameof(Loops));
        if (loopType == LoopType.Incremental && !SupportsIncrementalLoops)
        {
            throw new ArgumentException($"{GetType().Name} cannot loop incrementally.", nameof(loopType));
        }
        Loops = count;
        LoopType = loopType;
    }

    internal void ApplyUnscaledTime(bool unscaled) => UsesUnscaledTime = unscaled;

    internal void ApplyTarget(object? target) => Target = target;

    internal void ApplyLink(GameObject? link) => Link = link;

    internal void AddCallback(TweenEvent when, Action callback)
    {
        switch (when)
        {
            case TweenEvent.Start: onStart += callback; break;
            case TweenEvent.Update: onUpdate += callback; break;
            case TweenEvent.Complete: onComplete += callback; break;
            default: onKill += callback; break;
        }
    }

    /// <summary>Whether it belongs to <paramref name="target"/>: as its target, its link, or a component of that object.</summary>
    internal bool BelongsTo(object target) =>
        ReferenceEquals(Target, target) || ReferenceEquals(Link, target) || (Target is Component component && ReferenceEquals(component.GameObject, target));

    /// <summary>Options that move its start or end cannot change once a sequence has placed it or it has started.</summary>
    private protected void RequireLayoutOpen(string option)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{option} cannot change once the tween is in a sequence.");
        }
        if (HasStarted)
        {
            throw new InvalidOperationException($"{option} cannot change once the tween has started.");
        }
    }

    private void RequireOnItsOwn(string action)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{action} is not for a tween inside a sequence: the sequence drives it.");
        }
    }
}
