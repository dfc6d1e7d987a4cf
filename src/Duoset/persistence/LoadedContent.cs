namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// What the content loaded in this run offers, for checking saved games against: the card sets of the last
/// metadata that listed any, and the content modifiers once their repository has loaded them all. Whatever has
/// not loaded yet, or failed to, counts as there, so a slow or failed load never hides a saved game. An adventure's
/// levels and layouts are checked against its template by whoever continues it.
/// </summary>
public sealed class LoadedContent(ContentModifierRepository modifiers) : IKnownContent
{
    private HashSet<string>? cardSets;

    public int AdventureLevelCount => int.MaxValue;

    /// <summary>Takes the card sets of a metadata load; an empty list, as a failed load gives, changes nothing.</summary>
    public void RecordCardSets(IReadOnlyList<string> cardSetIDs)
    {
        ArgumentNullException.ThrowIfNull(cardSetIDs);
        if (cardSetIDs.Count > 0)
        {
            cardSets = new HashSet<string>(cardSetIDs, StringComparer.Ordinal);
        }
    }

    public bool HasCardSet(string cardSetID) => cardSets?.Contains(cardSetID) ?? true;

    public bool HasContentModifier(string modifierID) => !modifiers.IsLoaded || modifiers.Find(modifierID) is not null;

    public bool HasLayout(int levelIndex, int layoutIndex) => true;
}
