/*
 * Checks where a grid group places five cells, how large it measures itself and how it wraps when
 * its width changes. FiveCells builds the same padded grid for each test; a test then sets the
 * properties it is about, runs one frame through stage.Layout() and compares LayoutStage.Box of
 * the cells with positions worked out by hand. Boxes are read only after that frame, because it is
 * the frame that applies the new settings. The theory tables hold the expected results, as column
 * and row slots or as plain coordinates.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

public sealed class GridLayoutGroupTests
{
    /// <summary>
    /// Distance between the left edges of neighbouring columns: a 100 wide cell plus the gap of 10.
    /// RowPitch is the same downwards, 50 + 5. Both must change together with the sizes set in
    /// FiveCells.
    /// </summary>
    private const float Pitch = 110f;
    private const float RowPitch = 55f;

    /// <summary>Five 100×50 cells spaced 10×5 in a grid padded 10 on every side, aligned to the upper left.</summary>
    private static (LayoutStage Stage, GridLayoutGroup Grid, RectTransform[] Cells) FiveCells(float width, float height)
    {
        var stage = new LayoutStage();
        var grid = stage.Group<GridLayoutGroup>(width, height);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = Padding.All(10);
        var cells = new RectTransform[5];
        for (var i = 0; i < cells.Length; i++)
        {
            // Cells are created in index order, so cells[i] is also the i-th sibling, which is the
            // order the expected slots are listed in.
            cells[i] = grid.GameObject.CreateUiChild($"cell {i}").Rect();
        }
        return (stage, grid, cells);
    }

    /// <summary>
    /// Slots count from the upper left whatever the start corner, and a corner mirrors them inside
    /// the block of used cells, not inside the whole grid. From the lower right with two fixed
    /// rows, the fifth cell would be column 2, row 0 unmirrored and lands on column 0, row 1. A
    /// height of 200 leaves 180 inside the padding, enough for three rows (160) but not four (215).
    /// The fixed cases set no count and so rely on the grid's initial count being two.
    /// </summary>
    public static TheoryData<string, GridConstraint, GridCorner, GridAxis, float, (int Column, int Row)[]> Orders => new()
    {
        { "as many columns as fit, row by row", GridConstraint.Flexible, GridCorner.UpperLeft, GridAxis.Horizontal, 300, [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1)] },
        { "from the upper right", GridConstraint.Flexible, GridCorner.UpperRight, GridAxis.Horizontal, 300, [(2, 0), (1, 0), (0, 0), (2, 1), (1, 1)] },
        { "from the lower left", GridConstraint.Flexible, GridCorner.LowerLeft, GridAxis.Horizontal, 300, [(0, 1), (1, 1), (2, 1), (0, 0), (1, 0)] },
        { "from the lower right", GridConstraint.Flexible, GridCorner.LowerRight, GridAxis.Horizontal, 300, [(2, 1), (1, 1), (0, 1), (2, 0), (1, 0)] },
        { "as many rows as fit, column by column", GridConstraint.Flexible, GridCorner.UpperLeft, GridAxis.Vertical, 200, [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1)] },
        { "two fixed columns", GridConstraint.FixedColumnCount, GridCorner.UpperLeft, GridAxis.Horizontal, 300, [(0, 0), (1, 0), (0, 1), (1, 1), (0, 2)] },
        { "two fixed columns, filled column by column", GridConstraint.FixedColumnCount, GridCorner.UpperLeft, GridAxis.Vertical, 300, [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1)] },
        { "two fixed rows", GridConstraint.FixedRowCount, GridCorner.UpperLeft, GridAxis.Horizontal, 300, [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1)] },
        { "two fixed rows, filled column by column", GridConstraint.FixedRowCount, GridCorner.UpperLeft, GridAxis.Vertical, 300, [(0, 0), (0, 1), (1, 0), (1, 1), (2, 0)] },
        { "two fixed rows, column by column from the lower right", GridConstraint.FixedRowCount, GridCorner.LowerRight, GridAxis.Vertical, 300, [(2, 1), (2, 0), (1, 1), (1, 0), (0, 1)] },
    };

    /// <summary>The grid is 400 wide (three cells fit) and as high as the case says.</summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void CellsFillInOrderFromTheStartCorner(string name, GridConstraint constraint, GridCorner corner, GridAxis startAxis, float height, (int Column, int Row)[] expected)
    {
        var (stage, grid, cells) = FiveCells(400, height);
        // A deconstructed tuple cannot be declared with using, so a second variable takes the
        // stage and disposes its host when the test ends.
        using var _ = stage;
        grid.Constraint = constraint;
        grid.StartCorner = corner;
        grid.StartAxis = startAxis;
        stage.Layout();
        for (var i = 0; i < cells.Length; i++)
        {
            var (column, row) = expected[i];
            // The slot is turned into a box by adding the padding of 10 to whole pitches; column
            // 2, row 1 gives x = 230 and y = 65.
            Assert.True(new Rect(10 + column * Pitch, 10 + row * RowPitch, 100, 50) == LayoutStage.Box(cells[i]), $"{name}: cell {i} is at {LayoutStage.Box(cells[i])}");
        }
    }

    public static TheoryData<Alignment, float, float> Alignments => new()
    {
        // The block of 3×2 used cells is 320×105 in a padded room of 380×280.
        { Alignment.UpperLeft, 10, 10 },
        { Alignment.MiddleCenter, 40, 97.5f },
        { Alignment.LowerRight, 70, 185 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void TheBlockOfUsedCellsIsPlacedByTheAlignment(Alignment alignment, float left, float top)
    {
        var (stage, grid, cells) = FiveCells(400, 300);
        using var _ = stage;
        grid.ChildAlignment = alignment;
        stage.Layout();
        Assert.Equal(new Rect(left, top, 100, 50), LayoutStage.Box(cells[0]));
        // The fifth cell sits in column 1, row 1 of the block, so checking it as well as the first
        // shows that the block moved as a whole.
        Assert.Equal(new Rect(left + Pitch, top + RowPitch, 100, 50), LayoutStage.Box(cells[4]));
    }

    public static TheoryData<GridConstraint, float, float, float> Measures => new()
    {
        // constraint, minimum width, preferred width, preferred height (for the width the grid ends up with)
        { GridConstraint.Flexible, 120, 340, 125 },
        { GridConstraint.FixedColumnCount, 230, 230, 180 },
        { GridConstraint.FixedRowCount, 340, 340, 125 },
    };

    /// <summary>
    /// The minimum of a flexible grid is one column, 10 + 100 + 10 = 120, while it prefers three
    /// columns for five cells, 20 + 320 = 340. Two fixed columns need three rows, hence 20 + 3 * 50
    /// + 2 * 5 = 180 high.
    /// </summary>
    [Theory]
    [MemberData(nameof(Measures))]
    public void AGridMeasuresItsCellsForTheLayoutAboveIt(GridConstraint constraint, float minWidth, float preferredWidth, float preferredHeight)
    {
        var (stage, grid, _) = FiveCells(400, 300);
        using var __ = stage;
        grid.Constraint = constraint;
        // The fitter writes the preferred sizes into the grid's own rectangle, replacing 400 by
        // 300, so the final size reveals what the grid measured.
        var fitter = grid.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        stage.Layout();
        Assert.Equal(minWidth, grid.MinWidth);
        Assert.Equal(new Vector2(preferredWidth, preferredHeight), grid.Rect.Size);
    }

    [Fact]
    public void ARowOfCellsThatDoesNotFitWrapsWhenTheGridNarrows()
    {
        var (stage, grid, cells) = FiveCells(600, 300);
        using var _ = stage;
        stage.Layout();
        // Inside 600 there is room for 580, and five cells take 540, so the last one is still in
        // the first row at x = 450.
        Assert.Equal(10 + 4 * Pitch, LayoutStage.Box(cells[4]).X);
        grid.Rect.SizeDelta = new Vector2(250, 300);
        stage.Layout();
        // Narrowed to 250, the room is 230 and holds two columns (210). The fifth cell therefore
        // opens the third row, at y = 120.
        Assert.Equal(new Rect(10, 10 + 2 * RowPitch, 100, 50), LayoutStage.Box(cells[4]));
    }
}
