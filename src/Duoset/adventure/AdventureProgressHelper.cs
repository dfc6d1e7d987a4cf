using Brookmere.Duoset.SaveSystem;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// How far a card set's adventure has come, from the highest won level read once at creation; a screen shown
/// again makes a new one to see the latest save file.
/// </summary>
public sealed class AdventureProgressHelper
{
    private readonly AdventureTemplate adventureTemplate;
    private readonly int highestWonLevelIndex;

    public AdventureProgressHelper(AdventureTemplate template, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(template);
        adventureTemplate = template;
        highestWonLevelIndex = HighestWonLevel(cardSetID);
    }

    /// <summary>The fraction of the stage's levels won.</summary>
    public float GetProgressForStage(int stageIndexInAdventure)
    {
        var perStage = adventureTemplate.LevelsPerStage;
        var first = stageIndexInAdventure * perStage;
        var last = first + perStage - 1;
        if (highestWonLevelIndex >= last)
        {
            return 1f;
        }
        return highestWonLevelIndex < first ? 0f : 1f - (float)(last - highestWonLevelIndex) / perStage;
    }

    /// <summary>The mean of the stage progress over every stage.</summary>
    public float GetProgressForAdventure()
    {
        var sum = 0f;
        for (var stage = 0; stage < adventureTemplate.StageCount; stage++)
        {
            sum += GetProgressForStage(stage);
        }
        return sum / adventureTemplate.StageCount;
    }

    public bool IsCompleted() => highestWonLevelIndex >= adventureTemplate.LevelCount - 1;

    public bool IsStarted() => highestWonLevelIndex >= 0;

    /// <summary>The card set's highest won level index; −1 without a save file or without a win.</summary>
    internal static int HighestWonLevel(string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        return Services.TryGet<SaveFile>(out var saveFile) && saveFile.HighestWonAdventureLevelIndex.TryGetValue(cardSetID, out var highest)
            ? highest
            : -1;
    }
}
