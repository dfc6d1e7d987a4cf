namespace Engine.UI.Text;

/// <summary>
/// A backend's fonts: it reads font files and answers how glyphs measure. Sizes are em sizes in screen pixels;
/// the answers are exactly what the backend draws at that size, so layout measured here never drifts from the screen.
/// </summary>
public interface ITextService
{
    /// <summary>Reads a font file (only reads it); null when it is missing or not a font the backend can draw.</summary>
    FontFace? LoadFace(string path);

    /// <summary>How far the pen moves past <paramref name="codePoint"/>; a glyph the face lacks measures as its stand-in.</summary>
    float Advance(FontFace face, int codePoint, float pixelSize);

    LineMetrics Metrics(FontFace face, float pixelSize);

    /// <summary>Whether the face draws <paramref name="codePoint"/> itself rather than a stand-in.</summary>
    bool HasGlyph(FontFace face, int codePoint);
}
