namespace Engine.Assets;

/// <summary>
/// The content folder that ships with the game: "catalog.json" and one folder per group. Read only; a file
/// that is missing or of the wrong size when the catalog is read counts as absent.
/// </summary>
internal sealed class ShippedContent : IAssetFileSource
{
    public const string CatalogFile = "catalog.json";

    private readonly HashSet<string> presentKeys = new(StringComparer.Ordinal);

    /// <param name="root">The folder's path, or null when the game ships no content.</param>
    public ShippedContent(string? root)
    {
        Root = root is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    public string? Root { get; }

    /// <summary>The shipped catalog's bytes; null (with a log line) when there is none or it cannot be read.</summary>
    public byte[]? ReadCatalog(LogBuffer log)
    {
        if (Root is null)
        {
            return null;
        }
        var path = Path.Join(Root, CatalogFile);
        try
        {
            var info = new FileInfo(path);
            if (info.Length > CatalogReader.MaxFileBytes)
            {
                log.Warning($"The shipped catalog is {info.Length} bytes, more than the {CatalogReader.MaxFileBytes} allowed; it is ignored.");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The shipped catalog cannot be read ({exception.Message}); only remote content is known.");
            return null;
        }
    }

    /// <summary>Checks, by size, which shipped files are there. Runs before the catalog is published.</summary>
    public void Survey(IEnumerable<AssetLocation> shipped, LogBuffer log)
    {
        foreach (var location in shipped)
        {
            var file = new FileInfo(PathOf(location));
            if (file.Exists && file.Length == location.Size)
            {
                presentKeys.Add(location.Key);
            }
            else
            {
                log.Warning($"The shipped file of '{location.Key}' is {(file.Exists ? $"{file.Length} bytes, not {location.Size}" : "missing")}; the asset cannot be loaded.");
            }
        }
    }

    public bool HasFile(AssetLocation location) => presentKeys.Contains(location.Key);

    public string PathOf(AssetLocation location)
    {
        if (Root is null)
        {
            throw new InvalidOperationException("No shipped content folder is set.");
        }
        // The catalog reader admits only plain names, so the path stays inside the folder.
        return Path.Join(Root, location.Group, location.File);
    }

    public void Discard(AssetLocation location) => presentKeys.Remove(location.Key);
}
