/*
 * Tests the save file's record keeping without playing a game. The first group calls the counting
 * methods on a fresh SaveFile and reads the result back. The second writes JSON into a temporary
 * directory, opens a SaveGame on it and checks both the repaired values and the logged warnings.
 * Describe flattens the statistics into one line, so that a single string comparison covers them
 * together.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Duoset.Tests.Persistence;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Statistics;

/// <summary>What the save file keeps of finished games: high scores per card count, the favourite avatar, and repair of bad numbers.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StatisticsRecordTests : GameStaticsTest
{
    /// <summary>
    /// An equal score does not count as beating the record: 1000 against 1000 leaves the owl set in
    /// place and announces nothing.
    /// </summary>
    [Theory]
    [InlineData(900, SaveFiles.Owl, 1000, false)]
    [InlineData(1000, SaveFiles.Owl, 1000, false)]
    [InlineData(1100, SaveFiles.Fox, 1100, true)]
    public void AOnePlayerScoreReplacesOnlyALowerRecordOfItsCardCount(int score, string recordCardSet, int recordScore, bool announced)
    {
        var saveFile = new SaveFile();
        saveFile.CardSetHighscores[16] = new CardSetHighscore(SaveFiles.Owl, 1000);
        // A bystander: its record of 10 is lower than each score tried, so it would change if the
        // card count were ignored.
        saveFile.CardSetHighscores[8] = new CardSetHighscore(SaveFiles.Owl, 10);

        var beaten = saveFile.RecordFreeGameHighscore(16, SaveFiles.Fox, score);

        Assert.Equal(announced, beaten);
        Assert.Equal(new CardSetHighscore(recordCardSet, recordScore), saveFile.CardSetHighscores[16]);
        Assert.Equal(new CardSetHighscore(SaveFiles.Owl, 10), saveFile.CardSetHighscores[8]);
    }

    [Fact]
    public void TheFirstScoreOfACardCountIsKeptWithoutAnnouncingARecord()
    {
        var saveFile = new SaveFile();

        // Zero is a valid first score: it is stored, yet the method returns false because no
        // record was beaten.
        Assert.False(saveFile.RecordFreeGameHighscore(16, SaveFiles.Fox, 0));
        Assert.Equal(new CardSetHighscore(SaveFiles.Fox, 0), saveFile.CardSetHighscores[16]);
    }

    /// <summary>
    /// Among equals, what counts is which avatar was counted first, not which reached the number
    /// first. In "cat bear bear cat" the bear leads 2 to 1 after three sessions, but the fourth
    /// makes it 2 to 2 and the cat, counted earlier, becomes the favourite.
    /// </summary>
    [Theory]
    [InlineData("bear", "bear")]
    [InlineData("bear cat", "bear")]
    [InlineData("bear cat cat", "cat")]
    [InlineData("bear cat cat bear", "bear")]
    [InlineData("cat bear bear cat owl owl owl", "owl")]
    [InlineData("cat bear bear cat", "cat")]
    public void TheFavouriteIsTheMostPlayedAvatarAndTheEarlierCountedAmongEquals(string startedWith, string favourite)
    {
        var saveFile = new SaveFile();

        foreach (var avatar in startedWith.Split(' '))
        {
            saveFile.CountAvatarPlaySession(avatar);
        }

        Assert.Equal(favourite, saveFile.FavoriteAvatar);
    }

    [Fact]
    public void ACounterAtItsTopStaysThereInsteadOfTurningNegative()
    {
        // The collected cards start one below the top and gain two, so a plain addition would wrap
        // round to a negative number.
        var saveFile = new SaveFile { PlayedMatchesCount = int.MaxValue, CollectedCardsCount = int.MaxValue - 1 };
        saveFile.AvatarPlaySessionCount["bear"] = int.MaxValue;

        saveFile.CountPlayedMatch();
        saveFile.AddCollectedCards(2);
        saveFile.CountAvatarPlaySession("bear");

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (saveFile.PlayedMatchesCount, saveFile.CollectedCardsCount, saveFile.AvatarPlaySessionCount["bear"]));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the damaged JSON and the line Describe must
    /// give after the repair. The tutorial entry in each row is undamaged and must survive. A bad
    /// counter becomes 0, a bad dictionary entry is dropped while its sound neighbours stay, and a
    /// favourite that disagrees with the counts is worked out again: bear 1 and cat 4 turn "fox"
    /// into "cat".
    /// </summary>
    public static TheoryData<string, string, string> DamagedStatistics() => new()
    {
        {
            "negative counters",
            """{ "PlayedMatchesCount": -3, "CollectedCardsCount": -40, "shownTutorials": [ "intro" ] }""",
            "played 0, collected 0, favourite -, avatars {}, scores {}"
        },
        {
            "avatar counts below one",
            """{ "AvatarPlaySessionCount": { "bear": 0, "cat": 2, "owl": -5, "": 9 }, "FavoriteAvatar": "cat", "shownTutorials": [ "intro" ] }""",
            "played 0, collected 0, favourite cat, avatars {cat 2}, scores {}"
        },
        {
            "a favourite that is not the most played",
            """{ "AvatarPlaySessionCount": { "bear": 1, "cat": 4 }, "FavoriteAvatar": "fox", "shownTutorials": [ "intro" ] }""",
            "played 0, collected 0, favourite cat, avatars {bear 1, cat 4}, scores {}"
        },
        {
            "high scores without a card set, a card count or with a negative score",
            """
            { "CardSetHighscores": {
                "16": { "CardSetID": "cardset.owl.00002.1", "Score": 1100 },
                "0": { "CardSetID": "cardset.owl.00002.1", "Score": 50 },
                "-8": { "CardSetID": "cardset.owl.00002.1", "Score": 50 },
                "8": { "CardSetID": "", "Score": 50 },
                "12": { "CardSetID": "cardset.fox.00001.0", "Score": -1 } },
              "PlayedMatchesCount": 5, "shownTutorials": [ "intro" ] }
            """,
            "played 5, collected 0, favourite -, avatars {}, scores {16 cardset.owl.00002.1 1100}"
        },
    };

    [Theory]
    [MemberData(nameof(DamagedStatistics))]
    public void BadStatisticsAreRepairedWithOneWarningAndTheRestOfTheFileIsKept(string damage, string contents, string repaired)
    {
        using var directory = new TemporaryDirectory("duoset-save");
        // Written before the SaveGame is created, because the test expects the contents to be
        // loaded by the time the constructor returns.
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save"), contents);

        using var game = new SaveGame(directory.Path);

        // One warning covers the whole file, even for a row such as the avatar counts, where three
        // entries are dropped at once.
        var warning = Assert.Single(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
        Assert.StartsWith("[Save File] Statistics out of range: ", warning.Message);
        Assert.Equal(repaired, Describe(game.SaveFile));
        Assert.True(game.SaveFile.WasTutorialShown("intro"), damage);
    }

    [Fact]
    public void SoundStatisticsAreReadWithoutAWarning()
    {
        using var directory = new TemporaryDirectory("duoset-save");
        // These values sit on the edge of what is allowed: a counter of 0, a score of 0 and a
        // favourite tied at 3 to 3 with another avatar. None of them may trigger a repair.
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save"), """
            { "AvatarPlaySessionCount": { "bear": 3, "cat": 3 }, "FavoriteAvatar": "bear", "PlayedMatchesCount": 6, "CollectedCardsCount": 0,
              "CardSetHighscores": { "16": { "CardSetID": "cardset.owl.00002.1", "Score": 0 } } }
            """);

        using var game = new SaveGame(directory.Path);

        Assert.DoesNotContain(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
        Assert.Equal("played 6, collected 0, favourite bear, avatars {bear 3, cat 3}, scores {16 cardset.owl.00002.1 0}", Describe(game.SaveFile));
    }

    /// <summary>
    /// Entries appear in the order the dictionaries enumerate them, and a missing favourite is
    /// written as a dash. In the interpolated strings a doubled brace prints one brace, so {{{ is a
    /// literal brace followed by the start of a value.
    /// </summary>
    private static string Describe(SaveFile saveFile) =>
        $"played {saveFile.PlayedMatchesCount}, collected {saveFile.CollectedCardsCount}, favourite {saveFile.FavoriteAvatar ?? "-"}, "
        + $"avatars {{{string.Join(", ", saveFile.AvatarPlaySessionCount.Select(pair => $"{pair.Key} {pair.Value}"))}}}, "
        + $"scores {{{string.Join(", ", saveFile.CardSetHighscores.Select(pair => $"{pair.Key} {pair.Value.CardSetID} {pair.Value.Score}"))}}}";
}
