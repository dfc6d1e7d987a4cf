namespace Brookmere.Duoset.AdventureMode;

/// <summary>One level as the content stores it: asset keys of its layouts (null slots are empty) and modifiers.</summary>
public sealed record TemplateLevelDocument
{
    public IReadOnlyList<string?>? Layouts { get; init; }

    public string? LayoutModifier { get; init; }

    public string? BombModifier { get; init; }

    public string? JokerModifier { get; init; }

    public int TurnLimit { get; init; } = TemplateLevel.NoTurnLimit;

    public int ContentModifierCardCount { get; init; }

    public string? TutorialInfo { get; init; }
}
