using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// Addresses on the content server, all under "duoset/assets/" below the configured content host: the
/// catalog and one folder per group. Only names the catalog reader admitted go into them.
/// </summary>
internal sealed class ContentAddress
{
    public const string AssetsPath = "duoset/assets/";

    private readonly Uri assets;

    private ContentAddress(Uri assets) => this.assets = assets;

    public Uri Catalog => new(assets, ShippedContent.CatalogFile);

    /// <summary>The content host as an address, or null (and why) when it is missing or not http or https.</summary>
    public static ContentAddress? TryCreate(string? contentHost, out string problem)
    {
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
        return new ContentAddress(new Uri(host, AssetsPath));
    }

    public Uri FileOf(AssetLocation location) =>
        new(assets, string.Join('/', location.File.Split('/').Prepend(location.Group).Select(Uri.EscapeDataString)));
}
