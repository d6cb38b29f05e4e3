/*
 * Checks the layout cursors and split extensions against one fixed rectangle. Column and Row are
 * stateful: each Space or Take moves an edge inwards, so the expected numbers depend on the order
 * of calls. The split theory checks relations between neighbouring cells instead.
 */
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

/// <summary>The column, row and split helpers place rectangles edge to edge, with exactly the gaps asked for.</summary>
public sealed class LayoutHelperTests
{
    private static readonly RectF Area = new(10, 100, 300, 400);

    [Fact]
    public void A_column_stacks_downwards_and_centres_narrower_rectangles()
    {
        var column = new Column(Area);

        var first = column.Space(8).Take(30);
        // The gap moves the top from 138 to 142; a width of 100 leaves 200 of the 300 over, half
        // on each side, so X is 10 + 100 = 110.
        var centred = column.Space(4).Take(50, 100);

        Assert.Equal(new RectF(10, 108, 300, 30), first);
        Assert.Equal(new RectF(110, 142, 100, 50), centred);
        Assert.Equal(new RectF(10, 192, 300, 308), column.Rest);
        column.Take(1000);
        Assert.True(column.Rest.IsEmpty);
    }

    [Fact]
    public void A_row_takes_from_both_ends_and_leaves_the_middle()
    {
        var row = new Row(Area);

        var left = row.Space(5).Take(40);
        // The right edge is 310, so this takes 250 to 310; the gap of 10 after it leaves 55 to
        // 240.
        var right = row.TakeFromEnd(60);
        row.SpaceAtEnd(10);

        Assert.Equal(new RectF(15, 100, 40, 400), left);
        Assert.Equal(new RectF(250, 100, 60, 400), right);
        Assert.Equal(new RectF(55, 100, 185, 400), row.Rest);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 6f)]
    [InlineData(7, 2.5f)]
    public void Split_cells_are_equal_and_fill_the_rectangle_with_the_gaps_between(int count, float gap)
    {
        // Three cells with a gap of 6 are (300 - 2 * 6) / 3 = 96 wide.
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
