using Brookmere.Duoset;
using ContentBuilder.Content;

namespace ContentBuilder.Packaging;

/// <summary>Everything one build writes, held in memory until it has been checked.</summary>
public sealed class ContentPackage : IContentLookup
{
    private readonly Dictionary<string, PackageEntry> byKey = new(StringComparer.Ordinal);

    /// <param name="serverMetadata">The metadata file on the content server.</param>
    /// <param name="shippedMetadata">The copy of the metadata file shipped with the game.</param>
    /// <param name="reviewFiles">Files for people only, such as contact sheets, by their path under the output folder.</param>
    public ContentPackage(IReadOnlyList<PackageGroup> groups, MetadataRepository serverMetadata, MetadataRepository shippedMetadata, IReadOnlyList<GeneratedAsset> reviewFiles)
    {
        Groups = groups;
        ServerMetadata = serverMetadata;
        ShippedMetadata = shippedMetadata;
        ReviewFiles = reviewFiles;
        foreach (var entry in groups.SelectMany(group => group.Entries))
        {
            byKey.TryAdd(entry.Key, entry);
        }
    }

    public IReadOnlyList<PackageGroup> Groups { get; }

    public MetadataRepository ServerMetadata { get; }

    public MetadataRepository ShippedMetadata { get; }

    public IReadOnlyList<GeneratedAsset> ReviewFiles { get; }

    /// <summary>The first entry with this key, or null.</summary>
    public PackageEntry? Entry(string key) => byKey.GetValueOrDefault(key);

    public T? Find<T>(string key)
        where T : class, IContentDocument => Entry(key)?.Document as T;

    public IEnumerable<T> All<T>()
        where T : class, IContentDocument => Groups.SelectMany(group => group.Entries).Select(entry => entry.Document).OfType<T>();
}
