using Engine.Diagnostics;

namespace Engine.UI.Text;

/// <summary>
/// The host's fonts: the interface font, found on first use, and every font loaded so far. A font whose file
/// cannot be read is reported once and drawn in the interface font, so text never goes blank.
/// </summary>
public sealed class FontLibrary
{
    private readonly ITextService text;
    private readonly EngineLog log;
    private readonly Func<Font> discover;
    private readonly Dictionary<Font, FontFaces> loaded = new(ReferenceEqualityComparer.Instance);
    private Font? uiFont;

    public FontLibrary(ITextService text, EngineLog log, Func<Font> discover)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(discover);
        this.text = text;
        this.log = log;
        this.discover = discover;
    }

    /// <summary>Looks for the interface font the way <see cref="FontDiscovery"/> does, in <paramref name="sources"/>.</summary>
    public static FontLibrary Discovering(ITextService text, EngineLog log, FontSources sources) =>
        new(text, log, new FontDiscovery(text, log, sources).Discover);

    /// <summary>The font labels use unless told otherwise; set it to skip discovery.</summary>
    public Font UiFont
    {
        get => uiFont ??= discover();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            uiFont = value;
        }
    }

    /// <summary>The faces to draw <paramref name="font"/> with (the interface font's when null).</summary>
    public FontFaces Resolve(Font? font)
    {
        font ??= UiFont;
        if (!loaded.TryGetValue(font, out var faces))
        {
            faces = Load(font);
            loaded.Add(font, faces);
        }
        return faces;
    }

    private FontFaces Load(Font font)
    {
        if (font.Path is null)
        {
            return new FontFaces(FontFace.BuiltIn, FontFace.BuiltIn);
        }
        if (text.LoadFace(font.Path) is not { } regular)
        {
            var fallback = ReferenceEquals(font, UiFont) ? Font.BuiltIn : UiFont;
            log.Warning($"[Text] The font {font} could not be read; drawing its text in {fallback.Name}.");
            return Resolve(fallback);
        }
        if (font.BoldPath is null)
        {
            return new FontFaces(regular, regular);
        }
        if (text.LoadFace(font.BoldPath) is not { } bold)
        {
            log.Warning($"[Text] The bold face '{font.BoldPath}' of {font.Name} could not be read; bold text is drawn in the regular face.");
            return new FontFaces(regular, regular);
        }
        return new FontFaces(regular, bold);
    }
}
