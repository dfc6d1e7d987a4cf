/*
 * Picks lines by position alone, without looking for cards; the base class drops the empty ones
 * before it moves anything.
 */
using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>Every second line moves, counting from the first: 0, 2, 4 and so on, empty ones included.</summary>
public sealed class LayoutModifierRowsAndColumnsAlternate(ModifierDescription description, LayoutModifierRowsAndColumns.Dimension dimension)
    : LayoutModifierRowsAndColumns(description, dimension)
{
    public override List<int> PickDimensionIndices(GameObject?[,] grid)
    {
        var dimensionIndices = GetDimensionIndices(grid, checkIsValid: false);
        var selectedIndices = new List<int>((dimensionIndices.Count + 1) / 2);
        for (var i = 0; i < dimensionIndices.Count; i += 2)
        {
            selectedIndices.Add(dimensionIndices[i]);
        }
        return selectedIndices;
    }
}
