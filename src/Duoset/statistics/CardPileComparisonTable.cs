namespace Brookmere.Duoset.Statistics;

/// <summary>Playful comparisons for the height of the first player's collected cards, each shown above its threshold.</summary>
public sealed class CardPileComparisonTable
{
    public const string FallbackKey = "CardComparisons_Fallback";
    public const string HigherThanCardsKey = "CardComparisons_HigherThanCards";

    /// <param name="Threshold">The pile height in millimetres above which this comparison is shown.</param>
    /// <param name="Key">The comparison's text key.</param>
    public sealed record Entry(int Threshold, string Key);

    public IReadOnlyList<Entry> Entries { get; init; } = [new(0, FallbackKey), new(2, HigherThanCardsKey)];

    public int EntryCount => Entries.Count;

    /// <summary>The entry with the highest threshold below the height, the first of equal ones; empty when none is below.</summary>
    public string GetLocalizationKey(int cardPileHeight)
    {
        Entry? chosen = null;
        foreach (var entry in Entries)
        {
            if (entry.Threshold < cardPileHeight && (chosen is null || entry.Threshold > chosen.Threshold))
            {
                chosen = entry;
            }
        }
        return chosen?.Key ?? "";
    }
}
