using System.Collections;
using Engine.Platform;

namespace Brookmere.Duoset;

/// <summary>
/// The metadata file on the content server, with the last good download kept in the preferences as the offline
/// copy. Only a body that reads as metadata is delivered and replaces the copy: an error page, a cut-off or damaged
/// body, or a list without one usable card set from a broken server leaves the copy as it was and delivers that
/// instead.
/// </summary>
public sealed class ServerFileSource : TextFileSource
{
    /// <summary>The preference key of the offline copy, kept as Base64 of its JSON text.</summary>
    public const string OfflineCacheKey = "mdta";

    /// <summary>Where the file lies below the content host.</summary>
    public const string MetadataPath = "duoset/duoset-metadata.json";

    private const string LogPrefix = "[ServerFileSource] ";

    private readonly WebClient web;
    private readonly PreferenceStore preferences;

    public ServerFileSource(WebClient web, PreferenceStore preferences, string serverPath)
    {
        ArgumentNullException.ThrowIfNull(web);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(serverPath);
        this.web = web;
        this.preferences = preferences;
        ServerPath = serverPath;
    }

    /// <summary>The file's address on the content server.</summary>
    public string ServerPath { get; }

    /// <summary>The file's address on the content server at <paramref name="contentHost"/>.</summary>
    public static string AddressOn(string contentHost)
    {
        ArgumentNullException.ThrowIfNull(contentHost);
        return $"{contentHost.TrimEnd('/')}/{MetadataPath}";
    }

    public override IEnumerator Load()
    {
        Reset();
        var offlineCache = new EncryptedStorage<string>(preferences, OfflineCacheKey);
        // The engine's web client ends every request after its time-out, so this wait is bounded.
        var request = web.Get(ServerPath);
        yield return request;
        if (FindProblem(request, out var body) is { } problem)
        {
            CustomDebug.LogError($"{LogPrefix}Failed to load metadata from URL: {ServerPath}\nError:\n{problem}");
            if (offlineCache.Exists() && offlineCache.Data.Length > 0)
            {
                Deliver(offlineCache.Data);
            }
            yield break;
        }
        Deliver(body);
        if (offlineCache.Data != body)
        {
            offlineCache.Data = body;
            offlineCache.Save();
        }
    }

    /// <summary>Why the answer cannot replace the offline copy, or null with its text in <paramref name="body"/>.</summary>
    private static string? FindProblem(WebRequest request, out string body)
    {
        body = string.Empty;
        if (!request.IsSuccess)
        {
            return request.Error ?? "The request failed.";
        }
        // The file is UTF-8 whatever the server says; a byte that is not is damage, never a character to guess.
        if (!OutsideText.TryDecode(request.Bytes.Span, out var text, out var damage))
        {
            return $"The body is not metadata: {damage}.";
        }
        if (text.Length == 0)
        {
            return "The server answered with an empty body.";
        }
        var problems = new List<string>();
        if (MetadataReader.ReadUsable(text, problems) is null)
        {
            return $"The body is not metadata. {string.Join(" ", problems)}";
        }
        body = text;
        return null;
    }
}
