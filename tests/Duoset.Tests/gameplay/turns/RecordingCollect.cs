using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;

namespace Duoset.Tests.Gameplay.Turns;

/// <summary>
/// A collect animation that takes the cards off the table at once (switched off, so taps no longer find them) and
/// finishes only when the test says so; finishing brings each card to the player's display.
/// </summary>
internal sealed class RecordingCollect : CollectAnimation
{
    private IReadOnlyList<CardBehaviour> cards = [];
    private Action? finished;

    public List<string> Calls { get; } = [];

    public TurnManager? TurnManager { get; set; }

    public bool Running => finished is not null;

    /// <summary>Ends the running animation as a full run would.</summary>
    public void Finish()
    {
        var done = finished ?? throw new InvalidOperationException("No collect is running.");
        finished = null;
        Calls.Add("finished");
        foreach (var _ in cards)
        {
            TurnManager?.OnCardAddedToHUD();
        }
        done();
    }

    public override void EndAnimation(Action? onAnimationFinished, Action? onMoveToUi)
    {
        Calls.Add("cut short");
        onMoveToUi?.Invoke();
        finished = null;
        onAnimationFinished?.Invoke();
    }

    protected override void DespawnWithAnimationImpl(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished)
    {
        this.cards = cards;
        Calls.Add($"collect {cards.Count}");
        foreach (var card in cards)
        {
            card.GameObject.SetActive(false);
        }
        onAnimationStarted?.Invoke();
        onCardsPositioned?.Invoke();
        finished = onAnimationFinished;
    }
}
