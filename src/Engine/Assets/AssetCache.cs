using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// Downloaded asset files under "cache/assets" in the data directory. Files are named by their SHA-256, never
/// by anything the server sends; a download lands in "partial" first and is moved into "files" only once its
/// size and hash match the catalog. The set of verified files is main-thread state.
/// </summary>
internal sealed class AssetCache : IAssetFileSource
{
    public const string Folder = "cache/assets";
    public const string RemoteCatalogCopy = Folder + "/remote-catalog.json";
    private const string FilesFolder = Folder + "/files";
    private const string PartialFolder = Folder + "/partial";

    private readonly DataDirectory data;
    private readonly HashSet<string> verifiedHashes = new(StringComparer.Ordinal);

    public AssetCache(DataDirectory data) => this.data = data;

    /// <summary>
    /// Keeps the cached files of <paramref name="remote"/> whose size matches, deletes those that do not, and
    /// removes leftovers of broken downloads. Runs before the catalog is published.
    /// </summary>
    public void Survey(IEnumerable<AssetLocation> remote, LogBuffer log)
    {
        DeleteFolder(PartialFolder);
        foreach (var location in remote)
        {
            if (verifiedHashes.Contains(location.Sha256))
            {
                continue;
            }
            var file = new FileInfo(PathOf(location));
            if (!file.Exists)
            {
                continue;
            }
            if (file.Length == location.Size)
            {
                verifiedHashes.Add(location.Sha256);
                continue;
            }
            log.Warning($"The cached file of '{location.Key}' is {file.Length} bytes, not {location.Size}; it is deleted.");
            file.Delete();
        }
    }

    public bool HasFile(AssetLocation location) => verifiedHashes.Contains(location.Sha256);

    public string PathOf(AssetLocation location) => PathOfHash(location.Sha256);

    /// <summary>A fresh file name for a download in progress.</summary>
    public string NewPartialPath() => data.GetFullPath($"{PartialFolder}/{Guid.NewGuid():N}");

    /// <summary>Moves a verified download into place under its hash. Any thread.</summary>
    public void Store(string partialPath, string sha256)
    {
        var target = PathOfHash(sha256);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(partialPath, target, overwrite: true);
    }

    /// <summary>Counts a file stored by <see cref="Store"/> as present. Main thread.</summary>
    public void Admit(string sha256) => verifiedHashes.Add(sha256);

    public void Discard(AssetLocation location) => Delete(location.Sha256);

    /// <summary>Deletes the cached file with this hash; true when there was one.</summary>
    public bool Delete(string sha256)
    {
        verifiedHashes.Remove(sha256);
        return data.Delete($"{FilesFolder}/{sha256}");
    }

    /// <summary>Deletes every cached asset file and every broken download; the catalog copy stays.</summary>
    public void DeleteAll()
    {
        verifiedHashes.Clear();
        DeleteFolder(FilesFolder);
        DeleteFolder(PartialFolder);
    }

    private string PathOfHash(string sha256) => data.GetFullPath($"{FilesFolder}/{sha256}");

    private void DeleteFolder(string name)
    {
        var path = data.GetFullPath(name);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }
}
