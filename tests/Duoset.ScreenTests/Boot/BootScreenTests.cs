using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Boot;

/// <summary>The real game from its start: the splash, the main menu once the cover is gone, and a game started from it.</summary>
public sealed class BootScreenTests
{
    private const string FallbackCardSet = "cardset.shapes.10001.0";

    // The scene loader's covers, and the menu title's ink.
    private static readonly Rgba Curtain = new(0x12, 0x17, 0x1C, 255);
    private static readonly Rgba Splash = new(0x1B, 0x2A, 0x22, 255);
    private static readonly Rgba TitleInk = new(0x2F, 0x9E, 0x8F, 255);

    [Fact]
    public void TheMenuShowsOnceTheSplashIsGoneAndItsPlayButtonDealsAGameThatClosingTheWindowSaves()
    {
        using var run = new GameRun();
        // Points are pixels from the top-left of the 1280×800 window; the play button sits at 36% from the bottom.
        File.WriteAllText(run.PathTo("boot.txt"), """
            3 screenshot splash.png
            230 screenshot menu.png
            240 click 640 512
            600 screenshot game.png
            610 quit
            """);

        run.Run("--content-dir", BuiltContent.ShippedDirectory, "--script", run.PathTo("boot.txt"));

        var splash = Screenshot.Load(run.PathTo("splash.png"));
        Assert.True(ShareNear(splash, Splash) > 0.8, "the splash covers the first frames");

        var menu = Screenshot.Load(run.PathTo("menu.png"));
        Assert.True(ShareNear(menu, Curtain) < 0.05, "the fade curtain has cleared");
        Assert.True(ShareNear(menu, Splash) < 0.05, "the splash has cleared");
        var titleBand = new Region(menu.Width / 4, menu.Height * 2 / 10, menu.Width * 3 / 4, menu.Height * 4 / 10, 0);
        Assert.True(CountNear(menu, TitleInk, titleBand) > 2000, "the title is written in the title band");

        var game = Screenshot.Load(run.PathTo("game.png"));
        var felt = game[2, game.Height / 2];
        // Below the band of the players' badges, every region is a card.
        Assert.Equal(24, ScreenshotAnalysis.RegionsStandingOut(game, felt, 60, minimumPixels: 1500).Count(region => region.Top > game.Height / 16));
        var saved = File.ReadAllText(Path.Combine(run.DataDirectory, "duoset.save"));
        Assert.Contains(FallbackCardSet, saved, StringComparison.Ordinal);
    }

    private static double ShareNear(Screenshot shot, Rgba colour) =>
        CountNear(shot, colour, new Region(0, 0, shot.Width - 1, shot.Height - 1, 0)) / (double)(shot.Width * shot.Height);

    private static int CountNear(Screenshot shot, Rgba colour, Region area)
    {
        var count = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                count += shot[x, y].DistanceTo(colour) < 24 ? 1 : 0;
            }
        }
        return count;
    }
}
