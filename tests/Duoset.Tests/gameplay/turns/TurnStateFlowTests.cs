/*
 * Checks the way a player's turn moves through its states: revealing cards, waiting on the
 * attempt, then collecting a match or turning a failed pair back. The tests tap a TurnTable step
 * by step instead of using its Match and Fail, so they can stop inside a state and look at its
 * name, the cards' sides and the recorded collect calls. Cards of one tuple lie side by side, so
 * on a board of pairs indices 0 and 1 match while 0 and 2 don't.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Gameplay.Turns;

[Collection(GameStaticsCollection.Name)]
public sealed class TurnStateFlowTests : GameStaticsTest
{
    [Fact]
    public void AMatchIsCollectedAndTheSamePlayerGoesOnInTheSameTurn()
    {
        using var table = new TurnTable();
        table.Start(8);
        // Taken before the attempt, because the list closes up once the pair is collected and
        // index 0 then means another card.
        var pair = new[] { table.Card(0), table.Card(1) };

        table.Attempt(0, 1);
        table.Test.RunUntil(() => table.Collect.Running, 60, "the collect to start");

        // The pair leaves the spawner's list while the collect is still running: 8 - 2 = 6.
        Assert.Equal(6, table.Spawner.CurrentCardCount);
        Assert.DoesNotContain(pair[0], table.Spawner.Cards);
        Assert.Equal(nameof(PlayWinAnimationState), table.Player.TurnStateName);
        table.Collect.Finish();
        table.Test.RunFrames(2);
        Assert.Equal(nameof(RevealCardsState), table.Player.TurnStateName);
        Assert.False(table.Player.IsTurnOver);
        Assert.Equal(1, table.Player.TurnCount);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        Assert.DoesNotContain("turn ended", table.Events);
    }

    [Fact]
    public void AFailedAttemptStaysFaceUpUntilATapThenTurnsBackAndPassesTheTurn()
    {
        using var table = new TurnTable();
        table.Start(8);

        table.Attempt(0, 2);
        // Three seconds without a tap show that no timer turns the cards back by default.
        table.Test.RunSeconds(3f);

        Assert.Equal(nameof(WaitForRevealAnimState), table.Player.TurnStateName);
        Assert.Equal(CardSide.Motif, table.Card(0).Side);
        table.TapTable();
        table.Test.RunUntil(() => table.Events.Contains("turn ended"), 600, "the turn to pass");
        Assert.Equal([CardSide.Back, CardSide.Back], [table.Card(0).Side, table.Card(2).Side]);
        // SkipWhile drops the earlier events, such as game started, and leaves the order in which
        // the turn was handed on.
        Assert.Equal(["reset finished", "turn ended", "player 0"], table.Events.SkipWhile(e => e != "reset finished").ToArray());
    }

    [Fact]
    public void WithAutomaticResetAFailedAttemptTurnsBackAfterTheDelayWithoutATap()
    {
        using var table = new TurnTable();
        // Must be set through configure, before the game's first frame runs.
        table.Start(8, configure: t => t.WaitTemplate.AutoResetCards = true);

        table.Attempt(0, 2);
        // Still face up after 0.3 seconds, so the reset waits for its delay. The absence of a tap
        // is the point of the rest.
        table.Test.RunSeconds(0.3f);
        Assert.Equal(CardSide.Motif, table.Card(2).Side);
        table.Test.RunUntil(() => table.Events.Contains("reset finished"), 600, "the automatic reset");

        Assert.Equal([CardSide.Back, CardSide.Back], [table.Card(0).Side, table.Card(2).Side]);
    }

    [Fact]
    public void ATapDuringTheFlipOfAFailedPairEndsTheWaitAsSoonAsTheFlipIsOver()
    {
        using var table = new TurnTable();
        table.Start(8);
        table.Reveal(table.Card(0));

        table.Tap(table.Card(2));
        // Two frames bring the second card into its flip, so the next tap lands while it is still
        // turning.
        table.Test.RunFrames(2);
        Assert.True(table.Card(2).IsAnimating);
        table.TapTable();
        table.Test.RunUntil(() => !table.Card(2).IsAnimating, 600, "the reveal to end");
        table.Test.RunFrames(1);

        Assert.Equal(nameof(PlayResetAnimationState), table.Player.TurnStateName);
        // The reset has only just begun one frame after the flip, so the card still shows its
        // motif.
        Assert.Equal(CardSide.Motif, table.Card(2).Side);
    }

    [Fact]
    public void ATapWhileAMatchIsCollectedCutsTheCollectShortAndThePlayerRevealsAgain()
    {
        using var table = new TurnTable();
        table.Start(8);
        var moved = 0;
        // RecordingCollect calls its move callback only when it is cut short, so a count of 1
        // comes from the tap.
        PlayWinAnimationState.MoveToUi += () => moved++;

        table.Attempt(0, 1);
        table.Test.RunUntil(() => table.Collect.Running, 60, "the collect to start");
        table.TapTable();
        table.Test.RunFrames(2);
        // Index 0 is now the first card of the next pair. Its reveal proves that the player is
        // back in the revealing state.
        table.Reveal(table.Card(0));

        Assert.Equal(["collect 2", "cut short"], table.Collect.Calls);
        Assert.Equal(1, moved);
        Assert.Equal(1, table.Player.RevealedCardsCount);
    }

    [Fact]
    public void ACollectThatDoesNotAskToBeWaitedForLetsThePlayerGoOnAtOnce()
    {
        using var table = new TurnTable();
        table.Start(8, configure: t => t.Collect.WaitForAnimation = false);

        table.Attempt(0, 1);
        table.Test.RunFrames(2);
        table.Reveal(table.Card(0));

        // Finish was not called, so the new card was revealed while the old collect was still
        // running.
        Assert.True(table.Collect.Running);
        Assert.Equal(1, table.Player.RevealedCardsCount);
    }

    [Fact]
    public void AStillFlippingCardCannotBeRevealedAgainNorAFaceUpOne()
    {
        using var table = new TurnTable();
        table.Start(8);
        var card = table.Card(0);

        table.Tap(card);
        Assert.True(card.IsAnimating);
        // The first refusal is for a card in motion, the one after the wait for a card lying face
        // up. Neither adds it to the attempt a second time.
        Assert.False(table.Player.ValidForReveal(card));
        Assert.False(table.Player.RequestCardReveal(card, CardInputSource.Click, changeRotationType: true));
        table.Test.RunUntil(table.AllCardsAtRest, 600, "the flip to end");
        Assert.False(table.Player.RequestCardReveal(card, CardInputSource.Click, changeRotationType: true));

        Assert.Equal([card], table.Player.RevealedCards);
    }

    [Fact]
    public void WithThreeCardsPerMatchAFourthCardCannotBeRevealed()
    {
        using var table = new TurnTable();
        table.Start(9, cardSetID: TurnTable.Triples);

        // With triples, indices 0 to 2 are the first tuple and 3 to 5 the second. So 0, 1 and 3
        // fill the attempt without matching, and no collect takes them off the table.
        table.Attempt(0, 1, 3);
        var fourth = table.Card(4);

        Assert.False(table.Player.ValidForReveal(fourth));
        Assert.False(table.Player.RequestCardReveal(fourth, CardInputSource.Click, changeRotationType: true));
        Assert.Equal(CardSide.Back, fourth.Side);
        Assert.False(fourth.IsAnimating);
        Assert.Equal(3, table.Player.RevealedCardsCount);
    }

    [Fact]
    public void EveryRevealAnnouncesTheAttemptsCardsSoFar()
    {
        using var table = new TurnTable();
        table.Start(8);
        var counts = new List<int>();
        // The count is read during the event, so each entry is the size of the attempt at that
        // moment.
        RevealCardsState.CardRevealed += cards => counts.Add(cards.Count);

        table.Attempt(0, 2);

        Assert.Equal([1, 2], counts);
    }
}
