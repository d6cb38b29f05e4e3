namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// What the photo would look like without the resistor: the median colour of blocks several times wider than a
/// resistor body, blended between block centres. A median ignores what covers less than half its block, so the
/// body and its leads drop out while a slow gradient of light or a change of surface stays in; a block that a body
/// covers more than half of takes the surface its neighbours show, where its own pixels have it.
/// </summary>
internal sealed class BackgroundModel
{
    /// <summary>How near (ΔE, lightness weighted less) a pixel must lie to a block's first estimate to count as its surface.</summary>
    private const float Near = 12;

    /// <summary>How far (ΔE) a block's own median must lie from its surface's for a body to have pulled it off.</summary>
    private const float Leaning = 4;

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
                var own = new Lab(Median(l), Median(a), Median(b));
                // A body and its shadow can cover more than half a block, whose median is then the body's. The
                // surface is what lies near the median of the block and its neighbours, where the body covers far
                // less; where the block holds little of that (a change of surface), its own median stands.
                var wide = WideMedian(image, bx, by, block);
                l.Clear();
                a.Clear();
                b.Clear();
                for (var y = by * block; y < Math.Min(image.Height, (by + 1) * block); y++)
                    for (var x = bx * block; x < Math.Min(image.Width, (bx + 1) * block); x++)
                    {
                        var i = y * image.Width + x;
                        if (image.At(i).Distance(wide, 0.6f) > Near) continue;
                        l.Add(image.L[i]);
                        a.Add(image.A[i]);
                        b.Add(image.B[i]);
                    }
                var count = (Math.Min(image.Height, (by + 1) * block) - by * block) * (Math.Min(image.Width, (bx + 1) * block) - bx * block);
                var surface = l.Count >= count / 5 ? new Lab(Median(l), Median(a), Median(b)) : own;
                var median = surface.Distance(own, 0.6f) > Leaning ? surface : own;
                medians[by * columns + bx] = median;
            }
        return new BackgroundModel(columns, rows, block, medians);
    }

    /// <summary>The median colour over a block and its eight neighbours, every third pixel of every third row.</summary>
    private static Lab WideMedian(LabImage image, int bx, int by, int block)
    {
        var (l, a, b) = (new List<float>(), new List<float>(), new List<float>());
        for (var y = Math.Max(0, (by - 1) * block); y < Math.Min(image.Height, (by + 2) * block); y += 3)
            for (var x = Math.Max(0, (bx - 1) * block); x < Math.Min(image.Width, (bx + 2) * block); x += 3)
            {
                var i = y * image.Width + x;
                l.Add(image.L[i]);
                a.Add(image.A[i]);
                b.Add(image.B[i]);
            }
        return new Lab(Median(l), Median(a), Median(b));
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

    /// <summary>The upper median, by selection: the values are reordered.</summary>
    internal static float Median(List<float> values) => Selection.Median(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));

    private static Lab Blend(Lab p, Lab q, float t) =>
        new(p.L + (q.L - p.L) * t, p.A + (q.A - p.A) * t, p.B + (q.B - p.B) * t);
}
