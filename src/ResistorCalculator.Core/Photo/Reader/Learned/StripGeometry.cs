namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Finds a body's axis inside its box. The box is axis-aligned and the body may lie at any angle, so every candidate
/// rectangle (an angle every 3°, a few widths for its length, centred in the box and as long as the box allows) is
/// scored by how much more its inside differs from the background than its outside does, and the best kept.
/// The background is the colour round the box. The fitting bench does the same sums in the same order, so the model
/// reads the strips it was fitted on.
/// </summary>
internal static class StripGeometry
{
    /// <summary>The strip reaches this much past the body's ends, so the end bands are not cut, and a little past its sides.</summary>
    public const double LengthReach = 1.25;

    public const double WidthReach = 1.1;

    private const int Grid = 40;

    private const int AngleCount = 60;

    private const double AngleStep = 3.0;

    private static readonly double[] Aspects = [0.22, 0.3, 0.4, 0.5];

    public static StripAxis Estimate(PhotoImage photo, DetectedBody box)
    {
        double w = photo.Width, h = photo.Height;
        double bx0 = Finite(box.X0), by0 = Finite(box.Y0), bx1 = Finite(box.X1), by1 = Finite(box.Y1);
        var x0 = Math.Max(0.0, Math.Min(bx0, bx1));
        var x1 = Math.Min(w, Math.Max(bx0, bx1));
        var y0 = Math.Max(0.0, Math.Min(by0, by1));
        var y1 = Math.Min(h, Math.Max(by0, by1));
        double bw = x1 - x0, bh = y1 - y0;
        if (bw < 2.0 || bh < 2.0)
        {
            var fx = Math.Min(Math.Max((x0 + x1) / 2.0, 0.0), w);
            var fy = Math.Min(Math.Max((y0 + y1) / 2.0, 0.0), h);
            return new StripAxis(fx, fy, bw >= bh ? 0.0 : 90.0, Math.Max(Math.Max(bw, bh), 2.0) / 2.0 * LengthReach,
                Math.Max(Math.Min(bw, bh), 1.0) / 2.0 * WidthReach);
        }
        double cx = (x0 + x1) / 2.0, cy = (y0 + y1) / 2.0;
        var margin = Math.Max(2.0, 0.15 * Math.Max(bw, bh));
        double ex0 = x0 - margin, ey0 = y0 - margin;
        double ew = bw + 2.0 * margin, eh = bh + 2.0 * margin;

        const int n = Grid * Grid;
        var px = new double[n];
        var py = new double[n];
        var colours = new double[n * 3];
        var inBox = new bool[n];
        var ringCount = 0;
        for (var iy = 0; iy < Grid; iy++)
        {
            var y = ey0 + (iy + 0.5) * (eh / Grid);
            for (var ix = 0; ix < Grid; ix++)
            {
                var k = iy * Grid + ix;
                var x = ex0 + (ix + 0.5) * (ew / Grid);
                px[k] = x;
                py[k] = y;
                var xi = (int)Math.Clamp(Math.Floor(x), 0, photo.Width - 1);
                var yi = (int)Math.Clamp(Math.Floor(y), 0, photo.Height - 1);
                var at = (yi * photo.Width + xi) * 3;
                colours[k * 3] = photo.Rgb[at];
                colours[k * 3 + 1] = photo.Rgb[at + 1];
                colours[k * 3 + 2] = photo.Rgb[at + 2];
                inBox[k] = x >= x0 && x < x1 && y >= y0 && y < y1;
                if (!inBox[k]) ringCount++;
            }
        }

        var background = new double[3];
        var ring = new double[ringCount];
        for (var c = 0; c < 3; c++)
        {
            var r = 0;
            for (var k = 0; k < n; k++)
                if (!inBox[k]) ring[r++] = colours[k * 3 + c];
            background[c] = Median(ring);
        }
        var distance = new double[n];
        for (var k = 0; k < n; k++)
        {
            var dr = colours[k * 3] - background[0];
            var dg = colours[k * 3 + 1] - background[1];
            var db = colours[k * 3 + 2] - background[2];
            distance[k] = Math.Sqrt(dr * dr + dg * dg + db * db);
        }
        var r2 = 0;
        for (var k = 0; k < n; k++)
            if (!inBox[k]) ring[r2++] = distance[k];
        var scale = Median(ring);
        var weight = new double[n];
        var total = 0.0;
        for (var k = 0; k < n; k++)
        {
            weight[k] = Math.Clamp((distance[k] - (1.5 * scale + 6.0)) / 20.0, 0.0, 1.0);
            total += weight[k];
        }

        var bestScore = double.NegativeInfinity;
        var found = false;
        double bestAngle = 0, bestLength = 0, bestWidth = 0;
        for (var a = 0; a < AngleCount; a++)
        {
            var angle = a * AngleStep;
            var radians = angle * (Math.PI / 180.0);
            double cos = Math.Cos(radians), sin = Math.Sin(radians);
            double ac = Math.Abs(cos), asn = Math.Abs(sin);
            foreach (var aspect in Aspects)
            {
                var length = Math.Min(bw / (ac + aspect * asn), bh / (asn + aspect * ac));
                var width = aspect * length;
                var inside = 0;
                var weightInside = 0.0;
                for (var k = 0; k < n; k++)
                {
                    double dx = px[k] - cx, dy = py[k] - cy;
                    var u = dx * cos + dy * sin;
                    var v = -dx * sin + dy * cos;
                    if (Math.Abs(u) <= length / 2.0 && Math.Abs(v) <= width / 2.0)
                    {
                        inside++;
                        weightInside += weight[k];
                    }
                }
                if (inside < 4 || inside == n) continue;
                var score = weightInside / inside - (total - weightInside) / (n - inside);
                if (found && !(score > bestScore)) continue;
                found = true;
                bestScore = score;
                bestAngle = angle;
                bestLength = length;
                bestWidth = width;
            }
        }
        if (!found)
            return new StripAxis(cx, cy, bw >= bh ? 0.0 : 90.0, Math.Max(bw, bh) / 2.0 * LengthReach, Math.Min(bw, bh) / 2.0 * WidthReach);
        return new StripAxis(cx, cy, bestAngle, bestLength / 2.0 * LengthReach, bestWidth / 2.0 * WidthReach);
    }

    private static double Finite(float value) => float.IsFinite(value) ? value : 0.0;

    /// <summary>The upper middle value (sorts <paramref name="values"/>).</summary>
    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
