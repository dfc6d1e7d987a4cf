namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Which stages and levels of a card set's adventure may be played and which are won: a level opens once the
/// one before it is won. The highest won level is read once, at creation.
/// </summary>
public sealed class AdventureUnlockHelper
{
    private readonly int levelsPerStage;
    private readonly int highestWonLevelIndex;

    public AdventureUnlockHelper(AdventureTemplate template, string cardSetID)
        : this(RequireTemplate(template).LevelsPerStage, cardSetID, null)
    {
    }

    /// <param name="getHighestWonLevelIndex">Where the highest won level comes from; the save file when null.</param>
    public AdventureUnlockHelper(int levelsPerStage, string cardSetID, Func<string, int>? getHighestWonLevelIndex)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        this.levelsPerStage = levelsPerStage;
        highestWonLevelIndex = getHighestWonLevelIndex is null
            ? AdventureProgressHelper.HighestWonLevel(cardSetID)
            : getHighestWonLevelIndex(cardSetID);
    }

    /// <summary>The level before it has been won; the adventure's first level is always open.</summary>
    public bool IsLevelUnlocked(int stageIndexInAdventure, int levelIndexInStage) =>
        highestWonLevelIndex >= StageToAdventureLevelIndex(stageIndexInAdventure, levelIndexInStage) - 1;

    /// <summary>The last level of the stage before it has been won; stage 0 is always open.</summary>
    public bool IsStageUnlocked(int stageIndexInAdventure) => highestWonLevelIndex >= stageIndexInAdventure * levelsPerStage - 1;

    public bool IsLevelCompleted(int stageIndexInAdventure, int levelIndexInStage) =>
        highestWonLevelIndex >= StageToAdventureLevelIndex(stageIndexInAdventure, levelIndexInStage);

    public int StageToAdventureLevelIndex(int stageIndex, int stageLevelIndex) => stageIndex * levelsPerStage + stageLevelIndex;

    private static AdventureTemplate RequireTemplate(AdventureTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template;
    }
}
