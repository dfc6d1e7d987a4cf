/*
 * Pins down the exact draws and swaps of the shuffle, not only that the items survive. A
 * ScriptedRandom supplies chosen answers and records the bounds asked for, and seeded generators
 * check longer runs against a reference loop.
 */
using Brookmere.Duoset;

namespace Duoset.Tests.Foundation;

public sealed class FisherYatesShuffleTests
{
    [Fact]
    public void EachStepDrawsBelowTheUnshuffledCountAndSwapsIntoTheLastUnshuffledPlace()
    {
        var random = new ScriptedRandom(1, 0, 1);
        var list = new List<char> { 'a', 'b', 'c', 'd' };

        FisherYatesShuffle.Shuffle(list, random);

        // k=4, j=1: a d c b; k=3, j=0: c d a b; k=2, j=1: unchanged
        Assert.Equal(['c', 'd', 'a', 'b'], list);
        Assert.Equal([4, 3, 2], random.RequestedBounds);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(123456)]
    public void ASeededShuffleFollowsTheWrittenAlgorithm(int seed)
    {
        var shuffled = Enumerable.Range(0, 20).ToArray();
        var expected = Enumerable.Range(0, 20).ToArray();
        // The same seed gives the same numbers only if both sides ask for the same bounds in the
        // same order, so an extra or missing draw shows up as well.
        var twin = new Random(seed);

        FisherYatesShuffle.Shuffle(shuffled, new Random(seed));
        // k counts the places still unshuffled and stops at 2, since a single item could only swap
        // with itself.
        for (var k = expected.Length; k >= 2; k--)
        {
            var j = twin.Next(k);
            (expected[j], expected[k - 1]) = (expected[k - 1], expected[j]);
        }

        Assert.Equal(expected, shuffled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AListOfFewerThanTwoIsLeftAloneWithoutDrawing(int count)
    {
        // The script is empty, so a draw would throw.
        var random = new ScriptedRandom();
        var list = Enumerable.Repeat("card", count).ToList();

        FisherYatesShuffle.Shuffle(list, random);

        Assert.Equal(count, list.Count);
        Assert.Empty(random.RequestedBounds);
    }
}
