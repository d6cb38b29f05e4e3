namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// How strongly the photo's light is coloured or dim, from its mean colour (grey world): the spread of the gains
/// that would turn the mean grey (natural log) and how far the level is from mid-grey. The advice uses it to say
/// when daylight would help.
/// </summary>
internal static class PhotoCast
{
    private const int MostSamples = 40_000;

    public static (double Spread, double Level) Of(PhotoImage photo)
    {
        var pixels = (long)photo.Width * photo.Height;
        var step = Math.Max(1, pixels / MostSamples);
        double r = 0, g = 0, b = 0;
        long count = 0;
        for (long i = 0; i < pixels; i += step, count++)
        {
            r += Linear(photo.Rgb[i * 3]);
            g += Linear(photo.Rgb[i * 3 + 1]);
            b += Linear(photo.Rgb[i * 3 + 2]);
        }
        (r, g, b) = (Math.Max(1e-4, r / count), Math.Max(1e-4, g / count), Math.Max(1e-4, b / count));
        var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        double[] gains = [Math.Log(y / r), Math.Log(y / g), Math.Log(y / b)];
        return (gains.Max() - gains.Min(), Math.Log(0.2 / Math.Max(1e-4, y)));
    }

    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
