using System.Numerics;
using System.Text;
using Engine.UI.Text;
using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Engine.RaylibBackend.Text;

/// <summary>
/// One raylib font: a glyph atlas rasterised at one pixel size, with its glyphs copied into managed tables so
/// measuring and drawing look a glyph up without a search and without allocating. Drawn at its own size, glyphs
/// land on whole pixels, one texel to a pixel, which keeps small text crisp.
/// </summary>
internal sealed unsafe class SizedFont : IDisposable
{
    private readonly RaylibFont font;
    private readonly bool owned;
    private readonly Dictionary<int, int> indexOf;
    private readonly float[] advances;
    private readonly Rectangle[] sources;
    private readonly Vector2[] offsets;
    private readonly bool[] present;
    private readonly int standIn;

    private SizedFont(RaylibFont font, bool owned, float spacing, LineMetrics metrics)
    {
        this.font = font;
        this.owned = owned;
        Metrics = metrics;
        var count = font.GlyphCount;
        indexOf = new Dictionary<int, int>(count);
        advances = new float[count];
        sources = new Rectangle[count];
        offsets = new Vector2[count];
        present = new bool[count];
        float padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            indexOf.TryAdd(glyph.Value, i);
            // raylib's own rule: a glyph without an advance moves the pen by its width.
            advances[i] = (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) + spacing;
            present[i] = glyph.AdvanceX > 0 || rec.Width > 0f;
            sources[i] = rec.Width > 0f ? new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding) : default;
            offsets[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        }
        standIn = indexOf.GetValueOrDefault('?', 0);
    }

    /// <summary>Ascent, descent and gap in this font's pixels.</summary>
    public LineMetrics Metrics { get; }

    /// <summary>The pixel size the atlas holds.</summary>
    public int Size => font.BaseSize;

    /// <summary>The frame this font was last measured or drawn in.</summary>
    public long LastUsed { get; set; }

    /// <summary>The file's glyphs at <paramref name="size"/>; null when raylib could not rasterise them.</summary>
    public static SizedFont? Load(FaceFile file, int size, int[] codePoints)
    {
        // raylib warns about every accented capital taller than a small size; they still pack fine.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontFromMemory(".ttf", file.Data, size, codePoints, codePoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // On failure raylib hands back its default font.
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.GlyphCount != codePoints.Length)
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.UnloadFont(font);
            }
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var pixelsPerUnit = size / (float)(file.Ascender - file.Descender);
        // raylib puts the baseline this far below the top, truncated as it does.
        float ascent = (int)(file.Ascender * pixelsPerUnit);
        return new SizedFont(font, owned: true, spacing: 0f, new LineMetrics(ascent, size - ascent, file.LineGap * pixelsPerUnit));
    }

    /// <summary>raylib's built-in pixel font, spaced one texel apart as raylib spaces it.</summary>
    public static SizedFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var size = font.BaseSize;
        return new SizedFont(font, owned: false, spacing: 1f, new LineMetrics(size * 0.8f, size * 0.2f, 0f));
    }

    public float Advance(int codePoint) => advances[IndexOf(codePoint)];

    public bool Has(int codePoint) => indexOf.TryGetValue(codePoint, out var index) && present[index];

    /// <summary>Draws one line from <paramref name="topLeft"/> (raylib's top-left pixels), magnified by <paramref name="scale"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float scale, Color tint)
    {
        var x = MathF.Round(topLeft.X);
        var y = MathF.Round(topLeft.Y);
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            i += length;
            var index = IndexOf(rune.Value);
            var source = sources[index];
            if (source.Width > 0f)
            {
                var offset = offsets[index];
                var target = new Rectangle(x + offset.X * scale, y + offset.Y * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, tint);
            }
            x += advances[index] * scale;
        }
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(font);
        }
    }

    /// <summary>The glyph drawn for <paramref name="codePoint"/>: its own, a space for a tab, else the stand-in "?".</summary>
    private int IndexOf(int codePoint)
    {
        if (codePoint == '\t')
        {
            codePoint = ' ';
        }
        return indexOf.TryGetValue(codePoint, out var index) && present[index] ? index : standIn;
    }
}
