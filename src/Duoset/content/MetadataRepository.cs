using System.Text.Json.Serialization;

namespace Brookmere.Duoset;

/// <summary>The parsed metadata file: its card sets in file order, each id at most once.</summary>
public sealed class MetadataRepository
{
    private readonly Dictionary<string, CardSetMetaData> byID = new(StringComparer.Ordinal);

    public MetadataRepository()
        : this([])
    {
    }

    public MetadataRepository(IReadOnlyList<CardSetMetaData> cardSets)
    {
        ArgumentNullException.ThrowIfNull(cardSets);
        CardSets = cardSets;
        foreach (var cardSet in cardSets)
        {
            byID.TryAdd(cardSet.ID, cardSet);
        }
    }

    [JsonPropertyName("cardSets")]
    public IReadOnlyList<CardSetMetaData> CardSets { get; }

    /// <summary>The first entry with this id, or null.</summary>
    public CardSetMetaData? Find(string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        return byID.GetValueOrDefault(cardSetID);
    }

    /// <summary>The entries available at <paramref name="utcNow"/>, newest release first; equal dates keep their file order.</summary>
    public List<CardSetMetaData> SortByReleaseDate(DateTime utcNow)
    {
        var available = new List<CardSetMetaData>(CardSets.Count);
        foreach (var cardSet in CardSets)
        {
            if (cardSet.CheckAvailability(utcNow))
            {
                available.Add(cardSet);
            }
        }
        // OrderByDescending is a stable sort, which keeps ties in file order.
        return [.. available.OrderByDescending(static cardSet => cardSet.ReleaseStartDate ?? DateTime.MinValue)];
    }
}
