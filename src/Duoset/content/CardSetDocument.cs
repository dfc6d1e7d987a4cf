using System.Text.Json.Serialization;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// A card set as the content builder writes it: an asset of catalog type "cardset" in the card set's group,
/// labelled "CardSet". <see cref="CardSetAssembler"/> turns it into the game's <see cref="CardSet"/> once its
/// pictures and sounds are loaded.
/// </summary>
public sealed record CardSetDocument
{
    /// <summary>The catalog type of card set assets.</summary>
    public const string AssetType = "cardset";

    [JsonPropertyName("cardsPerMatch")]
    public int CardsPerMatch { get; init; } = CardSet.MinCardsPerMatch;

    /// <summary>The card template's size in world units.</summary>
    [JsonPropertyName("cardSize")]
    public float CardSize { get; init; } = 2f;

    [JsonPropertyName("disableMusic")]
    public bool DisableMusic { get; init; }

    /// <summary>Key of the picture on the back of every card of the set; none when left out.</summary>
    [JsonPropertyName("backside"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Backside { get; init; }

    /// <summary>The tuples in their authored order; a tuple's index is its tuple ID.</summary>
    [JsonPropertyName("tuples")]
    public IReadOnlyList<CardTupleDocument> Tuples { get; init; } = [];
}
