/*
 * Checks how turns are counted, passed on, limited and carried into a resumed game. The tests
 * drive a TurnTable with whole attempts: Match keeps the same turn going, while Fail ends it. They
 * then compare the player's count with the saved session and the static scores. A turn may hold
 * several matches, so the number of attempts and the number of turns differ.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Gameplay.Turns;

[Collection(GameStaticsCollection.Name)]
public sealed class TurnCountingTests : GameStaticsTest
{
    [Fact]
    public void ThreeMatchesInARowThenAFailAreOneTurnSavedForThePlayer()
    {
        using var table = new TurnTable();
        table.Start(12);
        var counts = new List<int>();
        table.Player.TurnCountChanged += counts.Add;

        // Four attempts make one turn: the count changes once, to 1, while the score rises to 3.
        table.Match();
        table.Match();
        table.Match();
        table.Fail();

        Assert.Equal([1], counts);
        Assert.Equal(1, table.Player.TurnCount);
        Assert.Equal(1, table.Turns.SaveGame!.TurnCounts[0]);
        Assert.Equal(3, MultiplayerScoring.MatchedTuples[0]);
    }

    [Fact]
    public void OnePlayerPassesTheTurnToHimselfWithTheEvents()
    {
        using var table = new TurnTable();
        table.Start(8);
        var first = table.Player;
        // Drops what Start recorded, such as the first player announcement. The game started event
        // only comes with the first reveal inside Fail, so it is filtered out below.
        table.Events.Clear();

        table.Fail();

        Assert.Same(first, table.Player);
        Assert.Equal(["reset finished", "turn ended", "player 0"], table.Events.Where(e => e != "game started").ToArray());
        Assert.Equal(0, table.Turns.SaveGame!.CurrentPlayerIndex);
    }

    [Fact]
    public void GameStartedIsRaisedOnceWhenTheFirstCardIsRevealed()
    {
        using var table = new TurnTable();
        table.Start(8);
        // Idle frames show that laying out the board and beginning the turn don't raise the event.
        table.Test.RunFrames(5);
        Assert.DoesNotContain("game started", table.Events);

        table.Fail();
        table.Fail();

        Assert.Single(table.Events, "game started");
    }

    /// <summary>
    /// Both sides of the limit: after 4 failed turns the game is undecided and still saved, after 5
    /// it is lost once and its saved session is gone.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void WithATurnLimitOfFiveTheFifthTurnEndingInAFailLosesTheGame(int failedTurns, bool lost)
    {
        using var table = new TurnTable();
        table.Start(8, configure: t => t.Turns.TurnLimit = 5);
        var results = new List<bool>();
        var popups = 0;
        table.Turns.GameEndedBeforeAnimation += results.Add;
        table.Turns.TurnLimitLost += () => popups++;

        for (var turn = 0; turn < failedTurns; turn++)
        {
            table.Fail();
        }
        table.Test.RunFrames(3);

        Assert.Equal(lost ? [false] : [], results);
        Assert.Equal(lost ? 1 : 0, popups);
        Assert.Equal(lost, table.Turns.IsGameDecided);
        Assert.Equal(!lost, table.SaveFile.TryGetRegularSession(TurnTable.Pairs, out _));
    }

    [Fact]
    public void AMatchInTheLastAllowedTurnGoesOnAndWinningInItWinsTheGame()
    {
        using var table = new TurnTable();
        table.Start(4, configure: t => t.Turns.TurnLimit = 2);
        var results = new List<bool>();
        table.Turns.GameEndedBeforeAnimation += results.Add;

        // The fail uses up turn 1 of 2. The first match falls in turn 2 without reaching a loss,
        // and the second empties the board of four cards in that same turn.
        table.Fail();
        table.Match();
        Assert.Equal(nameof(RevealCardsState), table.Player.TurnStateName);
        table.Match();

        Assert.Equal([true], results);
        Assert.Equal(2, table.Player.TurnCount);
    }

    [Fact]
    public void AResumedGameWhoseCurrentPlayerHadTakenTurnsRaisesGameStartedAtOnceAndContinuesTheCounts()
    {
        using var data = new TemporaryDirectory();
        using (var first = new TurnTable(data.Path))
        {
            first.Start(8);
            first.Fail();
            first.Match();
            first.SaveFile.Save();
        }
        // The application was closed: a new process starts with nothing of the old one.
        GameStatics.ResetForTests();

        using var resumed = new TurnTable(data.Path);
        resumed.Start(8, resume: true);
        resumed.Test.RunFrames(1);

        Assert.Contains("game started", resumed.Events);
        // The fail was turn 1 and the match belonged to turn 2, so the resumed count is 2, not 3.
        Assert.Equal(2, resumed.Player.TurnCount);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        resumed.Match();
        Assert.Equal(2, MultiplayerScoring.MatchedTuples[0]);
        Assert.Equal(2, resumed.Turns.SaveGame!.MatchedTuples[0]);
    }
}
