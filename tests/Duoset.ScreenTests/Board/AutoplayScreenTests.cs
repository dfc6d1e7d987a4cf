using System.Globalization;
using System.Text;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Board;

/// <summary>Two players' game played to its end by the bot in a real window, then once more from its win screen.</summary>
public sealed class AutoplayScreenTests
{
    // Shots every few frames from the moment the table is set, so a slow machine cannot start shooting after the
    // bot has played most of its turns.
    private const int ShotEvery = 10;
    private const int Shots = 170;

    // Faces are warm white; backs, felt and shadows are far darker or coloured.
    private const int FaceBrightness = 215;

    [Fact]
    public void TheBotPlaysTwoPlayersToTheEndWithCardsTurnedUpAndCollectedOnTheWay()
    {
        using var run = new GameRun();
        var script = new StringBuilder("1 wait [Turn Manager] The table is set\n");
        for (var i = 0; i < Shots; i++)
        {
            script.AppendLine(CultureInfo.InvariantCulture, $"{1 + i * ShotEvery} screenshot shot{i:00}.png");
        }
        File.WriteAllText(run.PathTo("shots.txt"), script.ToString());

        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "12",
            "--autoplay", "--players", "2", "--seed", "4", "--script", run.PathTo("shots.txt"), "--screenshot", run.PathTo("end.png"));

        Assert.Contains("[Autoplay] The game is won.", printed, StringComparison.Ordinal);
        Assert.Contains("[Autoplay] Winner: player", printed, StringComparison.Ordinal);
        var shots = Enumerable.Range(0, Shots).Select(i => run.PathTo($"shot{i:00}.png")).Where(File.Exists).Select(Screenshot.Load).ToList();
        var felt = shots[0][2, shots[0].Height / 2];
        // The shot with the most cards apart shows the board laid out, before any pair is collected.
        var laid = shots.MaxBy(shot => ScreenshotAnalysis.RegionsStandingOut(shot, felt, 60, minimumPixels: 1500).Count)!;
        var boardCard = ScreenshotAnalysis.RegionsStandingOut(laid, felt, 60, minimumPixels: 1500).Max(card => card.PixelCount);

        Assert.Contains(shots, shot => Faces(shot, boardCard).Count == 2);
        Assert.Contains(shots, shot => Faces(shot, boardCard).Any(face => face.PixelCount > boardCard * 1.3));
        // The last pair leaves the felt bare under the badges for a while before the win screen comes over it.
        Assert.Contains(shots, shot => Cleared(shot, felt));
        // The run ends on the win screen of the game dealt again from the first one's.
        Assert.Contains("[Autoplay] Play again on the win screen.", printed, StringComparison.Ordinal);
        var end = Screenshot.Load(run.PathTo("end.png"));
        Assert.Contains(ScreenshotAnalysis.RegionsStandingOut(end, felt, 60, minimumPixels: 1500), region => region.Top > BadgeBand(end) && region.Width > end.Width / 2 && region.Height > end.Height / 2);
    }

    /// <summary>No card below the badges, which still show: a cover over the whole window is not a cleared table.</summary>
    private static bool Cleared(Screenshot shot, Rgba felt)
    {
        var regions = ScreenshotAnalysis.RegionsStandingOut(shot, felt, 60, minimumPixels: 1500);
        return regions.Exists(region => region.Top <= BadgeBand(shot)) && !regions.Exists(region => region.Top > BadgeBand(shot));
    }

    /// <summary>
    /// Cards showing their face: bright warm-white regions below the badges covering much of a card. A back's
    /// cream medallion is too small to count.
    /// </summary>
    private static List<Region> Faces(Screenshot shot, int cardPixels) =>
        ScreenshotAnalysis.RegionsWhere(shot, pixel => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > FaceBrightness, minimumPixels: cardPixels * 45 / 100)
            .Where(region => region.Top > BadgeBand(shot)).ToList();

    /// <summary>The top band where the players' badges sit, which stays after the cards are gone.</summary>
    private static int BadgeBand(Screenshot shot) => shot.Height / 8;
}
