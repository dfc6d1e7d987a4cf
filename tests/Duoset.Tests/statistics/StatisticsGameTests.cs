/*
 * Plays whole games with a bot and then compares the save file with what was observed during play.
 * Tests that need an old record put it in before the game starts; most then call Watch, which
 * starts the game and hooks its listeners, and let the bot play to the end. Only after that are
 * the noted score and counters complete enough to assert on. The games rely on static services, so
 * the class belongs to the shared collection that keeps such tests from running in parallel.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Brookmere.Duoset.Statistics;
using Duoset.Tests.Foundation;
using Duoset.Tests.Persistence;
using Duoset.Tests.Scenes;

namespace Duoset.Tests.Statistics;

/// <summary>Free games played to their end on the real table by the bot, and the statistics the save file keeps of them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StatisticsGameTests : GameStaticsTest
{
    /// <summary>
    /// Serves both as the size of the board and as the key of its high score.
    /// </summary>
    private const int CardCount = 16;

    /// <summary>
    /// No score can exceed int.MaxValue, so that record must survive; a record of 1 must fall to
    /// the winning score.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, false)]
    [InlineData(1, true)]
    public void AOnePlayerWinCountsTheGameItsCardsAndAvatarAndBeatsOnlyALowerRecord(int record, bool beaten)
    {
        using var table = new GameplayTable();
        table.SaveFile.CardSetHighscores[CardCount] = new CardSetHighscore(SaveFiles.Owl, record);
        var game = Watch(table);

        var bot = table.Bot(players: 1, seed: 5, memory: 1f);
        table.PlayToTheEnd(bot);

        Assert.True(bot.Won);
        // A beaten record changes its card set as well as its score, from the seeded owl set to
        // the set just played.
        var expected = beaten ? new CardSetHighscore(GameplayTable.Tiles, game.Score) : new CardSetHighscore(SaveFiles.Owl, record);
        Assert.Equal(expected, table.SaveFile.CardSetHighscores[CardCount]);
        Assert.Equal(beaten ? 1 : 0, game.NewHighscores);
        // The only player made all the matches, so the collected cards equal the whole board of
        // 16.
        Assert.Equal((1, CardCount), (table.SaveFile.PlayedMatchesCount, table.SaveFile.CollectedCardsCount));
        var avatar = Services.Get<PlayerManager>().GetPlayerAvatar(0)!.ID;
        Assert.Equal(avatar, table.SaveFile.FavoriteAvatar);
        Assert.Equal(1, table.SaveFile.AvatarPlaySessionCount[avatar]);
        // The seeded record and the new score share one key, so a second entry would mean the
        // score was filed under another card count.
        Assert.Single(table.SaveFile.CardSetHighscores);
    }

    [Fact]
    public void TheFirstOnePlayerScoreOfACardCountIsKeptWithoutAnnouncingARecord()
    {
        using var table = new GameplayTable();
        var game = Watch(table);

        table.PlayToTheEnd(table.Bot(players: 1, seed: 2, memory: 1f));

        Assert.Equal(new CardSetHighscore(GameplayTable.Tiles, game.Score), table.SaveFile.CardSetHighscores[CardCount]);
        // With no earlier record there is nothing to beat, so the score is stored but the event
        // stays silent.
        Assert.Equal(0, game.NewHighscores);
    }

    [Fact]
    public void ATwoPlayerWinCountsThePlayedGameAndOnlyTheFirstPlayersCardsButNoHighScore()
    {
        // A deal of its own: on some deals the first player clears the board alone, which proves nothing here.
        FisherYatesShuffle.RandomGenerator = new Random(2);
        using var table = new GameplayTable();
        table.SaveFile.CardSetHighscores[CardCount] = new CardSetHighscore(SaveFiles.Owl, 1);
        var game = Watch(table);

        var bot = table.Bot(players: 2, seed: 7, memory: 0.5f);
        table.PlayToTheEnd(bot);

        Assert.True(bot.Won);
        Assert.Equal(2, table.Turns.PlayerTurns.Count);
        Assert.True(game.MatchesOfOthers > 0, "the second player matched nothing, so this game proves nothing about whose cards count");
        // Each match takes two cards, so 5 matches of the first player would count as 10 collected
        // cards; the other player's matches must not add to them.
        Assert.Equal((1, 2 * game.MatchesOfFirst), (table.SaveFile.PlayedMatchesCount, table.SaveFile.CollectedCardsCount));
        // A record of 1 is low enough for a winning score to beat, so its survival shows that a
        // two-player game writes no high score.
        Assert.Equal(new CardSetHighscore(SaveFiles.Owl, 1), Assert.Single(table.SaveFile.CardSetHighscores).Value);
        Assert.Equal(0, game.NewHighscores);
    }

    [Fact]
    public void ALostGameIsNotCountedAsPlayed()
    {
        using var table = new GameplayTable();
        table.Start(CardCount);
        // A single turn cannot clear 16 cards, so the game is certain to be lost.
        table.Turns.TurnLimit = 1;

        var bot = table.Bot(players: 1, seed: 1, memory: 0f);
        table.PlayToTheEnd(bot);

        Assert.False(bot.Won);
        Assert.Equal(0, table.SaveFile.PlayedMatchesCount);
        Assert.Empty(table.SaveFile.CardSetHighscores);
    }

    /// <summary>Starts a 16-card game and notes what the tracker hears and announces, and the score as the win is decided.</summary>
    private static WatchedGame Watch(GameplayTable table)
    {
        // The game is started before the lookups below, and the listeners are attached before the
        // bot's first move, so no match goes uncounted.
        table.Start(CardCount);
        var tracker = table.Test.Host.FindObjectOfType<StatisticsTracker>()!;
        var scores = table.Test.Host.FindObjectOfType<ScoreCalculatorProvider>()!;
        var game = new WatchedGame();
        tracker.OnSetNewHighscore!.AddListener(() => game.NewHighscores++);
        var matched = tracker.CardTupleMatchedForPlayer!;
        // Value holds the index of the player who matched, 0 being the first. The discard is there
        // because a conditional expression cannot stand as a statement.
        matched.AddListener(() => _ = matched.Value == 0 ? game.MatchesOfFirst++ : game.MatchesOfOthers++);
        table.Turns.RecordingWin += () => game.Score = scores.Current().CalculatePlayerScore(0, out _);
        return game;
    }

    /// <summary>
    /// Filled by the listeners while the bot plays, so its numbers are final only once PlayToTheEnd
    /// has returned.
    /// </summary>
    private sealed class WatchedGame
    {
        public int NewHighscores { get; set; }

        public int MatchesOfFirst { get; set; }

        public int MatchesOfOthers { get; set; }

        public int Score { get; set; }
    }
}
