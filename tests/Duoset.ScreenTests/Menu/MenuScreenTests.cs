/*
 * Drives the menu through scripted runs of the game and checks what it logs against what it draws.
 * A test runs the game, takes control rectangles from the log through MenuLayout, measures colours
 * inside them on a screenshot, and turns their centres into clicks for the next run. Each run
 * starts the game anew, so its script repeats the steps that lead to the view under test. Runs of
 * one test share a GameRun and its data directory, so a game saved by one is there for the next.
 */
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;
using Engine.Testing;

namespace Duoset.ScreenTests.Menu;

/// <summary>
/// The menu in a real window: its rows of tiles, a card set's detail view in the set's colours, the game
/// preparation, a game started from it with the chosen number of cards, and the preparation again after the back key.
/// </summary>
public sealed partial class MenuScreenTests
{
    private const string Ocean = "cardset.ocean.10006.0";
    private const string Letters = "cardset.letters.10002.0";
    private const string TilesLine = "[Main Menu] Tiles:";
    /// <summary>
    /// This text and PreparationLine serve twice: as what a wait step looks for and as the prefix
    /// by which MenuLayout finds the line with the rectangles.
    /// </summary>
    private const string DetailLine = "[Detail View Panel] Showing";
    private const string PreparationLine = "[Game Preperation Panel] Controls:";

    private static readonly string[] MenuShown = MenuScript.Shown;

    /// <summary>A game on the table: dealt, landed and taking clicks.</summary>
    private const string TableSet = "[Turn Manager] The table is set";

    /// <summary>
    /// Has to be a count the panel offers other than 16, which a first game starts with; otherwise
    /// clicking it would prove nothing.
    /// </summary>
    private const int ChosenCards = 12;

