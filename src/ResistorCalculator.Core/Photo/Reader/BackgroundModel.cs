namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// What the photo would look like without the resistor: the median colour of blocks several times wider than a
/// resistor body, blended between block centres. A median ignores what covers less than half its block, so the
/// body and its leads drop out while a slow gradient of light or a change of surface stays in.
/// </summary>
internal sealed class BackgroundModel
{
    private readonly int _columns;
    private readonly int _rows;
    private readonly float _block;
    private readonly Lab[] _medians;

    private BackgroundModel(int columns, int rows, float block, Lab[] medians)
    {
        _columns = columns;
        _rows = rows;
        _block = block;
        _medians = medians;
    }

    /// <summary>The model of <paramref name="image"/> with blocks of about a third of its shorter side.</summary>
    public static BackgroundModel Fit(LabImage image)
    {
        var block = Math.Max(8, Math.Min(image.Width, image.Height) / 3);
        var columns = Math.Max(1, (image.Width + block - 1) / block);
        var rows = Math.Max(1, (image.Height + block - 1) / block);
        var medians = new Lab[columns * rows];
        var l = new List<float>();
        var a = new List<float>();
        var b = new List<float>();
        for (var by = 0; by < rows; by++)
        for (var bx = 0; bx < columns; bx++)
        {
            l.Clear();
            a.Clear();
            b.Clear();
            for (var y = by * block; y < Math.Min(image.Height, (by + 1) * block); y++)
            for (var x = bx * block; x < Math.Min(image.Width, (bx + 1) * block); x++)
            {
                var i = y * image.Width + x;
                l.Add(image.L[i]);
                a.Add(image.A[i]);
                b.Add(image.B[i]);
            }
            medians[by * columns + bx] = new Lab(Median(l), Median(a), Median(b));
        }
        return new BackgroundModel(columns, rows, block, medians);
    }

    /// <summary>The background colour at a point of the reduced image.</summary>
    public Lab At(float x, float y)
    {
        var gx = Math.Clamp(x / _block - 0.5f, 0, _columns - 1);
        var gy = Math.Clamp(y / _block - 0.5f, 0, _rows - 1);
        var x0 = (int)gx;
        var y0 = (int)gy;
        var x1 = Math.Min(x0 + 1, _columns - 1);
        var y1 = Math.Min(y0 + 1, _rows - 1);
        var fx = gx - x0;
        var fy = gy - y0;
        Lab Get(int cx, int cy) => _medians[cy * _columns + cx];
        var top = Blend(Get(x0, y0), Get(x1, y0), fx);
        var bottom = Blend(Get(x0, y1), Get(x1, y1), fx);
        return Blend(top, bottom, fy);
    }

    internal static float Median(List<float> values)
    {
        if (values.Count == 0) return 0;
        values.Sort();
        return values[values.Count / 2];
    }

    private static Lab Blend(Lab p, Lab q, float t) =>
        new(p.L + (q.L - p.L) * t, p.A + (q.A - p.A) * t, p.B + (q.B - p.B) * t);
}
