using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>A few lines holding cards, drawn at random when the board first changes.</summary>
public sealed class LayoutModifierRowsAndColumnsRandom : LayoutModifierRowsAndColumns
{
    public LayoutModifierRowsAndColumnsRandom(ModifierDescription description, Dimension dimension, int affectedRowOrColumnCount = 1)
        : base(description, dimension) => AffectedRowOrColumnCount = Math.Max(1, affectedRowOrColumnCount);

    /// <summary>How many lines move; at least one.</summary>
    public int AffectedRowOrColumnCount { get; }

    public override List<int> PickDimensionIndices(GameObject?[,] grid)
    {
        var occupied = GetDimensionIndices(grid, checkIsValid: true);
        FisherYatesShuffle.Shuffle(occupied);
        if (occupied.Count > AffectedRowOrColumnCount)
        {
            occupied.RemoveRange(AffectedRowOrColumnCount, occupied.Count - AffectedRowOrColumnCount);
        }
        return occupied;
    }
}