    // The menu's backdrop, the ocean set's detail-view background (deepened so white text reads on it), the theme's colour for a chosen control and its accent.
    private static readonly Rgba Backdrop = new(0xF4, 0xEF, 0xE6, 255);
    private static readonly Rgba OceanBlue = new(36, 124, 174, 255);
    private static readonly Rgba Chosen = new(0x27, 0x82, 0x75, 255);
    private static readonly Rgba Accent = new(0xCA, 0x80, 0x3E, 255);

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(540, 800)]
    public void The_menu_shows_tiles_where_its_rows_are_and_a_game_started_from_a_set_deals_the_chosen_cards(int width, int height)
    {
        using var run = new GameRun();
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--window", $"{width}x{height}", "--seed", "5", "--log-level", "info"];

        var printed = Script(run, game, "menu", [.. MenuShown, "3 screenshot menu.png", "4 quit"]);
        var menu = Screenshot.Load(run.PathTo("menu.png"));
        Assert.Equal(width, menu.Width);
        var tiles = MenuLayout.Controls(printed, TilesLine);
        Assert.Contains(tiles, tile => tile.Name == "My_Collection_Row/" + Ocean);
        // Nothing has been played in this data directory yet, which makes the tile found in that
        // row after the game a real change.
        Assert.DoesNotContain(tiles, tile => tile.Name.StartsWith("Recently_Played_Row/", StringComparison.Ordinal));
        // Tiles reaching the right or bottom edge may be cut off and are left out: at 540 wide,
        // one ending at column 560 is not measured.
        foreach (var (name, area) in tiles.Where(tile => tile.Area.Right < width && tile.Area.Bottom < height))
        {
            Assert.True(MenuLayout.InkShare(menu, area, Backdrop, 20) > 0.6, $"the tile {name} at {area} stands out from the backdrop");
        }
        var collection = tiles.Where(tile => tile.Name.StartsWith("My_Collection_Row/", StringComparison.Ordinal)).Select(tile => tile.Area).ToList();
        // Starts 24 pixels under the lowest tile of the collection. Max needs at least one tile,
        // which the Ocean check above has assured; if the area falls outside the window there is
        // nothing to measure.
        var below = new Region(0, collection.Max(area => area.Bottom) + 24, width - 1, height - 1, 0);
        if (below.Top < height)
        {
            Assert.True(MenuLayout.InkShare(menu, below, Backdrop, 20) < 0.01, "below the last row lies the bare backdrop");
        }

        var tile = MenuLayout.Find(printed, TilesLine, "My_Collection_Row/" + Ocean);
        string[] openDetail = [.. MenuShown, $"3 click {tile.Centre.X} {tile.Centre.Y}", $"4 wait {DetailLine} '{Ocean}'"];
        printed = Script(run, game, "detail", [.. openDetail, "6 screenshot detail.png", "7 quit"]);
        var detail = Screenshot.Load(run.PathTo("detail.png"));
        Assert.True(detail[width / 2, height - 6].DistanceTo(OceanBlue) < 30, $"the detail view is in the set's blue, got {detail[width / 2, height - 6]}");
        var cards = MenuLayout.Find(printed, DetailLine, "Cards");
        Assert.True(MenuLayout.InkShare(detail, cards, OceanBlue, 60) > 0.3, "the overview shows the set's cards");
        var play = MenuLayout.Find(printed, DetailLine, "Start_Playing_Button");

        string[] openPreparation = [.. openDetail, $"6 click {play.Centre.X} {play.Centre.Y}", $"7 wait {PreparationLine}"];
        printed = Script(run, game, "preparation", [.. openPreparation, "9 screenshot preparation.png", "10 quit"]);
        var preparation = Screenshot.Load(run.PathTo("preparation.png"));
        var counts = MenuLayout.Controls(printed, PreparationLine);
        var largest = counts.Last(control => control.Name.StartsWith("CardSelector-", StringComparison.Ordinal));
        Assert.Equal("CardSelector-32", largest.Name);
        // Over 0.9 means that less than a tenth of the chip's middle is near the chosen colour;
        // the chip for 16 has to be near it on more than half.
        Assert.True(MenuLayout.InkShare(preparation, Inner(largest.Area), Chosen, 30) > 0.9, "a first game does not start with the largest count");
        var firstGame = MenuLayout.Find(printed, PreparationLine, "CardSelector-16");
        Assert.True(MenuLayout.InkShare(preparation, Inner(firstGame), Chosen, 30) < 0.5, "a first game's count, 16, is chosen at first");
        var twelve = MenuLayout.Find(printed, PreparationLine, $"CardSelector-{ChosenCards}");
        Assert.True(MenuLayout.InkShare(preparation, Inner(twelve), Chosen, 30) > 0.9, "a count not chosen is not in the chosen colour");
        var start = MenuLayout.Find(printed, PreparationLine, "Start");

        // The whole way in one run: pick the count, start, leave the table with Escape and go back
        // to the rows. The wait for the landed cards comes before the screenshot, because cards
        // still moving could overlap and be counted as one.
        var played = Script(run, game, "game",
        [
            .. openPreparation,
            $"9 click {twelve.Centre.X} {twelve.Centre.Y}",
            $"19 click {start.Centre.X} {start.Centre.Y}",
            $"20 wait {TableSet}",
            $"20 wait [Card Spawner] All {ChosenCards} cards have landed.",
            "22 screenshot game.png",
            "32 key Escape",
            "33 wait Recently_Played_Row/" + Ocean,
            "33 wait [Transition] Fade Curtain has cleared the screen (1).",
            // The game comes back to the preparation it was started from; back twice to the rows.
            "35 key Escape",
            "36 wait 'GamePreparation' has come to rest (Closed).",
            "37 key Escape",
            "38 wait Closing 'DetailView'",
            "68 screenshot returned.png",
            "69 quit",
        ]);
        var table = Screenshot.Load(run.PathTo("game.png"));
        var felt = table[2, height / 2];
        // A region of at least 400 pixels that differs from the felt counts as a card, unless it
        // ends in the top eighth of the window, at row 100 or above for a height of 800.
        var dealt = ScreenshotAnalysis.RegionsStandingOut(table, felt, 60, minimumPixels: 400).Where(region => region.Bottom > height / 8).ToList();
        Assert.Equal(ChosenCards, dealt.Count);

        Assert.Contains(Ocean, File.ReadAllText(Path.Combine(run.DataDirectory, "duoset.save")), StringComparison.Ordinal);
        // MenuLayout reads the last matching line, so this is the layout logged after the return
        // and not the one from the start of the run.
        var recent = MenuLayout.Find(played, TilesLine, "Recently_Played_Row/" + Ocean);
        Assert.True(MenuLayout.InkShare(Screenshot.Load(run.PathTo("returned.png")), recent, Backdrop, 20) > 0.6, "after the game its set leads the recently played row");
        // A new start with the same data directory: only what was saved can bring the tile back.
        var restarted = Script(run, game, "restarted", [.. MenuShown, "3 screenshot restarted.png", "4 quit"]);
        var again = MenuLayout.Find(restarted, TilesLine, "Recently_Played_Row/" + Ocean);
        Assert.True(MenuLayout.InkShare(Screenshot.Load(run.PathTo("restarted.png")), again, Backdrop, 20) > 0.6, "and it is there again at the next start");
    }

    [Fact]
    public void Sets_on_the_content_server_show_as_tiles_marked_for_download_and_a_preview_in_their_detail_view()
    {
        // Declared before the run and so disposed after it: the server outlives the game that
        // talks to it.
        using var server = ContentServerProcess.Start(BuiltContent.RemoteDirectory);
        using var run = new GameRun();
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--content-host", server.Address, "--window", "1280x800", "--log-level", "info"];

        var printed = Script(run, game, "remote", [.. MenuShown, "3 screenshot menu.png", "4 quit"]);

        var menu = Screenshot.Load(run.PathTo("menu.png"));
        var remote = MenuLayout.Find(printed, TilesLine, "My_Collection_Row/" + Letters);
        var shipped = MenuLayout.Find(printed, TilesLine, "My_Collection_Row/" + Ocean);
        // The badge is recognised by its accent colour. On a tile of 200 by 200 the corner
        // measured reaches 120 pixels across and 50 down.
        Assert.True(AccentShare(menu, BadgeCorner(remote)) > 0.15, "a set still to be downloaded carries the download badge");
        Assert.True(AccentShare(menu, BadgeCorner(shipped)) < 0.02, "a set on the device does not");
        Assert.Contains(MenuLayout.Controls(printed, TilesLine), tile => tile.Name.StartsWith("News_Row/", StringComparison.Ordinal));

        printed = Script(run, game, "remote-detail", [.. MenuShown, $"3 click {remote.Centre.X} {remote.Centre.Y}", $"4 wait {DetailLine} '{Letters}'", "6 screenshot detail.png", "7 quit"]);
        var detail = Screenshot.Load(run.PathTo("detail.png"));
        var cards = MenuLayout.Find(printed, DetailLine, "Cards");
        // The colour just inside the corner is taken as that of the empty box, so the picture has
        // to leave that corner free.
        var box = detail[cards.Left + 4, cards.Top + 4];
        Assert.True(MenuLayout.InkShare(detail, cards, box, 40) > 0.3, "where the cards go, a set not yet downloaded shows its feature picture");
        Assert.DoesNotContain(MenuLayout.Controls(printed, DetailLine), control => control.Name == "Start_Playing_Button");
    }

    [Fact]
    public void In_a_tall_window_the_collection_wraps_into_lines_that_fill_the_page_and_in_a_wide_one_it_is_a_strip()
    {
        using var server = ContentServerProcess.Start(BuiltContent.RemoteDirectory);
        using var run = new GameRun();
        foreach (var (width, height) in new[] { (800, 1280), (1280, 800) })
        {
            string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--content-host", server.Address, "--window", $"{width}x{height}", "--log-level", "info"];
            var printed = Script(run, game, $"collection-{width}", [.. MenuShown, "3 screenshot collection.png", "4 quit"]);
            // Both sizes write collection.png to the same place, so it has to be loaded before the
            // next round runs.
            var menu = Screenshot.Load(run.PathTo("collection.png"));
            var collection = MenuLayout.Controls(printed, TilesLine).Where(tile => tile.Name.StartsWith("My_Collection_Row/", StringComparison.Ordinal)).Select(tile => tile.Area).ToList();
            // Tiles on one line share exactly the same Top, so each distinct Top is a line, in the
            // order the log first names it.
            var lines = collection.GroupBy(area => area.Top).ToList();
            if (height > width)
            {
                Assert.True(lines.Count >= 3, $"tall: {collection.Count} tiles in {lines.Count} lines");
                Assert.All(collection, area => Assert.True(area.Left >= 0 && area.Right < width, $"tall: the tile at {area} lies within the window's width"));
                // No line may hold more tiles than the first; a shorter one is allowed.
                Assert.Equal(lines[0].Count(), lines.Max(line => line.Count()));
                foreach (var area in collection.Where(area => area.Bottom < height))
                {
                    Assert.True(MenuLayout.InkShare(menu, area, Backdrop, 20) > 0.6, $"tall: the tile at {area} is drawn, not cut off by its row");
                }
            }
            else
            {
                Assert.Single(lines);
                // A tile reaching past the right edge shows that the strip runs on instead of
                // wrapping.
                Assert.Contains(collection, area => area.Right >= width);
            }
        }
    }

    /// <summary>Runs the game once with a script of the given steps, named <paramref name="name"/>.</summary>
    private static string Script(GameRun run, string[] game, string name, params string[] steps)
    {
        var script = run.PathTo(name + ".txt");
        File.WriteAllLines(script, steps);
        return run.Run([.. game, "--script", script]);
    }

    /// <summary>The top-left corner of a tile, where the download badge sits.</summary>
    private static Region BadgeCorner(Region tile) =>
        new(tile.Left, tile.Top, tile.Left + tile.Width * 3 / 5, tile.Top + tile.Height / 4, 0);

    /// <summary>
    /// InkShare gives the part unlike the accent, so its complement is the part like it. The area
    /// has to overlap the shot: with no pixels InkShare is 0 and this would be 1.
    /// </summary>
    private static double AccentShare(Screenshot shot, Region area) => 1 - MenuLayout.InkShare(shot, area, Accent, 40);

    /// <summary>The middle of a control, clear of its rounded corners and shadow.</summary>
    private static Region Inner(Region area)
    {
        // A chip 80 by 40 loses 20 columns at each side and 10 rows at top and bottom, leaving 40
        // by 20.
        var marginX = area.Width / 4;
        var marginY = area.Height / 4;
        return new Region(area.Left + marginX, area.Top + marginY, area.Right - marginX, area.Bottom - marginY, 0);
    }
}
