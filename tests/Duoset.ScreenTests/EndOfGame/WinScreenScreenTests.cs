/*
 * Runs the game as a process with autoplay on and judges the win screen by its printed log and by
 * screenshots taken on cue. The first test scripts one shot during the score count and one after
 * it, then uses the control boxes from the log to decide which parts of each image to examine. The
 * second test takes no shots and counts log lines to prove that a game, a replay and a second game
 * run through unattended.
 */
using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.EndOfGame;

/// <summary>A one-player game the bot wins in a real window, and the win screen that counts its score in.</summary>
public sealed partial class WinScreenScreenTests
{
    /// <summary>
    /// Text rather than a number, because it is both a command line argument and part of the
    /// constant below.
    /// </summary>
    private const string Cards = "8";
    /// <summary>
    /// The closing colon makes the match exact: a count from 0 to 80 would not satisfy it.
    /// </summary>
    private const string Counting = "[Win Screen] The total counts from 0 to " + Cards + ":";
    private const string Ended = "[Win Screen] The score sequence has ended";

    // The win screen's card, on which the score sum and the buttons are drawn.
    private static readonly Rgba CardColour = new(0xFF, 0xFD, 0xF8, 255);

    [Theory]
    [InlineData(1280, 800, "en_GB.UTF-8")]
    [InlineData(1600, 600, "fr_FR.UTF-8")]
    [InlineData(800, 1200, "de_DE.UTF-8")]
    public void TheScoreCountsInLineByLineToTheStoredScoreWithBothButtonsInTheWindow(int width, int height, string locale)
    {
        // LC_ALL, LC_MESSAGES and LANGUAGE are set to null because each would take precedence over
        // LANG.
        using var run = new GameRun(new Dictionary<string, string?> { ["LANG"] = locale, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null });
        // The first wait places the middle shot after the total starts counting, and the second
        // holds the last shot back until the sequence has ended.
        File.WriteAllLines(run.PathTo("shots.txt"), [$"1 wait {Counting}", "2 screenshot mid.png", $"2 wait {Ended}", "4 screenshot end.png", "5 quit"]);

        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", Cards, "--autoplay", "--seed", "3",
            "--window", $"{width}x{height}", "--log-level", "info", "--script", run.PathTo("shots.txt"));

        Assert.Contains($"[Win Screen] Showing the single-player win screen, {(height > width ? "tall" : "wide")}.", printed, StringComparison.Ordinal);
        var result = Result().Match(printed);
        // Checked before the groups are compared: in a failed match both are empty and would count
        // as equal.
        Assert.True(result.Success, $"the sequence did not end:\n{printed}");
        Assert.Equal(result.Groups["stored"].Value, result.Groups["shown"].Value);
        Assert.Contains($"[Autoplay] Score: {result.Groups["stored"].Value}", printed, StringComparison.Ordinal);

        var mid = Screenshot.Load(run.PathTo("mid.png"));
        var end = Screenshot.Load(run.PathTo("end.png"));
        // The boxes come from the layout logged at the end, and the same boxes are used to examine
        // the middle shot.
        var boxes = MenuLayout.Controls(printed, Ended);
        foreach (var (name, area) in boxes)
        {
            // Right and bottom must stay below the size, so 1279 is the last column allowed in a
            // 1280-pixel window.
            Assert.True(area.Left >= 0 && area.Top >= 0 && area.Right < width && area.Bottom < height, $"{name} at {area} lies in the {width}x{height} window");
        }
        Region Box(string name) => boxes.First(box => box.Name == name).Area;
        // Ink is the share of the box that differs from the card's colour by more than the given
        // distance. In a box of 1000 pixels, more than 20 must stand out.
        Assert.True(MenuLayout.InkShare(mid, Box("Cards_Line_Title"), CardColour, 60) > 0.02, "the first line shows while the total counts it in");
        foreach (var waiting in (string[])["Assistance_Line_Title", "Assistance_Line_Score"])
        {
            // The smaller distance of 20 makes this check stricter, so even a faintly drawn line
            // counts as showing too early.
            Assert.True(MenuLayout.InkShare(mid, Box(waiting), CardColour, 20) < 0.002, $"{waiting} waits for its turn");
        }
        foreach (var line in (string[])["Cards_Line_Title", "Cards_Line_Score", "Turns_Line_Title", "Turns_Line_Score", "Assistance_Line_Title", "Assistance_Line_Score", "Total"])
        {
            Assert.True(MenuLayout.InkShare(end, Box(line), CardColour, 60) > 0.02, $"{line} shows at the end");
        }
        Assert.True(ScreenshotAnalysis.ChangedShare(mid, end, Box("Total"), 60) > 0.02, "the total has counted on");
        foreach (var button in (string[])["Replay", "Main_Menu"])
        {
            // A button fills its box, so over half must differ, where thin text needs only a
            // fiftieth.
            Assert.True(MenuLayout.InkShare(end, Box(button), CardColour, 20) > 0.5, $"the {button} button shows");
        }
    }

    [Fact]
    public void AutoplayRunsAGameItsWinScreenAReplayAndASecondGameUnattended()
    {
        using var run = new GameRun();

        var printed = run.Run("--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", Cards, "--autoplay", "--seed", "7");

        var lines = printed.Split('\n');
        int Count(string text) => lines.Count(line => line.Contains(text, StringComparison.Ordinal));
        // Two wins and two win screens with a single replay between them show that the second game
        // does not start a third.
        Assert.Equal(2, Count("[Autoplay] The game is won."));
        Assert.Equal(2, Count("[Win Screen] Showing the single-player win screen"));
        Assert.Equal(1, Count("[Autoplay] Play again on the win screen."));
        Assert.Equal(1, Count("[Win Screen] Play again is pressed."));
        var pressed = Array.FindIndex(lines, line => line.Contains("Play again is pressed", StringComparison.Ordinal));
        var ended = Array.FindIndex(lines, line => line.Contains(Ended, StringComparison.Ordinal));
        // FindIndex gives the first match or -1. The lower bound of 0 rejects a missing end line,
        // and the upper bound requires the first sequence to end before the replay is pressed.
        Assert.InRange(ended, 0, pressed);
    }

    /// <summary>
    /// Captures both totals as digits from one log line, so the test can compare them as text.
    /// </summary>
    [GeneratedRegex(@"The score sequence has ended: the total shows (?<shown>\d+) \(the stored score is (?<stored>\d+)\)")]
    private static partial Regex Result();
}
