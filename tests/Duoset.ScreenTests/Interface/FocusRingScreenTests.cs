/*
 * Drives the real game with scripted key presses and checks, in screenshots, the focus ring that
 * Tab moves. Each test builds a list of steps, and Play writes it to a script file, runs the game
 * on it and returns what the game printed. That text and the pairs of shots then go to AssertRing,
 * which finds the ringed control's area in the printed text and measures the ring there. The steps
 * and the assertions are tied by the shot names, "<screen>-before.png" and "<screen>-after.png",
 * so the two have to change together.
 */
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Interface;

/// <summary>
/// Keyboard focus in a real window: on each screen Tab puts a ring round the next control (or card), and the ring
/// stands out at least 3:1 from the control's own pixels just inside it and from what lies just outside it.
/// </summary>
public sealed class FocusRingScreenTests
{
    private const string Shapes = "cardset.shapes.10001.0";
    private const string Ring = "[Focus Ring] Focus on ";
    /// <summary>
    /// Cards announce their focus under a different prefix from other controls, so a caller of
    /// AssertRing has to pass the one that fits the control.
    /// </summary>
    private const string CardRing = "[Keyboard Focus] Focus on ";

    private static readonly Dictionary<string, string?> English = new() { ["LANG"] = "en_US.UTF-8" };

    /// <summary>
    /// One run passes through four screens. Each "before" shot is taken while the control to be
    /// measured has no ring yet: detail-before.png has the ring on Back_Button, and
    /// detail-after.png has it on Start_Playing_Button.
    /// </summary>
    [Fact]
    public void Tab_rings_the_next_control_on_the_menu_the_detail_view_the_game_preparation_and_the_avatar_choice()
    {
        using var run = new GameRun(English);
        // Reached by keys alone: Enter opens what the ring is on, and each screen starts on its first control.
        string[] seatTabs = [.. Enumerable.Range(0, 7).Select(i => $"{24 + 3 * i} key Tab")];
        // Step numbers rise through the list, and seatTabs fills the gap between 23 and 45 with
        // seven presses at 24, 27 and so on to 42. Each "after" shot follows a wait for the focus
        // line, so it can't be taken before the ring has moved.
        var printed = Play(run, ["--window", "1280x800"],
        [
            .. MenuScript.Shown,
            "3 screenshot menu-before.png",
            "4 key Tab",
            $"5 wait {Ring}Display-",
            "7 screenshot menu-after.png",
            "8 key Enter",
            "9 wait [Detail View Panel] Showing",
            $"9 wait {Ring}Back_Button@",
            "11 screenshot detail-before.png",
            "12 key Tab",
            $"13 wait {Ring}Start_Playing_Button@",
            "15 screenshot detail-after.png",
            "16 key Enter",
            "17 wait [Panelwise] 'GamePreparation' has come to rest (Foreground).",
            $"17 wait {Ring}CardSelector-8@",
            "19 screenshot preparation-before.png",
            "20 key Tab",
            $"21 wait {Ring}CardSelector-12@",
            "23 screenshot preparation-after.png",
            .. seatTabs,
            $"45 wait {Ring}Seat-0@",
            "46 key Enter",
            "47 wait [Panelwise] 'AvatarSelection' has come to rest (Foreground).",
            $"47 wait {Ring}AvatarSelector_00@",
            "49 screenshot avatars-before.png",
            "50 key Tab",
            $"51 wait {Ring}AvatarSelector_01@",
            "53 screenshot avatars-after.png",
            "54 quit",
        ]);

        // The script waits only for a name that begins with "Display-", so the tile's full name is
        // read from the printed text. Single fails the test unless there is exactly one such
        // entry.
        var menuTile = MenuLayout.Controls(printed, Ring + "Display-").Single().Name;
        AssertRing(run, printed, "menu", Ring, menuTile);
        AssertRing(run, printed, "detail", Ring, "Start_Playing_Button");
        AssertRing(run, printed, "preparation", Ring, "CardSelector-12");
        AssertRing(run, printed, "avatars", Ring, "AvatarSelector_01");
    }

