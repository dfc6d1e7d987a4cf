using System.Globalization;
using System.Text.Json.Serialization;

namespace Brookmere.Duoset;

/// <summary>One card of a card set: the index of its tuple and its index within that tuple. Stored with saved games.</summary>
public sealed record CardSaveID(
    [property: JsonPropertyName("tupleID"), JsonPropertyOrder(0)] int TupleID,
    [property: JsonPropertyName("cardID"), JsonPropertyOrder(1)] int CardID)
{
    /// <summary>Tuple 3, card 1 reads "3-1".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{TupleID}-{CardID}");
}
