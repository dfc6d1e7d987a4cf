using System.Text.RegularExpressions;
using Brookmere.Duoset.UI;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.WinScreens;

/// <summary>
/// A three-player game the bot plays to its end in a real window: the game ends on the win screen of several
/// players, which sorts the row by the pairs the bot reports and crowns the winners of a tie, and no one else.
/// How the bot's game ends depends on how fast the machine draws, so the test reads the result from its report;
/// the tie itself is shown for certain by <see cref="MultiplayerWinScreenScreenTests"/>.
/// </summary>
public sealed partial class MultiplayerWinScreenGameTests
{
    private const string Settled = "[Autoplay] Play again on the win screen.";
    private const string Ranked = "[Sort Player Icons] Ranked:";

    [Theory]
    [InlineData(1280, 800, "en_GB.UTF-8")]
    [InlineData(800, 1200, "de_DE.UTF-8")]
    public void TheGamesWinScreenSortsTheRowByPairsAndCrownsOnlyTiedWinners(int width, int height, string locale)
    {
        using var run = new GameRun(new Dictionary<string, string?> { ["LANG"] = locale, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null });
        // The bot presses Play again once the screen has settled; the shot is of that frame, before the press lands.
        File.WriteAllLines(run.PathTo("win.txt"), ["1 wait " + Settled, "1 screenshot win.png", "2 quit"]);

        // With this seed the bot's three players mostly end on 0, 3 and 3 pairs.
        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "12", "--autoplay", "--players", "3",
            "--seed", "19", "--window", $"{width}x{height}", "--log-level", "info", "--script", run.PathTo("win.txt"));

        var game = printed[..printed.IndexOf(Settled, StringComparison.Ordinal)];
        Assert.Contains($"[Win Screen] Showing the multiplayer win screen, {(height > width ? "tall" : "wide")}.", game, StringComparison.Ordinal);
        var pairs = Reported().Matches(game).Select(match => int.Parse(match.Groups["pairs"].Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(3, pairs.Length);
        var best = pairs.Max();
        var winners = Enumerable.Range(0, pairs.Length).Where(player => pairs[player] == best).ToArray();
        var crowned = winners.Length > 1 ? winners : [];

        var row = MenuLayout.Controls(game, Ranked);
        Assert.Equal(Enumerable.Range(0, pairs.Length).OrderByDescending(player => pairs[player]).Select(player => "PlayerDisplay_" + player), row.Select(display => display.Name));
        Assert.Equal(crowned.Select(player => "PlayerDisplay_" + player), Crowned().Matches(game).Select(match => match.Groups["name"].Value).Order());

        var shot = Screenshot.Load(run.PathTo("win.png"));
        foreach (var (name, area) in row)
        {
            Assert.True(area.Left >= 0 && area.Right < width && area.Top >= 0 && area.Bottom < height, $"{name} at {area} lies in the window");
            // A crown stands out above its display's top edge, where nothing else is drawn on the card.
            var aboveTop = new Region(area.Left, Math.Max(0, area.Top - (area.Width * 2 / 5)), area.Right, area.Top - 2, 0);
            var gold = GoldShare(shot, aboveTop);
            var wearsCrown = crowned.Any(player => name == "PlayerDisplay_" + player);
            Assert.True(wearsCrown ? gold > 0.03 : gold < 0.005, $"{name} ({(wearsCrown ? "crowned" : "no crown")}): {gold:P1} of the band above it is gold");
        }
    }

    private static double GoldShare(Screenshot shot, Region area)
    {
        var gold = WinScreenPictures.CrownGold;
        var (all, golden) = (0, 0);
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                var pixel = shot[x, y];
                all++;
                if (Math.Abs(pixel.R - (gold.R * 255)) < 40 && Math.Abs(pixel.G - (gold.G * 255)) < 40 && pixel.B < 70)
                {
                    golden++;
                }
            }
        }
        return all == 0 ? 0 : golden / (double)all;
    }

    [GeneratedRegex(@"\[Autoplay\] Player \d+: \d+ turns, (?<pairs>\d+) pairs")]
    private static partial Regex Reported();

    [GeneratedRegex(@"\] (?<name>PlayerDisplay_\d+) with \d+ pairs wears its crown:")]
    private static partial Regex Crowned();
}
