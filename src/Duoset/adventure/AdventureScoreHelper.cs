using Brookmere.Duoset.SaveSystem;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// The best scores of a card set's adventure by level, stage and in all. It shares the save file's map of the
/// card set when there is one, so scores written later show through.
/// </summary>
public sealed class AdventureScoreHelper
{
    private readonly AdventureTemplate adventureTemplate;
    private readonly Dictionary<int, int> savedScores;

    public AdventureScoreHelper(AdventureTemplate template, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(cardSetID);
        adventureTemplate = template;
        savedScores = Services.TryGet<SaveFile>(out var saveFile) && saveFile.AdventureLevelScores.TryGetValue(cardSetID, out var scores)
            ? scores
            : [];
    }

    public int GetScoreForLevel(int levelIndexInAdventure) => savedScores.GetValueOrDefault(levelIndexInAdventure);

    public int GetScoreForStage(int stageIndexInAdventure)
    {
        var first = adventureTemplate.StageToLevelIndex(stageIndexInAdventure, 0);
        var sum = 0;
        for (var level = first; level < first + adventureTemplate.LevelsPerStage; level++)
        {
            sum += GetScoreForLevel(level);
        }
        return sum;
    }

    public int GetScoreForAdventure()
    {
        var sum = 0;
        for (var stage = 0; stage < adventureTemplate.StageCount; stage++)
        {
            sum += GetScoreForStage(stage);
        }
        return sum;
    }
}
