using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset.CardLayout;

/// <summary>Stateless helpers over layouts and the board's grid of card objects, indexed [column, row].</summary>
public static class CardLayoutUtility
{
    /// <summary>The index of slot (x, y) in a row-major mask; the height is not needed.</summary>
    public static int To1D(int x, int y, int width, int height) => x + y * width;

    /// <summary>Columns and rows spanned by the occupied cells; (0, 0) when none is occupied.</summary>
    public static Vector2Int GetLayoutExtends(GameObject?[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var minX = int.MaxValue;
        var minY = int.MaxValue;
        var maxX = int.MinValue;
        var maxY = int.MinValue;
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (grid[x, y] is null)
                {
                    continue;
                }
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        return maxX < minX ? Vector2Int.Zero : new Vector2Int(maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>The center of the box around the drawn bounds of every card still on the board.</summary>
    public static Vector3 GetLayoutCenter(GameObject?[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Bounds? merged = null;
        foreach (var card in grid)
        {
            if (card is null)
            {
                continue;
            }
            var renderer = card.GetComponentInChildren<MeshRenderer>()
                ?? throw new ArgumentNullException(nameof(grid), "Cards must contain a mesh renderer for bounds calculation.");
            var bounds = renderer.Bounds;
            merged = merged is { } box ? new Bounds(Vector3.Min(box.Min, bounds.Min), Vector3.Max(box.Max, bounds.Max)) : bounds;
        }
        return merged?.Center ?? throw new ArgumentException("No valid cards for layout center calculation found.", nameof(grid));
    }
}
