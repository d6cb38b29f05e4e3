namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// A photo reduced by an integer factor (each pixel the mean of a factor × factor block of the photo) and held
/// as L*a*b* planes, so that every step after it works at a size that does not grow with the camera's resolution.
/// </summary>
internal sealed class LabImage
{
    private LabImage(int width, int height, int factor)
    {
        Width = width;
        Height = height;
        Factor = factor;
        L = new float[width * height];
        A = new float[width * height];
        B = new float[width * height];
        R = new float[width * height];
        G = new float[width * height];
        Bl = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How many photo pixels one of these pixels spans along each side.</summary>
    public int Factor { get; }

    public float[] L { get; }
    public float[] A { get; }
    public float[] B { get; }

    /// <summary>Mean linear red, green and blue of each pixel.</summary>
    public float[] R { get; }
    public float[] G { get; }
    public float[] Bl { get; }

    public Lab At(int i) => new(L[i], A[i], B[i]);

    /// <summary>
    /// The photo reduced so that its shorter side is at most <paramref name="shortSide"/> and its longer at most
    /// <paramref name="longSide"/>. A framed part scales with the frame's shorter side, so photos of one scene at
    /// any resolution or aspect give it the same size here.
    /// </summary>
    public static LabImage Reduce(PhotoImage photo, int shortSide, int longSide)
    {
        var (shorter, longer) = (Math.Min(photo.Width, photo.Height), Math.Max(photo.Width, photo.Height));
        var factor = Math.Max(1, (int)Math.Max(Math.Ceiling(shorter / (double)shortSide), Math.Ceiling(longer / (double)longSide)));
        var width = Math.Max(1, photo.Width / factor);
        var height = Math.Max(1, photo.Height / factor);
        var image = new LabImage(width, height, factor);
        var rgb = photo.Rgb;
        var stride = photo.Width * 3;
        var inverse = 1f / (factor * factor);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0;
                for (var dy = 0; dy < factor; dy++)
                {
                    var row = (y * factor + dy) * stride + x * factor * 3;
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var p = row + dx * 3;
                        r += Lab.ToLinear(rgb[p]);
                        g += Lab.ToLinear(rgb[p + 1]);
                        b += Lab.ToLinear(rgb[p + 2]);
                    }
                }
                var i = y * width + x;
                r *= inverse;
                g *= inverse;
                b *= inverse;
                image.R[i] = r;
                image.G[i] = g;
                image.Bl[i] = b;
                var lab = Lab.FromLinearRgb(r, g, b);
                image.L[i] = lab.L;
                image.A[i] = lab.A;
                image.B[i] = lab.B;
            }
        return image;
    }
}
