namespace Oakhollow;

/// <summary>
/// Draws items in random order so that each comes out once per cycle of <see cref="Count"/> draws, and none
/// comes out twice in a row across the end of one cycle and the start of the next.
/// </summary>
public class ShuffleBag<T>
{
    private readonly List<T> items;
    private readonly IRandomRangeProvider randomProvider;
    private int cursor;

    public ShuffleBag()
        : this([])
    {
    }

    public ShuffleBag(IEnumerable<T> items)
        : this(items, EngineRandomProvider.Default)
    {
    }

    public ShuffleBag(IEnumerable<T> items, IRandomRangeProvider randomProvider)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(randomProvider);
        this.items = [.. items];
        this.randomProvider = randomProvider;
    }

    public int Count => items.Count;

    public bool HasItems => cursor < Count;

    public void Add(T item) => items.Add(item);

    /// <summary>
    /// Draws one item. With <paramref name="remove"/> false the bag cycles for ever; with true each item is drawn
    /// once and the bag is then exhausted until more are added.
    /// </summary>
    public T Next(bool remove = false)
    {
        var count = items.Count;
        if (count == 0)
        {
            throw new InvalidOperationException("Cannot call Next() on an empty bag. Add items before requesting values.");
        }
        if (cursor >= count)
        {
            throw new InvalidOperationException("Cannot call Next() on an exhausted bag. Add items before requesting values.");
        }
        // A new cycle leaves out the last position, where the previous cycle's final draw sits.
        var upperBound = cursor == 0 ? count - 1 : count;
        var drawn = randomProvider.Range(cursor, upperBound);
        (items[drawn], items[cursor]) = (items[cursor], items[drawn]);
        var item = items[cursor];
        cursor = remove ? cursor + 1 : (cursor + 1) % count;
        return item;
    }
}
