/*
 * Holds the JSON members that modifier documents share and turns them into a ModifierDescription.
 * RuleModifierReader deserializes an asset and then calls Describe, which refuses a blank id,
 * replaces missing texts with empty strings and passes the score share through ReadScoreFraction.
 */
namespace Brookmere.Duoset.DataLoading;

/// <summary>What every modifier asset holds, as its JSON gives it.</summary>
public record ModifierAsset
{
    private const string LogPrefix = "[Modifier Reader] ";

    public const float MaxScoreFraction = 1f;

    public string? Id { get; init; }

    public string? DisplayNameKey { get; init; }

    public string? DescriptionKey { get; init; }

    public string? Icon { get; init; }

    public bool ApplySkinColorToIcon { get; init; }

    /// <summary>
    /// Keeps this default when the JSON leaves the member out, so an omitted share passes the range
    /// check unlogged.
    /// </summary>
    public float AdditionalScoreMultiplierFraction { get; init; } = Modifier.DefaultAdditionalScoreMultiplierFraction;

    /// <summary>
    /// The description of the asset <paramref name="key"/>; throws <see cref="InvalidDataException"/> without an
    /// id. A score share outside 0 to 1 is logged and clamped.
    /// </summary>
    public ModifierDescription Describe(string key, string kind)
    {
        // Modifier's constructor also rejects a blank id, but with an ArgumentException that
        // doesn't name the asset.
        if (string.IsNullOrWhiteSpace(Id))
        {
            throw new InvalidDataException($"'{key}' is not a {kind}: it has no id.");
        }
        return new ModifierDescription(Id)
        {
            DisplayNameKey = DisplayNameKey ?? "",
            DescriptionKey = DescriptionKey ?? "",
            IconKey = Icon ?? "",
            ApplySkinColorToIcon = ApplySkinColorToIcon,
            AdditionalScoreMultiplierFraction = ReadScoreFraction(key),
        };
    }

    private float ReadScoreFraction(string key)
    {
        var fraction = AdditionalScoreMultiplierFraction;
        if (float.IsFinite(fraction) && fraction is >= 0f and <= MaxScoreFraction)
        {
            return fraction;
        }
        // Math.Clamp would return NaN unchanged, so non-finite values take the default 0.1
        // instead; 1.5 becomes 1 and -0.2 becomes 0.
        var clamped = float.IsFinite(fraction) ? Math.Clamp(fraction, 0f, MaxScoreFraction) : Modifier.DefaultAdditionalScoreMultiplierFraction;
        CustomDebug.LogError($"{LogPrefix}'{key}': a score fraction of {fraction} is outside 0 to {MaxScoreFraction}; {clamped} is used.");
        return clamped;
    }
}
