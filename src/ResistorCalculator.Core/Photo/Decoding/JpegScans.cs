namespace ResistorCalculator.Photo.Decoding;

/// <summary>
/// Counts the scans of a JPEG before it is decoded. Each scan of a progressive file is a pass over every pixel,
/// so a small file that repeats a scan thousands of times costs minutes of decoding; counting them costs one
/// walk over the bytes.
/// </summary>
internal static class JpegScans
{
    /// <summary>The most scans a photo may have. Encoders write up to a dozen or so; a hundred is generous.</summary>
    public const int MaxScans = 100;

    /// <summary>The number of start-of-scan markers in <paramref name="b"/>, counted up to <paramref name="stopAfter"/>.</summary>
    public static int Count(ReadOnlySpan<byte> b, int stopAfter = MaxScans + 1)
    {
        var scans = 0;
        var at = 2;
        while (at + 4 <= b.Length && scans < stopAfter)
        {
            if (b[at] != 0xFF)
            {
                at++;
                continue;
            }
            var marker = b[at + 1];
            if (marker is 0xFF or 0x00 or 0x01 or (>= 0xD0 and <= 0xD8))
            {
                at += marker == 0xFF ? 1 : 2;
                continue;
            }
            if (marker == 0xD9) break;
            var length = b[at + 2] << 8 | b[at + 3];
            at += 2 + length;
            if (marker != 0xDA) continue;
            scans++;
            // The entropy-coded data runs to the next marker that is neither a stuffed zero nor a restart.
            while (at + 1 < b.Length && !(b[at] == 0xFF && b[at + 1] is not 0x00 and not (>= 0xD0 and <= 0xD7) and not 0xFF)) at++;
        }
        return scans;
    }
}
