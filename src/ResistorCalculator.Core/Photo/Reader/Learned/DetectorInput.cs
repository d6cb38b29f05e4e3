namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// The detector's input: the photo resized so its long side is the net's, each side rounded to a multiple of the
/// net's coarsest stride, by a triangle filter widened by the scale when shrinking (so fine detail averages instead
/// of aliasing), as planar RGB floats in 0..255. The fitting script computes exactly this, so the net sees in the
/// app what it saw when fitted.
/// </summary>
internal static class DetectorInput
{
    /// <summary>The net's input size for a photo of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static (int Width, int Height) Size(int width, int height, int longSide, int multiple)
    {
        var scale = (double)longSide / Math.Max(width, height);
        return (Side(width * scale, multiple), Side(height * scale, multiple));
    }

    private static int Side(double length, int multiple) => Math.Max(multiple, (int)Math.Floor(length / multiple + 0.5) * multiple);

    /// <summary>The photo resized to <paramref name="width"/> × <paramref name="height"/>, rows first then columns, as 3 planes.</summary>
    public static float[] Resize(PhotoImage photo, int width, int height)
    {
        var columns = Taps.For(photo.Width, width);
        var rows = Taps.For(photo.Height, height);
        var rgb = photo.Rgb;
        var stride = photo.Width * 3;
        // Each photo row shrunk to the new width first, then each output row mixes the rows it covers.
        var wide = new float[photo.Height * width * 3];
        for (var y = 0; y < photo.Height; y++)
        {
            var source = y * stride;
            var target = y * width * 3;
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0;
                var first = columns.First[x];
                var weights = columns.Weights[x];
                for (var k = 0; k < weights.Length; k++)
                {
                    var p = source + (first + k) * 3;
                    var w = weights[k];
                    r += w * rgb[p];
                    g += w * rgb[p + 1];
                    b += w * rgb[p + 2];
                }
                wide[target + x * 3] = r;
                wide[target + x * 3 + 1] = g;
                wide[target + x * 3 + 2] = b;
            }
        }
        var plane = width * height;
        var output = new float[plane * 3];
        var sums = new float[width * 3];
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sums);
            var first = rows.First[y];
            var weights = rows.Weights[y];
            for (var k = 0; k < weights.Length; k++)
            {
                var w = weights[k];
                var row = (first + k) * width * 3;
                for (var i = 0; i < sums.Length; i++) sums[i] += w * wide[row + i];
            }
            for (var x = 0; x < width; x++)
            {
                output[y * width + x] = sums[x * 3];
                output[plane + y * width + x] = sums[x * 3 + 1];
                output[2 * plane + y * width + x] = sums[x * 3 + 2];
            }
        }
        return output;
    }

    /// <summary>Per output pixel, the first input pixel it reads and the weights of the pixels from there on (summing to 1).</summary>
    private sealed record Taps(int[] First, float[][] Weights)
    {
        public static Taps For(int inputLength, int outputLength)
        {
            var scale = (double)inputLength / outputLength;
            var support = Math.Max(scale, 1.0);
            var first = new int[outputLength];
            var weights = new float[outputLength][];
            for (var i = 0; i < outputLength; i++)
            {
                var centre = (i + 0.5) * scale;
                var lo = Math.Max(0, (int)Math.Floor(centre - support));
                var hi = Math.Min(inputLength, (int)Math.Ceiling(centre + support));
                var taps = new double[hi - lo];
                var total = 0.0;
                for (var j = lo; j < hi; j++)
                {
                    taps[j - lo] = Math.Max(0.0, 1.0 - Math.Abs((j + 0.5 - centre) / support));
                    total += taps[j - lo];
                }
                first[i] = lo;
                weights[i] = taps.Select(t => (float)(t / total)).ToArray();
            }
            return new Taps(first, weights);
        }
    }
}
