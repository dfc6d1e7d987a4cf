namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The newest available card sets, newest release first, at most <see cref="MaxItemCount"/>. Only sets of the
/// list handed in are shown, so a failed reload, which hands in none, empties the row instead of showing the
/// sets of an earlier load.
/// </summary>
public sealed class WhatsNewService : CardSetDataServiceBase, IWhatsNewService
{
    public const int DefaultMaxItemCount = 8;

    /// <summary>Scene data: the number of items in the row; when there are more card sets the oldest are left out.</summary>
    public int MaxItemCount { get; set; } = DefaultMaxItemCount;

    public override Type InterfaceKeyType => typeof(IWhatsNewService);

    protected override List<string> LoadData(List<string> allCardSetIDs)
    {
        if (MetadataLoader?.Repository is not { } repository || MaxItemCount <= 0)
        {
            return [];
        }
        var incoming = new HashSet<string>(allCardSetIDs, StringComparer.Ordinal);
        var newest = new List<string>(MaxItemCount);
        foreach (var cardSet in repository.SortByReleaseDate(Host.Platform.Device.Clock.UtcNow))
        {
            if (incoming.Contains(cardSet.ID))
            {
                newest.Add(cardSet.ID);
                if (newest.Count == MaxItemCount)
                {
                    break;
                }
            }
        }
        return newest;
    }
}
