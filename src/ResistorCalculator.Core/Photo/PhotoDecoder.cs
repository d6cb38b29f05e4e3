using ResistorCalculator.Photo.Decoding;

namespace ResistorCalculator.Photo;

/// <summary>
/// Opens photo files: the header is read first, so a file that claims more than <see cref="MaxPixels"/> is refused
/// before any pixel memory is taken; the EXIF orientation is applied after decoding.
/// </summary>
public static class PhotoDecoder
{
    /// <summary>The most pixels a photo may have: fifty megapixels.</summary>
    public const long MaxPixels = 50_000_000;

    /// <summary>The largest file read; an uncompressed fifty-megapixel bitmap fits.</summary>
    public const long MaxFileBytes = 200L * 1024 * 1024;

    /// <summary>Loads the photo at <paramref name="path"/>; <paramref name="progress"/> hears each step as it starts.</summary>
    public static PhotoLoad Load(string path, Action<PhotoProgress>? progress = null, Func<bool>? superseded = null)
    {
        if (PhotoFile.Absent(path) is { } absent) return PhotoLoad.Failed(absent);
        progress?.Invoke(new PhotoProgress(PhotoStep.Opening, 0));
        byte[] bytes;
        try
        {
            using var stream = PhotoFile.OpenForReading(path);
            if (!stream.CanSeek) return PhotoLoad.Failed(PhotoLoadError.Unreadable);
            if (stream.Length > MaxFileBytes) return PhotoLoad.Failed(PhotoLoadError.TooLarge);
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            // A device reports no length yet yields bytes: it is no file to read a photo from.
            if (bytes.Length == 0 && stream.ReadByte() >= 0) return PhotoLoad.Failed(PhotoLoadError.Unreadable);
        }
        catch (FileNotFoundException)
        {
            return PhotoLoad.Failed(PhotoLoadError.NotFound);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return PhotoLoad.Failed(PhotoLoadError.Unreadable);
        }
        return Decode(bytes, progress, superseded);
    }

    /// <summary>
    /// Decodes a photo held in memory; <paramref name="progress"/> hears when decoding starts and how large the photo is,
    /// and when <paramref name="superseded"/> turns true the work stops with <see cref="OperationCanceledException"/>.
    /// </summary>
    public static PhotoLoad Decode(byte[] bytes, Action<PhotoProgress>? progress = null, Func<bool>? superseded = null)
    {
        if (bytes.Length == 0) return PhotoLoad.Failed(PhotoLoadError.Empty);
        if (ImageHeader.Read(bytes) is not { } header) return PhotoLoad.Failed(PhotoLoadError.NotAnImage);
        if (header.Width <= 0 || header.Height <= 0) return PhotoLoad.Failed(PhotoLoadError.Corrupt);
        var (width, height) = ((int)Math.Min(header.Width, int.MaxValue), (int)Math.Min(header.Height, int.MaxValue));
        // Each side alone first: the product of two 32-bit sides does not fit in a long.
        if (header.Width > MaxPixels || header.Height > MaxPixels || header.Width * header.Height > MaxPixels)
            return PhotoLoad.Failed(PhotoLoadError.TooLarge, width, height);
        progress?.Invoke(new PhotoProgress(PhotoStep.Decoding, header.Width * header.Height));

        if (BmpRle.Handles(bytes))
        {
            if (BmpRle.Decode(bytes) is not var (w, h, rgb)) return PhotoLoad.Failed(PhotoLoadError.Corrupt, width, height);
            var bitmap = new PhotoImage(w, h, rgb);
            return new PhotoLoad(bitmap, null, w, h);
        }

        var (decoded, error) = FormatDecoders.Decode(header.Format, bytes, width, height, superseded);
        if (decoded is null) return PhotoLoad.Failed(error ?? PhotoLoadError.Corrupt, width, height);
        var image = ExifOrientation.Apply(decoded, ExifOrientation.Read(bytes));
        return new PhotoLoad(image, null, image.Width, image.Height);
    }
}
