using System.Numerics;
using System.Text;
using Engine.UI.Text;
using Raylib_cs;

namespace Engine.RaylibBackend.Text;

/// <summary>
/// Fonts in the window. Text is measured from the font file alone; a face is rasterised only at the whole pixel
/// sizes it is drawn at, one raylib font per face and size, holding the letters of every language the game speaks.
/// Sizes not drawn for a while are let go once there are many, between frames so no queued draw still needs them.
/// A large size holds ASCII and the other letters drawn at it, growing when new ones come: rasterising every
/// language's letters at a title's size would cost the frame that first shows it tens of milliseconds.
/// </summary>
internal sealed class RaylibTextService : ITextService, IDisposable
{
    private const int MaxFonts = 32;

    /// <summary>Larger text magnifies this size rather than filling ever bigger atlases.</summary>
    private const int MaxAtlasSize = 160;

    /// <summary>From this size up an atlas holds ASCII and the letters drawn at it rather than all of them.</summary>
    private const int DrawnLettersFromSize = 64;

    /// <summary>
    /// Where every large atlas starts. It holds the stand-in "?", and enough glyphs that raylib, which sizes an
    /// atlas from its glyph count, leaves room to pack them all: a handful of huge ones can overflow its guess.
    /// </summary>
    private const int FirstLetter = 0x20;
    private const int LastAsciiLetter = 0x7E;

    private readonly Action<string> warn;
    private readonly int[] codePoints = TextCodePoints.All.ToArray();
    private readonly List<FaceFile?> faces = [null];
    private readonly Dictionary<string, FontFace?> byPath = [];
    private readonly Dictionary<(int Face, int Size), SizedFont> fonts = [];
    private readonly Dictionary<(int Face, int Size), SortedSet<int>> drawnLetters = [];
    private readonly Dictionary<(int Face, int Size), RasterisedLetters> rasterised = [];
    private readonly List<SizedFont> outgrown = [];
    private readonly Lazy<SizedFont> builtInFont;
    private long frame;

