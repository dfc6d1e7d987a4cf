using System.Security.Cryptography;

namespace Engine.Assets;

/// <summary>An asset file read from the device and checked against the catalog's size and SHA-256 before use.</summary>
internal readonly record struct VerifiedFile(byte[]? Bytes, string? Problem)
{
    /// <summary>Runs on a worker thread.</summary>
    public static VerifiedFile Read(string path, long size, string sha256)
    {
        try
        {
            var length = new FileInfo(path).Length;
            if (length != size)
            {
                return new(null, $"it is {length} bytes, not {size}");
            }
            var bytes = File.ReadAllBytes(path);
            return HashOf(bytes) == sha256 ? new(bytes, null) : new(null, "its SHA-256 does not match the catalog");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new(null, $"it cannot be read ({exception.Message})");
        }
    }

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
