namespace Brookmere.Duoset.AdventureMode;

/// <summary>A template as the content stores it: its levels name their layouts and modifiers by asset key.</summary>
public sealed record AdventureTemplateDocument
{
    public const string Label = "AdventureTemplate";

    public int LevelsPerStage { get; init; } = AdventureTemplate.DefaultLevelsPerStage;

    public IReadOnlyList<TemplateLevelDocument?>? Levels { get; init; }
}
