namespace Engine.Testing;

/// <summary>Measures what steady work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="work"/> allocated over up to <paramref name="windows"/> runs. The runtime's
    /// count for a thread can jump when a collection on another thread retires its allocation buffer; an
    /// allocation of ours would recur in every run, so one clean run shows there is none.
    /// </summary>
    public static long Fewest(Action work, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(work);
        var fewest = long.MaxValue;
        for (var window = 0; window < windows && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
