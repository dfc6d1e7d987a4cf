using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The one way text and JSON from outside (files, servers, content, preferences) become values. Bytes that are
/// not UTF-8 are damage like any other: the JSON reader would otherwise take them silently, drop a member
/// whose name holds them, or throw an exception no reader expects when it meets one in a text.
/// </summary>
public static class OutsideText
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Why <paramref name="bytes"/> are not UTF-8 text, or null when they are.</summary>
    public static string? Utf8Problem(ReadOnlySpan<byte> bytes)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes))
        {
            return null;
        }
        var at = 0;
        while (Rune.DecodeFromUtf8(bytes[at..], out _, out var consumed) == OperationStatus.Done)
        {
            at += consumed;
        }
        return $"byte {at} (0x{bytes[at]:X2}) is not valid UTF-8";
    }

    /// <summary>The text in <paramref name="bytes"/> without a leading byte order mark, or false and why it is none.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out string? text, [NotNullWhen(false)] out string? problem)
    {
        problem = Utf8Problem(bytes);
        if (problem is not null)
        {
            text = null;
            return false;
        }
        text = Encoding.UTF8.GetString(bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);
        return true;
    }

    /// <summary>The text in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> when they are not UTF-8.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        TryDecode(bytes, out var text, out var problem) ? text : throw new InvalidDataException($"The text is damaged: {problem}.");

    /// <summary>Parses JSON; bytes that are not UTF-8 throw <see cref="JsonException"/>, as any other broken JSON does.</summary>
    public static JsonDocument ParseJson(ReadOnlyMemory<byte> bytes, JsonDocumentOptions options)
    {
        RequireUtf8(bytes.Span);
        return JsonDocument.Parse(bytes, options);
    }

    /// <summary>Reads a record; bytes that are not UTF-8 throw <see cref="JsonException"/>, as any other broken JSON does.</summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> bytes, JsonSerializerOptions options)
    {
        RequireUtf8(bytes);
        return JsonSerializer.Deserialize<T>(bytes, options);
    }

    private static void RequireUtf8(ReadOnlySpan<byte> bytes)
    {
        if (Utf8Problem(bytes) is { } problem)
        {
            throw new JsonException($"The JSON text is damaged: {problem}.");
        }
    }
}
