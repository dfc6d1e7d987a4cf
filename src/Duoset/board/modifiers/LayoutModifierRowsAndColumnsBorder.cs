using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>The outermost lines that hold cards move: the first and the last.</summary>
public sealed class LayoutModifierRowsAndColumnsBorder(ModifierDescription description, LayoutModifierRowsAndColumns.Dimension dimension)
    : LayoutModifierRowsAndColumns(description, dimension)
{
    public override List<int> PickDimensionIndices(GameObject?[,] grid)
    {
        var occupied = GetDimensionIndices(grid, checkIsValid: true);
        if (occupied.Count > 2)
        {
            occupied.RemoveRange(1, occupied.Count - 2);
        }
        return occupied;
    }
}
