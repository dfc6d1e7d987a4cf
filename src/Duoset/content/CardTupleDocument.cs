using System.Text.Json.Serialization;

namespace Brookmere.Duoset.DataLoading;

/// <summary>The cards of one tuple of a card set asset; a card's index is its card ID.</summary>
public sealed record CardTupleDocument
{
    [JsonPropertyName("cards")]
    public IReadOnlyList<CardDocument> Cards { get; init; } = [];
}
