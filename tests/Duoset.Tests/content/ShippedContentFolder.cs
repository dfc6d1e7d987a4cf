using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Engine.Audio;
using Engine.Testing;

namespace Duoset.Tests.Content;

/// <summary>A temporary shipped content folder: files of asset groups and the catalog that lists them with their true sizes and hashes.</summary>
internal sealed class ShippedContentFolder : IDisposable
{
    private readonly TemporaryDirectory root = new("duoset-content");
    private readonly Dictionary<string, JsonArray> groups = new(StringComparer.Ordinal);

    public string Path => root.Path;

    /// <summary>A picture file: the PNG signature and header are all a texture asset needs to load.</summary>
    public static byte[] Png(int width = 4, int height = 4)
    {
        // The 33 bytes are the 8-byte signature plus one IHDR chunk: 4 for length, 4 for type, 13
        // of data and 4 for the checksum. Only width and height are filled in; the bytes from 24
        // on stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// 441 zero samples at 44100 a second make 10 ms of silence.
    /// </summary>
    public static byte[] Wav() => WavWriter.Encode(new float[441], 1, 44100);

    public ShippedContentFolder Add(string group, string key, string type, string file, byte[] bytes, params string[] labels)
    {
        var path = System.IO.Path.Join(root.Path, group, file);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        if (!groups.TryGetValue(group, out var entries))
        {
            groups[group] = entries = [];
        }
        // Size and hash come from the same array that was written to disk, so entry and file
        // agree.
        entries.Add(new JsonObject
        {
            ["key"] = key,
            ["labels"] = new JsonArray([.. labels.Select(static label => JsonValue.Create(label))]),
            ["type"] = type,
            ["file"] = file,
            ["size"] = bytes.LongLength,
            ["sha256"] = Convert.ToHexStringLower(SHA256.HashData(bytes)),
        });
        return this;
    }

    /// <summary>Writes "catalog.json", its groups in <paramref name="location"/>; call after the last <see cref="Add"/>.</summary>
    public void WriteCatalog(string location = "shipped")
    {
        var catalog = new JsonObject
        {
            ["version"] = 1,
            ["groups"] = new JsonArray([.. groups.Select(group => new JsonObject
            {
                ["name"] = group.Key,
                ["location"] = location,
                ["entries"] = group.Value.DeepClone(),
            })]),
        };
        File.WriteAllText(System.IO.Path.Join(root.Path, "catalog.json"), catalog.ToJsonString());
    }

    public void Dispose() => root.Dispose();
}
