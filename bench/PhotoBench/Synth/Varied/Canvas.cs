namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>A photo being drawn, in linear light, three floats a pixel; pixel x's centre lies at x + ½.</summary>
internal sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public float[] Pixels { get; set; } = new float[width * height * 3];

    /// <summary>Lays the colour (<paramref name="r"/>, <paramref name="g"/>, <paramref name="b"/>) over the pixel with the share <paramref name="cover"/> (0 to 1).</summary>
    public void Blend(int x, int y, float r, float g, float b, float cover)
    {
        var i = (y * Width + x) * 3;
        Pixels[i] += (r - Pixels[i]) * cover;
        Pixels[i + 1] += (g - Pixels[i + 1]) * cover;
        Pixels[i + 2] += (b - Pixels[i + 2]) * cover;
    }

    /// <summary>Multiplies the pixel by <paramref name="k"/>, as a shadow darkens it.</summary>
    public void Scale(int x, int y, float k)
    {
        var i = (y * Width + x) * 3;
        Pixels[i] *= k;
        Pixels[i + 1] *= k;
        Pixels[i + 2] *= k;
    }

    /// <summary>The pixels whose centres lie within the box, cut to the canvas.</summary>
    public (int X0, int Y0, int X1, int Y1) Span(float x0, float y0, float x1, float y1) =>
        (Math.Max(0, (int)MathF.Floor(x0)), Math.Max(0, (int)MathF.Floor(y0)), Math.Min(Width - 1, (int)MathF.Ceiling(x1)), Math.Min(Height - 1, (int)MathF.Ceiling(y1)));
}
