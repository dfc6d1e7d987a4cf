using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// Addresses on the content server, all under the assets folder the host's owner names below the configured
/// content host: the catalog and one folder per group. Only names the catalog reader admitted go into them.
/// </summary>
internal sealed class ContentAddress
{
    private readonly Uri assets;

    private ContentAddress(Uri assets) => this.assets = assets;

    public Uri Catalog => new(assets, ShippedContent.CatalogFile);

    /// <summary>
    /// The assets folder <paramref name="assetsPath"/> below the content host as an address, or null (and why) when
    /// the host is missing or not http or https. The path is the program's own: one that is no relative folder raises.
    /// </summary>
    public static ContentAddress? TryCreate(string? contentHost, string assetsPath, out string problem)
    {
        var folder = FolderOf(assetsPath);
        problem = string.Empty;
        if (string.IsNullOrWhiteSpace(contentHost))
        {
            problem = "no content host is set";
            return null;
        }
        var withSlash = contentHost.EndsWith('/') ? contentHost : contentHost + "/";
        if (!WebAddress.TryParse(withSlash, out var host) || host.Query.Length > 0 || host.Fragment.Length > 0)
        {
            problem = $"the content host '{AssetNames.Printable(contentHost)}' is not a plain http or https address";
            return null;
        }
        return new ContentAddress(folder.Length == 0 ? host : new Uri(host, folder));
    }

    /// <summary>The path as a folder ending in '/', or empty for the content host's own root.</summary>
    private static string FolderOf(string assetsPath)
    {
        ArgumentNullException.ThrowIfNull(assetsPath);
        if (assetsPath.Length == 0)
        {
            return assetsPath;
        }
        var segments = assetsPath.EndsWith('/') ? assetsPath[..^1].Split('/') : assetsPath.Split('/');
        if (assetsPath.IndexOfAny(['\\', '?', '#', ':', '%']) >= 0 || segments.Any(segment => segment is "" or "." or ".."))
        {
            throw new ArgumentException($"The assets path '{assetsPath}' is not a relative folder such as \"game/assets/\".", nameof(assetsPath));
        }
        return string.Join('/', segments.Select(Uri.EscapeDataString)) + "/";
    }

    public Uri FileOf(AssetLocation location) =>
        new(assets, string.Join('/', location.File.Split('/').Prepend(location.Group).Select(Uri.EscapeDataString)));
}
