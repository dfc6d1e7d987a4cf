using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Resizing;

/// <summary>
/// The window manager resizes the running game several times in a row, growing and shrinking, wide and tall;
/// after each the game says it has laid the new size out, and the picture it then shows is right for that size.
/// </summary>
public sealed class LiveResizeScreenTests(ManagedDisplay display) : IClassFixture<ManagedDisplay>
{
    private const string Shapes = "cardset.shapes.10001.0";
    private const string TableSet = "[Turn Manager] The table is set";
    private const int CardCount = 16;

    // Card backs and the score badge stand far from the felt; the soft drop shadows stay below this.
    private const int StandsOut = 60;

    private static readonly (int Width, int Height)[] MenuSizes = [(900, 1000), (1600, 600), (800, 1200)];
    private static readonly (int Width, int Height)[] TableSizes = [(900, 1000), (1600, 600), (800, 1200), (1280, 800)];

    [Fact]
    public void TheMenuResizedLiveLooksAsTheMenuOpenedAtThatSize()
    {
        using var run = new GameRun(display.Environment);
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--seed", "5", "--log-level", "info"];
        var resized = ResizeRunning(run, game, MenuScript.Shown, ["[Main Menu] Tiles:", "[Transition] Splash has cleared the screen (1)."], MenuSizes, "menu");

        foreach (var ((width, height), shot) in MenuSizes.Zip(resized))
        {
            var fresh = FreshMenu(run, game, width, height);
            var differing = ScreenshotAnalysis.Differing(fresh, shot, threshold: 48);
            Assert.True(
                differing < width * height / 100,
                $"at {width}x{height} the live-resized menu differs from one opened at that size in {differing} of {width * height} pixels");
        }
    }

    [Fact]
    public void TheTableResizedLiveShowsEveryCardInsideTheWindowAndTheScoreBadgeClearOfThem()
    {
        using var run = new GameRun(display.Environment);
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--play", Shapes, "--cards", $"{CardCount}", "--seed", "11", "--log-level", "info"];
        string[] landed = [$"[Card Spawner] All {CardCount} cards have landed.", TableSet];
        var resized = ResizeRunning(run, game, [.. landed.Select(line => $"1 wait {line}")], landed, TableSizes, "table");

        foreach (var ((width, height), shot) in TableSizes.Zip(resized))
        {
            var at = $"at {width}x{height}";
            var felt = shot[2, shot.Height / 2];
            Assert.True(felt.G > felt.R + 15 && felt.G > felt.B, $"{at} the window's edge shows the green felt, got {felt}");
            var standing = ScreenshotAnalysis.RegionsStandingOut(shot, felt, StandsOut, minimumPixels: 1500);
            // The badge and the save-and-quit button are wide and short; cards are near square.
            var wide = standing.Where(region => region.Width > 1.5 * region.Height).ToList();
            var cards = standing.Except(wide).ToList();

            var quit = Assert.Single(wide, region => region.Centre.X < width / 4);
            Assert.True(quit.Left > 0 && quit.Top > 0 && quit.Bottom < height / 6, $"{at} the save-and-quit button {quit} lies in the top-left corner");
            var badge = Assert.Single(wide.Except([quit]));
            Assert.True(badge.Top >= 0 && badge.Bottom < height / 6, $"{at} the score badge {badge} lies in the top band");
            // Before the first reveal the round add-player button stands right beside the badge, and the two are centred.
            var addPlayer = Assert.Single(cards, region => region.Top < badge.Bottom);
            cards.Remove(addPlayer);
            Assert.True(addPlayer.Left > badge.Right && addPlayer.Left - badge.Right < badge.Width / 4, $"{at} the add-player button {addPlayer} stands beside the badge {badge}");
            Assert.InRange((badge.Left + addPlayer.Right) / 2, width / 2 - width / 50, width / 2 + width / 50);
            Assert.Equal(CardCount, cards.Count);
            foreach (var card in cards)
            {
                Assert.True(card.Left > 0 && card.Top > badge.Bottom && card.Right < width - 1 && card.Bottom < height - 1, $"{at} card {card} lies inside the window, below the badge {badge}");
                Assert.InRange(card.Width / (double)card.Height, 0.85, 1.18);
            }
            // The board is fitted to the new table: it fills it across or down.
            var across = (cards.Max(card => card.Right) - cards.Min(card => card.Left)) / (double)width;
            var down = (cards.Max(card => card.Bottom) - cards.Min(card => card.Top)) / (double)(height - badge.Bottom);
            Assert.True(Math.Max(across, down) > 0.6, $"{at} the board fills {across:P0} of the width and {down:P0} of the height below the badge");
        }
    }

    /// <summary>
    /// Runs the game until it has printed <paramref name="ready"/>, then resizes its window to each size in turn; the
    /// game's script shoots the picture once the game has said it laid out that size, and the next resize waits for it.
    /// </summary>
    private List<Screenshot> ResizeRunning(GameRun run, string[] game, string[] readySteps, string[] ready, (int Width, int Height)[] sizes, string name)
    {
        var script = new List<string>(readySteps);
        var shots = new List<string>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var (width, height) = sizes[i];
            shots.Add(run.PathTo($"{name}-{width}x{height}.png"));
            script.Add($"{2 + 2 * i} wait {Resized(width, height)}");
            script.Add($"{3 + 2 * i} screenshot {shots[i]}");
        }
        script.Add($"{2 + 2 * sizes.Length} quit");
        File.WriteAllLines(run.PathTo($"{name}.txt"), script);

        using var playing = run.Start([.. game, "--script", run.PathTo($"{name}.txt")]);
        foreach (var line in ready)
        {
            playing.WaitForLine(line);
        }
        var window = display.ManagedWindowOf(playing.ProcessId);
        for (var i = 0; i < sizes.Length; i++)
        {
            display.Resize(window, sizes[i].Width, sizes[i].Height);
            playing.WaitForLine(Resized(sizes[i].Width, sizes[i].Height));
            playing.WaitForFile(shots[i]);
        }
        playing.WaitForSuccess();

        var pictures = shots.Select(Screenshot.Load).ToList();
        foreach (var ((width, height), picture) in sizes.Zip(pictures))
        {
            Assert.True(picture.Width == width && picture.Height == height, $"the picture after the resize to {width}x{height} is {picture.Width}x{picture.Height}");
        }
        return pictures;
    }

    private static Screenshot FreshMenu(GameRun run, string[] game, int width, int height)
    {
        var shot = run.PathTo($"fresh-{width}x{height}.png");
        File.WriteAllLines(run.PathTo("fresh.txt"), [.. MenuScript.Shown, $"3 screenshot {shot}", "4 quit"]);
        run.Run([.. game, "--window", $"{width}x{height}", "--script", run.PathTo("fresh.txt")]);
        var picture = Screenshot.Load(shot);
        Assert.True(picture.Width == width && picture.Height == height, $"the menu opened at {width}x{height} shows {picture.Width}x{picture.Height}");
        return picture;
    }

    private static string Resized(int width, int height) => $"[Screen] Window resized to {width}x{height}";
}
