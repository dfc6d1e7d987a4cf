/*
 * Checks how a shuffle bag draws: each cycle yields its items once, in an order decided by an
 * injected range provider. Scripted providers hand back chosen indices and note the ranges asked
 * for, so swaps can be followed step by step; seeded ones test the rules over many draws. The
 * upper end of a requested range is exclusive.
 */
using Oakhollow;

namespace Duoset.Tests.Foundation;

public sealed class ShuffleBagTests
{
    [Fact]
    public void DrawsSwapTheChosenItemToTheCursorAndANewCycleLeavesOutTheLastPosition()
    {
        // A cycle's first request is (0, 2), not (0, 3): the last position holds the item drawn
        // last in the cycle before, so leaving it out prevents a repeat across the boundary.
        var provider = new ScriptedRangeProvider(1, 2, 2, 0, 2);
        var bag = new ShuffleBag<string>(["a", "b", "c"], provider);

        string[] drawn = [bag.Next(), bag.Next(), bag.Next(), bag.Next(), bag.Next()];

        // a b c -> b a c (b) -> b c a (c) -> b c a (a) | b c a (b) -> b a c (a)
        Assert.Equal(["b", "c", "a", "b", "a"], drawn);
        Assert.Equal([(0, 2), (1, 3), (2, 3), (0, 2), (1, 3)], provider.Requests);
    }

    [Fact]
    public void DrawingWithRemovalExhaustsTheBagUntilMoreIsAdded()
    {
        // Removed items keep their positions in the requested ranges: after three removals the
        // added 40 sits at index 3, so the fourth request is (3, 4) and can give nothing else.
        var provider = new ScriptedRangeProvider(0, 2, 2, 3);
        var bag = new ShuffleBag(new[] { 10, 20, 30 }, provider);

        int[] drawn = [bag.Next(remove: true), bag.Next(remove: true), bag.Next(remove: true)];
        Assert.False(bag.HasItems);
        var error = Assert.Throws<InvalidOperationException>(() => bag.Next(remove: true));
        Assert.Contains("exhausted", error.Message, StringComparison.Ordinal);

        bag.Add(40);
        Assert.True(bag.HasItems);
        Assert.Equal(40, bag.Next(remove: true));
        Assert.Equal([10, 30, 20], drawn);
        Assert.Equal([(0, 2), (1, 3), (2, 3), (3, 4)], provider.Requests);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 99)]
    [InlineData(5, 7)]
    [InlineData(8, 2024)]
    public void EveryCycleDrawsEachItemOnceAndNoItemTwiceInARow(int size, int seed)
    {
        var bag = new ShuffleBag(Enumerable.Range(0, size), new SeededRangeProvider(seed));
        const int Cycles = 50;

        var draws = Enumerable.Range(0, size * Cycles).Select(_ => bag.Next()).ToList();

        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            Assert.Equal(Enumerable.Range(0, size), draws.GetRange(cycle * size, size).Order());
        }
        for (var i = 1; i < draws.Count; i++)
        {
            Assert.NotEqual(draws[i - 1], draws[i]);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ANewBagsFirstDrawIsNeverTheLastItemAdded(int seed)
    {
        // "c" lands at index 2, and the first draw covers only indices 0 and 1, whatever the seed.
        var bag = new ShuffleBag<string>(["a", "b"], new SeededRangeProvider(seed));
        bag.Add("c");

        Assert.NotEqual("c", bag.Next());
    }

    [Fact]
    public void ABagOfOneAlwaysYieldsItsItem()
    {
        // Leaving out the last position here would leave nothing to pick, so a single item has to
        // repeat.
        var bag = new ShuffleBag<string>(["only"], new SeededRangeProvider(5));

        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal("only", bag.Next()));
        Assert.Equal(1, bag.Count);
    }

    [Fact]
    public void ABagCopiesItsItemsAndCountsAdditions()
    {
        var source = new List<int> { 1, 2 };
        var bag = new ShuffleBag(source, new ScriptedRangeProvider(0));

        bag.Add(3);
        source.Clear();

        Assert.Equal(3, bag.Count);
        Assert.Equal(1, bag.Next());
    }

    [Fact]
    public void NextOnAnEmptyBagFails()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ShuffleBag().Next());

        Assert.Equal("Cannot call Next() on an empty bag. Add items before requesting values.", error.Message);
        Assert.False(new ShuffleBag<string>().HasItems);
    }
}
