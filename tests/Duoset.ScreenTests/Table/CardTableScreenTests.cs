using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Table;

/// <summary>The card table in a real window: the cards stand out from the felt, and a clicked card turns over.</summary>
public sealed class CardTableScreenTests
{
    // Above the drop shadows (about 35 from the felt), below the card backs (about 55).
    private const int StandsOut = 45;

    [Fact]
    public void CardsStandOutFromTheTableAndAClickedCardTurnsOver()
    {
        using var run = new GameRun();
        run.Run("--demo", "table", "--frames", "20", "--screenshot", run.PathTo("laid.png"));
        var laid = Screenshot.Load(run.PathTo("laid.png"));
        var felt = laid[4, 4];
        Assert.True(felt.G > felt.R + 20 && felt.G > felt.B + 10, $"the table should be green felt, got {felt}");

        var cards = ScreenshotAnalysis.RegionsStandingOut(laid, felt, StandsOut, minimumPixels: 2000)
            .OrderBy(card => card.Top / 100).ThenBy(card => card.Left).ToList();
        Assert.Equal(8, cards.Count);
        foreach (var card in cards)
        {
            // A card is a tall rectangle that is mostly card, not a thin outline.
            Assert.InRange(card.Height / (double)card.Width, 1.15, 1.7);
            Assert.True(card.PixelCount > 0.8 * card.Width * card.Height, $"{card} is mostly card");
        }

        var clicked = cards[5];
        var untouched = cards[2];
        File.WriteAllText(run.PathTo("click.txt"), $"""
            10 screenshot before.png
            20 click {clicked.Centre.X} {clicked.Centre.Y}
            90 screenshot after.png
            91 quit
            """);
        run.Run("--demo", "table", "--script", run.PathTo("click.txt"));
        var before = Screenshot.Load(run.PathTo("before.png"));
        var after = Screenshot.Load(run.PathTo("after.png"));
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, clicked, threshold: 40) > 0.3,
            "the clicked card shows its face after its turn");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, untouched, threshold: 40) < 0.01,
            "a card that was not clicked stays as it was");
    }
}
