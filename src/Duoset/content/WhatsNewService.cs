namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The newest available card sets, newest release first, at most <see cref="MaxItemCount"/>. Only sets of the
/// list handed in are shown, so a failed reload, which hands in none, empties the row instead of showing the
/// sets of an earlier load. A row set to hold none or fewer still shows the newest set: the news row is never
/// switched off by its count.
/// </summary>
public sealed class WhatsNewService : CardSetDataServiceBase, IWhatsNewService
{
    public const int DefaultMaxItemCount = 8;

    /// <summary>Scene data: the number of items in the row; when there are more card sets the oldest are left out. Below 1 it holds one.</summary>
    public int MaxItemCount { get; set; } = DefaultMaxItemCount;

    public override Type InterfaceKeyType => typeof(IWhatsNewService);

    protected override List<string> LoadData(List<string> allCardSetIDs)
    {
        if (MetadataLoader?.Repository is not { } repository)
        {
            return [];
        }
        var limit = Math.Max(1, MaxItemCount);
        var incoming = new HashSet<string>(allCardSetIDs, StringComparer.Ordinal);
        var newest = new List<string>(limit);
        foreach (var cardSet in repository.SortByReleaseDate(Host.Platform.Device.Clock.UtcNow))
        {
            if (incoming.Contains(cardSet.ID))
            {
                newest.Add(cardSet.ID);
                if (newest.Count == limit)
                {
                    break;
                }
            }
        }
        return newest;
    }
}
