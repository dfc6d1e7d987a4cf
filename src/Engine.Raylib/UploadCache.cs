/*
 * Keeps one uploaded resource per asset object, with the version it was made from, and leaves
 * making and freeing to the delegates given at construction. Get uploads or replaces, while
 * Release and Clear unload; until then an entry keeps its asset reachable.
 */
namespace Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine assets by identity, uploaded on first use and again when the asset's version moves on.
/// </summary>
internal sealed class UploadCache<TAsset, TResource>
    where TAsset : class
{
    private readonly Dictionary<TAsset, (TResource Resource, int Version)> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TAsset, TResource> upload;
    private readonly Action<TResource> unload;
    private readonly Func<TAsset, int> versionOf;

    public UploadCache(Func<TAsset, TResource> upload, Action<TResource> unload, Func<TAsset, int> versionOf)
    {
        this.upload = upload;
        this.unload = unload;
        this.versionOf = versionOf;
    }

    public TResource Get(TAsset asset)
    {
        var version = versionOf(asset);
        if (entries.TryGetValue(asset, out var entry))
        {
            // Any difference counts, not just a higher number: with 3 stored and the asset at 4,
            // the old resource is unloaded and a new one stored under 4, so callers must not hold
            // a resource across changes.
            if (entry.Version == version)
            {
                return entry.Resource;
            }
            unload(entry.Resource);
        }
        var resource = upload(asset);
        entries[asset] = (resource, version);
        return resource;
    }

    public void Release(TAsset asset)
    {
        if (entries.Remove(asset, out var entry))
        {
            unload(entry.Resource);
        }
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            unload(entry.Resource);
        }
        entries.Clear();
    }
}
