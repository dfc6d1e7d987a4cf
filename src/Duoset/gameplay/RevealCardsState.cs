namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The first state of every attempt: face-down cards are revealed one by one until a tuple's worth is up, then
/// the match is decided at once and the wait for the flips begins.
/// </summary>
public sealed class RevealCardsState : PlayerTurnState
{
    /// <summary>Raised with the attempt's revealed cards after each reveal.</summary>
    public static event Action<IReadOnlyList<CardBehaviour>>? CardRevealed;

    /// <summary>Scene data: the state that waits for the reveal to finish.</summary>
    public WaitForRevealAnimState? WaitForRevealAnimState { get; set; }

    public override void EnterState() => RevealedCards.Clear();

    public override bool ValidForReveal(CardBehaviour card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.Side == CardSide.Back && !card.IsAnimating && RevealedCards.Count < PlayerTurn.MatchEvaluator.CardsPerMatch;
    }

    public override bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType)
    {
        if (!ValidForReveal(card))
        {
            return false;
        }
        var log = Host.Log;
        var key = card.CardData?.Name;
        card.Flip(inputSource, changeRotationType).Completed += () => log.Info($"[Player Turn] {key} lies face up");
        log.Info($"[Player Turn] {GameObject.Name} turned over {key}");
        var revealed = RevealedCards;
        revealed.Add(card);
        CardRevealed?.Invoke(revealed);
        var evaluator = PlayerTurn.MatchEvaluator;
        if (revealed.Count == evaluator.CardsPerMatch)
        {
            var wait = WaitForRevealAnimState ?? throw new InvalidOperationException($"[Player Turn] {this} has no wait state.");
            PlayerTurn.ChangeState(wait.Initialize(evaluator.IsMatch(revealed)));
        }
        return true;
    }

    internal static void ClearListeners() => CardRevealed = null;
}
