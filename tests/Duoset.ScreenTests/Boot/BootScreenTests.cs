using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Boot;

/// <summary>The real game from its start: the splash, then the main menu once the cover is gone (games started from it: Menu/).</summary>
public sealed class BootScreenTests
{
    // The scene loader's covers, and the menu title's ink.
    private static readonly Rgba Curtain = new(0x12, 0x17, 0x1C, 255);
    private static readonly Rgba Splash = new(0x1B, 0x2A, 0x22, 255);
    private static readonly Rgba TitleInk = new(0x27, 0x82, 0x75, 255);

    [Fact]
    public void TheMenuShowsOnceTheSplashIsGone()
    {
        using var run = new GameRun();
        File.WriteAllLines(run.PathTo("boot.txt"), ["1 screenshot splash.png", .. MenuScript.Shown, "3 screenshot menu.png", "4 quit"]);

        run.Run("--content-dir", BuiltContent.ShippedDirectory, "--log-level", "info", "--script", run.PathTo("boot.txt"));

        var splash = Screenshot.Load(run.PathTo("splash.png"));
        Assert.True(ShareNear(splash, Splash) > 0.8, "the splash covers the first frames");

        var menu = Screenshot.Load(run.PathTo("menu.png"));
        Assert.True(ShareNear(menu, Curtain) < 0.05, "the fade curtain has cleared");
        Assert.True(ShareNear(menu, Splash) < 0.05, "the splash has cleared");
        // The game's name heads the menu at its top left.
        var titleBand = new Region(0, 0, menu.Width / 3, menu.Height / 8, 0);
        Assert.True(CountNear(menu, TitleInk, titleBand) > 2000, "the title is written in the title band");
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
