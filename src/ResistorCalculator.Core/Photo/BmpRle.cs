namespace ResistorCalculator.Photo;

/// <summary>
/// Windows bitmaps whose palette indexes are run-length encoded (RLE8 and RLE4), which the image library does not
/// decode: Paint and scanners write them, and such a file was called damaged. Runs, literal stretches, line ends
/// and jumps (delta) are followed; pixels the file never sets keep palette entry 0, as Windows draws them.
/// </summary>
public static class BmpRle
{
    private const int Rle8 = 1;
    private const int Rle4 = 2;

    /// <summary>True when <paramref name="file"/> is a bitmap with RLE8 or RLE4 compression.</summary>
    public static bool Handles(ReadOnlySpan<byte> file) =>
        file.Length >= 54 && file[0] == 'B' && file[1] == 'M' && U32(file, 14) >= 40 && Compression(file) is Rle8 or Rle4;

    /// <summary>
    /// The pixels of <paramref name="file"/> as RGB rows from the top, with its width and height; null when the
    /// header, the palette or the data is cut short or states sizes that make no picture.
    /// </summary>
    public static (int Width, int Height, byte[] Rgb)? Decode(ReadOnlySpan<byte> file)
    {
        if (!Handles(file)) return null;
        var headerSize = (long)U32(file, 14);
        var width = (int)U32(file, 18);
        var stated = (int)U32(file, 22);
        var bits = file[28] | file[29] << 8;
        var compression = Compression(file);
        if (width <= 0 || stated == 0 || stated == int.MinValue || bits != (compression == Rle8 ? 8 : 4)) return null;
        var height = Math.Abs(stated);
        if ((long)width * height > PhotoDecoder.MaxPixels) return null;
        var used = (int)Math.Min(U32(file, 46), 256u);
        var entries = used == 0 ? 1 << bits : Math.Min(used, 1 << bits);
        var paletteAt = 14L + headerSize;
        var dataAt = U32(file, 10);
        if (paletteAt + entries * 4L > file.Length || dataAt >= file.Length) return null;

        var palette = new byte[256 * 3];
        for (var i = 0; i < entries; i++)
        {
            var entry = file.Slice((int)paletteAt + i * 4, 3);
            palette[i * 3] = entry[2];
            palette[i * 3 + 1] = entry[1];
            palette[i * 3 + 2] = entry[0];
        }
        var indexes = new byte[width * height];
        if (!Expand(file[(int)dataAt..], indexes, width, height, compression == Rle4)) return null;

        var rgb = new byte[indexes.Length * 3];
        var bottomUp = stated > 0;
        for (var y = 0; y < height; y++)
        {
            var row = bottomUp ? height - 1 - y : y;
            for (var x = 0; x < width; x++)
            {
                var p = palette.AsSpan(indexes[y * width + x] * 3, 3);
                var at = (row * width + x) * 3;
                rgb[at] = p[0];
                rgb[at + 1] = p[1];
                rgb[at + 2] = p[2];
            }
        }
        return (width, height, rgb);
    }

    /// <summary>
    /// Writes the palette indexes the codes in <paramref name="data"/> state, line 0 being the first stored. The
    /// position only moves on, and what lies beyond the picture is stepped over unwritten, so a hostile file costs
    /// no more work than its length and the picture's pixels. False when the data ends before the end-of-bitmap code
    /// or the picture's last line.
    /// </summary>
    private static bool Expand(ReadOnlySpan<byte> data, byte[] indexes, int width, int height, bool nibbles)
    {
        var (x, y, at) = (0, 0, 0);
        while (at + 1 < data.Length && y < height)
        {
            int count = data[at], value = data[at + 1];
            at += 2;
            if (count > 0)
            {
                // A run: one index repeated, or two nibbles taken in turn.
                for (var i = 0; i < Math.Min(count, width - x); i++)
                    indexes[y * width + x + i] = (byte)(nibbles ? (i % 2 == 0 ? value >> 4 : value & 0xF) : value);
                x = Math.Min(x + count, width);
                continue;
            }
            switch (value)
            {
                case 0:
                    (x, y) = (0, y + 1);
                    break;
                case 1:
                    return true;
                case 2:
                    if (at + 1 >= data.Length) return false;
                    (x, y) = (Math.Min(x + data[at], width), y + data[at + 1]);
                    at += 2;
                    break;
                default:
                    // Literal indexes, padded to an even number of bytes.
                    var bytes = nibbles ? (value + 1) / 2 : value;
                    if (at + bytes > data.Length) return false;
                    for (var i = 0; i < Math.Min(value, width - x); i++)
                    {
                        var b = data[at + (nibbles ? i / 2 : i)];
                        indexes[y * width + x + i] = (byte)(nibbles ? (i % 2 == 0 ? b >> 4 : b & 0xF) : b);
                    }
                    x = Math.Min(x + value, width);
                    at += bytes + (bytes & 1);
                    break;
            }
        }
        return y >= height;
    }

    private static int Compression(ReadOnlySpan<byte> file) => (int)U32(file, 30);

    private static uint U32(ReadOnlySpan<byte> b, int at) => (uint)(b[at] | b[at + 1] << 8 | b[at + 2] << 16 | b[at + 3] << 24);
}
