namespace Brookmere.Duoset.Gameplay;

/// <summary>Turns the cards of a failed attempt face down; once they lie still the turn is over.</summary>
public sealed class PlayResetAnimationState : PlayerTurnState
{
    /// <summary>Scene data: raised once every card of the attempt is face down; optional.</summary>
    public GameEvent? ResetFinished { get; set; }

    public override void EnterState()
    {
        foreach (var card in RevealedCards)
        {
            card.Flip(changeRotationType: true);
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (!AllCardsDoneAnimating())
        {
            return;
        }
        ResetFinished?.Invoke();
        PlayerTurn.SignalTurnEnd();
    }
}
