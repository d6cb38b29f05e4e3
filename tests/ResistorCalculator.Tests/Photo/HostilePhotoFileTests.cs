/*
 * Feeds PhotoDecoder damaged, oversized and misleading files built in memory, and checks that it
 * refuses them with a definite error, modest memory and a repeatable answer. The refusal cases
 * pair a name with its expected error, and Make turns that name into bytes. The remaining tests
 * cover files that should decode, where pixels are compared with a plain decode or with values
 * worked out by hand, and decodes that a callback cancels.
 */
using ResistorCalculator.Photo;

namespace ResistorCalculator.Tests.Photo;

/// <summary>Files made to hang the decoder, take its memory or make it answer from memory it never wrote.</summary>
public sealed class HostilePhotoFileTests
{
    /// <summary>
    /// The names are keys into Make's switch and must match its cases letter for letter; a name
    /// without a case throws ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string, PhotoLoadError> Hostile => new()
    {
        { "progressive JPEG whose last scan is repeated 10,000 times", PhotoLoadError.Corrupt },
        { "progressive JPEG with 120 scans", PhotoLoadError.Corrupt },
        { "1 × 1 PNG whose data inflates to 200 MB", PhotoLoadError.DataPastSize },
        { "PNG whose data inflates to a row more than its size", PhotoLoadError.DataPastSize },
        { "PNG claiming 0xFFFFFFFF × 0xFFFFFFFF", PhotoLoadError.TooLarge },
        { "GIF cut in half", PhotoLoadError.Corrupt },
        { "GIF cut before its data's last block", PhotoLoadError.Corrupt },
        { "bitmap cut in half", PhotoLoadError.Corrupt },
        { "bitmap claiming 7000 × 7000 with 1 KB of data", PhotoLoadError.Corrupt },
        { "JPEG cut in half", PhotoLoadError.Corrupt },
        { "run-length bitmap cut in half", PhotoLoadError.Corrupt },
        { "JPEG whose Huffman table is named 0x7F", PhotoLoadError.Corrupt },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_file_is_refused_with_its_reason_before_taking_more_than_its_size_needs(string name, PhotoLoadError expected)
    {
        // The file is built before the counter is read, so the memory spent making it is not
        // charged to the decoder.
        var bytes = Make(name);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var load = PhotoDecoder.Decode(bytes);
        // The variable first holds the counter's start and now the difference. The counter covers
        // this thread's managed allocations only.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Null(load.Image);
        Assert.Equal(expected, load.Error);
        // The limit is 8 MiB, far below the 200 MiB that one of these files would inflate to.
        Assert.True(allocated < 8 << 20, $"{allocated:N0} bytes taken to refuse it");
        Assert.Equal(expected, PhotoDecoder.Decode(bytes).Error);
    }

    private static byte[] Make(string name)
    {
        switch (name)
        {
            case "progressive JPEG whose last scan is repeated 10,000 times":
                // 4000 × 4000 and 10,000 scans in a few hundred kilobytes, as the attack comes: a picture whose scans are
                // large would make a file of gigabytes, which the test host would have to hold.
                return HostileImages.RepeatLastScan(HostileImages.Jpeg(4000, 4000, progressive: true, flat: true), 10_000);
            case "progressive JPEG with 120 scans":
                // The 120 copies come on top of the scans the encoder already wrote.
                return HostileImages.RepeatLastScan(HostileImages.Jpeg(64, 64, progressive: true), 120);
            case "1 × 1 PNG whose data inflates to 200 MB":
                // One grey pixel needs two raw bytes, a filter byte and a sample, while the stream
                // holds 200 × 1,048,576.
                return HostileImages.PngWithData(1, 1, 200L << 20);
            case "PNG whose data inflates to a row more than its size":
                // A grey row takes 200,001 bytes, one for the filter and 200,000 for samples. The
                // header states 8 rows and the data holds 9, so the excess is exactly one row.
                return HostileImages.PngWithData(200_000, 8, 9L * 200_001);
            case "PNG claiming 0xFFFFFFFF × 0xFFFFFFFF":
                return HostileImages.PngWithData(0xFFFF_FFFF, 0xFFFF_FFFF, 10);
            case "GIF cut in half":
                var gif = HostileImages.Gif(40, 30);
                return gif[..(gif.Length / 2)];
            case "GIF cut before its data's last block":
                var whole = HostileImages.Gif(40, 30);
                // The last two bytes are the empty block that ends the image data and the file's
                // trailer, so the pixel codes themselves are all still present.
                return whole[..^2];
            case "bitmap cut in half":
                var bmp = HostileImages.Bmp(40, 30);
                return bmp[..(bmp.Length / 2)];
            case "bitmap claiming 7000 × 7000 with 1 KB of data":
                // The first 54 bytes are the two bitmap headers, with width at offset 18 and
                // height at 22. At 24 bits a pixel, 7000 × 7000 would need 147,000,000 bytes of
                // data.
                var header = HostileImages.Bmp(4, 4)[..54];
                BitConverter.GetBytes(7000).CopyTo(header, 18);
                BitConverter.GetBytes(7000).CopyTo(header, 22);
                return [.. header, .. new byte[1024]];
            case "run-length bitmap cut in half":
                var rle = DecoderFuzzTests.Rle8(40, 30);
                // Drops 40 bytes rather than half. A row here is 22 bytes (ten runs and an
                // end-of-line pair), so the cut takes the end marker, the last row and 16 bytes of
                // the row before. Half the file would end inside the palette.
                return rle[..(rle.Length - 40)];
            case "JPEG cut in half":
                var jpeg = HostileImages.Jpeg(64, 48, progressive: false);
                return jpeg[..(jpeg.Length / 2)];
            case "JPEG whose Huffman table is named 0x7F":
                var named = HostileImages.Jpeg(64, 48, progressive: false);
                // The high four bits are the table's class and the low four its id, so 0x7F asks
                // for class 7, id 15.
                named[HostileImages.HuffmanClassAndId(named)] = 0x7F;
                return named;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, null);
        }
    }

