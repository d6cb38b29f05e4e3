namespace ResistorCalculator.Photo;

/// <summary>The formats a photo may come in, told by their first bytes.</summary>
public enum ImageFormat
{
    /// <summary>JPEG.</summary>
    Jpeg,
    /// <summary>PNG.</summary>
    Png,
    /// <summary>Windows bitmap.</summary>
    Bmp,
    /// <summary>GIF (its first frame).</summary>
    Gif,
}

/// <summary>
/// The format and pixel size a file's header states, read without decoding anything, so that a file claiming
/// an absurd size is refused before memory is taken for it.
/// </summary>
public static class ImageHeader
{
    /// <summary>The format and size stated by <paramref name="b"/>, or null when it is no known format or the header is cut short.</summary>
    public static (ImageFormat Format, long Width, long Height)? Read(ReadOnlySpan<byte> b)
    {
        if (b.Length >= 24 && b[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }) && b[12..16].SequenceEqual("IHDR"u8))
            return (ImageFormat.Png, U32Be(b, 16), U32Be(b, 20));
        if (b.Length >= 26 && b[0] == 'B' && b[1] == 'M')
        {
            var headerSize = U32Le(b, 14);
            if (headerSize == 12) return (ImageFormat.Bmp, b[18] | b[19] << 8, b[20] | b[21] << 8);
            return (ImageFormat.Bmp, Math.Abs((long)(int)U32Le(b, 18)), Math.Abs((long)(int)U32Le(b, 22)));
        }
        if (b.Length >= 10 && b[..3].SequenceEqual("GIF"u8)) return (ImageFormat.Gif, b[6] | b[7] << 8, b[8] | b[9] << 8);
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8) return JpegFrame(b);
        return null;
    }

    /// <summary>The size in the first start-of-frame segment; the segments before it are stepped over by their lengths.</summary>
    private static (ImageFormat, long, long)? JpegFrame(ReadOnlySpan<byte> b)
    {
        var at = 2;
        while (at + 4 <= b.Length)
        {
            if (b[at] != 0xFF) return null;
            var marker = b[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2;
                continue;
            }
            var length = b[at + 2] << 8 | b[at + 3];
            var isFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (isFrame)
                return at + 9 <= b.Length ? (ImageFormat.Jpeg, b[at + 7] << 8 | b[at + 8], b[at + 5] << 8 | b[at + 6]) : null;
            if (marker is 0xDA or 0xD9 || length < 2) return null;
            at += 2 + length;
        }
        return null;
    }

    private static long U32Be(ReadOnlySpan<byte> b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);

    private static long U32Le(ReadOnlySpan<byte> b, int at) => (uint)(b[at] | b[at + 1] << 8 | b[at + 2] << 16 | b[at + 3] << 24);
}
