/*
 * Exercises the adventure data of a SaveFile in memory: the best score per card set and level
 * index, and the rebuilding of a SessionInfo from a saved game. The tests that continue a game let
 * SavedAdventure record one, then pass a template to TryGetSaveGameSessionInfo, which looks up the
 * saved level and layout indexes in it. SavedAdventure registers the save file and a running
 * session in the static Services before it records.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Duoset.Tests.Localization;

namespace Duoset.Tests.Adventure;

/// <summary>What the save file keeps of adventures, and how a saved adventure game is continued.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureSaveTests : GameStaticsTest
{
    private const string Fox = "cardset.fox.00001.0";

    [Theory]
    [InlineData(40, 30, 40)]
    [InlineData(40, 40, 40)]
    [InlineData(40, 55, 55)]
    public void OnlyAStrictlyHigherScoreReplacesALevelsBest(int best, int replay, int kept)
    {
        var saveFile = new SaveFile();
        saveFile.RecordAdventureLevelScore(Fox, 5, best);

        // The second call is the replay: 30 leaves a best of 40 standing, while 55 takes its
        // place.
        saveFile.RecordAdventureLevelScore(Fox, 5, replay);

        Assert.Equal(kept, saveFile.AdventureLevelScores[Fox][5]);
    }

    [Fact]
    public void ASavedAdventureContinuesOnItsLevelAndLayout()
    {
        var template = Template();
        var saveFile = SavedAdventure(levelIndex: 1, layoutIndex: 2);

        Assert.True(saveFile.TryGetSaveGameSessionInfo(Fox, adventureMode: true, template, out var session));

        Assert.Equal((true, true, 1, 3, 4), (session.IsAdventureMode, session.LoadFromDisk, session.TemplateLevelIndex, session.AdventureLevelCount, session.CardCount));
        Assert.Same(template.LevelAt(1), session.TemplateLevel);
        // Continuing writes the saved slot into the template's own level object, so the template
        // carries that choice from then on.
        Assert.Equal(2, template.LevelAt(1).ActiveLayoutIndex);
    }

    /// <summary>
    /// Valid level indexes are 0 to 2. Slot 1 of level 1 exists but is empty and slot 9 lies past
    /// the end; both are reported in the same way.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "level 3 is not one of the adventure's 3 levels")]
    [InlineData(-1, 0, "level -1")]
    [InlineData(1, 1, "level 1 has no layout in slot 1")]
    [InlineData(1, 9, "level 1 has no layout in slot 9")]
    [InlineData(1, -1, "layout -1")]
    public void ASavedLevelOrLayoutTheTemplateDoesNotHaveIsNoSavedGame(int levelIndex, int layoutIndex, string problem)
    {
        using var log = new LocalizationLog();
        var saveFile = SavedAdventure(levelIndex, layoutIndex);

        Assert.False(saveFile.TryGetSaveGameSessionInfo(Fox, adventureMode: true, Template(), out var session));

        Assert.Null(session);
        Assert.True(log.Contains(problem));
    }

    [Fact]
    public void WithoutASavedAdventureThereIsNothingToContinue()
    {
        Assert.False(new SaveFile().TryGetSaveGameSessionInfo(Fox, adventureMode: true, Template(), out _));
    }

    /// <summary>Three levels of four cards; level 1 has layouts in slots 0 and 2 only.</summary>
    private static AdventureTemplate Template()
    {
        var template = new AdventureTemplate();
        // The first argument is the number of levels per stage, so these three levels form one
        // stage.
        template.Initialize(3, [
            new TemplateLevel([AdventureTemplates.Grid(2, 2)]),
            new TemplateLevel([AdventureTemplates.Grid(2, 2), null, AdventureTemplates.Grid(4, 1)]),
            new TemplateLevel([AdventureTemplates.Grid(2, 2)]),
        ]);
        return template;
    }

    private static SaveFile SavedAdventure(int levelIndex, int layoutIndex)
    {
        var saveFile = new SaveFile();
        Services.Register(saveFile);
        // An empty level will do here because no layout is drawn from it: the session is neither
        // loaded from disk nor randomized. The level index may be out of range, as creating the
        // session accepts it and the problem only shows when the game is continued.
        Services.Register(SessionInfo.CreateAdventure(Fox, 4, false, new TemplateLevel(), null, levelIndex, 3, -1, false));
        saveFile.RecordGameplaySession(Fox, new SavedGameSession
        {
            CardSetID = Fox,
            OriginalCardCount = 4,
            LevelAdventureIndex = levelIndex,
            LayoutIndex = layoutIndex,
        });
        return saveFile;
    }
}
