namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// A mask of <see cref="Width"/> × <see cref="Height"/> slots; a set slot takes a card. Slot (x, y) is column x
/// from the left and row y from the bottom.
/// </summary>
public sealed class CardLayout
{
    private readonly int width;
    private readonly int height;
    private readonly bool[] layout;

    public CardLayout(int width, int height, bool initialValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        layout = new bool[width * height];
        if (initialValue)
        {
            Array.Fill(layout, true);
        }
    }

    public int Width => width;

    public int Height => height;

    /// <summary>Width over height, in floating point.</summary>
    public float AspectRatio => (float)width / height;

    public bool GetElement(int x, int y) => layout[IndexOf(x, y)];

    public void SetElement(int x, int y, bool value) => layout[IndexOf(x, y)] = value;

    /// <summary>The number of slots that take a card.</summary>
    public int GetSetCardCount()
    {
        var count = 0;
        foreach (var set in layout)
        {
            if (set)
            {
                count++;
            }
        }
        return count;
    }

    public override string ToString() => $"{width}×{height} with {GetSetCardCount()} slots";

    /// <summary>A coordinate outside the grid would otherwise land in a neighbouring row.</summary>
    private int IndexOf(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, width);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, height);
        return CardLayoutUtility.To1D(x, y, width, height);
    }
}
