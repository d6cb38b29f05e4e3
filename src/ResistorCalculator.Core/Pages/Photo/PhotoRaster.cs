using ResistorCalculator.Photo;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>A photo reduced for the screen: a few hundred logical pixels never need fifty megapixels.</summary>
public static class PhotoRaster
{
    /// <summary>The longest side of the picture kept for the screen.</summary>
    public const int MaxSide = 1024;

    /// <summary><paramref name="photo"/> as RGBA, each pixel the mean of a square of the photo when it is larger than <see cref="MaxSide"/>.</summary>
    public static RasterImage Of(PhotoImage photo)
    {
        var factor = Math.Max(1, (int)Math.Ceiling(Math.Max(photo.Width, photo.Height) / (double)MaxSide));
        var width = Math.Max(1, photo.Width / factor);
        var height = Math.Max(1, photo.Height / factor);
        var rgba = new byte[width * height * 4];
        var area = factor * factor;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < factor; dy++)
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var p = ((y * factor + dy) * photo.Width + x * factor + dx) * 3;
                        r += photo.Rgb[p];
                        g += photo.Rgb[p + 1];
                        b += photo.Rgb[p + 2];
                    }
                var t = (y * width + x) * 4;
                rgba[t] = (byte)(r / area);
                rgba[t + 1] = (byte)(g / area);
                rgba[t + 2] = (byte)(b / area);
                rgba[t + 3] = 255;
            }
        return new RasterImage(width, height, rgba);
    }
}