    [Fact]
    public void Tab_rings_a_card_on_the_table_and_the_button_of_the_pop_up_that_says_the_game_cannot_be_saved()
    {
        using var table = new GameRun(English);
        var dealt = new[] { "1 wait [Card Spawner] All 12 cards have landed.", "1 wait [Turn Manager] The table is set" };
        var printed = Play(table, ["--window", "1280x800", "--play", Shapes, "--cards", "12", "--seed", "3"],
            [.. dealt, "3 screenshot table-before.png", "4 key Tab", $"5 wait {CardRing}", "7 screenshot table-after.png", "8 quit"]);
        AssertRing(table, printed, "table", CardRing, MenuLayout.Controls(printed, CardRing).Single().Name);

        // This needs a run of its own, because the folder that blocks the save has to be in the
        // data directory before the game starts.
        using var unsaved = new GameRun(English);
        // A folder where the save file belongs fails every write of it.
        Directory.CreateDirectory(Path.Combine(unsaved.DataDirectory, "duoset.save"));
        printed = Play(unsaved, ["--window", "1280x800", "--play", Shapes, "--cards", "12", "--seed", "3"],
        [
            .. dealt,
            "1 wait [Panelwise] 'SaveFailed' has come to rest (Foreground).",
            "3 screenshot pop-up-before.png",
            "4 key Tab",
            $"5 wait {Ring}",
            "7 screenshot pop-up-after.png",
            "8 quit",
        ]);
        // The button's name isn't fixed here, so the bare prefix has to give exactly one entry in
        // the whole run. A further Tab in the script could break that.
        AssertRing(unsaved, printed, "pop-up", Ring, MenuLayout.Controls(printed, Ring).Single().Name);
    }

    [Fact]
    public void Tab_rings_the_other_answer_of_the_question_asked_before_a_new_game_replaces_a_saved_one()
    {
        using var run = new GameRun(English);
        // Played only for the saved game it leaves behind; its output is dropped. The next Play
        // uses the same GameRun, and so finds that save.
        Play(run, ["--window", "1280x800", "--play", Shapes, "--cards", "8", "--seed", "3"], ["1 wait [Turn Manager] The table is set", "3 quit"]);
        // From the menu's first tile, the saved game's, to its new game and on to Start, thirteen controls on.
        string[] toStart = [.. Enumerable.Range(0, 13).Select(i => $"{17 + 3 * i} key Tab")];
        // The thirteen presses of toStart fall at 17, 20 and so on to 53, between the wait at 15
        // and the one at 60.
        var printed = Play(run, ["--window", "1280x800", "--frames", "3000"],
        [
            .. MenuScript.Shown,
            "3 key Tab",
            $"4 wait {Ring}Display-",
            "6 key Enter",
            "7 wait [Detail View Panel] Showing",
            $"7 wait {Ring}Back_Button@",
            "10 key Tab",
            "12 key Tab",
            $"13 wait {Ring}New_Game_Button@",
            "14 key Enter",
            "15 wait [Panelwise] 'GamePreparation' has come to rest (Foreground).",
            .. toStart,
            $"60 wait {Ring}Start_Button@",
            "61 key Enter",
            "62 wait [Panelwise] 'ReplaceSavedGame' has come to rest (Foreground).",
            $"62 wait {Ring}Continue_Saved_Game_Button@",
            "64 screenshot question-before.png",
            "65 key Tab",
            $"66 wait {Ring}Start_New_Game_Button@",
            "68 screenshot question-after.png",
            "69 quit",
        ]);

        AssertRing(run, printed, "question", Ring, "Start_New_Game_Button");
    }

    /// <summary>The ring round <paramref name="name"/>, where the game said it put it, in the shots "<paramref name="screen"/>-before/after.png".</summary>
    private static void AssertRing(GameRun run, string printed, string screen, string prefix, string name)
    {
        // The "@" closes the name, so that looking for "CardSelector-1" would not match
        // "CardSelector-12".
        var area = MenuLayout.Find(printed, prefix + name + "@", name);
        var before = Screenshot.Load(run.PathTo(screen + "-before.png"));
        var after = Screenshot.Load(run.PathTo(screen + "-after.png"));
        // The ring is measured across two edges, below and to the right, and both have to pass.
        foreach (var crossing in new[] { FocusRingProbe.Below(before, after, area), FocusRingProbe.RightOf(before, after, area) })
        {
            Assert.True(crossing.Width >= 2, $"{screen}: a ring round {name} at {area}: {crossing}");
            // Both sides count: 4.5 against the inside with 2.9 against the outside fails.
            Assert.True(crossing.AgainstInside >= 3f && crossing.AgainstOutside >= 3f, $"{screen}: the ring round {name} stands out: {crossing}");
        }
    }

    private static string Play(GameRun run, string[] options, string[] steps)
    {
        // A second Play on the same run overwrites this file, which is fine because the earlier
        // game's output has already been returned.
        var script = run.PathTo("focus.txt");
        File.WriteAllLines(script, steps);
        return run.Run(["--content-dir", BuiltContent.ShippedDirectory, "--log-level", "info", .. options, "--script", script]);
    }
}
