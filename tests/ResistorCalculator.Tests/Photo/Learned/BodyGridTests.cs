using ResistorCalculator.Photo.Reader.Learned;

namespace ResistorCalculator.Tests.Photo.Learned;

public class BodyGridTests
{
    private const int Rows = 6, Columns = 8, Stride = 8;

    /// <summary>A grid with a peak of the score given at each cell given, its box of the size given in cells.</summary>
    private static float[] Grid(params (int X, int Y, float Score, float Width, float Height)[] peaks)
    {
        var plane = Rows * Columns;
        var grid = new float[5 * plane];
        foreach (var (x, y, score, w, h) in peaks)
        {
            var cell = y * Columns + x;
            grid[cell] = score;
            grid[plane + cell] = 0.5f;
            grid[2 * plane + cell] = 0.25f;
            grid[3 * plane + cell] = MathF.Log(w);
            grid[4 * plane + cell] = MathF.Log(h);
        }
        return grid;
    }

    [Fact]
    public void A_peak_becomes_its_box_in_photo_pixels()
    {
        // The net's input was half the photo's size: cell (2, 1) + offset (0.5, 0.25) is (20, 10) in the input.
        var bodies = BodyGrid.Decode(Grid((2, 1, 0.9f, 2, 1)), Rows, Columns, Stride, 0.5, 0.5, 200, 200, 0.3f);

        var body = Assert.Single(bodies);
        Assert.Equal(new DetectedBody(24, 12, 56, 28, 0.9f), body);
    }

    [Fact]
    public void Weak_peaks_are_dropped_and_of_overlapping_ones_the_surest_stays()
    {
        var grid = Grid((1, 1, 0.5f, 6, 3), (3, 1, 0.8f, 6, 3), (6, 4, 0.2f, 1, 1), (6, 1, 0.6f, 1, 1));

        var bodies = BodyGrid.Decode(grid, Rows, Columns, Stride, 1, 1, 64, 48, 0.3f);

        // (1, 1) overlaps the surer (3, 1) much, (6, 4) is under the floor.
        Assert.Equal([0.8f, 0.6f], bodies.Select(b => b.Score));
    }

    [Fact]
    public void Boxes_are_cut_to_the_photo_and_at_most_eight_kept_surest_first()
    {
        var peaks = Enumerable.Range(0, 12).Select(i => (i % 4 * 2, i / 4 * 2, 0.9f - i * 0.01f, 1f, 1f)).ToArray();

        var bodies = BodyGrid.Decode(Grid(peaks), Rows, Columns, Stride, 1, 1, 52, 36, 0.3f);

        Assert.Equal(BodyGrid.MostBodies, bodies.Count);
        Assert.All(bodies, b => Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= 52 && b.Y1 <= 36 && b.Width > 0 && b.Height > 0, b.ToString()));
        Assert.Contains(bodies, b => b.X1 == 52);
        Assert.Equal(bodies.Select(b => b.Score).OrderDescending(), bodies.Select(b => b.Score));
    }
}
