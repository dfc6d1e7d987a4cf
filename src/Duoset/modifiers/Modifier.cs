namespace Brookmere.Duoset;

/// <summary>
/// What every modifier has: a stable id (kept in saved games, the unlocked list and tutorial keys), its name and
/// description keys, its icon and what it adds to the adventure score. A plain one is a modifier without behaviour
/// of its own, such as the turn limit's entry in the score.
/// </summary>
public class Modifier
{
    public const float DefaultAdditionalScoreMultiplierFraction = 0.1f;

    public Modifier(string id)
        : this(new ModifierDescription(id))
    {
    }

    public Modifier(ModifierDescription description)
    {
        ArgumentNullException.ThrowIfNull(description);
        ArgumentException.ThrowIfNullOrWhiteSpace(description.ID);
        ID = description.ID;
        DisplayNameKey = description.DisplayNameKey;
        DescriptionKey = description.DescriptionKey;
        IconKey = description.IconKey;
        ApplySkinColorToIcon = description.ApplySkinColorToIcon;
        AdditionalScoreMultiplierFraction = description.AdditionalScoreMultiplierFraction;
    }

    public string ID { get; }

    public string DisplayNameKey { get; set; }

    public string DescriptionKey { get; set; }

    /// <summary>The asset key of the icon picture.</summary>
    public string IconKey { get; init; }

    /// <summary>Whether the menus tint the icon with the card set's colour.</summary>
    public bool ApplySkinColorToIcon { get; init; }

    /// <summary>Added to the adventure bonus factor when a level uses the modifier.</summary>
    public float AdditionalScoreMultiplierFraction { get; init; }

    public override string ToString() => ID;
}