    [Fact]
    public void Every_value_of_a_Huffman_tables_class_and_id_gives_the_same_answer_each_time_and_a_damaged_one_is_refused()
    {
        var jpeg = HostileImages.Jpeg(64, 48, progressive: false);
        var original = PhotoDecoder.Decode(jpeg).Image!.Rgb;
        var at = HostileImages.HuffmanClassAndId(jpeg);
        var decoded = 0;
        for (var value = 0; value < 256; value++)
        {
            var mutated = (byte[])jpeg.Clone();
            mutated[at] = (byte)value;
            var first = PhotoDecoder.Decode(mutated);
            var second = PhotoDecoder.Decode(mutated);
            Assert.Equal(first.Error, second.Error);
            if (first.Image is null)
            {
                // A refused value must be reported as corrupt, not as some other error.
                Assert.Equal(PhotoLoadError.Corrupt, first.Error);
                continue;
            }
            decoded++;
            Assert.Equal(first.Image.Rgb, second.Image!.Rgb);
            // A table given another slot decodes the scan with other codes: whatever comes out, it is the same each time.
            if (value == jpeg[at]) Assert.Equal(original, first.Image.Rgb);
        }
        // Only the slots a baseline table may take (classes 0 and 1, ids 0 to 3) can decode at all.
        Assert.InRange(decoded, 1, 8);
    }

    [Fact]
    public void A_decode_superseded_by_another_photo_stops_before_its_pixels()
    {
        foreach (var bytes in new[] { HostileImages.PngWithData(4000, 4000, 4000L * 4001), HostileImages.Gif(40, 30), HostileImages.Jpeg(64, 48, progressive: true) })
        {
            Assert.Throws<OperationCanceledException>(() => PhotoDecoder.Decode(bytes, superseded: () => true));
            // The same bytes decode when the callback says false, which shows that the exception
            // came from the callback and not from a bad file.
            Assert.NotNull(PhotoDecoder.Decode(bytes, superseded: () => false).Image);
        }
    }

    [Fact]
    public void A_photo_whose_EXIF_offset_overflows_is_read_as_stored()
    {
        var jpeg = HostileImages.Jpeg(64, 48, progressive: false);
        var upright = PhotoDecoder.Decode(jpeg).Image!;
        // These sit at the edges of signed 32-bit arithmetic: 0x7FFF_FFFF overflows when anything
        // is added, and 0xFFFF_FFFF becomes -1 when cast to int.
        foreach (var offset in new uint[] { 0x7FFF_FFFF, 0xFFFF_FFFF, 0x7FFF_FFFE, 0x8000_0000 })
        {
            var load = PhotoDecoder.Decode(HostileImages.WithExifOffset(jpeg, offset));
            Assert.True(load.Succeeded, $"offset 0x{offset:X}: {load.Error}");
            Assert.Equal(upright.Rgb, load.Image!.Rgb);
        }
    }

    [Fact]
    public void A_JPEG_of_ink_decodes_to_each_colour_scaled_by_black()
    {
        var load = PhotoDecoder.Decode(HostileImages.InkJpeg(16, 16, 200, 100, 50, 128));
        Assert.True(load.Succeeded, load.Error?.ToString());
        // Integer division gives 100, 50 and 25 for red, green and blue, read at column 8, row 8
        // of the 16-wide picture. The margin of 3 allows for JPEG loss.
        Assert.All(new[] { 200 * 128 / 255, 100 * 128 / 255, 50 * 128 / 255 }.Select((expected, i) => (expected, i)),
            c => Assert.InRange(load.Image!.Rgb[8 * 16 * 3 + 8 * 3 + c.i], c.expected - 3, c.expected + 3));
    }

    [Fact]
    public void The_generated_files_of_every_format_decode_whole()
    {
        foreach (var (format, bytes) in new[] { ("gif", HostileImages.Gif(40, 30)), ("bmp", HostileImages.Bmp(40, 30)), ("png", HostileImages.Png(40, 30)),
                     ("progressive jpeg", HostileImages.Jpeg(40, 30, progressive: true)) })
        {
            var load = PhotoDecoder.Decode(bytes);
            Assert.True(load.Succeeded, $"{format}: {load.Error}");
            Assert.Equal((40, 30), (load.Width, load.Height));
        }
        var gif = PhotoDecoder.Decode(HostileImages.Gif(40, 30)).Image!;
        var pixels = HostileImages.Pixels(40, 30);
        // The GIF writer stores the green channel as an index into a grey palette, so decoded red
        // must equal source green. At column 9, row 7 that is (9 / 8 + 7 / 8) % 2 * 200 = 200.
        Assert.Equal(pixels[(7 * 40 + 9) * 3 + 1], gif.Rgb[(7 * 40 + 9) * 3]);
    }
}
