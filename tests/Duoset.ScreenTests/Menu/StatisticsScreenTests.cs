using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Menu;

/// <summary>The statistics screen in a real window after games the bot played: what it counts and that it shows it.</summary>
public sealed class StatisticsScreenTests
{
    private const string ShownLine = "[Statistics Panel] Showing";

    // The panels' colour, on which the numbers, the avatar and the score lines are drawn.
    private static readonly Rgba PanelColour = new(0xFF, 0xFD, 0xF8, 255);

    [Theory]
    [InlineData(1280, 800, "en_GB.UTF-8")]
    [InlineData(800, 1200, "de_DE.UTF-8")]
    public void AfterTheBotsOnePlayerAndTwoPlayerRunsTheScreenCountsTheirFourGamesAndShowsOneHighScore(int width, int height, string locale)
    {
        using var run = new GameRun(new Dictionary<string, string?> { ["LANG"] = locale, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null });
        string[] content = ["--content-dir", BuiltContent.ShippedDirectory, "--seed", "5", "--log-level", "info"];
        foreach (var players in (string[])["1", "2"])
        {
            // Each run plays its game, then the same again from the win screen.
            var played = run.Run([.. content, "--cards", "8", "--autoplay", "--players", players]);
            Assert.Equal(2, played.Split("[Autoplay] The game is won.").Length - 1);
        }

        var menu = Script(run, [.. content, "--window", $"{width}x{height}"], "menu", [.. MenuScript.Shown, "3 quit"]);
        var (x, y) = StatisticsButton(menu, width, height);
        var printed = Script(run, [.. content, "--window", $"{width}x{height}"], "statistics",
            [.. MenuScript.Shown, $"3 click {x} {y}", $"4 wait {ShownLine}", "6 screenshot statistics.png", "7 quit"]);

        var shot = Screenshot.Load(run.PathTo("statistics.png"));
        var shown = printed.Split('\n').Last(line => line.Contains(ShownLine, StringComparison.Ordinal));
        Assert.Contains("Showing 0004 games", shown, StringComparison.Ordinal);
        var controls = MenuLayout.Controls(printed, ShownLine);
        var highscore = Assert.Single(controls, control => control.Name.StartsWith("Highscore/", StringComparison.Ordinal));
        Assert.Contains(" Adventure_None", shown, StringComparison.Ordinal);
        foreach (var (name, area) in controls.Where(control => control.Area.Width > 0))
        {
            Assert.True(area.Right < width && area.Bottom < height, $"{name} at {area} lies in the window");
        }
        foreach (var number in (string[])["Played_Matches", "Collected_Cards"])
        {
            Assert.InRange(MenuLayout.InkShare(shot, MenuLayout.Find(printed, ShownLine, number), PanelColour, 60), 0.03, 0.7);
        }
        Assert.True(MenuLayout.InkShare(shot, MenuLayout.Find(printed, ShownLine, "Favorite_Avatar"), PanelColour, 40) > 0.2, "the favourite avatar's picture shows");
        Assert.True(MenuLayout.InkShare(shot, highscore.Area, PanelColour, 60) > 0.02, "the high score line shows its set and score");
    }

    /// <summary>
    /// Where the statistics button lies, from the boxes the menu reports: in a wide window it fills the header's
    /// right end from beside the tagline to the rows' margin; in a tall one it is the symbol alone, 84 reference
    /// units square in the header's top right corner above the tagline, the reference unit read from the margin of 64.
    /// </summary>
    private static (int X, int Y) StatisticsButton(string menu, int width, int height)
    {
        const string Texts = "[Main Menu] Texts:";
        var tagline = MenuLayout.Find(menu, Texts, "Menu_Tagline");
        var margin = MenuLayout.Find(menu, Texts, "Menu_MyCollection").Left;
        if (height <= width)
        {
            return ((tagline.Right + width - margin) / 2, tagline.Centre.Y);
        }
        var unit = margin / 64.0;
        return ((int)(width - margin - 42 * unit), (int)(44 * unit));
    }

    private static string Script(GameRun run, string[] game, string name, params string[] steps)
    {
        var script = run.PathTo(name + ".txt");
        File.WriteAllLines(script, steps);
        return run.Run([.. game, "--script", script]);
    }
}
