using System.Text.Json;
using Engine.Platform;

namespace Brookmere.Duoset.DataLoading;

/// <summary>How modifier assets are read: small files of shallow records, so anything larger or deeper is damage.</summary>
public static class ModifierJson
{
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The record, a card or material in it, their settings: three levels and a little room.</summary>
    public const int MaxDepth = 5;

    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = MaxDepth };

    /// <summary>The record in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static T Deserialize<T>(string key, byte[] bytes, string kind) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        CheckSize(key, bytes, kind);
        return OutsideText.Deserialize<T>(bytes, Options) ?? throw new InvalidDataException($"'{key}' holds JSON null.");
    }

    public static void CheckSize(string key, byte[] bytes, string kind)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} a {kind} may have.");
        }
    }
}
