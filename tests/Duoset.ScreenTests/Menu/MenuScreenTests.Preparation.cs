/*
 * Checks card tricks and the saved-game question by driving the game with scripts and reading its
 * log, screenshots and save file. OpenPreparation does the groundwork for both tests: it runs the
 * game three times to find the tile, the button and the card count to click, and returns the steps
 * that repeat the way. The runs of a test share one GameRun and so one data directory, which is
 * how a save left by one run is met by the next. In the second test the order of runs therefore
 * matters.
 */
using System.Text.Json.Nodes;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Menu;

/// <summary>The game preparation's card tricks, and the question asked before a new game replaces a saved one.</summary>
public sealed partial class MenuScreenTests
{
    private const string Shapes = "cardset.shapes.10001.0";
    private const string ShapesTrick = "shapes-mirror";
    private const string QuestionLine = "[Replace Saved Game Panel] Controls:";
    /// <summary>
    /// The two counts have to differ, since the count in the save file is what tells a kept game
    /// from a replaced one.
    /// </summary>
    private const int SavedCards = 8;
    private const int NewCards = 12;

    [Fact]
    public void Locked_tricks_show_a_padlock_and_the_one_card_per_pair_switch_is_faded_until_a_trick_is_chosen()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(run.DataDirectory);
        // Written before the first run with one trick unlocked, so that entry 1 logs no Lock and
        // entry 2 does; the directory is created first because WriteAllText does not create it.
        File.WriteAllText(Path.Combine(run.DataDirectory, "duoset.save"), new JsonObject { ["unlockedModifierIDs"] = new JsonArray(ShapesTrick) }.ToJsonString());
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--window", "1280x800", "--log-level", "info"];
        var openPreparation = OpenPreparation(run, game, "CardSelector-16", "My_Collection_Row/");

        var printed = Script(run, game, "plain", [.. openPreparation, "14 screenshot plain.png", "15 quit"]);
        var plain = Screenshot.Load(run.PathTo("plain.png"));
        var controls = MenuLayout.Controls(printed, PreparationLine);
        var (unlocked, locked) = (MenuLayout.Find(printed, PreparationLine, "ModifierSelector-1"), MenuLayout.Find(printed, PreparationLine, "ModifierSelector-2"));
        Assert.DoesNotContain(controls, control => control.Name == "ModifierSelector-1/Lock");
        var padlock = MenuLayout.Find(printed, PreparationLine, "ModifierSelector-2/Lock");
        Assert.True(padlock.Left >= locked.Left && padlock.Right <= locked.Right && padlock.Top >= locked.Top && padlock.Bottom <= locked.Bottom, $"the padlock {padlock} lies on its entry {locked}");
        // A spot near the entry's lower left corner gives the colour the padlock has to stand out
        // from.
        var chip = plain[locked.Left + 8, locked.Bottom - 4];
        Assert.True(MenuLayout.InkShare(plain, padlock, chip, 40) > 0.2, "the padlock is drawn on the locked entry");
        // On a switch 48 by 24 this covers columns 6 to 16 and rows 8 to 15.
        var track = SwitchTrack(MenuLayout.Find(printed, PreparationLine, "Variant_Switch"));
        // Ink here is distance from the chosen colour, so over 0.9 means the on colour is nearly
        // absent, and under 0.3 further down means it fills most of the track.
        Assert.True(MenuLayout.InkShare(plain, track, Chosen, 40) > 0.9, "with plain cards the switch, though on, is faded");

