using Brookmere.Duoset.Input;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Collects a match: the cards leave the board's list, the match is counted, and the collect animation takes
/// them away. The same player goes on once the animation allows: at once when it does not ask to be waited for,
/// else when it ends or a tap cuts it short. A card asked for meanwhile is not lost: the last one turns over as
/// soon as the next attempt begins.
/// </summary>
public sealed class PlayWinAnimationState : PlayerTurnState
{
    private bool readyForTurnContinue;
    private int collectNumber;
    private CardBehaviour? keptCard;
    private CardInputSource keptInputSource;
    private bool keptChangeRotationType;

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
        keptCard = null;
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
        if (!readyForTurnContinue)
        {
            return;
        }
        var reveal = RevealCardsState ?? throw new InvalidOperationException($"[Player Turn] {this} has no reveal state.");
        PlayerTurn.ChangeState(reveal);
        RevealKeptCard(reveal);
    }

    /// <summary>
    /// Keeps a face-down card the player asks for while the set is collected, to turn it over when the next attempt
    /// begins; a later request replaces it.
    /// </summary>
    public override bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.Side != CardSide.Back || !BoardCards.IsInPlay(card))
        {
            return false;
        }
        keptCard = card;
        keptInputSource = inputSource;
        keptChangeRotationType = changeRotationType;
        Host.Log.Info($"[Player Turn] {GameObject.Name} keeps {card.CardData?.Name} to turn over once the set is collected");
        return true;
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

    private void RevealKeptCard(RevealCardsState reveal)
    {
        if (keptCard is not { } card)
        {
            return;
        }
        keptCard = null;
        var key = card.CardData?.Name;
        if (PlayerTurn.IsGameDecided)
        {
            Host.Log.Info($"[Player Turn] The game is over; {key} stays as it lies");
        }
        else if (!BoardCards.IsInPlay(card) || !reveal.RequestCardReveal(card, keptInputSource, keptChangeRotationType))
        {
            Host.Log.Info($"[Player Turn] {key} can no longer be turned over");
        }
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
