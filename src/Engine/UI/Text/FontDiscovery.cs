using Engine.Diagnostics;

namespace Engine.UI.Text;

/// <summary>
/// Finds the interface font, first that works of: the file named by the setting the caller chose
/// (<see cref="FontSources.FontSetting"/>); the families in <see cref="Families"/> as fontconfig finds them
/// (rounded, friendly ones first); DejaVu Sans at its usual path;
/// else the built-in font, with one warning. The bold face comes from the same source as the regular one.
/// A file that is missing or is no font is reported and the next one tried.
/// </summary>
public sealed class FontDiscovery
{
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

    /// <summary>The one question for all of <paramref name="families"/>: fontconfig answers with the first it has.</summary>
    public static string FamiliesPattern(IEnumerable<string> families) => string.Join(',', families);

    public static string BoldPattern(string family) => family + ":bold";

    public Font Discover()
    {
        var font = FromSetting() ?? FromFontconfig() ?? FromKnownPath();
        if (font is null)
        {
            var hint = sources.FontSetting is { } setting ? $" Set {setting} to a font file." : string.Empty;
            log.Warning($"[Text] No font file found; drawing text in the built-in font, which lacks some accents.{hint}");
            return Font.BuiltIn;
        }
        log.Info($"[Text] Interface font: {font.Path}, bold: {font.BoldPath ?? "none"}.");
        return font;
    }

    private Font? FromSetting() =>
        FileNamedBy(sources.FontSetting) is { } path
            ? new Font(Path.GetFileNameWithoutExtension(path), path, FileNamedBy(sources.BoldFontSetting))
            : null;

    /// <summary>The usable font file <paramref name="setting"/> names; null without the setting, with it empty or its file unusable.</summary>
    private string? FileNamedBy(string? setting) =>
        setting is not null && sources.ReadSetting(setting) is { } path && !string.IsNullOrWhiteSpace(path)
            && IsUsable(path, setting, warnWhenMissing: true) ? path : null;

    private Font? FromFontconfig()
    {
        // Asked for a list of families, fontconfig answers with the first it has: one question, not one a family.
        for (var first = 0; first < Families.Count;)
        {
            var asked = Families.Skip(first).ToArray();
            var regular = FontMatch.Parse(sources.Match(FamiliesPattern(asked)));
            var found = regular is null ? -1 : Array.FindIndex(asked, regular.IsFamily);
            if (regular is null || found < 0)
            {
                log.Debug($"[Text] fontconfig has none of {string.Join(", ", asked)}.");
                return null;
            }
            var family = asked[found];
            if (IsUsable(regular.File, $"fontconfig's {family}", warnWhenMissing: true))
            {
                return new Font(family, regular.File, BoldOf(family, regular.File));
            }
            first += found + 1;
        }
        return null;
    }

    /// <summary>The family's own bold file; without one fontconfig offers the regular face again, or a lighter weight.</summary>
    private string? BoldOf(string family, string regularFile)
    {
        var bold = FontMatch.Parse(sources.Match(BoldPattern(family)));
        return bold is not null && bold.IsFamily(family) && bold.IsBold && bold.File != regularFile
            && IsUsable(bold.File, $"fontconfig's {family} Bold", warnWhenMissing: true) ? bold.File : null;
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
            log.Write(warnWhenMissing ? LogLevel.Warning : LogLevel.Debug, $"[Text] {source} names '{path}', which does not exist; skipping it.");
            return false;
        }
        if (text.LoadFace(path) is null)
        {
            log.Warning($"[Text] {source} names '{path}', which is not a readable font; skipping it.");
            return false;
        }
        return true;
    }
}
