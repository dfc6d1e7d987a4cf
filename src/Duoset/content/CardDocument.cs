using System.Text.Json.Serialization;

namespace Brookmere.Duoset.DataLoading;

/// <summary>One card of a card set asset. Pictures and sounds are named by their asset keys, which the card set's group holds.</summary>
public sealed record CardDocument
{
    [JsonPropertyName("kind")]
    public CardKind Kind { get; init; }

    /// <summary>Key of the face picture: required for image cards, shown while the sound plays for audio cards.</summary>
    [JsonPropertyName("motif"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Motif { get; init; }

    /// <summary>Key of the sound; audio cards only.</summary>
    [JsonPropertyName("audio"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Audio { get; init; }

    [JsonPropertyName("displayNameKey")]
    public string? DisplayNameKey { get; init; }

    /// <summary>The key of the name shown for a completed tuple; the display name key when left out.</summary>
    [JsonPropertyName("pairNameKey"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? PairNameKey { get; init; }
}
