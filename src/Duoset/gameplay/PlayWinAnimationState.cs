namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Collects a match: the cards leave the board's list, the match is counted, and the collect animation takes
/// them away. The same player goes on once the animation allows: at once when it does not ask to be waited for,
/// else when it ends or a tap cuts it short.
/// </summary>
public sealed class PlayWinAnimationState : PlayerTurnState
{
    private bool readyForTurnContinue;
    private int collectNumber;

    /// <summary>Raised when a collect animation starts.</summary>
    public static event Action? WinAnimationStarted;

    /// <summary>Raised with the collected cards once the animation has put them in position.</summary>
    public static event Action<IReadOnlyList<CardBehaviour>>? CardsPositioned;

    /// <summary>Raised when a cut-short animation sends the cards on to the player's display.</summary>
    public static event Action? MoveToUi;

    /// <summary>Scene data: the next attempt's state.</summary>
    public RevealCardsState? RevealCardsState { get; set; }

    /// <summary>Scene data: picks the collect animation.</summary>
    public CollectAnimationSelector? CollectAnimationSelector { get; set; }

    /// <summary>Scene data: optional.</summary>
    public GameEvent? WasStarted { get; set; }

    /// <summary>Scene data: raised when the collect animation has finished; optional.</summary>
    public GameEvent? WinFinished { get; set; }

    public override void EnterState()
    {
        var turn = PlayerTurn;
        var animation = CollectAnimationSelector?.Current
            ?? throw new InvalidOperationException($"[Player Turn] {this} has no collect animation to play.");
        turn.CollectAnimation = animation;
        readyForTurnContinue = false;
        var collected = RevealedCards.ToArray();
        turn.Spawner.Remove(collected);
        turn.SignalMatch();
        if (!animation.WaitForAnimation)
        {
            readyForTurnContinue = true;
        }
        WasStarted?.Invoke();
        // A late end of an earlier collect must not let the player on during this one.
        var number = ++collectNumber;
        animation.DespawnWithAnimation(
            collected,
            RaiseWinAnimationStarted,
            () => CardsPositioned?.Invoke(collected),
            () =>
            {
                ContinueAfter(number);
                WinFinished?.Invoke();
            });
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (readyForTurnContinue)
        {
            PlayerTurn.ChangeState(RevealCardsState ?? throw new InvalidOperationException($"[Player Turn] {this} has no reveal state."));
        }
    }

    /// <summary>A tap cuts the collect short, so the player can go on sooner.</summary>
    public override bool RequestEndWinAnimation()
    {
        if (readyForTurnContinue)
        {
            return true;
        }
        var number = collectNumber;
        PlayerTurn.CollectAnimation?.EndAnimation(() => ContinueAfter(number), RaiseMoveToUi);
        return true;
    }

    internal static void ClearListeners()
    {
        WinAnimationStarted = null;
        CardsPositioned = null;
        MoveToUi = null;
    }

    private void ContinueAfter(int number)
    {
        if (number == collectNumber)
        {
            readyForTurnContinue = true;
        }
    }

    private static void RaiseWinAnimationStarted() => WinAnimationStarted?.Invoke();

    private static void RaiseMoveToUi() => MoveToUi?.Invoke();
}
