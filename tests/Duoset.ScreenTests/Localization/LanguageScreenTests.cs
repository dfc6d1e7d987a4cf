/*
 * Starts the game under different locales and compares screenshots to tell whether its texts
 * change with the language. Script writes the steps to a file, runs the game and returns its log,
 * from which MenuLayout.Find takes the rectangles to click or measure. The first test takes the
 * menu once per locale and compares the shots in pairs; the second probes in German for click
 * positions, then replays them in German and French. No text is read: a caption counts as present
 * by its ink and as translated by the pixels that differ.
 */
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Localization;

/// <summary>
/// The real game started under each language's locale, with nothing saved: the menu's texts are written in that
/// language, and the detail view and game preparation follow it too.
/// </summary>
public sealed class LanguageScreenTests
{
    private const string TextsLine = "[Main Menu] Texts:";
    private const string TilesLine = "[Main Menu] Tiles:";
    /// <summary>
    /// Matched letter for letter against the log, spelling included; this text and PreparationLine
    /// serve both in wait steps and as the prefix MenuLayout looks up.
    /// </summary>
    private const string DetailLine = "[Detail View Panel] Showing";
    private const string PreparationLine = "[Game Preperation Panel] Controls:";
    private const string RowHeading = "Menu_MyCollection";
    private const string Ocean = "My_Collection_Row/cardset.ocean.10006.0";

    private const int Ink = 60;

    private static readonly Rgba Backdrop = new(0xF4, 0xEF, 0xE6, 255);

    private static readonly (string Language, string Locale)[] Locales =
    [
        ("en", "en_GB.UTF-8"),
        ("fr", "fr_FR.UTF-8"),
        ("it", "it_IT.UTF-8"),
        ("de", "de_DE.UTF-8"),
        ("es", "es_ES.UTF-8"),
    ];

