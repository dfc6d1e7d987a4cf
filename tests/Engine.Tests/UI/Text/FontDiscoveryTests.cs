/*
 * Checks how the interface font is found and how fonts are turned into faces. Each discovery test
 * describes a pretend computer as a Machine; Sources writes its files into a temporary directory
 * and returns delegates that answer from it, so the result does not depend on the fonts installed
 * where the tests run. FontDiscovery then walks from the setting through fontconfig's families and
 * the known paths to the built-in font, and the picked paths and warnings are compared. The last
 * two tests skip discovery and give FontLibrary fonts whose files are missing.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

public sealed class FontDiscoveryTests
{
    /// <summary>
    /// A machine's fonts: files by name that exist as fonts (<see cref="Fonts"/>) or as something else
    /// (<see cref="Broken"/>), the families fontconfig knows (family, regular file, bold file or "") and the font
    /// it falls back on when it has none of the families asked for, and settings. Everything else does not exist.
    /// </summary>
    public sealed record Machine(
        string[] Fonts,
        string[] Broken,
        (string Family, string Regular, string Bold)[] Families,
        string? Setting = null,
        string? BoldSetting = null,
        (string Family, string Regular, string Bold)? Fallback = null);

    private const string FontSetting = "GAME_FONT";
    private const string BoldFontSetting = "GAME_FONT_BOLD";

    /// <summary>
    /// Family name, then regular and bold file names without directory or extension, as FontFile
    /// expects them. An empty bold name means the family has no bold face.
    /// </summary>
    private static readonly (string, string, string) Nunito = ("Nunito", "nunito", "nunito-bold");
    private static readonly (string, string, string) Quicksand = ("Quicksand", "quick", "quick-bold");
    private static readonly (string, string, string) Comfortaa = ("Comfortaa", "comfortaa", "");
    private static readonly (string, string, string) DejaVu = ("DejaVu Sans", "dejavu-fc", "dejavu-fc-bold");
    private static readonly (string, string, string) Liberation = ("Liberation Sans", "liberation", "liberation-bold");

    /// <summary>
    /// A row may list a family without its file in Fonts or Broken; fontconfig then names a file
    /// that is not there. The order of Families does not count: Quicksand stands before Nunito in
    /// one row, yet Nunito is picked, because discovery asks in its own order. Warnings add up: a
    /// broken DejaVu file gives one, and ending with no font gives another, hence 2 in that row
    /// against 1 for the empty machine.
    /// </summary>
    public static TheoryData<string, Machine, string?, string?, int> Machines => new()
    {
        // case, machine, regular file picked (null: the built-in font), bold file, warnings
        { "the setting comes first", new(["custom", "nunito", "nunito-bold"], [], [Nunito], Setting: "custom"), "custom", null, 0 },
        { "the setting names its bold face", new(["custom", "custom-bold"], [], [Nunito], "custom", "custom-bold"), "custom", "custom-bold", 0 },
        { "a missing setting is reported and skipped", new(["quick", "quick-bold"], [], [Quicksand], Setting: "custom"), "quick", "quick-bold", 1 },
        { "a rounded family before DejaVu", new(["quick", "quick-bold", "dejavu-fc", "dejavu-fc-bold"], [], [DejaVu, Quicksand]), "quick", "quick-bold", 0 },
        { "families in their order", new(["quick", "quick-bold", "nunito", "nunito-bold"], [], [Quicksand, Nunito]), "nunito", "nunito-bold", 0 },
        { "DejaVu through fontconfig", new(["dejavu-fc", "dejavu-fc-bold"], [], [DejaVu]), "dejavu-fc", "dejavu-fc-bold", 0 },
        { "fontconfig's fallback is none of the families", new(["liberation", "known"], [], [Liberation], Fallback: Liberation), "known", null, 0 },
        { "a family without a bold face", new(["comfortaa"], [], [Comfortaa]), "comfortaa", null, 0 },
        { "a file fontconfig names but that is gone", new(["quick", "quick-bold"], [], [Nunito, Quicksand]), "quick", "quick-bold", 1 },
        { "a file that is no font", new(["quick", "quick-bold"], ["nunito"], [Nunito, Quicksand]), "quick", "quick-bold", 1 },
        { "every family's file broken", new(["known"], ["nunito", "quick"], [Nunito, Quicksand]), "known", null, 2 },
        { "a bold file that is no font", new(["nunito"], ["nunito-bold"], [Nunito]), "nunito", null, 1 },
        { "no fontconfig: DejaVu at its usual place", new(["known", "known-bold"], [], []), "known", "known-bold", 0 },
        { "DejaVu without its bold", new(["known"], [], []), "known", null, 0 },
        { "DejaVu's usual file is no font", new([], ["known"], []), null, null, 2 },
        { "nothing at all", new([], [], []), null, null, 1 },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheInterfaceFontIsTheFirstThatWorksOfSettingFontconfigKnownPathsAndTheBuiltInFont(
        string name, Machine machine, string? regular, string? bold, int warnings)
    {
        using var directory = new TemporaryDirectory();
        var log = new EngineLog(LogLevel.Debug);
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var sources = Sources(machine, directory.Path);

        var font = new FontDiscovery(new FixedMetricsTextService(), log, sources).Discover();

        // FontFile passes null through, so a null in the row demands a null Path, which is how the
        // built-in font shows here.
        Assert.Equal(FontFile(directory.Path, regular), font.Path);
        Assert.Equal(FontFile(directory.Path, bold), font.BoldPath);
        // A plain truth check instead of an equality, so that a failure prints the case name and
        // the whole log.
        Assert.True(warnings == lines.Lines.Count(line => line.Level == LogLevel.Warning), $"{name}: {string.Join(" / ", lines.Lines)}");
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public async Task AskingFontconfigAheadFindsTheSameFontAndPutsNoQuestionTwice(
        string name, Machine machine, string? regular, string? bold, int warnings)
    {
        using var directory = new TemporaryDirectory();
        var sources = Sources(machine, directory.Path);
        // The prefetch's worker puts questions while the discovery runs on the test's own thread,
        // so the record has to cope with concurrent writers.
        var asked = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The recorder sits beneath the prefetch: discovery asks prefetch.Match, and what the
        // prefetch passes on is counted here. A question answered from what was already fetched
        // adds no entry, so a duplicate means fontconfig really was asked twice.
        var counted = sources with { Match = pattern => { asked.Enqueue(pattern); return sources.Match(pattern); } };
        var prefetch = new FontconfigPrefetch(counted.Match);
        var ahead = counted with { Match = prefetch.Match };

        var font = new FontDiscovery(new FixedMetricsTextService(), new EngineLog(LogLevel.None), ahead).Discover();
        // A discovery that needs no answer (a setting) leaves the worker asking: the count is whole only once it is done.
        await prefetch.Answered;

        Assert.Equal(FontFile(directory.Path, regular), font.Path);
        Assert.Equal(FontFile(directory.Path, bold), font.BoldPath);
        string[] questions = [.. asked];
        Assert.True(questions.Length == questions.Distinct().Count(), $"{name} ({warnings} warnings): {string.Join(" / ", questions)}");
        // Holds for the rows with a usable setting too, where discovery itself needs no answer:
        // the prefetch puts the families question on its own.
        Assert.Contains(FontDiscovery.FamiliesPattern(FontDiscovery.Families), questions);
    }

    public static TheoryData<string, string?, string?, string, string?> SettingNames => new()
    {
        // case, the caller's regular and bold setting, regular and bold file picked
        { "both named", FontSetting, BoldFontSetting, "custom", "custom-bold" },
        { "only the regular one named", FontSetting, null, "custom", null },
        { "other names", "OTHER_FONT", "OTHER_FONT_BOLD", "nunito", "nunito-bold" },
        { "none named", null, null, "nunito", "nunito-bold" },
    };

    [Theory]
    [MemberData(nameof(SettingNames))]
    public void OnlyTheSettingsTheCallerNamesAreRead(string name, string? setting, string? boldSetting, string regular, string? bold)
    {
        using var directory = new TemporaryDirectory();
        // Both GAME_FONT settings have values and working files on this machine, so the rows that
        // do not name them must still end at Nunito. OTHER_FONT has no value and reads as null,
        // which leads to the same place.
        var machine = new Machine(["custom", "custom-bold", "nunito", "nunito-bold"], [], [Nunito], "custom", "custom-bold");
        var read = new List<string>();
        var all = Sources(machine, directory.Path);
        var sources = all with
        {
            ReadSetting = asked => { read.Add(asked); return all.ReadSetting(asked); },
            FontSetting = setting,
            BoldFontSetting = boldSetting,
        };

        var font = new FontDiscovery(new FixedMetricsTextService(), new EngineLog(LogLevel.None), sources).Discover();

        Assert.True(FontFile(directory.Path, regular) == font.Path, name);
        Assert.True(FontFile(directory.Path, bold) == font.BoldPath, name);
        // With both names null, reading any actual name fails this check, so the "none named" row
        // demands that no setting is looked up.
        Assert.True(read.All(asked => asked == setting || asked == boldSetting), $"{name}: read {string.Join(", ", read)}");
    }

    [Theory]
    [InlineData(FontSetting, "Set GAME_FONT to a font file.")]
    [InlineData(null, "lacks some accents.")]
    public void WithNoFontAtAllTheWarningNamesTheCallersSetting(string? setting, string ending)
    {
        using var directory = new TemporaryDirectory();
        var log = new EngineLog(LogLevel.Debug);
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // Nothing is installed and no setting has a value, so discovery runs to its end and logs
        // the one warning whose wording depends on the setting's name.
        var sources = Sources(new Machine([], [], []), directory.Path) with { FontSetting = setting };

        new FontDiscovery(new FixedMetricsTextService(), log, sources).Discover();

        var warning = Assert.Single(lines.Lines, line => line.Level == LogLevel.Warning);
        Assert.EndsWith(ending, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFontWhoseFileCannotBeReadIsReportedOnceAndDrawnInTheInterfaceFont()
    {
        using var directory = new TemporaryDirectory();
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // Separate regular and bold files give the interface font two different faces. The
        // built-in font uses one face for both, so the inequality below proves that the missing
        // font was replaced by this one and not by the built-in.
        var ui = new Font("UI", WriteFont(directory.Path, "ui"), WriteFont(directory.Path, "ui-bold"));
        var library = new FontLibrary(new FixedMetricsTextService(), log, () => ui);
        var gone = new Font("Gone", Path.Combine(directory.Path, "gone.ttf"));

        var first = library.Resolve(gone);
        // Asking again must return the same faces without logging again; the single warning about
        // gone.ttf at the end covers both calls.
        var second = library.Resolve(gone);

        Assert.Equal(library.Resolve(null), first);
        Assert.Equal(first, second);
        Assert.NotEqual(first.Regular, first.Bold);
        Assert.Single(lines.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("gone.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public void AnInterfaceFontThatCannotBeReadFallsBackToTheBuiltInFont()
    {
        using var directory = new TemporaryDirectory();
        var library = new FontLibrary(new FixedMetricsTextService(), new EngineLog(), () => new Font("Gone", Path.Combine(directory.Path, "gone.ttf")));
        // Null asks for the interface font, whose file is missing here, so the built-in face has
        // to serve as both regular and bold.
        Assert.Equal(new FontFaces(FontFace.BuiltIn, FontFace.BuiltIn), library.Resolve(null));
    }

    /// <summary>
    /// Sets up the machine on disk and returns the sources that see it. The files must stay until
    /// discovery is done, so the caller keeps the directory alive for the whole test.
    /// </summary>
    private static FontSources Sources(Machine machine, string directory)
    {
        foreach (var name in machine.Fonts)
        {
            WriteFont(directory, name);
        }
        foreach (var name in machine.Broken)
        {
            File.WriteAllText(Path.Combine(directory, name + ".ttf"), "not a font");
        }
        // A setting that names a font missing from Fonts still gets a path here, which makes it a
        // broken setting; a null name stays null and counts as not set.
        var settings = new Dictionary<string, string?>
        {
            [FontSetting] = FontFile(directory, machine.Setting),
            [BoldFontSetting] = FontFile(directory, machine.BoldSetting),
        };
        // The known paths point into the same directory, so a row has DejaVu at its usual place
        // just by listing "known" or "known-bold" among its files.
        return new FontSources
        {
            ReadSetting = name => settings.GetValueOrDefault(name),
            FontSetting = FontSetting,
            BoldFontSetting = BoldFontSetting,
            Match = pattern => Answer(machine, directory, pattern),
            FileExists = File.Exists,
            KnownRegularPath = Path.Combine(directory, "known.ttf"),
            KnownBoldPath = Path.Combine(directory, "known-bold.ttf"),
        };
    }

    /// <summary>
    /// What fc-match prints for a list of families: the first one installed, else the fallback font, else (no
    /// fontconfig) nothing; for "Family:bold" the bold face, or the regular one when there is none.
    /// </summary>
    private static string? Answer(Machine machine, string directory, string pattern)
    {
        var bold = pattern.EndsWith(":bold", StringComparison.Ordinal);
        // The suffix is cut off before splitting, or the last family would never match:
        // "Quicksand:bold" asks for Quicksand alone, and "Nunito,Quicksand" for two families in
        // that order.
        var asked = (bold ? pattern[..^":bold".Length] : pattern).Split(',');
        (string Family, string Regular, string Bold)? known = machine.Fallback;
        // The outer loop follows the question, not the machine's list, so the first family asked
        // for that is installed wins. The fallback stays in place only if none matches.
        foreach (var family in asked)
        {
            if (machine.Families.Any(entry => entry.Family == family))
            {
                known = machine.Families.First(entry => entry.Family == family);
                break;
            }
        }
        if (known is not { } font)
        {
            return null;
        }
        // Asking for Quicksand's bold gives 200 and quick-bold. Comfortaa has none, so its bold
        // question gets 80 and the regular file, and discovery must see from that answer that
        // there is no bold face.
        var (weight, file) = bold && font.Bold.Length > 0 ? (200, font.Bold) : (80, font.Regular);
        return $"{font.Family}\n{weight}\n{FontFile(directory, file)}";
    }

    /// <summary>
    /// Used both to write files and to state expected paths, so the two compare equal as strings.
    /// </summary>
    private static string? FontFile(string directory, string? name) => name is null ? null : Path.Combine(directory, name + ".ttf");

    private static string WriteFont(string directory, string name)
    {
        var path = FontFile(directory, name)!;
        // These bytes pass for a font in these tests, while the text Sources writes for broken
        // files does not. Only that difference matters, as the tests never draw a glyph from the
        // file.
        File.WriteAllBytes(path, [0x00, 0x01, 0x00, 0x00, 0x00, 0x10]);
        return path;
    }
}
