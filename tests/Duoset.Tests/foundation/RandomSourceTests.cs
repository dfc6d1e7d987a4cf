/*
 * Checks where the game's random numbers come from and which bounds they keep. Most tests assign a
 * seeded or scripted generator to a static property and compare the results with a twin of the
 * same seed, so one draw from another source would break the match. The assigned generators are
 * process-wide, hence the base class and collection.
 */
using Brookmere.Duoset;
using Oakhollow;

namespace Duoset.Tests.Foundation;

[Collection(GameStaticsCollection.Name)]
public sealed class RandomSourceTests : GameStaticsTest
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(-1, -4)]
    public void AnEmptyRangeAnswersItsMinimum(int min, int max)
    {
        // Random.Next throws when max is below min, so the provider has to handle this case
        // itself: (5, 2) answers 5.
        Assert.Equal(min, new EngineRandomProvider().Range(min, max));
    }

    [Fact]
    public void EngineRangesComeFromTheEngineGeneratorWithinBounds()
    {
        EngineRandom.Generator = new Random(42);
        var twin = new Random(42);
        var provider = new EngineRandomProvider();

        for (var i = 0; i < 200; i++)
        {
            var value = provider.Range(3, 9);
            Assert.Equal(twin.Next(3, 9), value);
            // The maximum is exclusive: Range(3, 9) gives 3 to 8.
            Assert.InRange(value, 3, 8);
        }
    }

    [Fact]
    public void ANewBagDrawsFromTheEngineGenerator()
    {
        EngineRandom.Generator = new Random(7);
        var bag = new ShuffleBag(Enumerable.Range(0, 6));
        var twin = new ShuffleBag(Enumerable.Range(0, 6), new SeededRangeProvider(7));

        // Thirty draws from six items carry the comparison well past a single pass through the
        // bag.
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(twin.Next(), bag.Next());
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(0.9f, 1f)]
    [InlineData(3f, 3f)]
    public void ARandomValueReachesBothEndsOfItsRange(float min, float max)
    {
        var range = new MinMaxRange(min, max);

        // These are the lowest and highest results of Random.Next(). They must map to exactly min
        // and max, so the upper end is inclusive here, unlike in integer ranges, and rounding must
        // not miss it.
        EngineRandom.Generator = new ScriptedRandom(0, int.MaxValue - 1);

        Assert.Equal(min, range.RandomValue);
        Assert.Equal(max, range.RandomValue);
    }

    [Fact]
    public void RandomValuesStayWithinTheRange()
    {
        EngineRandom.Generator = new Random(3);
        var range = new MinMaxRange(0.95f, 1.05f);

        Assert.All(Enumerable.Range(0, 500), _ => Assert.InRange(range.RandomValue, 0.95f, 1.05f));
    }

    [Fact]
    public void AnEmptyRangeIsZeroToZero()
    {
        var range = new MinMaxRange();

        Assert.Equal((0f, 0f), (range.Min, range.Max));
        Assert.Equal(0f, range.RandomValue);
    }

    [Fact]
    public void TheDefaultShuffleUsesTheShuffleGenerator()
    {
        FisherYatesShuffle.RandomGenerator = new Random(11);
        var shuffled = Enumerable.Range(0, 12).ToList();
        var expected = Enumerable.Range(0, 12).ToList();

        // Without a generator argument the shuffle has to fall back on the static RandomGenerator.
        FisherYatesShuffle.Shuffle(shuffled);
        FisherYatesShuffle.Shuffle(expected, new Random(11));

        Assert.Equal(expected, shuffled);
    }
}
