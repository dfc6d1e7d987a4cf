using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;
using Engine.Platform;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Reads display data assets. They come from the content server, so a member or list item written as null where
/// the data cannot hold null is left out with a log line and takes its default, as a missing one does: one empty
/// field must not cost the set its tile. A file that is too large, nested too deep or not an object is refused as unreadable.
/// </summary>
public static class CardSetUIDataReader
{
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The data, a colour set, a colour: three levels and a little room.</summary>
    public const int MaxDepth = 6;

    private const string LogPrefix = "[Shared UI Data] ";

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = MaxDepth };

    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = MaxDepth };

    /// <summary>Makes "json" assets load as <see cref="CardSetUIData"/>; registering again changes nothing.</summary>
    public static void Register(AssetLoaderRegistry loaders)
    {
        ArgumentNullException.ThrowIfNull(loaders);
        loaders.Register("json", Read);
    }

    /// <summary>The display data in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static CardSetUIData Read(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} display data may have.");
        }
        using var document = OutsideText.ParseJson(bytes, DocumentOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"'{key}' is no display data: it holds {document.RootElement.ValueKind} instead of a record.");
        }
        var data = JsonObject.Create(document.RootElement)!;
        LeaveOutNulls(data, Options.GetTypeInfo(typeof(CardSetUIData)), key, "");
        return data.Deserialize<CardSetUIData>(Options) ?? throw new InvalidDataException($"'{key}' holds JSON null.");
    }

    /// <summary>
    /// Removes the nulls from <paramref name="node"/> that its type <paramref name="type"/> cannot take: null
    /// stays only where a member is declared nullable (a set without a content modifier writes that as null).
    /// </summary>
    private static void LeaveOutNulls(JsonNode node, JsonTypeInfo type, string key, string path)
    {
        if (node is JsonObject record && type.Kind == JsonTypeInfoKind.Object)
        {
            foreach (var (name, value) in record.ToArray())
            {
                if (Member(type, name) is not { } member)
                {
                    continue;
                }
                var at = path.Length == 0 ? name : $"{path}.{name}";
                if (value is not null)
                {
                    LeaveOutNulls(value, Options.GetTypeInfo(member.PropertyType), key, at);
                }
                else if (!member.IsSetNullable)
                {
                    LeaveOut(key, at);
                    record.Remove(name);
                }
            }
        }
        else if (node is JsonArray list && type is { Kind: JsonTypeInfoKind.Enumerable, ElementType: { } elementType })
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is { } element)
                {
                    LeaveOutNulls(element, Options.GetTypeInfo(elementType), key, $"{path}[{i}]");
                }
                else
                {
                    LeaveOut(key, $"{path}[{i}]");
                    list.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>The member that reads <paramref name="name"/>, matched as the reader matches it: without regard to case.</summary>
    private static JsonPropertyInfo? Member(JsonTypeInfo type, string name)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is not null && string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return member;
            }
        }
        return null;
    }

    private static void LeaveOut(string key, string path) =>
        CustomDebug.LogError($"{LogPrefix}The display data '{key}' holds null for '{path}'; it is left out and its default used.");
}
