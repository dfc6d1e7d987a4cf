using System.Buffers.Binary;
using Engine.UI.Text;

namespace Engine.RaylibBackend.Text;

/// <summary>
/// A font file read into memory with the vertical metrics raylib sizes glyphs by: it loads a size as the height
/// from the font's ascender to its descender, which we convert from and to em sizes.
/// </summary>
internal sealed class FaceFile
{
    private FaceFile(string path, byte[] data, int unitsPerEm, int ascender, int descender, int lineGap)
    {
        Path = path;
        Data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
    }

    public string Path { get; }

    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Below the baseline, so negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>raylib's size for one em: ascender to descender over the em.</summary>
    public float SizePerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Reads the file; null when it cannot be read or is not a single TrueType or OpenType font.</summary>
    public static FaceFile? Read(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        if (!FontSignature.IsFont(data) || data.Length < 12)
        {
            return null;
        }
        var head = FindTable(data, "head"u8, 54);
        var hhea = FindTable(data, "hhea"u8, 36);
        if (head < 0 || hhea < 0)
        {
            return null;
        }
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        var ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        var descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
        if (unitsPerEm == 0 || ascender - descender <= 0)
        {
            return null;
        }
        return new FaceFile(path, data, unitsPerEm, ascender, descender, lineGap);
    }

    /// <summary>Where the table <paramref name="tag"/> starts, or -1 when it is missing or shorter than <paramref name="length"/>.</summary>
    private static int FindTable(byte[] data, ReadOnlySpan<byte> tag, int length)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > data.Length)
            {
                return -1;
            }
            if (!data.AsSpan(record, 4).SequenceEqual(tag))
            {
                continue;
            }
            var offset = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            return offset + (uint)length <= (uint)data.Length ? (int)offset : -1;
        }
        return -1;
    }
}
