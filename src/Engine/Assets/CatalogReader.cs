/*
 * Turns the bytes of one catalog file into checked records, level by level: Read bounds and parses
 * the whole, ReadRoot checks the version and walks the groups, and ReadEntries walks the entries
 * of one group. A fault in the JSON or at the root costs the whole file, while ReadGroup and
 * ReadEntry return null with a rejection text that their caller logs before going on to the next
 * element. No state is kept between calls; problems go to the LogBuffer passed in, which the asset
 * system writes to the host's log once its worker has finished.
 */
using System.Text.Json;
using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// Reads a catalog file (format in this folder's README) that may be broken or hostile. A file that is not a
/// catalog at all is dropped; a group or entry that breaks a rule is skipped with a log line naming why, and
/// the rest is kept. Nothing here throws for bad input.
/// </summary>
internal static class CatalogReader
{
    /// <summary>
    /// Compared for equality, so a file of version 0 or 2 is dropped whole.
    /// </summary>
    public const int SupportedVersion = 1;

    /// <summary>Files larger than this are refused unread.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    // The format nests six levels (root, groups, group, entries, entry, labels); anything deeper is not ours.
    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = 8 };

    public static CatalogDocument Read(ReadOnlyMemory<byte> json, string source, LogBuffer log)
    {
        // Tested before parsing, so an oversized file costs no parse; exactly 8,388,608 bytes
        // still passes.
        if (json.Length > MaxFileBytes)
        {
            log.Warning($"The {source} is {json.Length} bytes, more than the {MaxFileBytes} allowed; it is ignored.");
            return CatalogDocument.Unusable;
        }
        try
        {
            // The elements handed down read from this document, which is disposed on return.
            // ReadRoot therefore builds its full result first, out of strings and numbers; a
            // JsonElement or lazy sequence in the result would fail when used later.
            using var document = OutsideText.ParseJson(json, ParseOptions);
            return ReadRoot(document.RootElement, source, log);
        }
        catch (JsonException exception)
        {
            log.Warning($"The {source} is not valid JSON ({exception.Message}); it is ignored.");
            return CatalogDocument.Unusable;
        }
    }

    private static CatalogDocument ReadRoot(JsonElement root, string source, LogBuffer log)
    {
        // The kind is tested before TryGetInt32 because that call throws InvalidOperationException
        // on a non-number, which the catch in Read does not take. A version of "1" in quotes or of
        // 1.5 is refused here as well.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("version", out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number)
            || number != SupportedVersion)
        {
            log.Warning($"The {source} is not a catalog of version {SupportedVersion}; it is ignored.");
            return CatalogDocument.Unusable;
        }
        if (!root.TryGetProperty("groups", out var groups) || groups.ValueKind != JsonValueKind.Array)
        {
            log.Warning($"The {source} has no list of groups; it is ignored.");
            return CatalogDocument.Unusable;
        }
        var result = new List<CatalogGroupData>();
        var index = 0;
        foreach (var group in groups.EnumerateArray())
        {
            // A null result does not match the pattern and goes to the log branch. A group whose
            // entries all fail is still added, with an empty list.
            if (ReadGroup(group, out var rejection) is (var name, var kind, var entries))
            {
                result.Add(new CatalogGroupData(name, kind, ReadEntries(entries, $"{source}, group '{name}'", log)));
            }
            else
            {
                log.Warning($"The {source}: group {index} skipped: {rejection}.");
            }
            // Skipped groups count too, so the logged number is the zero-based position in the
            // file.
            index++;
        }
        // An empty groups array ends here as a usable catalog without groups, which is not the
        // same as Unusable.
        return new CatalogDocument(true, result);
    }

    private static (string Name, AssetLocationKind Kind, JsonElement Entries)? ReadGroup(JsonElement group, out string rejection)
    {
        if (group.ValueKind != JsonValueKind.Object)
        {
            rejection = "it is not an object";
            return null;
        }
        var name = Text(group, "name");
        if (name is null || !AssetNames.IsPlainName(name))
        {
            rejection = "its name must be a plain name of letters, digits, '.', '_' and '-'";
            return null;
        }
        // The match is exact: "Remote", a missing location and a non-string one all give null.
        AssetLocationKind? kind = Text(group, "location") switch
        {
            "shipped" => AssetLocationKind.Shipped,
            "remote" => AssetLocationKind.Remote,
            _ => null,
        };
        if (kind is null)
        {
            rejection = $"'{name}' has a location other than \"shipped\" or \"remote\"";
            return null;
        }
        if (!group.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
        {
            rejection = $"'{name}' has no list of entries";
            return null;
        }
        rejection = string.Empty;
        return (name, kind.Value, entries);
    }

    private static List<CatalogEntryData> ReadEntries(JsonElement entries, string where, LogBuffer log)
    {
        var result = new List<CatalogEntryData>();
        // Made anew for each group, so a key repeated in another group passes here. Ordinal
        // comparison keeps 'Sea' and 'sea' apart.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            var read = ReadEntry(entry, out var rejection);
            // Only an entry that passed takes its key. With a broken 'sea' at 0 and good ones at 1
            // and 2, entry 1 is kept and 2 is skipped.
            if (read is not null && !keys.Add(read.Key))
            {
                rejection = $"the key '{AssetNames.Printable(read.Key)}' is already taken";
                read = null;
            }
            if (read is null)
            {
                log.Warning($"The {where}: entry {index} skipped: {rejection}.");
            }
            else
            {
                result.Add(read);
            }
            index++;
        }
        return result;
    }

    /// <summary>
    /// The checks run in order and the first that fails gives the rejection, so an entry with
    /// several faults is logged with one.
    /// </summary>
    private static CatalogEntryData? ReadEntry(JsonElement entry, out string rejection)
    {
        rejection = string.Empty;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            rejection = "it is not an object";
            return null;
        }
        var key = Text(entry, "key");
        var type = Text(entry, "type");
        var file = Text(entry, "file");
        var hash = Text(entry, "sha256");
        if (key is null || !AssetNames.IsKeyText(key, AssetNames.MaxKeyLength))
        {
            rejection = "its key must be a non-empty text without control characters";
        }
        else if (!TryReadLabels(entry, out var labels))
        {
            rejection = "its labels must be a list of non-empty texts without control characters";
        }
        else if (type is null || !AssetNames.IsPlainName(type))
        {
            rejection = "its type must be a plain name";
        }
        else if (file is null)
        {
            rejection = "it names no file";
        }
        else if (AssetNames.FileRejection(file) is { } fileRejection)
        {
            rejection = fileRejection;
        }
        else if (!entry.TryGetProperty("size", out var size) || size.ValueKind != JsonValueKind.Number
            || !size.TryGetInt64(out var bytes) || bytes < 0)
        {
            rejection = "its size must be a whole number of bytes, 0 or more";
        }
        else if (hash is null || !AssetNames.IsSha256(hash.ToLowerInvariant()))
        {
            rejection = "its sha256 must be 64 hex digits";
        }
        else
        {
            // The hash is stored in lower case, the only form IsSha256 accepts, so a digest
            // written in capitals names the same cache file.
            return new CatalogEntryData(key, labels, type, file, bytes, hash.ToLowerInvariant());
        }
        return null;
    }

    /// <summary>
    /// Labels may be absent, which gives an empty list, but a null or one bad label rejects the
    /// whole entry.
    /// </summary>
    private static bool TryReadLabels(JsonElement entry, out IReadOnlyList<string> labels)
    {
        labels = [];
        if (!entry.TryGetProperty("labels", out var list))
        {
            return true;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            return false;
        }
        var read = new List<string>();
        foreach (var label in list.EnumerateArray())
        {
            if (label.ValueKind != JsonValueKind.String || label.GetString() is not { } text
                || !AssetNames.IsKeyText(text, AssetNames.MaxNameLength))
            {
                return false;
            }
            read.Add(text);
        }
        labels = read;
        return true;
    }

    /// <summary>
    /// The element must be an object, since TryGetProperty throws on other kinds; callers check
    /// that first. A missing property and one of another kind both give null.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
