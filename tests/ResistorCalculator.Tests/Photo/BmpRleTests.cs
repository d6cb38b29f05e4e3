using ResistorCalculator.Photo;

namespace ResistorCalculator.Tests.Photo;

/// <summary>Bitmaps with run-length encoded palette indexes, as Paint and scanners write them.</summary>
public sealed class BmpRleTests
{
    private const int Width = 7;

    // Rows from the bottom, as a bitmap stores them.
    private static readonly byte[][] Rle8Rows = [[5, 5, 5, 1, 2, 3, 4], [7, 7, 0, 0, 0, 9, 9], [1, 2, 3, 4, 5, 6, 7]];

    private static readonly byte[] Rle8Codes =
    [
        3, 5, 0, 3, 1, 2, 3, 0, 1, 4, 0, 0, // a run, three literal indexes padded to four bytes, a run, the line's end
        2, 7, 0, 2, 3, 0, 2, 9, 0, 0,       // a run, a jump of three pixels along the line, a run
        0, 7, 1, 2, 3, 4, 5, 6, 7, 0,       // seven literal indexes, padded
        0, 1,                               // the picture's end
    ];

    private static readonly byte[][] Rle4Rows = [[5, 10, 5, 10, 5, 1, 2], [1, 2, 3, 4, 5, 6, 7], [15, 0, 15, 0, 15, 0, 15]];

    private static readonly byte[] Rle4Codes =
    [
        4, 0x5A, 0, 3, 0x51, 0x20, 0, 0,    // a run of two nibbles in turn, three literal nibbles in two bytes
        0, 7, 0x12, 0x34, 0x56, 0x70, 0, 0, // seven literal nibbles in four bytes
        7, 0xF0, 0, 1,
    ];

    public static TheoryData<string> Kinds => new() { "RLE8", "RLE4" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_run_length_encoded_bitmap_gives_the_pixels_of_the_same_bitmap_stored_plain(string kind)
    {
        var (bits, rows, codes) = kind == "RLE8" ? (8, Rle8Rows, Rle8Codes) : (4, Rle4Rows, Rle4Codes);

        var encoded = PhotoDecoder.Decode(Bitmap(bits, kind == "RLE8" ? 1 : 2, codes));
        var plain = PhotoDecoder.Decode(Bitmap(bits, 0, Plain(bits, rows)));

        Assert.Null(encoded.Error);
        Assert.NotNull(plain.Image);
        Assert.Equal((Width, rows.Length), (encoded.Image!.Width, encoded.Image.Height));
        Assert.Equal(plain.Image.Rgb, encoded.Image.Rgb);
    }

    [Fact]
    public void Hostile_codes_cost_no_more_than_the_file_and_never_throw()
    {
        // Runs far past a one-pixel picture with no end and a literal cut short are cut short; a jump past its last line ends it.
        (byte[] Codes, bool Whole)[] streams =
        [
            ([.. Enumerable.Repeat<byte[]>([255, 1], 500_000).SelectMany(b => b)], false),
            ([0, 2, 255, 255, 1, 3], true),
            ([0, 200, 1, 2], false),
        ];
        foreach (var (codes, whole) in streams)
        {
            var load = PhotoDecoder.Decode(Bitmap(8, 1, codes, width: 1, height: 1));
            if (whole) Assert.Equal((1, 1), (load.Image!.Width, load.Image.Height));
            else Assert.Equal(PhotoLoadError.Corrupt, load.Error);
        }
        // A header whose sizes make no picture is a damaged file.
        Assert.Equal(PhotoLoadError.Corrupt, PhotoDecoder.Decode(Bitmap(4, 1, Rle8Codes)).Error);
    }

    /// <summary>A bitmap of <see cref="Width"/> by the rows' count with a palette of distinct greys and tints.</summary>
    private static byte[] Bitmap(int bits, int compression, byte[] data, int width = Width, int height = 3)
    {
        var entries = 1 << bits;
        var offset = 54 + entries * 4;
        var file = new byte[offset + data.Length];
        file[0] = (byte)'B';
        file[1] = (byte)'M';
        Put(file, 2, file.Length);
        Put(file, 10, offset);
        Put(file, 14, 40);
        Put(file, 18, width);
        Put(file, 22, height);
        file[26] = 1;
        file[28] = (byte)bits;
        Put(file, 30, compression);
        Put(file, 34, data.Length);
        for (var i = 0; i < entries; i++)
        {
            file[54 + i * 4] = (byte)(i * 17);
            file[54 + i * 4 + 1] = (byte)(255 - i * 13);
            file[54 + i * 4 + 2] = (byte)(i * 29);
        }
        data.CopyTo(file, offset);
        return file;
    }

    /// <summary>The rows stored plain: indexes packed to the bits each takes, each row padded to four bytes.</summary>
    private static byte[] Plain(int bits, byte[][] rows)
    {
        var stride = (Width * bits + 31) / 32 * 4;
        var data = new byte[stride * rows.Length];
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < Width; x++)
            {
                if (bits == 8) data[y * stride + x] = rows[y][x];
                else data[y * stride + x / 2] |= (byte)(x % 2 == 0 ? rows[y][x] << 4 : rows[y][x]);
            }
        return data;
    }

    private static void Put(byte[] file, int at, int value) => BitConverter.GetBytes(value).CopyTo(file, at);
}
