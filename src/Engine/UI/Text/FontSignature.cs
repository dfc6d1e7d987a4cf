using System.Buffers.Binary;

namespace Engine.UI.Text;

/// <summary>Tells a TrueType or OpenType font file by its first four bytes.</summary>
public static class FontSignature
{
    private const uint TrueType = 0x00010000;
    private const uint OpenType = 0x4F54544F; // "OTTO"
    private const uint AppleTrueType = 0x74727565; // "true"

    public static bool IsFont(ReadOnlySpan<byte> data) =>
        data.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(data) is TrueType or OpenType or AppleTrueType;

    /// <summary>Whether the file exists, can be read, and starts like a font.</summary>
    public static bool IsFontFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> head = stackalloc byte[4];
            return stream.ReadAtLeast(head, 4, throwOnEndOfStream: false) == 4 && IsFont(head);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
