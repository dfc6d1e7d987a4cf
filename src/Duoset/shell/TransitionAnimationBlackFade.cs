/*
 * Keeps one progress value and pushes it to every handler, so they fade in step. Both directions
 * go through FadeTo, which tweens from wherever progress stands; Finish then completes the base
 * class's task, which marks the screen covered or clear.
 */
using Engine.Tweens;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Fades its handlers to opaque and back over a fixed time, on the unscaled clock so a paused game still fades.</summary>
public sealed class TransitionAnimationBlackFade : TransitionAnimation
{
    private readonly List<TransitionHandler> handlers = [];
    private float duration = 2f;
    private float progress;
    private Tween? fade;

    public IList<TransitionHandler> Handlers => handlers;

    /// <summary>Seconds for one fade; never negative.</summary>
    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(value, 0f);
    }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Where the fade stands: 0 clear, 1 opaque.</summary>
    public float Progress => progress;

    protected override void Start() => SetProgress(progress);

    protected override void AnimateToOpaqueImpl(TransitionPreset? preset) => FadeTo(1f);

    protected override void AnimateToClearImpl(TransitionPreset? preset) => FadeTo(0f);

    private void FadeTo(float target)
    {
        // Two live tweens would both write progress. A fade to opaque reversed at 0.4 runs from
        // 0.4 to 0 and still takes the full duration.
        fade?.Kill();
        fade = null;
        foreach (var handler in handlers)
        {
            handler.StartTransition();
        }
        // Completes before FadeTo returns, which works because the base class subscribes to the
        // task before calling in here.
        if (duration <= 0f)
        {
            SetProgress(target);
            Finish();
            return;
        }
        fade = Host.Tweens.To(() => progress, SetProgress, target, duration, Ease)
            .SetUpdate(unscaledTime: true)
            .SetLink(GameObject)
            .OnComplete(Finish);
    }

    private void SetProgress(float value)
    {
        progress = value;
        foreach (var handler in handlers)
        {
            handler.Progress = value;
        }
    }

    private void Finish()
    {
        fade = null;
        foreach (var handler in handlers)
        {
            handler.EndTransition();
        }
        // Comes last because completion runs callbacks that could start another fade, which the
        // steps above would then undo.
        Task.Complete();
    }
}
