using static Engine.RaylibBackend.Text.FontBytes;

namespace Engine.RaylibBackend.Text;

/// <summary>A font's Unicode character map ('cmap' format 4 or 12): which glyph draws a code point.</summary>
internal sealed class CharacterMap
{
    private readonly byte[] data;
    private readonly int table;
    private readonly int format;

    private CharacterMap(byte[] data, int table, int format)
    {
        this.data = data;
        this.table = table;
        this.format = format;
    }

    /// <summary>The Unicode map of the 'cmap' table at <paramref name="cmap"/>, the full-range one when there is one; null without either.</summary>
    public static CharacterMap? Find(byte[] data, int cmap)
    {
        CharacterMap? found = null;
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var table = cmap + (int)U32(data, record + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            var format = unicode ? U16(data, table) : 0;
            if (format == 12)
            {
                return new CharacterMap(data, table, 12);
            }
            if (format == 4)
            {
                found ??= new CharacterMap(data, table, 4);
            }
        }
        return found;
    }

    /// <summary>The glyph index for <paramref name="codePoint"/>; 0 when the font has none.</summary>
    public int GlyphOf(int codePoint) => format == 12 ? Groups(codePoint) : Segments(codePoint);

    private int Groups(int codePoint)
    {
        var groups = (int)U32(data, table + 12);
        for (var i = 0; i < groups; i++)
        {
            var group = table + 16 + i * 12;
            var first = U32(data, group);
            var last = U32(data, group + 4);
            if (codePoint >= first && codePoint <= last)
            {
                return (int)(U32(data, group + 8) + (codePoint - first));
            }
        }
        return 0;
    }

    private int Segments(int codePoint)
    {
        if (codePoint > 0xFFFF)
        {
            return 0;
        }
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var i = 0; i < segments; i++)
        {
            if (U16(data, ends + i * 2) < codePoint)
            {
                continue;
            }
            var start = U16(data, starts + i * 2);
            if (start > codePoint)
            {
                return 0;
            }
            var delta = U16(data, deltas + i * 2);
            var rangeOffset = U16(data, rangeOffsets + i * 2);
            if (rangeOffset == 0)
            {
                return (codePoint + delta) & 0xFFFF;
            }
            // The offset counts from where it is stored to the glyph index for this code point.
            var glyph = U16(data, rangeOffsets + i * 2 + rangeOffset + 2 * (codePoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }
}