    /// <param name="builtIn">raylib's built-in font, asked for the first time a face cannot be read.</param>
    public RaylibTextService(Action<string> warn, Func<SizedFont> builtIn)
    {
        this.warn = warn;
        builtInFont = new Lazy<SizedFont>(builtIn, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private SizedFont BuiltIn => builtInFont.Value;

    public FontFace? LoadFace(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!byPath.TryGetValue(path, out var face))
        {
            var file = FaceFile.Read(path);
            if (file is not null)
            {
                face = new FontFace(faces.Count);
                faces.Add(file);
            }
            byPath.Add(path, face);
        }
        return face;
    }

    public float Advance(FontFace face, int codePoint, float pixelSize)
    {
        if (faces[face.Id] is not { } file)
        {
            return BuiltIn.Advance(codePoint) * BuiltInMagnification(pixelSize);
        }
        var (atlasSize, magnification) = AtlasSize(file, pixelSize);
        return file.Advance(codePoint, atlasSize) * magnification;
    }

    public LineMetrics Metrics(FontFace face, float pixelSize)
    {
        if (faces[face.Id] is not { } file)
        {
            var size = BuiltIn.Size * BuiltInMagnification(pixelSize);
            return new LineMetrics(size * 0.8f, size * 0.2f, 0f);
        }
        var (atlasSize, magnification) = AtlasSize(file, pixelSize);
        return file.MetricsAt(atlasSize).Scaled(magnification);
    }

    public bool HasGlyph(FontFace face, int codePoint) => faces[face.Id] is { } file ? file.Has(codePoint) : BuiltIn.Has(codePoint);

    /// <summary>Draws one line with its top-left at <paramref name="topLeft"/> in raylib's top-left pixels.</summary>
    public void Draw(ReadOnlySpan<char> text, FontFace face, float pixelSize, Vector2 topLeft, float scale, Color tint)
    {
        var (font, magnification) = Prepare(text, face, pixelSize);
        font.Draw(text, topLeft, magnification * scale, tint);
    }

    /// <summary>
    /// The atlas that draws <paramref name="text"/> at <paramref name="pixelSize"/>, rasterised with its letters
    /// when it lacks them, and how much it is magnified; the built-in font when the face cannot be rasterised.
    /// </summary>
    public (SizedFont Font, float Magnification) Prepare(ReadOnlySpan<char> text, FontFace face, float pixelSize)
    {
        if (faces[face.Id] is not { } file)
        {
            return (BuiltIn, BuiltInMagnification(pixelSize));
        }
        var (atlasSize, magnification) = AtlasSize(file, pixelSize);
        var key = (face.Id, atlasSize);
        var newLetters = AddsLetters(key, text);
        if (!fonts.TryGetValue(key, out var font) || newLetters)
        {
            var letters = RasterisedFor(key) ?? RasterisedLetters.Rasterise(file, atlasSize, LettersOf(key));
            var loaded = letters is null ? null : SizedFont.FromLetters(file, letters);
            if (font is not null)
            {
                // This frame's draws so far still use the old atlas.
                outgrown.Add(font);
                fonts.Remove(key);
            }
            font = loaded;
            if (font is null)
            {
                // Later layouts measure the built-in font; this frame's text is drawn in it already.
                warn($"[Text] raylib could not rasterise the font '{file.Path}'; its text is drawn in the built-in font.");
                faces[face.Id] = null;
                return Prepare(text, face, pixelSize);
            }
            fonts.Add(key, font);
        }
        font.LastUsed = frame;
        return (font, magnification);
    }

    /// <summary>
    /// Rasterises the letters <see cref="Prepare"/> would need for <paramref name="text"/>, without uploading them,
    /// so that this part of making the atlas can be done before a window is open.
    /// </summary>
    public void Rasterise(ReadOnlySpan<char> text, FontFace face, float pixelSize)
    {
        if (faces[face.Id] is not { } file)
        {
            return;
        }
        var key = (face.Id, AtlasSize(file, pixelSize).Size);
        var newLetters = AddsLetters(key, text);
        if ((fonts.ContainsKey(key) && !newLetters) || HoldsAllLetters(key))
        {
            return;
        }
        if (rasterised.Remove(key, out var outdated))
        {
            outdated.Dispose();
        }
        if (RasterisedLetters.Rasterise(file, key.Item2, LettersOf(key)) is { } letters)
        {
            rasterised.Add(key, letters);
        }
    }

    /// <summary>Called before a frame is drawn: lets go of sizes not drawn in the last two frames while there are too many.</summary>
    public void BeginFrame()
    {
        frame++;
        DisposeOutgrown();
        while (fonts.Count > MaxFonts)
        {
            var oldest = (Face: -1, Size: 0);
            var oldestUse = frame - 1;
            foreach (var (key, font) in fonts)
            {
                if (font.LastUsed < oldestUse)
                {
                    oldest = key;
                    oldestUse = font.LastUsed;
                }
            }
            if (oldest.Face < 0)
            {
                return;
            }
            fonts.Remove(oldest, out var evicted);
            evicted!.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            font.Dispose();
        }
        fonts.Clear();
        foreach (var letters in rasterised.Values)
        {
            letters.Dispose();
        }
        rasterised.Clear();
        DisposeOutgrown();
    }

    /// <summary>Takes the letters rasterised ahead for this face and size when they are all it needs now.</summary>
    private RasterisedLetters? RasterisedFor((int Face, int Size) key) =>
        HoldsAllLetters(key) && rasterised.Remove(key, out var letters) ? letters : null;

    /// <summary>Whether letters rasterised ahead for this face and size hold all it needs now; the letters drawn only grow.</summary>
    private bool HoldsAllLetters((int Face, int Size) key) =>
        rasterised.TryGetValue(key, out var letters) && letters.Count == LettersOf(key).Length;

    /// <summary>Every language's letters, or at a large size ASCII and the letters drawn at it.</summary>
    private int[] LettersOf((int Face, int Size) key) => key.Size >= DrawnLettersFromSize ? [.. drawnLetters[key]] : codePoints;

    private void DisposeOutgrown()
    {
        foreach (var font in outgrown)
        {
            font.Dispose();
        }
        outgrown.Clear();
    }

    /// <summary>
    /// Adds the letters of <paramref name="text"/> to those drawn at this face and size; true when any was new.
    /// Smaller sizes hold every letter from the start.
    /// </summary>
    private bool AddsLetters((int Face, int Size) key, ReadOnlySpan<char> text)
    {
        if (key.Size < DrawnLettersFromSize)
        {
            return false;
        }
        if (!drawnLetters.TryGetValue(key, out var letters))
        {
            letters = [.. Enumerable.Range(FirstLetter, LastAsciiLetter - FirstLetter + 1)];
            drawnLetters.Add(key, letters);
        }
        var added = false;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            i += length;
            var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            if (TextCodePoints.Contains(codePoint))
            {
                added |= letters.Add(codePoint);
            }
        }
        return added;
    }

    /// <summary>The atlas that draws an em of <paramref name="pixelSize"/> pixels, and how much it is magnified.</summary>
    private static (int Size, float Magnification) AtlasSize(FaceFile file, float pixelSize)
    {
        var size = Math.Max(1, (int)MathF.Round(pixelSize * file.SizePerEm));
        var atlasSize = Math.Min(size, MaxAtlasSize);
        return (atlasSize, size / (float)atlasSize);
    }

    /// <summary>The pixel font only stays crisp magnified by whole steps.</summary>
    private float BuiltInMagnification(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize / BuiltIn.Size));
}
