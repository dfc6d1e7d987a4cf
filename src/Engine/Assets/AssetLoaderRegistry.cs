using System.Text.Json;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Turns an asset's bytes into the value a load asks for, chosen by the asset's catalog type and the type
/// asked for. Built in: any asset as <c>byte[]</c>; "text" as <c>string</c> (UTF-8); "json" as any record;
/// "texture" as <see cref="Texture"/> (PNG); "audio" as <see cref="AudioClip"/> (WAV or Ogg Vorbis).
/// Decoders run on a worker thread, so they make values from bytes and touch nothing of the host but its log;
/// they throw <see cref="InvalidDataException"/> or <see cref="JsonException"/> for bytes they cannot read.
/// </summary>
public sealed class AssetLoaderRegistry
{
    private readonly Dictionary<(string Type, Type Result), Delegate> decoders = [];
    private readonly HashSet<string> jsonTypes = new(StringComparer.Ordinal);

    internal AssetLoaderRegistry(EngineLog log)
    {
        Register("text", static (_, bytes) => OutsideText.Decode(bytes));
        RegisterJson("json");
        Register("texture", Texture.FromPng);
        Register("audio", (name, bytes) => AudioClip.FromBytes(name, bytes, log));
    }

    /// <summary>Assets of catalog type <paramref name="type"/> load as <typeparamref name="T"/> through <paramref name="decode"/> (key, bytes).</summary>
    public void Register<T>(string type, Func<string, byte[], T> decode)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(type);
        ArgumentNullException.ThrowIfNull(decode);
        decoders[(type, typeof(T))] = decode;
    }

    /// <summary>Assets of catalog type <paramref name="type"/> load as any type, read as JSON with the game's settings.</summary>
    public void RegisterJson(string type)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(type);
        jsonTypes.Add(type);
    }

    /// <summary>The decoder for assets of catalog type <paramref name="type"/> asked for as <typeparamref name="T"/>, or null.</summary>
    public Func<string, byte[], T>? Find<T>(string type)
    {
        if (decoders.TryGetValue((type, typeof(T)), out var decode))
        {
            return (Func<string, byte[], T>)decode;
        }
        if (typeof(T) == typeof(byte[]))
        {
            return static (_, bytes) => (T)(object)bytes;
        }
        return jsonTypes.Contains(type) ? DecodeJson<T> : null;
    }

    private static T DecodeJson<T>(string key, byte[] bytes) =>
        OutsideText.Deserialize<T>(bytes, JsonDefaults.Compact) ?? throw new InvalidDataException($"'{key}' holds JSON null.");

}
