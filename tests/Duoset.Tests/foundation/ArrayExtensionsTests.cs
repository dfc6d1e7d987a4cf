/*
 * Checks that Get and Set on a two-dimensional array use a cell's x as the first index and y as
 * the second, and throw when the cell lies outside.
 */
using Brookmere.Duoset;
using Engine.Core;

namespace Duoset.Tests.Foundation;

public sealed class ArrayExtensionsTests
{
    [Fact]
    public void TheFirstDimensionIsXAndTheSecondY()
    {
        // The sides differ so that swapped indices fail: (2, 1) would become [1, 2], which is
        // outside.
        var grid = new string[3, 2];
        grid[1, 0] = "column 1, row 0";

        grid.Set(new Vector2Int(2, 1), "column 2, row 1");

        Assert.Equal("column 2, row 1", grid[2, 1]);
        Assert.Equal("column 1, row 0", grid.Get(new Vector2Int(1, 0)));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    [InlineData(-1, 0)]
    public void ACellOutsideTheGridIsAnError(int x, int y)
    {
        var grid = new int[3, 2];

        Assert.Throws<IndexOutOfRangeException>(() => grid.Get(new Vector2Int(x, y)));
        Assert.Throws<IndexOutOfRangeException>(() => grid.Set(new Vector2Int(x, y), 1));
    }
}
