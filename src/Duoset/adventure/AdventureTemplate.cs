namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// The levels of an adventure in playing order, grouped into stages of equal length; one template serves every
/// card set. Level indices count across the whole adventure from 0.
/// </summary>
public sealed class AdventureTemplate
{
    public const int DefaultLevelsPerStage = 10;

    private int levelsPerStage = DefaultLevelsPerStage;
    private TemplateLevel[] levels = [];

    public int LevelCount => levels.Length;

    public int LevelsPerStage => levelsPerStage;

    /// <summary>Whole stages only, but at least one: levels beyond the last full stage belong to none.</summary>
    public int StageCount => Math.Max(1, levels.Length / levelsPerStage);

    public TemplateLevel LevelAt(int index) => levels[index];

    public int StageToLevelIndex(int stageIndex, int stageLevelIndex) => stageIndex * levelsPerStage + stageLevelIndex;

    public int LevelToStageIndex(int adventureLevelIndex) => adventureLevelIndex / levelsPerStage;

    /// <summary>Sets both fields as given; <see cref="Validate"/> repairs them.</summary>
    public void Initialize(int levelsPerStage, IReadOnlyList<TemplateLevel> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        this.levelsPerStage = levelsPerStage;
        this.levels = [.. levels];
    }

    /// <summary>A stage needs at least one level; every level repairs itself too.</summary>
    public void Validate()
    {
        levelsPerStage = Math.Max(1, levelsPerStage);
        foreach (var level in levels)
        {
            level.Validate();
        }
    }
}
