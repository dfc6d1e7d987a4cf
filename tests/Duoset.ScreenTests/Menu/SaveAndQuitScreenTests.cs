/*
 * Checks the save-and-quit button by scripting the real game and reading its printed output and
 * screenshots. Positions are not known beforehand, so a first GameRun learns them in stages: each
 * run prints where the next control lies, and that point becomes a click in a longer script. A
 * second GameRun then replays the whole path, clicks the button and goes back to the menu. Script
 * writes and starts each run, MenuLayout.Find reads the boxes from the output, and Pixels and
 * Inner judge the button's colours.
 */
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Menu;

/// <summary>
/// The table's save-and-quit button, pressed with the mouse, in a real window: it stands out on the felt with its
/// caption readable, and it brings the player back to the game preparation the game was started from.
/// </summary>
public sealed class SaveAndQuitScreenTests
{
    /// <summary>
    /// Used twice: to find the set's tile in the menu's output, and to look for the set in the save
    /// file at the end.
    /// </summary>
    private const string Ocean = "cardset.ocean.10006.0";
    private const string TilesLine = "[Main Menu] Tiles:";
    private const string DetailLine = "[Detail View Panel] Showing";
    private const string PreparationLine = "[Game Preperation Panel] Controls:";
    private const string ButtonLine = "[Save And Quit Button] Shown:";
    private const string TableSet = "[Turn Manager] The table is set";
    private const string CardsLanded = "[Card Spawner] All 16 cards have landed.";

    private static readonly Rgba CaptionInk = new(0x2E, 0x34, 0x40, 255);
    private static readonly Rgba PanelFill = new(0xFF, 0xFD, 0xF8, 255);

    [Theory]
    [InlineData(1280, 800, "en_US.UTF-8")]
    [InlineData(540, 800, "de_DE.UTF-8")]
    public void The_button_stands_out_on_the_table_and_a_click_saves_and_returns_to_the_game_preparation(int width, int height, string language)
    {
        var environment = new Dictionary<string, string?> { ["LANG"] = language };
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--window", $"{width}x{height}", "--seed", "5", "--log-level", "info"];
        // Declared outside the using block because the steps and the button's box outlive the
        // learning run that fills them.
        string[] toPreparation;
        string[] toTable;
        Region button;
        using (var learn = new GameRun(environment))
        {
            // The quit step is added only to the list passed to the run, not to the kept arrays,
            // so each longer script can carry on from the same steps.
            var printed = Script(learn, game, "menu", [.. MenuScript.Shown, "4 quit"]);
            var tile = MenuLayout.Find(printed, TilesLine, "My_Collection_Row/" + Ocean);
            string[] toDetail = [.. MenuScript.Shown, $"3 click {tile.Centre.X} {tile.Centre.Y}", $"4 wait {DetailLine} '{Ocean}'"];
            printed = Script(learn, game, "detail", [.. toDetail, "7 quit"]);
            var play = MenuLayout.Find(printed, DetailLine, "Start_Playing_Button");
            toPreparation = [.. toDetail, $"6 click {play.Centre.X} {play.Centre.Y}", $"7 wait {PreparationLine}"];
            printed = Script(learn, game, "preparation", [.. toPreparation, "10 quit"]);
            var start = MenuLayout.Find(printed, PreparationLine, "Start");
            // The preparation screenshot is part of the kept steps, so the final run takes its own
            // copy to compare with later. The three waits share frame 13 and must all be met
            // before the button's box is read or the table is pictured; by then the cards have
            // landed.
            toTable = [.. toPreparation, "10 screenshot preparation.png", $"12 click {start.Centre.X} {start.Centre.Y}", $"13 wait {TableSet}", $"13 wait {ButtonLine}", $"13 wait {CardsLanded}"];
            printed = Script(learn, game, "table", [.. toTable, "16 quit"]);
            button = MenuLayout.Find(printed, ButtonLine, "Save_And_Quit");
        }

        // A fresh data folder: the menu is laid out as it was, with no saved game to ask about.
        using var run = new GameRun(environment);
        // Starts with the same arguments, seed and steps as the learning runs, which is what makes
        // the learned button position valid here. The two waits after the click hold until the
        // menu has reopened and the curtain is off, so the last screenshot does not catch the
        // fade.
        var returned = Script(run, game, "leave",
        [
            .. toTable,
            "16 screenshot table.png",
            $"18 click {button.Centre.X} {button.Centre.Y}",
            "19 wait [Main Menu Load Trigger] Reopened DetailView, GamePreparation over the main menu.",
            "19 wait [Transition] Fade Curtain has cleared the screen (1).",
            "30 screenshot returned.png",
            "31 quit",
        ]);

        var table = Screenshot.Load(run.PathTo("table.png"));
        var felt = table[2, height / 2];
        // Inner trims an eighth of the width from each side and a quarter of the height from top
        // and bottom: a box 240 wide and 80 high loses 30 left and right and 20 above and below.
        // More than half of what remains must be near the panel colour, which leaves room for the
        // caption.
        var fill = Pixels(table, Inner(button), PanelFill, 40);
        Assert.True(fill > Inner(button).Width * Inner(button).Height / 2, $"the button at {button} is light on the felt {felt}, {fill} pixels");
        var caption = Pixels(table, Inner(button), CaptionInk, 60);
        Assert.True(caption > 40, $"the button's caption is drawn in dark ink on it, {caption} pixels");

        Assert.Contains("[Save And Quit] The game is saved; the menu opens at DetailView, GamePreparation.", returned, StringComparison.Ordinal);
        // The set's identifier in the save file ties the save to the game just played, beyond the
        // printed message.
        Assert.Contains(Ocean, File.ReadAllText(Path.Combine(run.DataDirectory, "duoset.save")), StringComparison.Ordinal);
        var preparation = Screenshot.Load(run.PathTo("preparation.png"));
        var back = Screenshot.Load(run.PathTo("returned.png"));
        // Regions include their right and bottom edges, as the loops in Pixels show, so the whole
        // window ends at width - 1 and height - 1.
        var whole = new Region(0, 0, width - 1, height - 1, 0);
        // The two comparisons work together: the last picture must be nearly the same as the
        // preparation screen and clearly different from the table. A click that did nothing would
        // fail both.
        Assert.True(ScreenshotAnalysis.ChangedShare(preparation, back, whole, 40) < 0.05, "the game preparation is on the screen again as it was when the game was started");
        Assert.True(ScreenshotAnalysis.ChangedShare(table, back, whole, 40) > 0.3, "and the table is gone");
    }

    /// <summary>
    /// Writes one step per line to a file named after the stage in the run's own folder, then
    /// appends it to the game's arguments. Returns the run's output, from which callers read the
    /// positions.
    /// </summary>
    private static string Script(GameRun run, string[] game, string name, params string[] steps)
    {
        var script = run.PathTo(name + ".txt");
        File.WriteAllLines(script, steps);
        return run.Run([.. game, "--script", script]);
    }

    /// <summary>
    /// Counts the pixels strictly closer to the colour than the threshold, edges of the area
    /// included. An area whose bottom lies above its top gives 0.
    /// </summary>
    private static int Pixels(Screenshot shot, Region area, Rgba colour, int threshold)
    {
        var count = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                count += shot[x, y].DistanceTo(colour) < threshold ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The middle of the button, clear of its rounded corners and shadow.</summary>
    private static Region Inner(Region area) =>
        new(area.Left + area.Width / 8, area.Top + area.Height / 4, area.Right - area.Width / 8, area.Bottom - area.Height / 4, 0);
}
