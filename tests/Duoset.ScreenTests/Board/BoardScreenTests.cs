using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Board;

/// <summary>A free game on the table in a real window: the whole board in view, and a clicked card showing its motif.</summary>
public sealed partial class BoardScreenTests
{
    private const string Shapes = "cardset.shapes.10001.0";

    /// <summary>What the game writes once the table takes clicks and the dealt cards have dropped and come to rest.</summary>
    private const string TableSet = "[Turn Manager] The table is set";

    // Card backs and faces stand far from the felt; the soft drop shadows stay below this.
    private const int StandsOut = 60;

    [Theory]
    [InlineData(24)]
    [InlineData(48)]
    public void EveryCardLiesOnTheTableInViewAndAClickedCardTurnsUpItsMotif(int cardCount)
    {
        using var run = new GameRun();
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--play", Shapes, "--cards", $"{cardCount}", "--seed", "11", "--log-level", "info"];
        File.WriteAllText(run.PathTo("laid.txt"), $"""
            1 wait {Landed(cardCount)}
            1 wait {TableSet}
            3 screenshot laid.png
            4 quit
            """);
        run.Run([.. game, "--script", run.PathTo("laid.txt")]);
        var laid = Screenshot.Load(run.PathTo("laid.png"));
        var felt = laid[2, laid.Height / 2];
        Assert.True(felt.G > felt.R + 15 && felt.G > felt.B, $"the table should be green felt, got {felt}");

        // The players' badges lie wholly in the top band; every card reaches below it.
        var cards = ScreenshotAnalysis.RegionsStandingOut(laid, felt, StandsOut, minimumPixels: 1500)
            .Where(region => region.Bottom > laid.Height / 8).ToList();
        Assert.Equal(cardCount, cards.Count);
        foreach (var card in cards)
        {
            Assert.True(card.Left > 0 && card.Top > 0 && card.Right < laid.Width - 1 && card.Bottom < laid.Height - 1, $"{card} lies inside the window");
            Assert.InRange(card.Width / (double)card.Height, 0.85, 1.18);
        }

        var clicked = cards[cardCount / 2];
        var untouched = cards[0];
        File.WriteAllText(run.PathTo("click.txt"), $"""
            1 wait {Landed(cardCount)}
            1 wait {TableSet}
            3 screenshot before.png
            5 click {clicked.Centre.X} {clicked.Centre.Y}
            6 wait lies face up
            8 screenshot after.png
            9 quit
            """);
        var printed = run.Run([.. game, "--script", run.PathTo("click.txt")]);
        var before = Screenshot.Load(run.PathTo("before.png"));
        var after = Screenshot.Load(run.PathTo("after.png"));
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, clicked, threshold: 40) > 0.3, "the clicked card shows its face");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, untouched, threshold: 40) < 0.02, "a card nobody clicked stays as it was");

        var turned = TurnedOver().Match(printed);
        Assert.True(turned.Success, $"the game tells which card it turned over:\n{printed}");
        var motif = Screenshot.Load(BuiltContent.FileOf(turned.Groups["key"].Value));
        var centre = Inner(clicked);
        var motifColour = ScreenshotAnalysis.MeanColour(motif);
        Assert.True(
            ScreenshotAnalysis.ColourDistance(ScreenshotAnalysis.MeanColour(after, centre), motifColour)
                < ScreenshotAnalysis.ColourDistance(ScreenshotAnalysis.MeanColour(before, centre), motifColour),
            "the turned card looks more like its motif than its back did");
        var (motifHue, motifPixels) = ScreenshotAnalysis.ColouredHue(motif);
        if (motifPixels > motif.Width * motif.Height / 20)
        {
            var (faceHue, facePixels) = ScreenshotAnalysis.ColouredHue(after, centre);
            Assert.True(facePixels > 0 && ScreenshotAnalysis.HueDistance(motifHue, faceHue) < 25, $"the face's hue {faceHue:F0}° matches the motif's {motifHue:F0}°");
        }
    }

    /// <summary>Twelve cards with a bomb deal eleven: they lie in rows and columns, not in one column of small cards.</summary>
    [Fact]
    public void ElevenCardsOfABombGameLieInANearSquareGrid()
    {
        using var run = new GameRun();
        File.WriteAllText(run.PathTo("eleven.txt"), $"""
            1 wait {Landed(11)}
            1 wait {TableSet}
            3 screenshot eleven.png
            4 quit
            """);
        run.Run(["--content-dir", BuiltContent.ShippedDirectory, "--play", Shapes, "--cards", "12", "--modifier", "bombs", "--seed", "11", "--log-level", "info", "--script", run.PathTo("eleven.txt")]);
        var laid = Screenshot.Load(run.PathTo("eleven.png"));
        var felt = laid[2, laid.Height / 2];

        var cards = ScreenshotAnalysis.RegionsStandingOut(laid, felt, StandsOut, minimumPixels: 1500)
            .Where(region => region.Bottom > laid.Height / 8).ToList();
        Assert.Equal(11, cards.Count);
        var edge = cards.Min(card => card.Width);
        var rows = Lines(cards.Select(card => card.Centre.Y), edge);
        var columns = Lines(cards.Select(card => card.Centre.X), edge);
        Assert.True(rows > 1 && columns > 1 && rows <= 2 * columns && columns <= 2 * rows && rows * columns < 2 * 11, $"11 cards lie in {columns} columns and {rows} rows");
        Assert.True(edge > laid.Height / 6, $"cards {edge} pixels wide fill the board");
    }

    private static string Landed(int cardCount) => $"[Card Spawner] All {cardCount} cards have landed.";

    /// <summary>How many lines of cards the centres fall in, cards of one line lying within half an edge of each other.</summary>
    private static int Lines(IEnumerable<int> centres, int edge)
    {
        var lines = 0;
        var last = 0;
        foreach (var centre in centres.Order())
        {
            if (lines == 0 || centre - last > edge / 2)
            {
                lines++;
            }
            last = centre;
        }
        return lines;
    }

    /// <summary>The middle of a card, where its motif lies, clear of the frame and of neighbours' shadows.</summary>
    private static Region Inner(Region card)
    {
        var marginX = card.Width / 5;
        var marginY = card.Height / 5;
        return new Region(card.Left + marginX, card.Top + marginY, card.Right - marginX, card.Bottom - marginY, 0);
    }

    [GeneratedRegex(@"\[Player Turn\] \S+ turned over (?<key>\S+)")]
    private static partial Regex TurnedOver();
}
