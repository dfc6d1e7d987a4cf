/*
 * Checks how SaveFile keeps unfinished games: a free game and an adventure of one card set are
 * held apart, and a game that cannot be resumed is not offered. Calls that are given no mode go by
 * the SessionInfo registered in Services, so a session has to be registered before the current
 * game is asked for. The restart test writes through one SaveGame and reads through a second on
 * the same directory, while the content test swaps KnownContent under a running one. Services is
 * static, so the class belongs to a collection, whose tests xUnit does not run in parallel.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed class SavedSessionsTests : GameStaticsTest
{
    [Fact]
    public void AFreeGameAndAnAdventureOfOneCardSetLiveSideBySideAndAreRemovedApart()
    {
        var saveFile = new SaveFile();
        var free = SaveFiles.Game(SaveFiles.Fox);
        var adventure = SaveFiles.AdventureGame(SaveFiles.Fox);
        Services.Register(SessionInfo.Create(SaveFiles.Fox, 4, false, false));
        saveFile.RecordGameplaySession(SaveFiles.Fox, free);
        // Registering the adventure makes it the current mode, so the lookup without a mode below
        // finds the adventure although the free game is still stored.
        Services.Register(SessionInfo.CreateAdventure(SaveFiles.Fox, 12, false, new TemplateLevel(), null, 2, 30, -1, false));
        saveFile.RecordGameplaySession(SaveFiles.Fox, adventure);

        Assert.True(saveFile.TryGetCurrentSaveGameSession(SaveFiles.Fox, out var current));
        Assert.Same(adventure, current);
        Assert.True(saveFile.TryGetRegularSession(SaveFiles.Fox, out var regular));
        Assert.Same(free, regular);

        // RemoveSession is given no mode either: with the adventure registered it takes out the
        // adventure and has to leave the free game alone. Owl was never recorded, so its removal
        // must pass without an exception.
        saveFile.RemoveSession(SaveFiles.Fox);
        saveFile.RemoveSession(SaveFiles.Owl);

        Assert.False(saveFile.HasSaveSession(SaveFiles.Fox, adventureMode: true));
        Assert.True(saveFile.HasSaveSession(SaveFiles.Fox, adventureMode: false));
    }

    [Fact]
    public void ANewGameOfTheSameCardSetAndModeReplacesTheOldOne()
    {
        var saveFile = new SaveFile();
        Services.Register(SessionInfo.Create(SaveFiles.Fox, 4, false, false));
        saveFile.RecordGameplaySession(SaveFiles.Fox, SaveFiles.Game(SaveFiles.Fox));
        var newer = SaveFiles.Game(SaveFiles.Fox);

        saveFile.RecordGameplaySession(SaveFiles.Fox, newer);

        Assert.True(saveFile.TryGetRegularSession(SaveFiles.Fox, out var found));
        Assert.Same(newer, found);
    }

    [Fact]
    public void RecordingWithoutACardSetOrARecordChangesNothing()
    {
        var saveFile = new SaveFile();
        Services.Register(SessionInfo.Create(SaveFiles.Fox, 4, false, false));

        // Assert.Throws accepts only the exact exception type, so an empty card set must give a
        // plain ArgumentException and a null game an ArgumentNullException.
        Assert.Equal("cardSetID", Assert.Throws<ArgumentException>(() => saveFile.RecordGameplaySession("", SaveFiles.Game(""))).ParamName);
        Assert.Equal("saveGame", Assert.Throws<ArgumentNullException>(() => saveFile.RecordGameplaySession(SaveFiles.Fox, null!)).ParamName);
        Assert.False(saveFile.HasSaveSession(SaveFiles.Fox, adventureMode: false));
        // A refused call must not leave the card set in the recently played list either, so the
        // arguments have to be checked before anything is written.
        Assert.Empty(saveFile.RecentlyPlayedCardSets);
    }

    /// <summary>
    /// Holds only while no session is left registered from an earlier test.
    /// </summary>
    [Fact]
    public void TheCurrentModeNeedsARegisteredSession() =>
        Assert.Throws<KeyNotFoundException>(() => new SaveFile().TryGetCurrentSaveGameSession(SaveFiles.Fox, out _));

    /// <summary>
    /// Each row damages one field of an otherwise usable game, so the expected text can come from
    /// that field alone. The texts also show the undamaged values: "player 2 of 2" is index 2 with
    /// two players, where only 0 and 1 are valid, and "level -1 with layout 1" keeps the layout of
    /// the adventure game. Changing the games in SaveFiles means changing these texts.
    /// </summary>
    public static TheoryData<string, bool, Action<SavedGameSession>> Unusable => new()
    {
        { "it is a game of 'cardset.owl.00002.1'", false, static game => game.CardSetID = SaveFiles.Owl },
        { "its card count 0 is not positive", false, static game => game.OriginalCardCount = 0 },
        { "player 2 of 2 cannot be on turn", false, static game => game.CurrentPlayerIndex = 2 },
        { "player 1 of 0 cannot be on turn", false, static game => game.PlayerCount = 0 },
        { "its modifier card count -1 is negative", false, static game => game.ContentModifierCardCount = -1 },
        { "level -1 with layout 1 does not exist", true, static game => game.LevelAdventureIndex = -1 },
        { "level 2 with layout -3 does not exist", true, static game => game.LayoutIndex = -3 },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AGameNoVersionCouldHaveSavedIsNotOfferedIsReportedOnceAndStaysOnDiskUntilReplaced(
        string problem, bool adventureMode, Action<SavedGameSession> damage)
    {
        using var directory = new TemporaryDirectory("duoset-save");
        var kind = adventureMode ? "adventure" : "free game";
        // The inner block disposes the first SaveGame before the second one opens the same
        // directory, so what follows is read from disk and not from memory.
        using (var game = new SaveGame(directory.Path))
        {
            var saved = adventureMode ? SaveFiles.AdventureGame(SaveFiles.Fox) : SaveFiles.Game(SaveFiles.Fox);
            damage(saved);
            Register(SaveFiles.Fox, adventureMode);
            game.SaveFile.RecordGameplaySession(SaveFiles.Fox, saved);
            game.Manager.Save();
        }

        using var restarted = new SaveGame(directory.Path);
        var saveFile = restarted.SaveFile;
        Assert.False(saveFile.HasSaveSession(SaveFiles.Fox, adventureMode));
        // The session registered before the restart still sets the mode here; without it this call
        // would throw instead of returning false.
        Assert.False(saveFile.TryGetCurrentSaveGameSession(SaveFiles.Fox, out var offered));
        Assert.Null(offered);
        var line = $"[Save File] The saved {kind} of '{SaveFiles.Fox}' cannot be resumed: {problem}. It stays saved until a new game replaces it.";
        // The game has been asked for twice by now, yet the line may be logged just once.
        Assert.Single(restarted.Test.LogLines.Lines, logged => logged.Message == line);

        // Saving again after the refusal must write the unusable game back, which is checked by a
        // field name of a saved game in the file's text.
        restarted.Manager.Save();
        Assert.Contains("\"SpawnedCardSaveIDs\"", File.ReadAllText(restarted.Manager.FilePath));
        var replacement = adventureMode ? SaveFiles.AdventureGame(SaveFiles.Fox) : SaveFiles.Game(SaveFiles.Fox);
        saveFile.RecordGameplaySession(SaveFiles.Fox, replacement);
        Assert.True(saveFile.TryGetCurrentSaveGameSession(SaveFiles.Fox, out var resumed));
        Assert.Same(replacement, resumed);
    }

    /// <summary>
    /// Each row narrows one property of KnownContent and leaves the rest at defaults that fit the
    /// saved games. The adventure stands at level 2 with layout 1: a count of 2 allows levels 0 and
    /// 1 only, and a list with just (2, 0) has the level but not the layout.
    /// </summary>
    public static TheoryData<string, bool, KnownContent> MissingContent => new()
    {
        { "the card set is unknown", false, new KnownContent { CardSets = [SaveFiles.Owl] } },
        { "the content modifier 'modifier.glow' is unknown", false, new KnownContent { Modifiers = [] } },
        { "level 2 is beyond the adventure's 2 levels", true, new KnownContent { AdventureLevelCount = 2 } },
        { "level 2 has no layout 1", true, new KnownContent { Layouts = [(2, 0)] } },
    };

    [Theory]
    [MemberData(nameof(MissingContent))]
    public void AGameWhoseContentIsGoneIsNotOfferedAndOneThatFitsIs(string problem, bool adventureMode, KnownContent content)
    {
        using var game = new SaveGame();
        var saveFile = game.SaveFile;
        var saved = adventureMode ? SaveFiles.AdventureGame(SaveFiles.Fox) : SaveFiles.Game(SaveFiles.Fox);
        Register(SaveFiles.Fox, adventureMode);
        saveFile.RecordGameplaySession(SaveFiles.Fox, saved);

        // The content changes after the game was recorded, so the check has to be made against the
        // current content when the game is asked for, not once at recording.
        saveFile.KnownContent = content;
        Assert.False(saveFile.HasSaveSession(SaveFiles.Fox, adventureMode));
        Assert.True(game.Test.LogLines.Contains(problem));

        // With full content back, the same stored game is offered again, so a refusal must neither
        // delete it nor stick to it.
        saveFile.KnownContent = new KnownContent();
        Assert.True(saveFile.HasSaveSession(SaveFiles.Fox, adventureMode));
    }

    /// <summary>
    /// Sets the mode that SaveFile's calls without a mode argument go by; the saved game passed to
    /// a test must be of the same mode.
    /// </summary>
    private static void Register(string cardSetID, bool adventureMode) =>
        Services.Register(adventureMode ? SessionInfo.CreateAdventure(cardSetID, 12, false, new TemplateLevel(), null, 2, 30, -1, false) : SessionInfo.Create(cardSetID, 4, false, false));

    /// <summary>Content that holds the test's card sets, modifier, levels and layouts unless told otherwise.</summary>
    public sealed class KnownContent : IKnownContent
    {
        public string[] CardSets { get; init; } = [SaveFiles.Fox, SaveFiles.Owl];

        public string[] Modifiers { get; init; } = ["modifier.glow"];

        /// <summary>
        /// A count, not the highest index: 30 stands for levels 0 to 29.
        /// </summary>
        public int AdventureLevelCount { get; init; } = 30;

        public (int Level, int Layout)[] Layouts { get; init; } = [(2, 0), (2, 1)];

        public bool HasCardSet(string cardSetID) => CardSets.Contains(cardSetID);

        public bool HasContentModifier(string modifierID) => Modifiers.Contains(modifierID);

        /// <summary>
        /// Compares the pair as a whole, so a layout known for one level does not count for
        /// another.
        /// </summary>
        public bool HasLayout(int levelIndex, int layoutIndex) => Layouts.Contains((levelIndex, layoutIndex));
    }
}
