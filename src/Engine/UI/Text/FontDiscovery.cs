using Engine.Diagnostics;

namespace Engine.UI.Text;

/// <summary>
/// Finds the interface font, first that works of: the file named by <see cref="FontVariable"/>; the families in
/// <see cref="Families"/> as fontconfig finds them (rounded, friendly ones first); DejaVu Sans at its usual path;
/// else the built-in font, with one warning. The bold face comes from the same source as the regular one.
/// A file that is missing or is no font is reported and the next one tried.
/// </summary>
public sealed class FontDiscovery
{
    public const string FontVariable = "DUOSET_FONT";
    public const string BoldFontVariable = "DUOSET_FONT_BOLD";
    public const string KnownRegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string KnownBoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private readonly ITextService text;
    private readonly EngineLog log;
    private readonly Func<string, string?> readSetting;
    private readonly Func<string, string?> match;
    private readonly Func<string, bool> fileExists;

    /// <param name="readSetting">Reads a setting by name (an environment variable).</param>
    /// <param name="match">fontconfig's answer for a pattern in <see cref="FontconfigMatcher.Format"/>, or null.</param>
    public FontDiscovery(ITextService text, EngineLog log, Func<string, string?> readSetting, Func<string, string?> match, Func<string, bool> fileExists)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(readSetting);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(fileExists);
        this.text = text;
        this.log = log;
        this.readSetting = readSetting;
        this.match = match;
        this.fileExists = fileExists;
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
        var path = readSetting(FontVariable);
        if (string.IsNullOrWhiteSpace(path) || !IsUsable(path, FontVariable, warnWhenMissing: true))
        {
            return null;
        }
        var bold = readSetting(BoldFontVariable);
        var boldFile = !string.IsNullOrWhiteSpace(bold) && IsUsable(bold, BoldFontVariable, warnWhenMissing: true) ? bold : null;
        return new Font(Path.GetFileNameWithoutExtension(path), path, boldFile);
    }

    private Font? FromFontconfig()
    {
        foreach (var family in Families)
        {
            var regular = FontMatch.Parse(match(family));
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
            var bold = FontMatch.Parse(match(family + ":bold"));
            var boldFile = bold is not null && bold.IsFamily(family) && bold.IsBold && bold.File != regular.File
                && IsUsable(bold.File, $"fontconfig's {family} Bold", warnWhenMissing: true) ? bold.File : null;
            return new Font(family, regular.File, boldFile);
        }
        return null;
    }

    private Font? FromKnownPath()
    {
        if (!IsUsable(KnownRegularPath, "DejaVu Sans", warnWhenMissing: false))
        {
            return null;
        }
        var boldFile = IsUsable(KnownBoldPath, "DejaVu Sans Bold", warnWhenMissing: false) ? KnownBoldPath : null;
        return new Font("DejaVu Sans", KnownRegularPath, boldFile);
    }

    private bool IsUsable(string path, string source, bool warnWhenMissing)
    {
        if (!fileExists(path))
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
