namespace Engine.Assets;

/// <summary>
/// The merged catalogs: every asset the game knows, once, with look-ups by key, label and both. Shipped groups
/// come first and cannot be replaced; for a remote group the remote catalog's listing wins over the shipped
/// catalog's, since it is the newer. A group or key already taken is skipped with a log line.
/// </summary>
internal sealed class AssetCatalog
{
    private readonly List<AssetLocation> locations = [];
    private readonly Dictionary<string, AssetLocation> byKey = new(StringComparer.Ordinal);
    private readonly HashSet<string> groups = new(StringComparer.Ordinal);

    private AssetCatalog()
    {
    }

    public static AssetCatalog Empty { get; } = new();

    public IReadOnlyList<AssetLocation> Locations => locations;

    public static AssetCatalog Merge(CatalogDocument shipped, CatalogDocument remote, ShippedContent shippedFiles, AssetCache cache, LogBuffer log)
    {
        var catalog = new AssetCatalog();
        foreach (var group in shipped.Groups.Where(static g => g.Kind == AssetLocationKind.Shipped))
        {
            catalog.Add(group, shippedFiles, log);
        }
        foreach (var group in remote.Groups)
        {
            if (group.Kind == AssetLocationKind.Shipped)
            {
                log.Warning($"The remote catalog lists group '{group.Name}' as shipped; only the shipped catalog may, so it is skipped.");
                continue;
            }
            catalog.Add(group, cache, log);
        }
        foreach (var group in shipped.Groups.Where(static g => g.Kind == AssetLocationKind.Remote))
        {
            if (!catalog.groups.Contains(group.Name))
            {
                catalog.Add(group, cache, log);
            }
        }
        return catalog;
    }

    public AssetLocation? FindByKey(string key) => byKey.GetValueOrDefault(key);

    /// <summary>The locations addressed by every term (each a key or a label), in catalog order.</summary>
    public List<AssetLocation> FindMatching(IReadOnlyList<string> terms)
    {
        var found = new List<AssetLocation>();
        foreach (var location in locations)
        {
            if (terms.All(location.IsAddressedBy))
            {
                found.Add(location);
            }
        }
        return found;
    }

    public List<AssetLocation> FindByLabel(string label) => locations.FindAll(location => location.HasLabel(label));

    /// <summary>Every location of the groups that <paramref name="matched"/> belong to.</summary>
    public List<AssetLocation> GroupsOf(IEnumerable<AssetLocation> matched)
    {
        var names = matched.Select(static location => location.Group).ToHashSet(StringComparer.Ordinal);
        return locations.FindAll(location => names.Contains(location.Group));
    }

    private void Add(CatalogGroupData group, IAssetFileSource files, LogBuffer log)
    {
        if (!groups.Add(group.Name))
        {
            log.Warning($"Group '{group.Name}' is listed twice; the second listing is skipped.");
            return;
        }
        foreach (var entry in group.Entries)
        {
            if (byKey.ContainsKey(entry.Key))
            {
                log.Warning($"Key '{AssetNames.Printable(entry.Key)}' of group '{group.Name}' is already taken by group '{byKey[entry.Key].Group}'; the entry is skipped.");
                continue;
            }
            var location = new AssetLocation(group.Name, group.Kind, entry, files);
            byKey.Add(entry.Key, location);
            locations.Add(location);
        }
    }
}
