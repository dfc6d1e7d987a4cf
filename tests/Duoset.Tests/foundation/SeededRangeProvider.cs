/*
 * Answers ranges from a seeded generator, so runs repeat; an empty or reversed range gives min
 * without a draw.
 */
using Oakhollow;

namespace Duoset.Tests.Foundation;

internal sealed class SeededRangeProvider(int seed) : IRandomRangeProvider
{
    private readonly Random random = new(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