        Script(run, game, "trick",
        [
            .. openPreparation,
            $"14 click {unlocked.Centre.X} {unlocked.Centre.Y}",
            "54 screenshot trick.png",
            "55 quit",
        ]);
        var trick = Screenshot.Load(run.PathTo("trick.png"));
        Assert.True(MenuLayout.InkShare(trick, track, Chosen, 40) < 0.3, "with a trick chosen the switch shows its on colour in full");
        Assert.True(MenuLayout.InkShare(trick, Inner(unlocked), Chosen, 30) < 0.5, "the unlocked trick is the chosen one");
    }

    [Fact]
    public void A_new_game_over_a_saved_one_asks_first_and_back_keeps_the_saved_game_while_starting_anew_replaces_it()
    {
        using var run = new GameRun();
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--window", "1280x800", "--seed", "5", "--log-level", "info"];
        var openPreparation = OpenPreparation(run, game, $"CardSelector-{SavedCards}", "My_Collection_Row/");
        var printed = Script(run, game, "counts", [.. openPreparation, "14 quit"]);
        // The start button's position is kept for the later runs, which reach the same panel from
        // another row.
        var start = MenuLayout.Find(printed, PreparationLine, "Start");
        var newCount = MenuLayout.Find(printed, PreparationLine, $"CardSelector-{NewCards}");
        Script(run, game, "first", [.. openPreparation, $"24 click {start.Centre.X} {start.Centre.Y}", $"25 wait {TableSet}", "26 quit"]);
        var saved = SavedGames(run);
        Assert.Equal(SavedCards, (int)saved[Shapes]!["OriginalCardCount"]!);

        // The game just saved puts the set into the recently played row, and this second route
        // opens it from there.
        var askAgain = OpenPreparation(run, game, $"CardSelector-{NewCards}", "Recently_Played_Row/");
        string[] ask = [.. askAgain, $"24 click {start.Centre.X} {start.Centre.Y}", $"25 wait {QuestionLine}"];
        printed = Script(run, game, "asked", [.. ask, "27 screenshot asked.png", "28 key Escape", "29 wait [Panelwise] 'ReplaceSavedGame' has come to rest (Closed).", "31 screenshot back.png", "32 quit"]);
        var keep = MenuLayout.Find(printed, QuestionLine, "Continue");
        var replace = MenuLayout.Find(printed, QuestionLine, "Start_New");
        Assert.True(MenuLayout.InkShare(Screenshot.Load(run.PathTo("asked.png")), Inner(keep), Chosen, 40) < 0.5, "the question offers to continue the saved game");
        Assert.True(MenuLayout.InkShare(Screenshot.Load(run.PathTo("back.png")), Inner(keep), Chosen, 40) > 0.5, "the back key takes the question away");
        // The whole SavedSessions text is compared, so asking and going back may not change any of
        // it. This has to come before the run that replaces the game.
        Assert.Equal(saved.ToJsonString(), SavedGames(run).ToJsonString());

        Script(run, game, "replaced", [.. ask, $"27 click {replace.Centre.X} {replace.Centre.Y}", $"28 wait {TableSet}", $"28 wait [Card Spawner] All {NewCards} cards have landed.", "30 screenshot replaced.png", "31 quit"]);
        var table = Screenshot.Load(run.PathTo("replaced.png"));
        // The table's colour is sampled at the left edge, halfway down; regions ending at row 100
        // or above in this window of 800 rows are not counted as cards.
        var dealt = ScreenshotAnalysis.RegionsStandingOut(table, table[2, table.Height / 2], 60, minimumPixels: 400).Where(region => region.Bottom > table.Height / 8).ToList();
        Assert.Equal(NewCards, dealt.Count);
        Assert.Equal(NewCards, (int)SavedGames(run)[Shapes]!["OriginalCardCount"]!);
    }

    /// <summary>The steps from the menu through the set's detail view to its game preparation with <paramref name="count"/> chosen.</summary>
    private static string[] OpenPreparation(GameRun run, string[] game, string count, string rowPrefix)
    {
        // The prefix length keeps the script files of the two routes apart: 18 for
        // My_Collection_Row/ and 20 for Recently_Played_Row/.
        var menu = Script(run, game, "menu-" + rowPrefix.Length, [.. MenuShown, "3 quit"]);
        var tile = MenuLayout.Find(menu, TilesLine, rowPrefix + Shapes);
        string[] openDetail = [.. MenuShown, $"3 click {tile.Centre.X} {tile.Centre.Y}", $"4 wait {DetailLine} '{Shapes}'"];
        var detail = Script(run, game, "detail-" + rowPrefix.Length, [.. openDetail, "6 quit"]);
        // Either button leads on, because the set is opened both without and with a saved game.
        var button = MenuLayout.Controls(detail, DetailLine).First(control => control.Name is "Start_Playing_Button" or "New_Game_Button").Area;
        string[] openPreparation = [.. openDetail, $"6 click {button.Centre.X} {button.Centre.Y}", $"7 wait {PreparationLine}"];
        var preparation = Script(run, game, "preparation-" + rowPrefix.Length, [.. openPreparation, "9 quit"]);
        var chip = MenuLayout.Find(preparation, PreparationLine, count);
        // The steps end at number 9, and the callers number theirs from 14 on.
        return [.. openPreparation, $"9 click {chip.Centre.X} {chip.Centre.Y}"];
    }

    private static JsonNode SavedGames(GameRun run) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "duoset.save")))!["SavedSessions"]!;

    /// <summary>The left part of a switch's track, where the knob of a switch that is on does not lie.</summary>
    private static Region SwitchTrack(Region area) =>
        new(area.Left + area.Width / 8, area.Top + area.Height / 3, area.Left + area.Width / 3, area.Bottom - area.Height / 3, 0);
}
