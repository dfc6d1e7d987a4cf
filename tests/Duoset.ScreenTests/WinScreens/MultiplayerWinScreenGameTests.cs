using System.Text.RegularExpressions;
using Brookmere.Duoset.UI;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.WinScreens;

/// <summary>
/// A three-player game the bot plays to a tie for first place, in a real window: the game ends on the win screen
/// of several players, which sorts the two winners to the front and crowns them, and no one else.
/// </summary>
public sealed partial class MultiplayerWinScreenGameTests
{
    private const string CrownLine = "wears its crown:";

    [Theory]
    [InlineData(1280, 800, "en_GB.UTF-8")]
    [InlineData(800, 1200, "de_DE.UTF-8")]
    public void AGameEndingInATieCrownsBothWinnersAtTheFrontOfTheRow(int width, int height, string locale)
    {
        using var run = new GameRun(new Dictionary<string, string?> { ["LANG"] = locale, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null });
        File.WriteAllLines(run.PathTo("win.txt"), ["1 wait PlayerDisplay_1 with 3 pairs " + CrownLine, "1 wait PlayerDisplay_2 with 3 pairs " + CrownLine, "1 screenshot win.png", "2 quit"]);

        // With this seed the bot's three players end on 0, 3 and 3 pairs.
        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "12", "--autoplay", "--players", "3",
            "--seed", "19", "--window", $"{width}x{height}", "--log-level", "info", "--script", run.PathTo("win.txt"));

        Assert.Contains("[Autoplay] Player 0: 2 turns, 0 pairs", printed, StringComparison.Ordinal);
        Assert.Contains($"[Win Screen] Showing the multiplayer win screen, {(height > width ? "tall" : "wide")}.", printed, StringComparison.Ordinal);
        Assert.Equal(["PlayerDisplay_1", "PlayerDisplay_2"], Crowned().Matches(printed).Select(match => match.Groups["name"].Value));
        var crowns = new[] { "PlayerDisplay_1", "PlayerDisplay_2" }.Select(name => MenuLayout.Find(printed, $"{name} with 3 pairs {CrownLine}", "Crown")).ToArray();

        var shot = Screenshot.Load(run.PathTo("win.png"));
        var gold = ScreenshotAnalysis.RegionsWhere(shot, IsCrownGold, minimumPixels: 150);
        var rowTop = crowns.Min(crown => crown.Top) - 4;
        var inRow = gold.Where(region => region.Bottom >= rowTop).ToList();
        Assert.Equal(2, inRow.Count);
        foreach (var crown in crowns)
        {
            Assert.Contains(inRow, region => Math.Abs(region.Centre.X - crown.Centre.X) <= 4 && Math.Abs(region.Centre.Y - crown.Centre.Y) <= 6);
        }
        Assert.Contains(gold, region => region.Bottom < rowTop && region.PixelCount > inRow.Max(crown => crown.PixelCount));
        // Three displays stand centred: the winners, sorted to the front, take the first two places.
        Assert.True(crowns.Average(crown => crown.Centre.X) < width / 2.0, $"the crowned displays stand first: {string.Join(", ", crowns)}");
    }

    private static bool IsCrownGold(Rgba pixel)
    {
        var gold = WinScreenPictures.CrownGold;
        return Math.Abs(pixel.R - (gold.R * 255)) < 40 && Math.Abs(pixel.G - (gold.G * 255)) < 40 && pixel.B < 70;
    }

    [GeneratedRegex(@"\] (?<name>PlayerDisplay_\d+) with \d+ pairs wears its crown:")]
    private static partial Regex Crowned();
}
