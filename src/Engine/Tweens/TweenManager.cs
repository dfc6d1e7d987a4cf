using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Creates the host's tweens and sequences and steps them at frame step 5, after routines and delayed calls,
/// before LateUpdate.
/// <para>
/// Timing. A tween is first stepped by the first tween step that begins after it was created: one made during
/// frame F before step 5 (in Update, a routine, a delayed call) is first stepped in frame F; one made in a tween
/// callback, in LateUpdate or later is first stepped in frame F + 1. Every step moves its playhead by the frame's
/// delta (scaled, or unscaled after <see cref="TweenOptions.SetUpdate"/>), the first step included. Once the playhead
/// has passed the delay the tween starts: it reads its start value, runs OnStart and shows the state at the time
/// played past the delay. So at 60 Hz a one-second linear tween from 0 to 1 reads k/60 after k steps and ends on
/// its 60th step with exactly 1, running OnComplete and then OnKill in that step.
/// </para>
/// <para>
/// Tweens step in the order they were created. A finished or killed tween is dropped at the end of the step.
/// Tweens may be created, killed and restarted from any callback. A callback that throws is reported under the
/// host's exception policy and the tween goes on; a getter or setter that throws kills its tween.
/// </para>
/// </summary>
public sealed class TweenManager
{
    private readonly EngineHost host;
    private readonly List<Tween> playing = [];
    private readonly List<Tween> created = [];

    internal TweenManager(EngineHost host) => this.host = host;

    /// <summary>Tweens and sequences alive on their own (not inside a sequence), including those not stepped yet.</summary>
    public int ActiveCount => CountActive(playing) + CountActive(created);

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration, Ease ease = Ease.Linear) =>
        Create(getter, setter, endValue, duration, ease, Interpolators.Float);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, Ease ease = Ease.Linear) =>
        Create(getter, setter, endValue, duration, ease, Interpolators.Vector2);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, Ease ease = Ease.Linear) =>
        Create(getter, setter, endValue, duration, ease, Interpolators.Vector3);

    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration, Ease ease = Ease.Linear) =>
        Create(getter, setter, endValue, duration, ease, Interpolators.Vector4);

    /// <summary>Turns along the shorter arc (spherical interpolation).</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration, Ease ease = Ease.Linear) =>
        Create(getter, setter, endValue, duration, ease, Interpolators.Quaternion);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, Ease ease = Ease.Linear) =>
        Create(getter, setter, endValue, duration, ease, Interpolators.Color);

    /// <summary>Fades a colour's alpha alone; its red, green and blue are read afresh on every step and kept.</summary>
    public ValueTween<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, alpha => setter(getter().WithAlpha(alpha)), endAlpha, duration, ease);
    }

    /// <summary>
    /// Moves to <paramref name="endValue"/> in <paramref name="jumpCount"/> hops that each rise <paramref name="jumpHeight"/>
    /// along +Y above the straight path and land on it again; the ease reshapes the time of the whole jump.
    /// </summary>
    public ValueTween<Vector3> Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpHeight, int jumpCount, float duration, Ease ease = Ease.Linear)
    {
        if (!float.IsFinite(jumpHeight))
        {
            throw new ArgumentOutOfRangeException(nameof(jumpHeight), jumpHeight, "The jump height must be a finite number.");
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(jumpCount, 1);
        return Create(getter, setter, endValue, duration, ease, new JumpInterpolator(jumpHeight, jumpCount));
    }

    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>
    /// Kills every tween that belongs to <paramref name="target"/>: its target, its link, or (for a game object) one
    /// aimed at a component of it. Tweens inside a sequence go with their sequence. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillMatching(playing, target, complete) + KillMatching(created, target, complete);
    }

    /// <summary>Kills every tween and sequence playing on its own.</summary>
    public int KillAll(bool complete = false) => KillMatching(playing, null, complete) + KillMatching(created, null, complete);

    internal void Step()
    {
        AdoptCreated();
        var clock = host.Time;
        try
        {
            for (var i = 0; i < playing.Count; i++)
            {
                var tween = playing[i];
                if (!tween.IsActive || tween.Parent is not null)
                {
                    continue;
                }
                if (tween.LinkIsGone)
                {
                    tween.Kill();
                }
                else if (tween.IsPlaying)
                {
                    Advance(tween, tween.UsesUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
                }
            }
        }
        finally
        {
            DropFinished();
        }
    }

    internal void Invoke(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            host.ReportCallbackException(exception, what);
        }
    }

    private static int CountActive(List<Tween> tweens)
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsActive && tweens[i].Parent is null)
            {
                count++;
            }
        }
        return count;
    }

    // Only the tweens there when the call began: one created by an OnKill here is left alone.
    private static int KillMatching(List<Tween> tweens, object? target, bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && (target is null || tween.BelongsTo(target)))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    private ValueTween<T> Create<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Ease ease, Interpolator<T> interpolator)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenArgument.RequireSeconds(duration, nameof(duration));
        return Register(new ValueTween<T>(this, getter, setter, endValue, duration, interpolator)).SetEase(ease);
    }

    private TTween Register<TTween>(TTween tween)
        where TTween : Tween
    {
        created.Add(tween);
        return tween;
    }

    private void Advance(Tween tween, float delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception exception)
        {
            // A getter or setter that fails would fail again every frame.
            tween.Kill();
            host.ReportCallbackException(exception, "tween");
        }
    }

    /// <summary>Tweens created since the last step join the end of the list, in creation order.</summary>
    private void AdoptCreated()
    {
        for (var i = 0; i < created.Count; i++)
        {
            if (created[i].IsActive && created[i].Parent is null)
            {
                playing.Add(created[i]);
            }
        }
        created.Clear();
    }

    private void DropFinished()
    {
        var kept = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.IsActive && tween.Parent is null)
            {
                playing[kept++] = tween;
            }
        }
        playing.RemoveRange(kept, playing.Count - kept);
    }
}
