using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>The sources the game reads its metadata from, in priority order: the content server, then the shipped copy.</summary>
public static class MetadataSources
{
    /// <summary>Without a content host the game runs on shipped content, so only the shipped copy is asked.</summary>
    public static IReadOnlyList<TextFileSource> For(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var sources = new List<TextFileSource>(2);
        if (host.Options.ContentHost is { } contentHost)
        {
            sources.Add(new ServerFileSource(host.Platform.Web, host.Platform.Preferences, ServerFileSource.AddressOn(contentHost)));
        }
        var shipped = host.Options.ShippedContentDirectory;
        sources.Add(new TextAssetSource(shipped is null ? null : Path.Join(shipped, TextAssetSource.ShippedFileName)));
        return sources;
    }
}
