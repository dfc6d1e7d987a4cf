using System.Text.Json;
using Engine.Assets;
using Engine.Platform;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// Reads avatar collection assets. A file that is too large, not JSON or without a list of avatars is refused as
/// unreadable, so its load fails; an avatar in it without an ID or an icon, or with an ID taken before, is logged
/// and left out, so one bad entry does not cost the players every other avatar.
/// </summary>
public static class AvatarCollectionDocumentReader
{
    public const int MaxFileBytes = 256 * 1024;

    private const string LogPrefix = "[Avatar Collection] ";

    /// <summary>The collection, its list, an avatar: three levels and a little room.</summary>
    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = 5 };

    /// <summary>Makes assets of type "avatarcollection" load as <see cref="AvatarCollectionDocument"/>; registering again changes nothing.</summary>
    public static void Register(AssetLoaderRegistry loaders)
    {
        ArgumentNullException.ThrowIfNull(loaders);
        loaders.Register(AvatarCollectionDocument.AssetType, Read);
    }

    /// <summary>The well-formed avatars in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is no collection.</summary>
    public static AvatarCollectionDocument Read(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} an avatar collection may have.");
        }
        var document = OutsideText.Deserialize<AvatarCollectionDocument>(bytes, Options)
            ?? throw new InvalidDataException($"'{key}' holds JSON null.");
        if (document.Avatars is not { } avatars)
        {
            throw new InvalidDataException($"'{key}' is not an avatar collection: it has no list of avatars.");
        }
        var kept = new List<AvatarDocument>(avatars.Count);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < avatars.Count; i++)
        {
            if (FindProblem(avatars[i], ids) is { } problem)
            {
                CustomDebug.LogError($"{LogPrefix}Avatar {i} of '{key}' {problem}; it is left out.");
                continue;
            }
            kept.Add(avatars[i]!);
        }
        return document with { Avatars = kept };
    }

    private static string? FindProblem(AvatarDocument? avatar, HashSet<string> ids) => avatar switch
    {
        null => "is null",
        { ID: null or "" } => "has no ID",
        { IconSmall: null or "" } => $"'{avatar.ID}' has no small icon",
        { IconLarge: null or "" } => $"'{avatar.ID}' has no large icon",
        _ when !ids.Add(avatar.ID) => $"'{avatar.ID}' has an ID taken by an earlier avatar",
        _ => null,
    };
}
