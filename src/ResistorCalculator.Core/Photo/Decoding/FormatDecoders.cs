using StbImageSharp;

namespace ResistorCalculator.Photo.Decoding;

/// <summary>
/// Decodes a photo whose header was read and found of a size a photo may have. JPEG goes to the system's
/// libjpeg-turbo, which validates what it reads and is several times quicker than the managed library; the other
/// formats go to the managed library once the checks it lacks have passed: PNG data that inflates to no more than
/// the header needs, GIF and bitmap data not cut short, a bounded number of JPEG scans.
/// </summary>
internal static class FormatDecoders
{
    /// <summary>The image, or why there is none; <paramref name="superseded"/> stops the work with <see cref="OperationCanceledException"/>.</summary>
    public static (PhotoImage? Image, PhotoLoadError? Error) Decode(ImageFormat format, byte[] bytes, int width, int height, Func<bool>? superseded)
    {
        switch (format)
        {
            case ImageFormat.Jpeg:
                return Jpeg(bytes, width, height, superseded);
            case ImageFormat.Png:
                var verdict = PngInflation.Check(bytes, superseded);
                if (verdict != PngInflation.Verdict.Fits) return (null, verdict == PngInflation.Verdict.TooMuch ? PhotoLoadError.DataPastSize : PhotoLoadError.Corrupt);
                break;
            case ImageFormat.Gif when CutShort.Gif(bytes):
            case ImageFormat.Bmp when CutShort.Bitmap(bytes):
                return (null, PhotoLoadError.Corrupt);
        }
        if (superseded?.Invoke() == true) throw new OperationCanceledException();
        ImageResult decoded;
        try
        {
            decoded = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlue);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, PhotoLoadError.Corrupt);
        }
        if (decoded.Data is null || decoded.Data.Length != (long)decoded.Width * decoded.Height * 3) return (null, PhotoLoadError.Corrupt);
        return (new PhotoImage(decoded.Width, decoded.Height, decoded.Data), null);
    }

    private static (PhotoImage?, PhotoLoadError?) Jpeg(byte[] bytes, int width, int height, Func<bool>? superseded)
    {
        if (JpegScans.Count(bytes) > JpegScans.MaxScans) return (null, PhotoLoadError.Corrupt);
        if (TurboJpeg.Size(bytes) is not var (w, h, ink)) return (null, TurboJpeg.Available ? PhotoLoadError.Corrupt : PhotoLoadError.Unreadable);
        if ((w, h) != (width, height)) return (null, PhotoLoadError.Corrupt);
        if (superseded?.Invoke() == true) throw new OperationCanceledException();
        var rgb = new byte[(long)w * h * 3];
        return TurboJpeg.Decode(bytes, w, h, rgb, ink) switch
        {
            TurboJpeg.Outcome.Decoded => (new PhotoImage(w, h, rgb), null),
            TurboJpeg.Outcome.Missing => (null, PhotoLoadError.Unreadable),
            _ => (null, PhotoLoadError.Corrupt),
        };
    }
}
