using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Runs the card tweens of one layout change and reports once when the last of them has ended, whether it
/// completed, was cut off with its card or was cancelled.
/// </summary>
public abstract class LayoutModifierAnimator<T>
    where T : LayoutModifierAnimSettings
{
    private readonly List<Tween> animationTweens = [];
    private readonly Action onTweenEnded;
    private Action? allFinishedCallback;
    private int activeAnimationCount;

    protected LayoutModifierAnimator() => onTweenEnded = OnTweenEnded;

    /// <summary>Tweens still running; bringing it to 0 or below ends the change.</summary>
    public int ActiveAnimationCount
    {
        get => activeAnimationCount;
        private set
        {
            activeAnimationCount = value;
            if (value <= 0)
            {
                HandleAllAnimationsFinished();
            }
        }
    }

    public void AnimateCard(T settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var tween = AnimateCardInternal(settings);
        // Kill runs after completion too, and also when the card goes with its tweens.
        tween.OnKill(onTweenEnded);
        activeAnimationCount++;
        animationTweens.Add(tween);
    }

    /// <summary>Stops every tween where it stands; the finished callback still runs.</summary>
    public void CancelAnimations()
    {
        for (var i = animationTweens.Count - 1; i >= 0 && i < animationTweens.Count; i--)
        {
            animationTweens[i].Kill();
        }
        ActiveAnimationCount = 0;
    }

    public void SetAllAnimsFinishedCallback(Action? callback) => allFinishedCallback = callback;

    protected abstract Tween AnimateCardInternal(T settings);

    private void OnTweenEnded()
    {
        if (activeAnimationCount > 0)
        {
            ActiveAnimationCount = activeAnimationCount - 1;
        }
    }

    private void HandleAllAnimationsFinished()
    {
        animationTweens.Clear();
        var callback = allFinishedCallback;
        allFinishedCallback = null;
        callback?.Invoke();
    }
}