    [Fact]
    public void TheMenuIsWrittenInTheLanguageOfTheLocaleAndAnUnsupportedOneGetsEnglish()
    {
        var headings = new Dictionary<string, (Screenshot Shot, Region Area)>();
        // Dutch is appended here and not listed in Locales, because the pairwise check below
        // demands that the listed languages look different from one another, and Dutch has to look
        // English.
        foreach (var (language, locale) in Locales.Append(("nl", "nl_NL.UTF-8")))
        {
            using var run = new GameRun(Locale(locale));
            var printed = Script(run, "menu", [.. MenuScript.Shown, "3 screenshot menu.png", "4 quit"]);
            // The log names the locale's own language even when the menu falls back: nl is
            // expected here although its texts are English.
            Assert.Contains($"[Localization] Device language: {language}", printed, StringComparison.Ordinal);
            var area = MenuLayout.Find(printed, TextsLine, RowHeading);
            var shot = Screenshot.Load(run.PathTo("menu.png"));
            Assert.True(MenuLayout.InkShare(shot, area, Backdrop, Ink) > 0.02, $"the row heading at {area} is written in {language}");
            headings[language] = (shot, area);
        }

        var english = headings["en"];
        // Equal rectangles are a precondition for the comparisons below, which lay the English
        // area over the other languages' shots.
        Assert.All(headings.Values, heading => Assert.Equal(english.Area, heading.Area));
        var supported = Locales.Select(locale => locale.Language).ToArray();
        // Skipping i + 1 entries pairs each language only with those after it, so five languages
        // give ten pairs and none meets itself.
        foreach (var (first, second) in supported.SelectMany((a, i) => supported.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.True(
                ChangedPixels(headings[first].Shot, headings[second].Shot, english.Area) > 150,
                $"the row heading reads the same in {first} and {second}");
        }
        Assert.True(ChangedPixels(english.Shot, headings["nl"].Shot, english.Area) < 20, "Dutch, which the game lacks, shows English");
    }

    [Fact]
    public void TheDetailViewAndTheGamePreparationFollowTheLanguage()
    {
        var german = Locale("de_DE.UTF-8");
        string[] openDetail;
        string[] openPreparation;
        using (var probe = new GameRun(german))
        {
            // Each probe replays the steps so far and logs where the next control lies: first the
            // tile, then the play button.
            var tile = MenuLayout.Find(Script(probe, "menu", [.. MenuScript.Shown, "3 quit"]), TilesLine, Ocean);
            openDetail = [.. MenuScript.Shown, $"3 click {tile.Centre.X} {tile.Centre.Y}", $"4 wait {DetailLine}", "6 screenshot detail.png"];
            var play = MenuLayout.Find(Script(probe, "detail", [.. openDetail, "7 quit"]), DetailLine, "Start_Playing_Button");
            openPreparation = [.. openDetail, $"7 click {play.Centre.X} {play.Centre.Y}", $"8 wait {PreparationLine}", "10 screenshot preparation.png"];
        }

        var shots = new Dictionary<string, (Screenshot Detail, Region Play, Screenshot Preparation, Region Start)>();
        // Both languages click the German centres, so the tile and the play button have to lie
        // under those points in French too.
        foreach (var (language, locale) in Locales.Where(locale => locale.Language is "de" or "fr"))
        {
            using var run = new GameRun(Locale(locale));
            var printed = Script(run, "preparation", [.. openPreparation, "11 quit"]);
            var detail = Screenshot.Load(run.PathTo("detail.png"));
            var preparation = Screenshot.Load(run.PathTo("preparation.png"));
            var play = MenuLayout.Find(printed, DetailLine, "Start_Playing_Button");
            var start = MenuLayout.Find(printed, PreparationLine, "Start");
            Assert.True(CaptionInk(detail, play) > 0.02, $"the play button has a caption in {language}");
            Assert.True(CaptionInk(preparation, start) > 0.02, $"the start button has a caption in {language}");
            shots[language] = (detail, play, preparation, start);
        }

        var (de, fr) = (shots["de"], shots["fr"]);
        // The German rectangles are used on both languages' shots.
        Assert.True(ScreenshotAnalysis.ChangedShare(de.Detail, fr.Detail, Inner(de.Play), Ink) > 0.02, "the play button reads the same in German and French");
        Assert.True(ScreenshotAnalysis.ChangedShare(de.Preparation, fr.Preparation, Inner(de.Start), Ink) > 0.02, "the start button reads the same in German and French");
    }

    /// <summary>The locale variables of a player with <paramref name="locale"/>; none that would outrank LANG.</summary>
    private static Dictionary<string, string?> Locale(string locale) => new()
    {
        ["LANG"] = locale,
        ["LC_ALL"] = null,
        ["LC_MESSAGES"] = null,
        ["LANGUAGE"] = null,
    };

    private static string Script(GameRun run, string name, params string[] steps)
    {
        var script = run.PathTo(name + ".txt");
        File.WriteAllLines(script, steps);
        // Window size and seed stay the same, so positions read from one run's log can be clicked
        // in the next.
        return run.Run("--content-dir", BuiltContent.ShippedDirectory, "--window", "1280x800", "--seed", "5", "--log-level", "info", "--script", script);
    }

    /// <summary>How many pixels of <paramref name="area"/> tell the two shots apart; "My" and "Ma" differ by a few hundred.</summary>
    private static int ChangedPixels(Screenshot first, Screenshot second, Region area) =>
        (int)Math.Round(ScreenshotAnalysis.ChangedShare(first, second, area, Ink) * area.Width * area.Height);

    /// <summary>The share of a button's middle that differs from the button's own colour, sampled at its inner left edge.</summary>
    private static double CaptionInk(Screenshot shot, Region button)
    {
        // A tenth of the width in lies outside Inner, which begins at a fifth, so the colour
        // sample is taken clear of the measured caption.
        var fill = shot[button.Left + button.Width / 10, button.Centre.Y];
        return MenuLayout.InkShare(shot, Inner(button), fill, Ink);
    }

    /// <summary>The middle of a control, clear of its rounded corners and shadow.</summary>
    private static Region Inner(Region area)
    {
        // A button 200 by 60 loses 40 columns at each side and 15 rows at top and bottom, leaving
        // 120 by 30.
        var marginX = area.Width / 5;
        var marginY = area.Height / 4;
        return new Region(area.Left + marginX, area.Top + marginY, area.Right - marginX, area.Bottom - marginY, 0);
    }
}
