namespace Oakhollow;

/// <summary>A source of random indices; lets a shuffle bag be driven by a scripted or seeded source.</summary>
public interface IRandomRangeProvider
{
    /// <summary>An integer from <paramref name="min"/> inclusive to <paramref name="max"/> exclusive; <paramref name="min"/> when <paramref name="max"/> is not above it.</summary>
    int Range(int min, int max);
}
