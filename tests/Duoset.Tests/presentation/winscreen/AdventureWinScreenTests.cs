/*
 * Checks the buttons a won adventure level offers, the sessions made by replaying or moving on,
 * and the way the turns line is written. The button rule is a static function of level index,
 * level count, stage length and whether the finale was shown, so its tests need no scene. The
 * session tests put a played SessionInfo into Services, and the next-level button works out the
 * following level from that session and the template assigned to it. The turns formatter likewise
 * takes its limit from the registered session.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Adventure;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Presentation.WinScreens;

/// <summary>What a won adventure level's screen offers, and the games its Play again and Next level deal.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureWinScreenTests : GameStaticsTest
{
    /// <summary>
    /// These are flag sets compared whole, so an unexpected button fails a case just as a missing
    /// one does. BackToMain belongs to each set but Final, which offers the finale alone.
    /// </summary>
    private const AdventureWinButtons BackToMain = AdventureWinButtons.BackToMain;
    private const AdventureWinButtons Final = AdventureWinButtons.OpenFinalWinscreen;
    private const AdventureWinButtons Stages = AdventureWinButtons.BackToMain | AdventureWinButtons.StageSelect;
    private const AdventureWinButtons Onwards = AdventureWinButtons.BackToMain | AdventureWinButtons.CurrentStageLevelSelect | AdventureWinButtons.NextLevel;

    /// <summary>
    /// With thirty levels in stages of ten, index 29 ends the adventure, 9 and 19 end a stage, and
    /// 0, 10 and 28 end neither. The finale flag matters at index 29 only: 19 and 28 pass true and
    /// still get the buttons of their position.
    /// </summary>
    [Theory]
    [InlineData(29, false, Final)]
    [InlineData(29, true, BackToMain)]
    [InlineData(9, false, Stages)]
    [InlineData(19, true, Stages)]
    [InlineData(0, false, Onwards)]
    [InlineData(10, false, Onwards)]
    [InlineData(28, true, Onwards)]
    public void TheLastLevelLeadsToTheFinaleOnceAStagesLastToTheStagesAndAnyOtherOnwards(int levelIndex, bool finalShown, AdventureWinButtons offered)
    {
        Assert.Equal(offered, WinScreenDisplayAdventureLevel.ButtonsFor(levelIndex, levelCount: 30, levelsPerStage: 10, finalShown));
    }

    /// <summary>
    /// Index 4 of 5 closes the single stage of five, and index 2 of 3 closes a stage of one level.
    /// Both must give the finale, so the end of the adventure has to win over the end of a stage.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 5)]
    [InlineData(2, 3, 1)]
    public void ALevelThatEndsBothItsStageAndTheAdventureCountsAsTheAdventuresLast(int levelIndex, int levelCount, int levelsPerStage)
    {
        Assert.Equal(Final, WinScreenDisplayAdventureLevel.ButtonsFor(levelIndex, levelCount, levelsPerStage, finalScreenShown: false));
    }

    [Fact]
    public void PlayAgainKeepsTheBoardWhileNextLevelDrawsOneForTheFollowingLevel()
    {
        var template = ThreeBoardLevels();
        var look = new MirrorMotifLook(new LookSettings("mirror", null));
        var modifier = new ContentModifier(new ModifierDescription("mirror"), look, look);
        var played = SessionInfo.CreateAdventure(Cards, 4, loadFromDisk: false, template.LevelAt(0), modifier, 0, template.LevelCount, randomLayoutIndex: -1, randomizeLayout: true);
        Services.Register(played);
        // The played session's board is drawn, so the test reads which one it got instead of
        // assuming an index.
        var board = played.TemplateLevel!.ActiveLayoutIndex;
        using var test = new TestHost();
        var next = test.EmptyScene().CreateObject("Next").AddComponent<NextAdventureLevelButton>();
        next.AdventureTemplate = template;

        // Three replays are made so that a board drawn afresh could hardly match the played one
        // each time by chance.
        var replays = Enumerable.Range(0, 3).Select(_ => played.ForReplay(0)).ToList();
        var nextLevels = new List<SessionInfo>();
        var boards = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            nextLevels.Add(next.NextLevelSession()!);
            // The board has to be noted before the next call: the sessions share the template's
            // own level object, so its active layout index changes with each draw. Read after the
            // loop, it would give the last board three times.
            boards.Add(nextLevels[^1].TemplateLevel!.ActiveLayoutIndex);
        }

        // The next level has been drawn three times by now, so this also shows that those draws
        // leave the played level's board alone.
        Assert.All(replays, replay => Assert.Equal((Cards, 4, 0, false, board), (replay.CardSetID, replay.CardCount, replay.TemplateLevelIndex, replay.LoadFromDisk, replay.TemplateLevel!.ActiveLayoutIndex)));
        Assert.All(nextLevels, session =>
        {
            Assert.Equal((Cards, 1, 3, true, false), (session.CardSetID, session.TemplateLevelIndex, session.AdventureLevelCount, session.IsAdventureMode, session.LoadFromDisk));
            Assert.Same(template.LevelAt(1), session.TemplateLevel);
            // The modifier was handed to the played session only, so finding it here shows that it
            // is carried over to the next level.
            Assert.Same(modifier, session.TemplateLevel!.ContentModifier);
            Assert.Equal(template.LevelAt(1).CardCount, session.CardCount);
        });
        // Each start of the next level draws its board: the three boards of the level come round before one repeats.
        Assert.Equal([0, 1, 2], boards.Order());
    }

    [Fact]
    public void TheLastLevelHasNoNextLevelToStart()
    {
        var template = ThreeBoardLevels();
        Services.Register(SessionInfo.CreateAdventure(Cards, 4, loadFromDisk: false, template.LevelAt(2), null, 2, template.LevelCount, randomLayoutIndex: -1, randomizeLayout: true));
        using var test = new TestHost();
        // The log has to be routed into the test host before the call below, or its message would
        // not reach LogLines.
        CustomDebug.Target = test.Host.Log;
        var next = test.EmptyScene().CreateObject("Next").AddComponent<NextAdventureLevelButton>();
        next.AdventureTemplate = template;

        Assert.Null(next.NextLevelSession());
        // The message counts levels from one: the played index 2 is level 3, so the one asked for
        // is level 4 of 3.
        Assert.Contains(test.LogLines.Lines, line => line.Message.Contains("[Next Adventure Level] Level 4 is not in the adventure of 3 levels.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(30, "7 / 30")]
    [InlineData(TemplateLevel.NoTurnLimit, "7")]
    public void TheTurnsLineReadsAsTheLevelsTurnCounter(int turnLimit, string shown)
    {
        // The formatter is given just the number of turns, so the limit of 30, or its absence, can
        // only come from this registered session.
        Services.Register(SessionInfo.Create(Cards, 8, loadFromDisk: false, assistEnabled: false, new TemplateLevel { TurnLimit = turnLimit }));

        Assert.Equal(shown, WinScreenScoreSetter.FormatTurnCount(7));
    }

    [Fact]
    public void AFreeGameWithoutALevelShowsThePlainTurnNumber()
    {
        // No template level is passed here, unlike the case above where a level exists but sets no
        // limit. Both must end in the bare number.
        Services.Register(SessionInfo.Create(Cards, 8, loadFromDisk: false, assistEnabled: true));

        Assert.Equal("12", WinScreenScoreSetter.FormatTurnCount(12));
    }

    private const string Cards = "cardset.tiles.00003.0";

    /// <summary>Three levels of three boards each.</summary>
    private static AdventureTemplate ThreeBoardLevels()
    {
        var levels = new TemplateLevel[3];
        for (var i = 0; i < levels.Length; i++)
        {
            // The boards differ in shape but 2 by 2, 4 by 1 and 1 by 4 each give four places,
            // which fits the four cards the played sessions are created with.
            levels[i] = new TemplateLevel([AdventureTemplates.Grid(2, 2), AdventureTemplates.Grid(4, 1), AdventureTemplates.Grid(1, 4)]);
        }
        var template = new AdventureTemplate();
        template.Initialize(10, levels);
        return template;
    }
}
