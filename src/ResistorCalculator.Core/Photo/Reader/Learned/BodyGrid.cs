namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Reads boxes off the detector's output grid: per cell the chance that a body's centre lies in it, the centre's
/// offset within the cell and the box's log width and height in cells. Each local peak above the floor is a body;
/// of boxes overlapping much, the surer one stays.
/// </summary>
internal static class BodyGrid
{
    /// <summary>Boxes overlapping more than this (intersection over union) are taken for one body.</summary>
    public const float SameBody = 0.45f;

    /// <summary>At most this many bodies are reported, surest first.</summary>
    public const int MostBodies = 8;

    /// <summary>
    /// The boxes in photo pixels from a grid of 5 planes of <paramref name="rows"/> × <paramref name="columns"/>,
    /// <paramref name="scaleX"/> and <paramref name="scaleY"/> being the net input's size over the photo's.
    /// </summary>
    public static IReadOnlyList<DetectedBody> Decode(ReadOnlySpan<float> grid, int rows, int columns, int stride,
        double scaleX, double scaleY, int photoWidth, int photoHeight, float floor)
    {
        var plane = rows * columns;
        var peaks = new List<(float Score, int Cell)>();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var score = grid[y * columns + x];
                if (score >= floor && IsPeak(grid, rows, columns, x, y, score)) peaks.Add((score, y * columns + x));
            }
        }
        // Surest first; equal scores in grid order, as the fitting script sorts them.
        peaks.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Cell.CompareTo(b.Cell));
        var bodies = new List<DetectedBody>();
        foreach (var (score, cell) in peaks)
        {
            var (x, y) = (cell % columns, cell / columns);
            var cx = (x + grid[plane + cell]) * stride / scaleX;
            var cy = (y + grid[2 * plane + cell]) * stride / scaleY;
            var w = Math.Exp(Math.Clamp(grid[3 * plane + cell], -10f, 10f)) * stride / scaleX;
            var h = Math.Exp(Math.Clamp(grid[4 * plane + cell], -10f, 10f)) * stride / scaleY;
            var body = new DetectedBody((float)Math.Max(0, cx - w / 2), (float)Math.Max(0, cy - h / 2),
                (float)Math.Min(photoWidth, cx + w / 2), (float)Math.Min(photoHeight, cy + h / 2), score);
            if (!(body.Width > 0 && body.Height > 0)) continue;
            if (bodies.Any(b => b.Overlap(body) > SameBody)) continue;
            bodies.Add(body);
            if (bodies.Count == MostBodies) break;
        }
        return bodies;
    }

    private static bool IsPeak(ReadOnlySpan<float> heat, int rows, int columns, int x, int y, float score)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx >= 0 && ny >= 0 && nx < columns && ny < rows && heat[ny * columns + nx] > score) return false;
            }
        }
        return true;
    }
}
