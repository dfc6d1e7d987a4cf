using System.Buffers;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The preference file: one JSON object whose members are the keys, each holding an integer or a text.
/// Keys are written in ordinal order so the same preferences always give the same bytes.
/// </summary>
internal static class PreferenceFileFormat
{
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, IndentSize = 2, Encoder = JsonDefaults.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                var value = values[key];
                if (value.Text is { } text)
                {
                    writer.WriteString(key, text);
                }
                else
                {
                    writer.WriteNumber(key, value.Number);
                }
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Adds the file's preferences to <paramref name="values"/> and returns null, or returns why the file is
    /// unusable and adds nothing.
    /// </summary>
    public static string? Read(ReadOnlyMemory<byte> contents, IDictionary<string, PreferenceValue> values)
    {
        if (contents.Span.StartsWith("\uFEFF"u8))
        {
            contents = contents[3..];
        }
        try
        {
            using var document = OutsideText.ParseJson(contents, new JsonDocumentOptions { MaxDepth = JsonDefaults.MaxDepth });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"the top level is {document.RootElement.ValueKind}, not an object";
            }
            var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    read[member.Name] = PreferenceValue.Of(member.Value.GetString()!);
                }
                else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var number))
                {
                    read[member.Name] = PreferenceValue.Of(number);
                }
                else
                {
                    return $"\"{member.Name}\" holds neither a 32-bit integer nor a text";
                }
            }
            foreach (var (key, value) in read)
            {
                values[key] = value;
            }
            return null;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }
}
