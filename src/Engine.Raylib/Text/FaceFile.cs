using Engine.UI.Text;
using static Engine.RaylibBackend.Text.FontBytes;

namespace Engine.RaylibBackend.Text;

/// <summary>
/// A font file read into memory with what measuring needs, so text is measured without rasterising it: the
/// vertical metrics raylib sizes glyphs by (a size is the height from the ascender down to the descender, which
/// is negative) and the advance of every character the atlases hold that the font has.
/// </summary>
internal sealed class FaceFile
{
    private readonly Dictionary<int, int> advances;

    private FaceFile(string path, byte[] data, Metrics metrics, Dictionary<int, int> advances)
    {
        Path = path;
        Data = data;
        Vertical = metrics;
        this.advances = advances;
    }

    public string Path { get; }

    public byte[] Data { get; }

    /// <summary>raylib's size for one em: ascender to descender over the em.</summary>
    public float SizePerEm => (Vertical.Ascender - Vertical.Descender) / (float)Vertical.UnitsPerEm;

    private Metrics Vertical { get; }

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
        try
        {
            return Parse(path, data);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table pointing past the end of the file.
            return null;
        }
    }

    public bool Has(int codePoint) => advances.ContainsKey(codePoint);

    /// <summary>The pen's move past <paramref name="codePoint"/> at raylib size <paramref name="size"/> in pixels; a character the font lacks moves as "?".</summary>
    public float Advance(int codePoint, int size)
    {
        var units = advances.TryGetValue(codePoint == '\t' ? ' ' : codePoint, out var own) ? own : advances.GetValueOrDefault('?');
        return units * size / (float)(Vertical.Ascender - Vertical.Descender);
    }

    /// <summary>Ascent, descent and gap at raylib size <paramref name="size"/>, the baseline where raylib puts it.</summary>
    public LineMetrics MetricsAt(int size)
    {
        var pixelsPerUnit = size / (float)(Vertical.Ascender - Vertical.Descender);
        float ascent = (int)(Vertical.Ascender * pixelsPerUnit);
        return new LineMetrics(ascent, size - ascent, Vertical.LineGap * pixelsPerUnit);
    }

    private static FaceFile? Parse(string path, byte[] data)
    {
        if (!FontSignature.IsFont(data) || data.Length < 12)
        {
            return null;
        }
        var head = FindTable(data, "head"u8);
        var hhea = FindTable(data, "hhea"u8);
        var hmtx = FindTable(data, "hmtx"u8);
        var cmap = FindTable(data, "cmap"u8);
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
        {
            return null;
        }
        var metrics = new Metrics(
            U16(data, head + 18), I16(data, hhea + 4), I16(data, hhea + 6), I16(data, hhea + 8));
        var longMetrics = U16(data, hhea + 34);
        var map = CharacterMap.Find(data, cmap);
        if (metrics.UnitsPerEm == 0 || metrics.Ascender - metrics.Descender <= 0 || longMetrics == 0 || map is null)
        {
            return null;
        }
        var advances = new Dictionary<int, int>();
        foreach (var codePoint in TextCodePoints.All)
        {
            var glyph = map.GlyphOf(codePoint);
            if (glyph > 0)
            {
                // Glyphs past the long metrics share the last advance.
                advances[codePoint] = U16(data, hmtx + 4 * Math.Min(glyph, longMetrics - 1));
            }
        }
        return new FaceFile(path, data, metrics, advances);
    }

    private static int FindTable(byte[] data, ReadOnlySpan<byte> tag)
    {
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (data.AsSpan(record, 4).SequenceEqual(tag))
            {
                var offset = U32(data, record + 8);
                return offset < (uint)data.Length ? (int)offset : -1;
            }
        }
        return -1;
    }

    private readonly record struct Metrics(int UnitsPerEm, int Ascender, int Descender, int LineGap);
}
