namespace Brookmere.Duoset;

/// <summary>What every modifier is described by, whatever it does: its id, names, icon and score share.</summary>
public sealed record ModifierDescription(string ID)
{
    public string DisplayNameKey { get; init; } = "";

    public string DescriptionKey { get; init; } = "";

    public string IconKey { get; init; } = "";

    public bool ApplySkinColorToIcon { get; init; }

    public float AdditionalScoreMultiplierFraction { get; init; } = Modifier.DefaultAdditionalScoreMultiplierFraction;
}
