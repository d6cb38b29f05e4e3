namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Samples the straightened strip along an axis: rows across the body, columns along it, each cell the mean of
/// bilinear samples spread over it (up to 4 × 4, as many as the cell is pixels wide) so a large body is averaged,
/// not aliased. Pixel centres sit at half pixels; points off the photo take its edge.
/// </summary>
internal static class StripSampler
{
    public const int Rows = 24;

    public const int Columns = 96;

    /// <summary>The strip as the model takes it: channels R, G, B one after another, each rows × columns, in 0..1.</summary>
    public static float[] Sample(PhotoImage photo, StripAxis axis, int rows = Rows, int columns = Columns)
    {
        var radians = axis.Angle * (Math.PI / 180.0);
        double ax = Math.Cos(radians), ay = Math.Sin(radians);
        double nx = -ay, ny = ax;
        var stepU = 2.0 * axis.HalfLength / columns;
        var stepV = 2.0 * axis.HalfWidth / rows;
        var sub = (int)Math.Min(4, Math.Max(1, Math.Ceiling(Math.Max(stepU, stepV))));
        var strip = new float[3 * rows * columns];
        var plane = rows * columns;
        Span<double> sum = stackalloc double[3];
        Span<double> sample = stackalloc double[3];
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                sum.Clear();
                for (var b = 0; b < sub; b++)
                {
                    var v = -axis.HalfWidth + (i + (b + 0.5) / sub) * stepV;
                    for (var a = 0; a < sub; a++)
                    {
                        var u = -axis.HalfLength + (j + (a + 0.5) / sub) * stepU;
                        var x = axis.CentreX + u * ax + v * nx;
                        var y = axis.CentreY + u * ay + v * ny;
                        Bilinear(photo, x, y, sample);
                        sum[0] += sample[0];
                        sum[1] += sample[1];
                        sum[2] += sample[2];
                    }
                }
                var at = i * columns + j;
                for (var c = 0; c < 3; c++) strip[c * plane + at] = (float)(sum[c] / (sub * sub) / 255.0);
            }
        }
        return strip;
    }

    private static void Bilinear(PhotoImage photo, double x, double y, Span<double> rgb)
    {
        var fx = x - 0.5;
        var fy = y - 0.5;
        var fx0 = Math.Floor(fx);
        var fy0 = Math.Floor(fy);
        var tx = fx - fx0;
        var ty = fy - fy0;
        var xa = (int)Math.Clamp(fx0, 0, photo.Width - 1);
        var xb = (int)Math.Clamp(fx0 + 1, 0, photo.Width - 1);
        var ya = (int)Math.Clamp(fy0, 0, photo.Height - 1);
        var yb = (int)Math.Clamp(fy0 + 1, 0, photo.Height - 1);
        var p = photo.Rgb;
        int aa = (ya * photo.Width + xa) * 3, ab = (ya * photo.Width + xb) * 3, ba = (yb * photo.Width + xa) * 3, bb = (yb * photo.Width + xb) * 3;
        for (var c = 0; c < 3; c++)
        {
            var top = p[aa + c] * (1.0 - tx) + p[ab + c] * tx;
            var bottom = p[ba + c] * (1.0 - tx) + p[bb + c] * tx;
            rgb[c] = top * (1.0 - ty) + bottom * ty;
        }
    }
}
