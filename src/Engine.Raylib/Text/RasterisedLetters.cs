using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Engine.RaylibBackend.Text;

/// <summary>
/// A face's letters rasterised at one pixel size and packed into an atlas image, still in main memory: the half
/// of making a font that needs no window, so it can be done before one is open. <see cref="Upload"/> turns it
/// into a raylib font on the thread that draws.
/// </summary>
internal sealed unsafe class RasterisedLetters : IDisposable
{
    // raylib pads the glyphs of the fonts it makes from font files by this much.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private RasterisedLetters(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    public int Size { get; }

    /// <summary>How many letters the atlas holds.</summary>
    public int Count { get; }

    /// <summary>The file's <paramref name="codePoints"/> at <paramref name="size"/>; null when raylib could not rasterise them.</summary>
    public static RasterisedLetters? Rasterise(FaceFile file, int size, int[] codePoints)
    {
        GlyphInfo* glyphs;
        // raylib warns about every accented capital taller than a small size; they still pack fine.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* data = file.Data)
        fixed (int* letters = codePoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Data.Length, size, letters, codePoints.Length, FontType.Default);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyphs is null)
        {
            return null;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, GlyphPadding, 0);
        if (atlas.Data is null || recs is null)
        {
            Raylib.UnloadFontData(glyphs, codePoints.Length);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
            return null;
        }
        return new RasterisedLetters(size, codePoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// Uploads the atlas and hands the glyphs to the raylib font it returns, which owns them from then on; null
    /// when the upload failed. Either way this holds nothing afterwards.
    /// </summary>
    public RaylibFont? Upload()
    {
        ObjectDisposedException.ThrowIf(glyphs is null, this);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        if (texture.Id == 0)
        {
            Dispose();
            return null;
        }
        var font = new RaylibFont
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs is not null)
        {
            Raylib.UnloadFontData(glyphs, Count);
            glyphs = null;
        }
        if (recs is not null)
        {
            Raylib.MemFree(recs);
            recs = null;
        }
        if (atlas.Data is not null)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }
    }
}
