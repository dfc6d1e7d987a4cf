using System.Text.Json.Serialization;
using ContentBuilder.Packaging;

namespace ContentBuilder.Modifiers;

/// <summary>
/// What every modifier has: an id kept in saved games and tutorial keys, its name and description, its icon and
/// what it adds to the adventure score. A plain one stands for a modifier without behaviour of its own, such as
/// the turn limit.
/// </summary>
public record ModifierDocument : IContentDocument
{
    [JsonPropertyOrder(-1)]
    public required string Id { get; init; }

    [JsonPropertyOrder(-1)]
    public required string DisplayNameKey { get; init; }

    [JsonPropertyOrder(-1)]
    public required string DescriptionKey { get; init; }

    /// <summary>The key of the icon picture.</summary>
    [JsonPropertyOrder(-1)]
    public required string Icon { get; init; }

    /// <summary>Whether the menus tint the icon with the card set's colour.</summary>
    [JsonPropertyOrder(-1)]
    public bool ApplySkinColorToIcon { get; init; }

    /// <summary>Added to the adventure bonus factor when a level uses the modifier.</summary>
    [JsonPropertyOrder(-1)]
    public float AdditionalScoreMultiplierFraction { get; init; } = 0.1f;

    public virtual IEnumerable<AssetReference> References() => [new(Icon, AssetTypes.Texture)];

    public virtual IEnumerable<string> TextKeys() => [DisplayNameKey, DescriptionKey];

    public virtual IEnumerable<string> Problems(IContentLookup content) => [];
}
