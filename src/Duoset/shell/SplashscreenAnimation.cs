using Engine.Tweens;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// The start-up splash: timed fades of its pieces in when it covers the screen and out when it clears. The
/// pieces of the fade-in start at <see cref="StartProgress"/>, so the splash can be on screen from the first frame;
/// fully shown then, it covers from the first frame too, catching input until it clears.
/// </summary>
public sealed class SplashscreenAnimation : TransitionAnimation
{
    private readonly List<SequenceData> fadeInSequence = [];
    private readonly List<SequenceData> fadeOutSequence = [];
    private Sequence? playing;

    public IList<SequenceData> FadeInSequence => fadeInSequence;

    public IList<SequenceData> FadeOutSequence => fadeOutSequence;

    public float StartProgress { get; set; }

    /// <summary>True when the splash is fully shown from the first frame on.</summary>
    public bool CoversFromTheStart => StartProgress >= 1f;

    protected override void Start()
    {
        foreach (var entry in fadeInSequence)
        {
            entry.Handler.Progress = StartProgress;
        }
        if (CoversFromTheStart && !IsCovering)
        {
            AnimateToOpaque(null);
        }
    }

    protected override void AnimateToOpaqueImpl(TransitionPreset? preset) => Play(fadeInSequence, 1f);

    protected override void AnimateToClearImpl(TransitionPreset? preset) => Play(fadeOutSequence, 0f);

    private void Play(List<SequenceData> entries, float target)
    {
        playing?.Kill();
        var sequence = Host.Tweens.Sequence();
        foreach (var entry in entries)
        {
            var handler = entry.Handler;
            handler.StartTransition();
            sequence.Insert(entry.StartTime, Host.Tweens.To(() => handler.Progress, value => handler.Progress = value, target, entry.Duration));
        }
        playing = sequence.SetUpdate(unscaledTime: true).SetLink(GameObject).OnComplete(() => Finish(entries));
    }

    private void Finish(List<SequenceData> entries)
    {
        playing = null;
        foreach (var entry in entries)
        {
            entry.Handler.EndTransition();
        }
        Task.Complete();
    }
}
