/*
 * Closes the generic bag over int and only forwards constructors; the drawing and the cycle
 * position live in the base class.
 */
namespace Oakhollow;

/// <summary>A shuffle bag of indices.</summary>
public sealed class ShuffleBag : ShuffleBag<int>
{
    public ShuffleBag()
    {
    }

    public ShuffleBag(IEnumerable<int> items)
        : base(items)
    {
    }

    public ShuffleBag(IEnumerable<int> items, IRandomRangeProvider randomProvider)
        : base(items, randomProvider)
    {
    }
}
