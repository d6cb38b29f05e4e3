namespace ResistorCalculator.Photo;

/// <summary>
/// Decodes and reads the photo in a file, as the page and the tool both do. A fault of the decoder or the reader
/// on a hostile file is an answer, never the end of the program: the decoder's is a damaged image, running out
/// of memory an image too large, the reader's no resistor found.
/// </summary>
public static class PhotoOpening
{
    /// <summary>
    /// The load and, when it gave an image, the reading of the photo at <paramref name="path"/>. <paramref name="progress"/>
    /// hears each step as it starts; when <paramref name="superseded"/> turns true between steps the work stops
    /// with <see cref="OperationCanceledException"/>.
    /// </summary>
    public static (PhotoLoad Load, PhotoReading? Reading) Read(string path, PhotoReader reader, Action<PhotoProgress>? progress = null, Func<bool>? superseded = null) =>
        Read(() => PhotoDecoder.Load(path, progress, superseded), reader, progress, superseded);

    /// <summary>As <see cref="Read(string, PhotoReader, Action{PhotoProgress}?, Func{bool}?)"/>, for a photo already read into memory (from a pipe).</summary>
    public static (PhotoLoad Load, PhotoReading? Reading) Read(byte[] bytes, PhotoReader reader) =>
        Read(() => PhotoDecoder.Decode(bytes), reader, null, null);

    private static (PhotoLoad Load, PhotoReading? Reading) Read(Func<PhotoLoad> decode, PhotoReader reader, Action<PhotoProgress>? progress, Func<bool>? superseded)
    {
        PhotoLoad load;
        try
        {
            load = decode();
        }
        catch (OutOfMemoryException)
        {
            return (PhotoLoad.Failed(PhotoLoadError.TooLarge), null);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return (PhotoLoad.Failed(PhotoLoadError.Corrupt), null);
        }
        if (load.Image is not { } image) return (load, null);
        if (superseded?.Invoke() == true) throw new OperationCanceledException();
        progress?.Invoke(new PhotoProgress(PhotoStep.Reading, (long)image.Width * image.Height));
        try
        {
            return (load, reader.Read(image));
        }
        catch (Exception e) when (e is not OperationCanceledException and not OutOfMemoryException)
        {
            return (load, PhotoReading.Failed(PhotoReadError.NoResistor));
        }
    }
}
