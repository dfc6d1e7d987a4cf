namespace Engine.UI.Text;

/// <summary>
/// The headless backend's fonts: every glyph is half an em wide, lines are one em high (0.8 above the baseline,
/// 0.2 below, no gap), so layouts come out exact. Font files are still read far enough to tell a font from
/// anything else, so missing and broken files fail as they would in a window. The built-in face, like a window's,
/// has nothing past Latin-1.
/// </summary>
public sealed class FixedMetricsTextService : ITextService
{
    public const float AdvanceEm = 0.5f;
    public const float AscentEm = 0.8f;
    public const float DescentEm = 0.2f;

    private readonly Dictionary<string, FontFace> faces = [];

    public FontFace? LoadFace(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (faces.TryGetValue(path, out var known))
        {
            return known;
        }
        if (!FontSignature.IsFontFile(path))
        {
            return null;
        }
        var face = new FontFace(faces.Count + 1);
        faces.Add(path, face);
        return face;
    }

    /// <summary>How many glyphs have been measured, so tests can tell a layout was kept rather than redone.</summary>
    public long GlyphsMeasured { get; private set; }

    public float Advance(FontFace face, int codePoint, float pixelSize)
    {
        GlyphsMeasured++;
        return pixelSize * AdvanceEm;
    }

    public LineMetrics Metrics(FontFace face, float pixelSize) => new(pixelSize * AscentEm, pixelSize * DescentEm, 0f);

    public bool HasGlyph(FontFace face, int codePoint) =>
        face.IsBuiltIn ? codePoint is >= 0x20 and <= 0xFF : TextCodePoints.Contains(codePoint);
}
