namespace ContentBuilder.Adventure;

/// <summary>
/// One level of an adventure: the layouts it may be played on (empty slots are skipped; slot 0 decides the card
/// count), its modifiers by asset key, its turn limit and how many cards of each tuple get the card set's content
/// modifier (0: none).
/// </summary>
public sealed record TemplateLevelDocument
{
    public const int LayoutSlots = 5;

    /// <summary>The largest int: no limit.</summary>
    public const int NoTurnLimit = int.MaxValue;

    /// <summary>What the game makes of a limit of 0 or less: no limit either.</summary>
    public const int ValidatedNoTurnLimit = -1;

    public required IReadOnlyList<string?> Layouts { get; init; }

    public string? LayoutModifier { get; init; }

    public string? BombModifier { get; init; }

    public string? JokerModifier { get; init; }

    public int TurnLimit { get; init; } = NoTurnLimit;

    public int ContentModifierCardCount { get; init; }

    /// <summary>The modifier explained once before the level starts; none when null.</summary>
    public string? TutorialInfo { get; init; }
}
