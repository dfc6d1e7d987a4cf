using System.Text.Json.Serialization;

namespace Brookmere.Duoset.DataLoading;

/// <summary>One avatar of an avatar collection asset: its ID and the asset keys of its two icons.</summary>
public sealed record AvatarDocument
{
    [JsonPropertyName("id")]
    public string? ID { get; init; }

    [JsonPropertyName("iconSmall")]
    public string? IconSmall { get; init; }

    [JsonPropertyName("iconLarge")]
    public string? IconLarge { get; init; }
}
