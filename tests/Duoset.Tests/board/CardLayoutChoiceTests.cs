/*
 * Checks how the provider picks a card grid for a card count and an aspect ratio (width divided by
 * height). Candidates are full grids, or grids two cells larger that drop two opposite corners,
 * and the one whose aspect is closest wins. Fixed cases pin single choices, a sweep compares the
 * choice with shapes enumerated independently by ShapesHolding, and the candidate list is checked
 * for its order, which decides ties.
 */
using Brookmere.Duoset.CardLayout;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class CardLayoutChoiceTests : GameStaticsTest
{
    private static readonly float[] Aspects = [0.5f, 0.75f, 1f, 4f / 3f, 1.5f, 16f / 9f, 2f, 2.5f];

    /// <summary>
    /// For 12 cards at 1.5, 4 × 3 (1.33) is off by 0.17 and the next wider grid, 6 × 2 (3), by 1.5.
    /// Two cards at 1 get 2 × 2 without corners, since its aspect matches exactly while 1 × 2 and 2
    /// × 1 are off by 0.5 and 1.
    /// </summary>
    [Theory]
    [InlineData(12, 1.5f, 4, 3, false)]
    [InlineData(12, 0.5f, 2, 6, false)]
    [InlineData(2, 1f, 2, 2, true)]
    [InlineData(1, 1.7f, 1, 1, false)]
    [InlineData(1, 0.3f, 1, 1, false)]
    // 2 × 2 and 3 × 2 without corners are equally far from 1.25: the narrower, earlier one wins.
    [InlineData(4, 1.25f, 2, 2, false)]
    public void TheGridIsTheCandidateOfClosestAspect(int cardCount, float aspect, int width, int height, bool withoutCorners)
    {
        using var host = new ProviderHost();

        var layout = host.Choose(cardCount, aspect);

        Assert.Equal((width, height), (layout.Width, layout.Height));
        Assert.Equal(cardCount, layout.GetSetCardCount());
        // The dropped corners are the last row's first slot and the first row's last slot. In a 1
        // × 1 grid both checks read the same slot, which must be set.
        Assert.Equal(withoutCorners, !layout.GetElement(0, height - 1));
        Assert.Equal(withoutCorners, !layout.GetElement(width - 1, 0));
    }

    [Fact]
    public void EveryCountAndAspectGetsExactlyItsCardsAndNoShapeOfStrictlyCloserAspect()
    {
        using var host = new ProviderHost();

        for (var cardCount = 2; cardCount <= 64; cardCount++)
        {
            foreach (var aspect in Aspects)
            {
                var layout = host.Choose(cardCount, aspect);
                var what = $"{cardCount} cards at {aspect}: {layout}";

                Assert.True(cardCount == layout.GetSetCardCount(), what);
                var area = layout.Width * layout.Height;
                Assert.True(area == cardCount || area == cardCount + 2, what);
                if (area == cardCount + 2)
                {
                    Assert.True(!layout.GetElement(0, layout.Height - 1) && !layout.GetElement(layout.Width - 1, 0), $"{what} misses other slots than two opposite corners");
                }
                var chosen = MathF.Abs(layout.AspectRatio - aspect);
                foreach (var (width, height) in ShapesHolding(cardCount))
                {
                    // Equal distance is allowed, because two shapes can tie; only a strictly
                    // closer one fails.
                    Assert.True(MathF.Abs((float)width / height - aspect) >= chosen, $"{what}, but {width}×{height} is closer");
                }
            }
        }
    }

    [Fact]
    public void TheBuiltInCandidatesComeNarrowestFirst()
    {
        // The order goes by width and then height, not by aspect: 2×6 (0.33) comes before 2×7
        // (0.29). A tie goes to the earlier entry, so reordering would change choices.
        Assert.Equal(["1×12", "2×6", "2×7 without corners", "3×4", "4×3", "6×2", "7×2 without corners", "12×1"], Candidates(12));
        Assert.Equal(["1×2", "2×1", "2×2 without corners"], Candidates(2));
        Assert.Equal(["1×1"], Candidates(1));
    }

    [Fact]
    public void AChoiceWithoutCardsOrWithoutAnAspectIsRefused()
    {
        using var host = new ProviderHost();

        // MoveNext is called inside the assertion so that a check which runs only when the
        // enumerator is first advanced is caught as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Provider.CalculateLayout(0, 1f).MoveNext());
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Provider.CalculateLayout(4, float.NaN).MoveNext());
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Provider.CalculateLayout(4, 0f).MoveNext());
    }

    /// <summary>Full grids of n cells, and grids of n + 2 cells, at least 2 × 2 and at most n rows, that drop two corners.</summary>
    private static IEnumerable<(int Width, int Height)> ShapesHolding(int cardCount)
    {
        // No side can be longer than the largest area, cardCount + 2. For 12 cards this yields the
        // six full grids and, from area 14, 2 × 7 and 7 × 2.
        for (var width = 1; width <= cardCount + 2; width++)
        {
            for (var height = 1; height <= cardCount + 2; height++)
            {
                var area = width * height;
                if (area == cardCount || (area == cardCount + 2 && width >= 2 && height >= 2 && height <= cardCount))
                {
                    yield return (width, height);
                }
            }
        }
    }

    private static string[] Candidates(int cardCount)
    {
        var candidates = new List<CardLayout>();
        CardLayoutProvider.GetFallbackLayouts(cardCount, candidates);
        // A set count below the cell count marks a grid with dropped corners.
        return candidates.Select(layout =>
            layout.GetSetCardCount() == layout.Width * layout.Height ? $"{layout.Width}×{layout.Height}" : $"{layout.Width}×{layout.Height} without corners").ToArray();
    }
}
