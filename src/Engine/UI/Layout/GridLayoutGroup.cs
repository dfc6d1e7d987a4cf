using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>
/// Puts its children in cells of <see cref="CellSize"/>, row by row or column by column from
/// <see cref="StartCorner"/>, as many per line as fit (or a fixed number of columns or rows); the block of
/// used cells is placed by the child alignment. Children always get the cell size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Change(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => Change(ref startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => startAxis;
        set => Change(ref startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Change(ref constraint, value);
    }

    /// <summary>The number of columns or rows a fixed constraint keeps; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => Change(ref constraintCount, Math.Max(1, value));
    }

    protected override void Measure(int axis)
    {
        var count = LayoutChildren.Count;
        int least, preferred;
        if (axis == 0)
        {
            (least, preferred) = constraint switch
            {
                GridConstraint.FixedColumnCount => (constraintCount, constraintCount),
                GridConstraint.FixedRowCount => (CeilingDivide(count, constraintCount), CeilingDivide(count, constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            // Rows follow from the columns, which a flexible grid takes from the width it was just given.
            least = preferred = constraint switch
            {
                GridConstraint.FixedColumnCount => CeilingDivide(count, constraintCount),
                GridConstraint.FixedRowCount => constraintCount,
                _ => CeilingDivide(count, CellsThatFit(0)),
            };
        }
        SetMeasured(axis, Extent(axis, least), Extent(axis, preferred), -1f);
    }

    /// <summary>
    /// Widths are set in the horizontal pass so that what is inside the cells can measure its height; the
    /// columns may depend on the height (column-first grids), so both axes are placed again in the vertical pass.
    /// </summary>
    protected internal override void Arrange(int axis)
    {
        var children = LayoutChildren;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }
        var (columns, rows) = Capacity(count);
        var horizontalFirst = startAxis == GridAxis.Horizontal;
        var perLine = horizontalFirst ? columns : rows;
        // Lines beyond what fits overflow the rectangle rather than pile up on the last one.
        var usedColumns = horizontalFirst ? Math.Min(columns, count) : CeilingDivide(count, rows);
        var usedRows = horizontalFirst ? CeilingDivide(count, columns) : Math.Min(rows, count);
        var startX = StartOffset(0, usedColumns * cellSize.X + (usedColumns - 1) * spacing.X);
        var startY = StartOffset(1, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        var fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            var column = horizontalFirst ? i % perLine : i / perLine;
            var row = horizontalFirst ? i / perLine : i % perLine;
            if (fromRight)
            {
                column = usedColumns - 1 - column;
            }
            if (fromBottom)
            {
                row = usedRows - 1 - row;
            }
            PlaceChild(children[i], 0, startX + column * (cellSize.X + spacing.X), cellSize.X);
            if (axis == 1)
            {
                PlaceChild(children[i], 1, startY + row * (cellSize.Y + spacing.Y), cellSize.Y);
            }
        }
    }

    /// <summary>Columns and rows the grid holds for <paramref name="count"/> children, each at least 1.</summary>
    private (int Columns, int Rows) Capacity(int count) => constraint switch
    {
        GridConstraint.FixedColumnCount => (constraintCount, Math.Max(1, CeilingDivide(count, constraintCount))),
        GridConstraint.FixedRowCount => (Math.Max(1, CeilingDivide(count, constraintCount)), constraintCount),
        _ => (CellsThatFit(0), CellsThatFit(1)),
    };

    private int CellsThatFit(int axis)
    {
        var step = cellSize[axis] + spacing[axis];
        if (step <= 0f)
        {
            return int.MaxValue;
        }
        // The small allowance keeps an exact fit from losing a cell to rounding.
        var room = Rect.Size[axis] - Padding.Along(axis) + spacing[axis] + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / step));
    }

    /// <summary>The size <paramref name="cells"/> cells take along an axis, padding included.</summary>
    private float Extent(int axis, int cells) =>
        Padding.Along(axis) + (cells > 0 ? cells * cellSize[axis] + (cells - 1) * spacing[axis] : 0f);

    private static int CeilingDivide(int count, int by) => count <= 0 ? 0 : (count - 1) / by + 1;
}
