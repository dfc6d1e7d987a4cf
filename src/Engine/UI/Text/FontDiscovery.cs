using Engine.Diagnostics;

namespace Engine.UI.Text;

/// <summary>
/// Finds the interface font, first that works of: the file named by the setting <see cref="FontVariable"/>; the families in
/// <see cref="Families"/> as fontconfig finds them (rounded, friendly ones first); DejaVu Sans at its usual path;
/// else the built-in font, with one warning. The bold face comes from the same source as the regular one.
/// A file that is missing or is no font is reported and the next one tried.
/// </summary>
public sealed class FontDiscovery
{
    public const string FontVariable = "DUOSET_FONT";
    public const string BoldFontVariable = "DUOSET_FONT_BOLD";

    private readonly ITextService text;
    private readonly EngineLog log;
    private readonly FontSources sources;

    public FontDiscovery(ITextService text, EngineLog log, FontSources sources)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(sources);
        this.text = text;
        this.log = log;
        this.sources = sources;
    }

    /// <summary>The families asked of fontconfig, in order.</summary>
    public static IReadOnlyList<string> Families { get; } = ["Nunito", "Quicksand", "Comfortaa", "Varela Round", "DejaVu Sans"];

    public Font Discover()
    {
        var font = FromSetting() ?? FromFontconfig() ?? FromKnownPath();
        if (font is null)
        {
            log.Warning($"[Text] No font file found; drawing text in the built-in font, which lacks some accents. Set {FontVariable} to a font file.");
            return Font.BuiltIn;
        }
        log.Info($"[Text] Interface font: {font.Path}, bold: {font.BoldPath ?? "none"}.");
        return font;
    }

    private Font? FromSetting()
    {
        var path = sources.ReadSetting(FontVariable);
        if (string.IsNullOrWhiteSpace(path) || !IsUsable(path, FontVariable, warnWhenMissing: true))
        {
            return null;
        }
        var bold = sources.ReadSetting(BoldFontVariable);
        var boldFile = !string.IsNullOrWhiteSpace(bold) && IsUsable(bold, BoldFontVariable, warnWhenMissing: true) ? bold : null;
        return new Font(Path.GetFileNameWithoutExtension(path), path, boldFile);
    }

    private Font? FromFontconfig()
    {
        foreach (var family in Families)
        {
            var regular = FontMatch.Parse(sources.Match(family));
            if (regular is null || !regular.IsFamily(family))
            {
                log.Debug($"[Text] fontconfig has no {family}.");
                continue;
            }
            if (!IsUsable(regular.File, $"fontconfig's {family}", warnWhenMissing: true))
            {
                continue;
            }
            // Without a bold face of its own fontconfig offers the regular one again, or a lighter weight.
            var bold = FontMatch.Parse(sources.Match(family + ":bold"));
            var boldFile = bold is not null && bold.IsFamily(family) && bold.IsBold && bold.File != regular.File
                && IsUsable(bold.File, $"fontconfig's {family} Bold", warnWhenMissing: true) ? bold.File : null;
            return new Font(family, regular.File, boldFile);
        }
        return null;
    }

    private Font? FromKnownPath()
    {
        if (!IsUsable(sources.KnownRegularPath, "DejaVu Sans", warnWhenMissing: false))
        {
            return null;
        }
        var boldFile = IsUsable(sources.KnownBoldPath, "DejaVu Sans Bold", warnWhenMissing: false) ? sources.KnownBoldPath : null;
        return new Font("DejaVu Sans", sources.KnownRegularPath, boldFile);
    }

    private bool IsUsable(string path, string source, bool warnWhenMissing)
    {
        if (!sources.FileExists(path))
        {
            log.Write(warnWhenMissing ? LogLevel.Warning : LogLevel.Debug, $"[Text] {source} names '{path}', which does not exist; trying the next font.");
            return false;
        }
        if (text.LoadFace(path) is null)
        {
            log.Warning($"[Text] {source} names '{path}', which is not a readable font; trying the next font.");
            return false;
        }
        return true;
    }
}
