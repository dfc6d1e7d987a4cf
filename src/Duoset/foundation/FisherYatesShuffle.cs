namespace Brookmere.Duoset;

/// <summary>Shuffles lists in place, every order equally likely.</summary>
public static class FisherYatesShuffle
{
    private static Random? randomGenerator;

    /// <summary>The generator of <see cref="Shuffle{T}(IList{T})"/>, time-seeded at first use unless boot code seeds it.</summary>
    public static Random RandomGenerator
    {
        get => randomGenerator ??= new Random();
        set => randomGenerator = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Shuffle<T>(IList<T> list) => Shuffle(list, RandomGenerator);

    public static void Shuffle<T>(IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        for (var k = list.Count; k >= 2; k--)
        {
            var j = random.Next(k);
            (list[j], list[k - 1]) = (list[k - 1], list[j]);
        }
    }

    internal static void Reset() => randomGenerator = null;
}
