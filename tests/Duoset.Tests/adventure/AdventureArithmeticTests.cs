/*
 * Checks the index arithmetic of adventures: how levels group into stages, and how progress,
 * unlocking and scores follow from what the save file holds. Level indices run from 0 across the
 * whole adventure, and -1 stands for nothing won. SaveWithHighestWon registers a SaveFile with
 * Services, where the helpers built from a template and a card set key find it. The unlock tests
 * instead hand the helper a function that returns the highest won index, so they need no save
 * file.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Adventure;

/// <summary>Stages, levels, progress, unlocking and scores, all from the one saved number per card set.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureArithmeticTests : GameStaticsTest
{
    /// <summary>
    /// The card set key under which both the highest won index and the level scores are stored.
    /// </summary>
    private const string Fox = "cardset.fox.00001.0";

    /// <summary>
    /// The stage count is the whole quotient, but at least 1: 25 levels by 10 give 2 stages with 5
    /// levels left over, and 9 by 10 give 0, raised to 1.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 25, 2)]
    [InlineData(30, 10, 30, 3)]
    [InlineData(0, 10, 0, 1)]
    [InlineData(4, 2, 4, 2)]
    [InlineData(9, 10, 9, 1)]
    public void StageCountHoldsWholeStagesOnlyAndAtLeastOne(int levels, int perStage, int levelCount, int stageCount)
    {
        var template = AdventureTemplates.Plain(levels, perStage);

        Assert.Equal((levelCount, stageCount), (template.LevelCount, template.StageCount));
    }

    /// <summary>
    /// The stage is the index divided by 10, rounded down, and is not capped by the stage count:
    /// level 24 maps to stage 2, although 25 levels make only stages 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(24, 2)]
    public void LevelIndicesMapToStagesAndBack(int levelIndex, int stage)
    {
        var template = AdventureTemplates.Plain(25, 10);

        Assert.Equal(stage, template.LevelToStageIndex(levelIndex));
        Assert.Equal(levelIndex, template.StageToLevelIndex(stage, levelIndex % 10));
    }

    [Fact]
    public void ValidationTurnsAStageLengthBelowOneIntoOneAndRepairsItsLevels()
    {
        // A limit of 0 and a count of -2 are both out of range, so that Validate has something to
        // repair.
        var level = new TemplateLevel([AdventureTemplates.Grid(2, 2)], turnLimit: 0, contentModifierCardCount: -2);
        var template = new AdventureTemplate();
        // The same level object is listed twice, with a stage length of 0. Validate changes it in
        // place, so the test can read the repairs from its own reference.
        template.Initialize(0, [level, level]);

        template.Validate();

        // With the stage length raised to 1, each of the two levels is a stage of its own.
        Assert.Equal((1, 2), (template.LevelsPerStage, template.StageCount));
        // A turn limit of 0 becomes -1, which means no limit, and the negative card count becomes
        // 0.
        Assert.Equal((-1, 0, false), (level.TurnLimit, level.ContentModifierCardCount, level.HasTurnLimit));
    }

    [Fact]
    public void LevelAtOutsideTheLevelsIsAnError()
    {
        var template = AdventureTemplates.Plain(3, 10);

        // Three levels have the indices 0 to 2, so 3 is the first one outside.
        Assert.Throws<IndexOutOfRangeException>(() => template.LevelAt(3));
    }

    /// <summary>
    /// Winning index n counts levels 0 to n as won. Index 4 is 5 of 10 levels, half of stage 0;
    /// index 28 fills two stages and 9 of 10 in the third; only 29, the last index, completes the
    /// adventure.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 0f, 0f, false, false)]
    [InlineData(4, 0.5f, 0f, 0f, true, false)]
    [InlineData(9, 1f, 0f, 0f, true, false)]
    [InlineData(10, 1f, 0.1f, 0f, true, false)]
    [InlineData(28, 1f, 1f, 0.9f, true, false)]
    [InlineData(29, 1f, 1f, 1f, true, true)]
    public void ProgressFollowsTheHighestWonLevel(int highestWon, float stage0, float stage1, float stage2, bool started, bool completed)
    {
        var template = AdventureTemplates.Plain(30, 10);
        SaveWithHighestWon(highestWon);

        var progress = new AdventureProgressHelper(template, Fox);

        Assert.Equal(stage0, progress.GetProgressForStage(0), 5);
        Assert.Equal(stage1, progress.GetProgressForStage(1), 5);
        Assert.Equal(stage2, progress.GetProgressForStage(2), 5);
        Assert.Equal((stage0 + stage1 + stage2) / 3f, progress.GetProgressForAdventure(), 5);
        Assert.Equal((started, completed), (progress.IsStarted(), progress.IsCompleted()));
    }

    [Fact]
    public void TwentyEightOfThirtyLevelsWonIsTwoPointNineOfThree()
    {
        SaveWithHighestWon(28);

        // Levels 0 to 28 are won, so the stages stand at 1, 1 and 0.9, and the adventure's
        // progress is their sum divided by three.
        Assert.Equal(2.9f / 3f, new AdventureProgressHelper(AdventureTemplates.Plain(30, 10), Fox).GetProgressForAdventure(), 5);
    }

    [Fact]
    public void WithoutASaveFileNothingIsWon()
    {
        // No save file is registered in this test, and the helpers must answer as if nothing were
        // won instead of failing.
        var template = AdventureTemplates.Plain(30, 10);

        Assert.False(new AdventureProgressHelper(template, Fox).IsStarted());
        // Asks for the second level, since the first is open even with nothing won.
        Assert.False(new AdventureUnlockHelper(template, Fox).IsLevelUnlocked(0, 1));
        Assert.Equal(0, new AdventureScoreHelper(template, Fox).GetScoreForAdventure());
    }

    /// <summary>
    /// A level is completed up to the highest won index and open up to one past it. With 9 won,
    /// stage 1 level 0 is index 10 and open, while level 1 is index 11 and still shut.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, true, false)]
    [InlineData(-1, 0, 1, false, false)]
    [InlineData(0, 0, 1, true, false)]
    [InlineData(0, 0, 0, true, true)]
    [InlineData(9, 1, 0, true, false)]
    [InlineData(9, 1, 1, false, false)]
    [InlineData(12, 0, 5, true, true)]
    public void ALevelOpensOnceTheOneBeforeItIsWon(int highestWon, int stage, int level, bool unlocked, bool completed)
    {
        var unlock = new AdventureUnlockHelper(10, Fox, _ => highestWon);

        Assert.Equal((unlocked, completed), (unlock.IsLevelUnlocked(stage, level), unlock.IsLevelCompleted(stage, level)));
        Assert.Equal(stage * 10 + level, unlock.StageToAdventureLevelIndex(stage, level));
    }

    /// <summary>
    /// Stage s opens once level 10 × s - 1 is won: stage 1 needs index 9, so 8 is not enough. Stage
    /// 0 needs index -1 and is open from the start.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(8, 1, false)]
    [InlineData(9, 1, true)]
    [InlineData(9, 2, false)]
    public void AStageOpensOnceTheStageBeforeItIsWon(int highestWon, int stage, bool unlocked)
    {
        Assert.Equal(unlocked, new AdventureUnlockHelper(10, Fox, _ => highestWon).IsStageUnlocked(stage));
    }

    [Fact]
    public void StageScoresAddTheirLevelsAndTheAdventureScoreAddsTheStages()
    {
        var saveFile = SaveWithHighestWon(11);
        // Levels 0 and 1 belong to stage 0 and level 11 to stage 1; the other levels have no entry
        // and score 0.
        saveFile.AdventureLevelScores[Fox] = new Dictionary<int, int> { [0] = 30, [1] = 12, [11] = 50 };

        var scores = new AdventureScoreHelper(AdventureTemplates.Plain(30, 10), Fox);
        // Recorded after the helper was made, so the 7 in stage 2 shows that the helper reads the
        // save file when asked and keeps no early copy.
        saveFile.RecordAdventureLevelScore(Fox, 25, 7);

        Assert.Equal((30, 0), (scores.GetScoreForLevel(0), scores.GetScoreForLevel(2)));
        Assert.Equal((42, 50, 7), (scores.GetScoreForStage(0), scores.GetScoreForStage(1), scores.GetScoreForStage(2)));
        // The stages add up to 42 + 50 + 7.
        Assert.Equal(99, scores.GetScoreForAdventure());
    }

    /// <summary>
    /// Registers a save file in which the given index is the highest won; a negative index leaves
    /// the card set without an entry. The registered object itself is returned, so a test can add
    /// scores to it afterwards.
    /// </summary>
    private static SaveFile SaveWithHighestWon(int highestWon)
    {
        var saveFile = new SaveFile();
        if (highestWon >= 0)
        {
            saveFile.HighestWonAdventureLevelIndex[Fox] = highestWon;
        }
        Services.Register(saveFile);
        return saveFile;
    }
}
