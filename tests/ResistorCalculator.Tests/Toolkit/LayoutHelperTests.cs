/*
 * Checks SplitColumns and SplitRows by comparing the outer edges, gaps and sizes of the cells they
 * return for one fixed rectangle.
 */
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

/// <summary>The split helpers place rectangles edge to edge, with exactly the gaps asked for.</summary>
public sealed class LayoutHelperTests
{
    /// <summary>
    /// The origin is away from zero, so a split that ignored X or Y would fail.
    /// </summary>
    private static readonly RectF Area = new(10, 100, 300, 400);

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 6f)]
    [InlineData(7, 2.5f)]
    public void Split_cells_are_equal_and_fill_the_rectangle_with_the_gaps_between(int count, float gap)
    {
        // For 3 cells and a gap of 6, a column is (300 - 2 * 6) / 3 = 96 wide.
        var columns = Area.SplitColumns(count, gap);
        var rows = Area.SplitRows(count, gap);

        Assert.Equal(Area.X, columns[0].X);
        Assert.Equal(Area.Right, columns[^1].Right, 3);
        Assert.Equal(Area.Y, rows[0].Y);
        Assert.Equal(Area.Bottom, rows[^1].Bottom, 3);
        for (var i = 1; i < count; i++)
        {
            Assert.Equal(gap, columns[i].X - columns[i - 1].Right, 3);
            Assert.Equal(gap, rows[i].Y - rows[i - 1].Bottom, 3);
            Assert.Equal(columns[0].Width, columns[i].Width, 3);
            Assert.Equal(rows[0].Height, rows[i].Height, 3);
        }
    }
}
