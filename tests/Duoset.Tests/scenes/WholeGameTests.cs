/*
 * Plays complete games with an AutoplayBot that clicks like a player, then checks the result, the
 * scores and the save. A test normally creates the table, then the bot, then calls Start; the bot
 * lives in the persistent scene and so is there before the gameplay scene loads and after it goes.
 * PlayToTheEnd returns once the bot has seen the game decided and the board has had time to
 * settle. Matched pairs are counted in the static MultiplayerScoring, which outlives a table.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Scenes;

/// <summary>Whole games on the real table, played by the bot through the mouse.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WholeGameTests : GameStaticsTest
{
    [Fact]
    public void OnePlayerPlaysToTheWinAndTheFinishedGameIsNoLongerSaved()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 1, seed: 5, memory: 0.7f);
        table.Start(12);

        table.PlayToTheEnd(bot);

        Assert.True(bot.Won);
        Assert.Equal(0, table.Spawner.CurrentCardCount);
        // Twelve cards are six pairs, all credited to player 0, the only one playing.
        Assert.Equal(6, MultiplayerScoring.MatchedTuples[0]);
        Assert.InRange(table.Turns.CurrentPlayer!.TurnCount, 1, 12);
        Assert.False(table.SaveFile.HasSaveSession(GameplayTable.Tiles, adventureMode: false));
    }

    [Fact]
    public void WithThreePlayersAFailurePassesTheTurnOnAndAMatchKeepsIt()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 3, seed: 8, memory: 0.5f);
        var attempts = new List<(int Player, bool Match)>();
        // Fires for each revealed card, so only a count of 2 marks a complete attempt. The player
        // is noted at that moment, before a failure hands the turn on.
        RevealCardsState.CardRevealed += revealed =>
        {
            if (revealed.Count == 2)
            {
                attempts.Add((table.Turns.CurrentPlayer!.PlayerID, revealed[0].TupleID == revealed[1].TupleID));
            }
        };
        table.Start(16);

        table.PlayToTheEnd(bot);

        Assert.True(bot.Won);
        Assert.Equal(3, table.Turns.PlayerTurns.Count);
        Assert.Contains(attempts, attempt => !attempt.Match);
        Assert.Contains(attempts, attempt => attempt.Match);
        for (var i = 1; i < attempts.Count; i++)
        {
            // A match keeps the player; a failure moves to the next, wrapping round: after player
            // 2 fails, (2 + 1) % 3 gives player 0.
            var expected = attempts[i - 1].Match ? attempts[i - 1].Player : (attempts[i - 1].Player + 1) % 3;
            Assert.Equal(expected, attempts[i].Player);
        }
        Assert.Equal(8, MultiplayerScoring.MatchedTuples.Values.Sum());
    }

    [Fact]
    public void ReachingTheTurnLimitWithoutClearingTheBoardLosesTheGame()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 1, seed: 3, memory: 0f);
        table.Start(24);
        // Can only be set after Start, because Turns looks the manager up in the loaded scene.
        table.Turns.TurnLimit = 2;

        table.PlayToTheEnd(bot);

        Assert.False(bot.Won);
        Assert.Equal(2, table.Turns.CurrentPlayer!.TurnCount);
        Assert.True(table.Spawner.CurrentCardCount > 0);
        Assert.False(table.SaveFile.HasSaveSession(GameplayTable.Tiles, adventureMode: false));
    }

    [Fact]
    public void AGameSavedMidwayResumesWithItsBoardPlayerTurnsAndPairs()
    {
        using var data = new TemporaryDirectory();
        List<string> board;
        int current;
        int[] turns;
        Dictionary<int, int> pairs;
        using (var first = new GameplayTable(data.Path))
        {
            var bot = first.Bot(players: 2, seed: 21, memory: 0.6f);
            first.Start(16);
            // Waits for both matches and turns, so that the saved values differ from those of a
            // fresh game and a resume that restored nothing would be noticed.
            RealTime.RunUntil(first.Test, () => MultiplayerScoring.MatchedTuples.Values.Sum() >= 2 && first.Turns.CurrentPlayer!.TurnCount >= 2, "a game under way");
            // The bot is stopped first, so that its clicks cannot mix with those of
            // FinishTheAttempt. Saving comes last, when no card is left half played.
            bot.Enabled = false;
            FinishTheAttempt(first);
            first.Test.Host.FindObjectOfType<GameStateMachine>()!.Save();
            board = first.BoardByCell();
            current = first.Turns.CurrentPlayer!.PlayerID;
            turns = first.Turns.PlayerTurns.Select(turn => turn.TurnCount).ToArray();
            // Copied, because the static counts are reset before the second table starts.
            pairs = new Dictionary<int, int>(MultiplayerScoring.MatchedTuples);
        }
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        second.Start(16, resume: true);

        Assert.Equal(board, second.BoardByCell());
        Assert.Equal(current, second.Turns.CurrentPlayer!.PlayerID);
        Assert.Equal(turns, second.Turns.PlayerTurns.Select(turn => turn.TurnCount));
        Assert.Equal(pairs, MultiplayerScoring.MatchedTuples);
    }

    [Fact]
    public void TwoGamesOneAfterTheOtherInOneProcessEachCountOnlyTheirOwn()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 1, seed: 2, memory: 0.8f);
        table.Start(8);
        table.PlayToTheEnd(bot);
        Assert.True(bot.Won);
        // The bot would survive the change of game in the persistent scene. Its Won is also
        // already set, so PlayToTheEnd would return without waiting for the second game.
        bot.GameObject.Destroy();

        var again = table.Bot(players: 1, seed: 4, memory: 0.8f);
        table.Start(12);
        table.PlayToTheEnd(again);

        Assert.True(again.Won);
        Assert.Single(table.Turns.PlayerTurns);
        // Six pairs from the 12 cards of the second game; counts carried over from the first would
        // make it 4 + 6 = 10.
        Assert.Equal(6, MultiplayerScoring.MatchedTuples[0]);
        Assert.Equal(0, table.Spawner.CurrentCardCount);
    }

    /// <summary>The bot may have stopped halfway through an attempt: finish it by hand, as a player would before leaving.</summary>
    private static void FinishTheAttempt(GameplayTable table)
    {
        // At most 40 rounds of half a second, so a stuck board fails the assertion below instead
        // of looping for ever.
        for (var round = 0; round < 40 && !IsWaitingForAReveal(table); round++)
        {
            var turn = table.Turns.CurrentPlayer!;
            if (turn.TurnStateName == nameof(RevealCardsState) && turn.RevealedCardsCount == 1)
            {
                // One card is already up, so any resting face-down card completes the attempt,
                // whether or not it matches.
                table.Click(table.Spawner.Cards.First(card => card.Side == CardSide.Back && !card.IsAnimating));
            }
            else if (turn.TurnStateName != nameof(RevealCardsState))
            {
                // Outside RevealCardsState a click on the table moves things along. When neither
                // branch applies, cards are still moving and the round only lets time pass.
                table.Pointer.ClickAt(new System.Numerics.Vector2(640f, 400f));
            }
            table.Test.RunSeconds(0.5f);
        }
        Assert.True(IsWaitingForAReveal(table), "the board settles between attempts");
    }

    /// <summary>
    /// False while there is no current player. Checking the cards as well as the state matters,
    /// since cards may still be turning back when the next reveal is already allowed.
    /// </summary>
    private static bool IsWaitingForAReveal(GameplayTable table) =>
        table.Turns.CurrentPlayer is { TurnStateName: nameof(RevealCardsState), RevealedCardsCount: 0 } &&
        table.Spawner.Cards.All(card => card.Side == CardSide.Back && !card.IsAnimating);
}
