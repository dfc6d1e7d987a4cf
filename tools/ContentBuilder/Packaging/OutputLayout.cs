using Brookmere.Duoset;

namespace ContentBuilder.Packaging;

/// <summary>Where the parts of a build go under the output folder.</summary>
public static class OutputLayout
{
    /// <summary>The game's shipped content folder: its catalog, its metadata copy and one folder per shipped group.</summary>
    public const string Shipped = "shipped";

    /// <summary>The content server's root: the game asks for duoset/… under its content host.</summary>
    public const string Remote = "remote";

    public const string MetadataFile = "duoset-metadata.json";

    /// <summary>Where the game asks its content host for the metadata file: /duoset/duoset-metadata.json.</summary>
    public static readonly string RemoteMetadata = Path.Combine(Remote, "duoset", MetadataFile);

    public static readonly string RemoteAssets = Path.Join(Remote, ContentServerLayout.AssetsPath.TrimEnd('/'));
}
