namespace ResistorCalculator.Photo;

/// <summary>
/// The orientation tag of a JPEG's EXIF block (1 to 8), and turning decoded pixels upright by it. Cameras store
/// the sensor's rows as they came and record how the camera was held, so a portrait photo decodes sideways
/// until this is applied.
/// </summary>
public static class ExifOrientation
{
    private const ushort OrientationTag = 0x0112;

    /// <summary>The orientation stored in <paramref name="file"/>, 1 (upright) when there is none or it is unreadable.</summary>
    public static int Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 4 || file[0] != 0xFF || file[1] != 0xD8) return 1;
        var at = 2;
        while (at + 4 <= file.Length && file[at] == 0xFF)
        {
            var marker = file[at + 1];
            if (marker is 0xDA or 0xD9) break;
            var length = file[at + 2] << 8 | file[at + 3];
            if (length < 2 || at + 2 + length > file.Length) break;
            var segment = file.Slice(at + 4, length - 2);
            if (marker == 0xE1 && segment.Length > 14 && segment[..6].SequenceEqual("Exif\0\0"u8))
                return FromTiff(segment[6..]);
            at += 2 + length;
        }
        return 1;
    }

    /// <summary>The pixels of <paramref name="image"/> turned upright for <paramref name="orientation"/>.</summary>
    public static PhotoImage Apply(PhotoImage image, int orientation)
    {
        if (orientation is < 2 or > 8) return image;
        var (w, h) = (image.Width, image.Height);
        var swaps = orientation >= 5;
        var (ow, oh) = swaps ? (h, w) : (w, h);
        var source = image.Rgb;
        var target = new byte[source.Length];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (tx, ty) = orientation switch
                {
                    2 => (w - 1 - x, y),
                    3 => (w - 1 - x, h - 1 - y),
                    4 => (x, h - 1 - y),
                    5 => (y, x),
                    6 => (h - 1 - y, x),
                    7 => (h - 1 - y, w - 1 - x),
                    _ => (y, w - 1 - x),
                };
                var s = (y * w + x) * 3;
                var t = (ty * ow + tx) * 3;
                target[t] = source[s];
                target[t + 1] = source[s + 1];
                target[t + 2] = source[s + 2];
            }
        return new PhotoImage(ow, oh, target);
    }

    private static int FromTiff(ReadOnlySpan<byte> tiff)
    {
        bool little;
        if (tiff[0] == 'I' && tiff[1] == 'I') little = true;
        else if (tiff[0] == 'M' && tiff[1] == 'M') little = false;
        else return 1;
        // An offset past the block (up to 0xFFFFFFFF) means no readable orientation: the photo is as stored.
        var offset = U32(tiff, 4, little);
        if (offset < 8 || offset > (uint)tiff.Length - 2) return 1;
        var ifd = (int)offset;
        var count = U16(tiff, ifd, little);
        for (var i = 0; i < count; i++)
        {
            var entry = ifd + 2 + i * 12;
            if (entry + 12 > tiff.Length) return 1;
            if (U16(tiff, entry, little) != OrientationTag) continue;
            var value = U16(tiff, entry + 8, little);
            return value is >= 1 and <= 8 ? value : 1;
        }
        return 1;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at, bool little) =>
        (ushort)(little ? b[at] | b[at + 1] << 8 : b[at] << 8 | b[at + 1]);

    private static uint U32(ReadOnlySpan<byte> b, int at, bool little) => little
        ? (uint)(b[at] | b[at + 1] << 8 | b[at + 2] << 16 | b[at + 3] << 24)
        : (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);
}
