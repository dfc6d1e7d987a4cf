using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Takes a matched set off the board and away to its player.</summary>
public abstract class CollectAnimation : Component
{
    /// <summary>Whether the turn waits for the end before the player goes on.</summary>
    public bool WaitForAnimation { get; set; } = true;

    public void DespawnWithAnimation(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished)
    {
        ArgumentNullException.ThrowIfNull(cards);
        DespawnWithAnimationImpl(cards, onAnimationStarted, onCardsPositioned, onAnimationFinished);
    }

    /// <summary>Asks a running animation to finish now, when it can be cut short.</summary>
    public virtual void EndAnimation(Action? onAnimationFinished, Action? onMoveToUi)
    {
    }

    protected abstract void DespawnWithAnimationImpl(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished);
}
