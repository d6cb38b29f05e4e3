namespace ResistorCalculator.Photo;

/// <summary>A decoded photo: 8-bit sRGB, three bytes a pixel, rows top to bottom.</summary>
public sealed class PhotoImage
{
    /// <summary>Wraps <paramref name="rgb"/>, which must hold exactly <paramref name="width"/> × <paramref name="height"/> × 3 bytes.</summary>
    public PhotoImage(int width, int height, byte[] rgb)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgb.Length != (long)width * height * 3)
            throw new ArgumentException($"A {width}×{height} image needs {(long)width * height * 3} bytes, not {rgb.Length}.", nameof(rgb));
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, R G B per pixel.</summary>
    public byte[] Rgb { get; }

    /// <summary>An image of one colour.</summary>
    public static PhotoImage Filled(int width, int height, byte r, byte g, byte b)
    {
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < rgb.Length; i += 3)
        {
            rgb[i] = r;
            rgb[i + 1] = g;
            rgb[i + 2] = b;
        }
        return new PhotoImage(width, height, rgb);
    }
}
