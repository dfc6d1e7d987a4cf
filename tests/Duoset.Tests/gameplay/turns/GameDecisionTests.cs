/*
 * Checks how a game is decided, by its last match or by a signalled loss, and what remains of it
 * for the next or resumed game. Each test plays on a TurnTable, reads what the game raised from
 * its Events list or from listeners of its own, and looks up the saved session in the save file or
 * on disk. The decision comes before the final game ended event, so several tests stop between the
 * two. Statics outlive a table, which is why two tests run one table after another.
 */
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Gameplay.Turns;

/// <summary>
/// The game keeps events, scores and services in statics. xUnit runs the tests of one collection
/// one after another, so these tests don't disturb each other's statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameDecisionTests : GameStaticsTest
{
    [Fact]
    public void TheLastMatchRecordsTheWinThenRemovesTheSavedGameFromDiskBeforeTheCollectEnds()
    {
        using var table = new TurnTable();
        // Four cards are two pairs. Match takes the first, so indices 0 and 1 below mean the last
        // pair.
        table.Start(4);
        var order = new List<string>();
        // The listener queries the save file while the event is being raised, so the recorded text
        // proves that the win is recorded before the session is removed.
        table.Turns.RecordingWin += () => order.Add($"record win, saved game there: {table.SaveFile.TryGetRegularSession(TurnTable.Pairs, out _)}");
        table.Turns.GameEndedBeforeAnimation += won => order.Add($"decided {won}");
        table.Match();

        table.Attempt(0, 1);
        // Stops with the collect unfinished, so the asserts see the state before the animation
        // ends.
        table.Test.RunUntil(() => table.Collect.Running, 60, "the last collect to start");

        Assert.Equal(["record win, saved game there: True", "decided True"], order);
        Assert.False(table.SaveFile.TryGetRegularSession(TurnTable.Pairs, out _));
        var onDisk = JsonNode.Parse(File.ReadAllText(Services.Get<SaveManager>().FilePath))!;
        Assert.Null(onDisk["SavedSessions"]![TurnTable.Pairs]);
        Assert.DoesNotContain("game ended", table.Events);
    }

    [Fact]
    public void AWonGameEndsADelayAfterItsLastCardReachedThePlayerAndNoLaterLossUndoesIt()
    {
        using var table = new TurnTable();
        table.Start(2);

        table.Attempt(0, 1);
        table.Test.RunUntil(() => table.Collect.Running, 60, "the collect to start");
        table.Collect.Finish();
        // 0.5 seconds must be too early and 1.1 seconds in all must be enough, so the delay has to
        // end between them.
        table.Test.RunSeconds(0.5f);
        Assert.DoesNotContain("game ended", table.Events);
        table.Test.RunSeconds(0.6f);

        Assert.Single(table.Events, "game ended");
        Assert.False(table.Turns.SignalGameLost());
        Assert.False(table.Gameplay.IsEnabled());
    }

    [Fact]
    public void ALostGameIsDecidedOnceAndRemovesItsSavedGame()
    {
        using var table = new TurnTable();
        table.Start(8);
        var results = new List<bool>();
        table.Turns.GameEndedBeforeAnimation += results.Add;

        Assert.True(table.Turns.SignalGameLost());
        Assert.False(table.Turns.SignalGameLost());

        Assert.Equal([false], results);
        Assert.False(table.Gameplay.IsEnabled());
        Assert.False(table.SaveFile.TryGetRegularSession(TurnTable.Pairs, out _));
        // No frame has run since the signal, so the closing event must still be outstanding.
        Assert.DoesNotContain("game ended", table.Events);
    }

    [Fact]
    public void ASecondGameInTheSameProcessHearsNothingOfTheFirstGamesListenersOrPlayers()
    {
        var heard = 0;
        using (var first = new TurnTable())
        {
            first.Start(8);
            RevealCardsState.CardRevealed += _ => heard++;
            PlayWinAnimationState.WinAnimationStarted += () => heard++;
            first.Match();
            // Two revealed cards and one win animation make 3.
            Assert.Equal(3, heard);
            // GameStatics.ResetForTests is not called between the two tables, so the game has to
            // clear its players and scores itself.
            first.Test.Host.Scenes.UnloadAsync(first.Turns.GameObject.Scene);
            first.Test.RunFrames(3);
            Assert.Null(TurnManager.GetPlayer(0));
            Assert.Empty(MultiplayerScoring.MatchedTuples);
        }

        using var second = new TurnTable();
        second.Start(8);
        second.Match();

        // Had the first game's listeners survived, the second match would have brought this to 6.
        Assert.Equal(3, heard);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        Assert.Same(second.Player, TurnManager.GetPlayer(0));
    }

    [Fact]
    public void ADamagedSavedGameIsRepairedToTheNearestStateThatFitsItsPlayersAndBoard()
    {
        using var data = new TemporaryDirectory();
        using (var first = new TurnTable(data.Path))
        {
            first.Start(8);
            first.Match();
            var record = first.Turns.SaveGame!;
            // Saved with four players, of whom one is left.
            record.PlayerCount = 4;
            record.CurrentPlayerIndex = 3;
            record.TurnCounts[0] = -4;
            record.TurnCounts[2] = 7;
            record.MatchedTuples[0] = 5;
            record.MatchedTuples[1] = 1;
            first.SaveFile.Save();
        }
        // Clears the statics as a new process would, so that only the data directory carries the
        // record over.
        GameStatics.ResetForTests();

        using var resumed = new TurnTable(data.Path);
        resumed.Start(8, resume: true);
        resumed.Test.RunFrames(1);

        var saved = resumed.Turns.SaveGame!;
        Assert.Equal(0, saved.CurrentPlayerIndex);
        Assert.Same(resumed.Player, resumed.Turns.PlayerTurns[0]);
        Assert.Equal(0, resumed.Player.TurnCount);
        Assert.Equal(new Dictionary<int, int> { [0] = 0 }, saved.TurnCounts);
        // One of the board's four pairs is gone, so 5 matches come down to 1. The turn count of -4
        // becomes 0, and the entries of the absent players 1 and 2 are dropped.
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, saved.MatchedTuples);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        Assert.True(resumed.Test.LogLines.Contains("Incorrect playerIndex 3 for playerTurns 1.", LogLevel.Error));
        Assert.True(resumed.Test.LogLines.Contains("[Multiplayer Scoring] The saved game counts 5 matches for player 0", LogLevel.Error));
        Assert.True(resumed.Test.LogLines.Contains("[Turn Manager] The saved game counts 7 turns for player 2", LogLevel.Error));
    }
}
