using System.Numerics;
using System.Text;
using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Engine.RaylibBackend.Text;

/// <summary>
/// One raylib font: a glyph atlas rasterised at one pixel size, with its glyphs copied into managed tables so
/// drawing looks a glyph up without a search and without allocating. Drawn at its own size, glyphs land on whole
/// pixels, one texel to a pixel, which keeps small text crisp.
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

    /// <param name="advanceOf">The pen's move past a glyph in pixels, or null when the font lacks it.</param>
    private SizedFont(RaylibFont font, bool owned, Func<GlyphInfo, Rectangle, float?> advanceOf)
    {
        this.font = font;
        this.owned = owned;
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
            var advance = advanceOf(glyph, rec);
            advances[i] = advance ?? 0f;
            present[i] = advance.HasValue;
            sources[i] = rec.Width > 0f ? new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding) : default;
            offsets[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        }
        standIn = indexOf.GetValueOrDefault('?', 0);
    }

    /// <summary>The pixel size the atlas holds.</summary>
    public int Size => font.BaseSize;

    /// <summary>The frame this font was last drawn in.</summary>
    public long LastUsed { get; set; }

    /// <summary>Uploads letters rasterised from <paramref name="file"/>; null when the upload failed.</summary>
    public static SizedFont? FromLetters(FaceFile file, RasterisedLetters letters)
    {
        if (letters.Upload() is not { } font)
        {
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var size = font.BaseSize;
        // Advances come from the file, as measuring had them, so text lands where layout put it.
        return new SizedFont(font, owned: true, (glyph, _) => file.Has(glyph.Value) ? file.Advance(glyph.Value, size) : null);
    }

    /// <summary>raylib's built-in pixel font, spaced one texel apart as raylib spaces it.</summary>
    public static SizedFont BuiltIn() =>
        new(Raylib.GetFontDefault(), owned: false, static (glyph, rec) => (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) + 1f);

    public float Advance(int codePoint) => advances[IndexOf(codePoint)];

    public bool Has(int codePoint) => indexOf.TryGetValue(codePoint, out var index) && present[index];

    /// <summary>Draws one line from <paramref name="topLeft"/> (raylib's top-left pixels), magnified by <paramref name="scale"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float scale, Color tint)
    {
        // The pen keeps fractional advances, so spacing is true; each glyph starts on a whole pixel, so it is sharp.
        var pen = topLeft.X;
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
                var target = new Rectangle(MathF.Round(pen) + offset.X * scale, y + offset.Y * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, tint);
            }
            pen += advances[index] * scale;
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
