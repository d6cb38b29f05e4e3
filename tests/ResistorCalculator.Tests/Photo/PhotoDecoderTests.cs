/*
 * Checks what the decoder makes of photo files: pixels for good ones, a specific reason for bad
 * ones, and an upright image when EXIF says the camera was turned. The files are built in code, by
 * an image writer or byte by byte, so the expected pixels and faults are known. Tests about files
 * on disk go through Load and a temporary folder that Dispose removes; the others hand bytes
 * straight to Decode.
 */
using ResistorCalculator.Photo;
using StbImageWriteSharp;

namespace ResistorCalculator.Tests.Photo;

public sealed class PhotoDecoderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo-decoder").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Builds a JPEG from a function of column and row. The format is lossy even at quality 95, so
    /// tests on its pixels allow a margin.
    /// </summary>
    private static byte[] Jpeg(int width, int height, Func<int, int, (byte, byte, byte)> pixel)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                (rgb[(y * width + x) * 3], rgb[(y * width + x) * 3 + 1], rgb[(y * width + x) * 3 + 2]) = pixel(x, y);
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, output, 95);
        return output.ToArray();
    }

    public static TheoryData<string, byte[], PhotoLoadError> BadFiles()
    {
        var good = Jpeg(64, 48, (x, y) => ((byte)(x * 4), (byte)(y * 5), 90));
        // The cut file still starts as a JPEG, so it must be called corrupt and not unknown. The
        // second PNG claims 10,000 × 5,001 pixels, just over fifty million. The last claims only
        // 64 × 64, so it has to fail for another reason than its size.
        return new()
        {
            { "empty.jpg", [], PhotoLoadError.Empty },
            { "notes.jpg", "this is a text file, not a photo\n"u8.ToArray(), PhotoLoadError.NotAnImage },
            { "cut.jpg", good[..(good.Length / 2)], PhotoLoadError.Corrupt },
            { "bomb.png", BadPhotoFiles.PngHeader(100_000, 100_000), PhotoLoadError.TooLarge },
            { "just-over.png", BadPhotoFiles.PngHeader(10_000, 5_001), PhotoLoadError.TooLarge },
            { "damaged.png", BadPhotoFiles.PngHeader(64, 64), PhotoLoadError.Corrupt },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_give_a_reason_and_no_image(string name, byte[] bytes, PhotoLoadError expected)
    {
        // Counted on this thread only: the decoder runs on its caller's thread, and tests running beside
        // this one must not count against it.
        var path = Write(name, bytes);
        // Taken after the file is written, so that only loading counts. As RGB, the pixels claimed
        // by just-over.png would take 10,000 × 5,001 × 3 bytes, about 150 MB, and break the limit
        // of 64 MiB.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var load = PhotoDecoder.Load(path);
        Assert.Null(load.Image);
        Assert.Equal(expected, load.Error);
        // Refusing a file never costs the memory its header claims.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64L * 1024 * 1024);
    }

    [Fact]
    public void Folders_missing_files_and_unreadable_paths_are_told_apart()
    {
        Assert.Equal(PhotoLoadError.Folder, PhotoDecoder.Load(_folder).Error);
        Assert.Equal(PhotoLoadError.NotFound, PhotoDecoder.Load(Path.Combine(_folder, "nothing.jpg")).Error);
        // A device has no length to read to the end of; the same answer as a file the user may not read.
        Assert.Equal(PhotoLoadError.Unreadable, PhotoDecoder.Load("/dev/zero").Error);
    }

    [Fact]
    public void A_file_the_user_may_not_read_is_unreadable_unless_running_as_root()
    {
        // Windows has no Unix file modes, and setting one throws there.
        if (OperatingSystem.IsWindows()) return;
        // A valid photo, so the missing permission is the only thing that can stop it.
        var path = Write("locked.jpg", Jpeg(8, 8, (_, _) => (1, 2, 3)));
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Root reads past the permission bits, so for root the file loads and there is no error.
        var expected = Environment.UserName == "root" ? (PhotoLoadError?)null : PhotoLoadError.Unreadable;
        Assert.Equal(expected, PhotoDecoder.Load(path).Error);
    }

    [Fact]
    public void Jpeg_png_and_bmp_decode_to_the_same_pixels()
    {
        var rgb = new byte[6 * 4 * 3];
        // The values differ from byte to byte and wrap past 255, so swapped channels or rows would
        // show. Rows of 6 × 3 = 18 bytes also make BMP pad each one to 20.
        for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i * 7);
        var writer = new ImageWriter();
        using var png = new MemoryStream();
        writer.WritePng(rgb, 6, 4, ColorComponents.RedGreenBlue, png);
        using var bmp = new MemoryStream();
        writer.WriteBmp(rgb, 6, 4, ColorComponents.RedGreenBlue, bmp);
        // PNG and BMP lose nothing, so the bytes must match exactly.
        Assert.Equal(rgb, PhotoDecoder.Decode(png.ToArray()).Image!.Rgb);
        Assert.Equal(rgb, PhotoDecoder.Decode(bmp.ToArray()).Image!.Rgb);
        var jpeg = PhotoDecoder.Decode(Jpeg(6, 4, (_, _) => (200, 40, 40))).Image!;
        Assert.Equal((6, 4), (jpeg.Width, jpeg.Height));
        // Only near the 200 that was written, because of JPEG's loss.
        Assert.InRange(jpeg.Rgb[0], 185, 215);
    }

    /// <summary>A JPEG with an EXIF block saying how the camera was held.</summary>
    private static byte[] WithOrientation(byte[] jpeg, int orientation)
    {
        // A big-endian TIFF header (MM, 42) points to a directory at byte 8 with one entry: tag
        // 0x0112, orientation, type 3 (a 16-bit number), count 1. The value fills the first two
        // bytes of its four-byte field, hence the zero before it.
        var tiff = new byte[] { (byte)'M', (byte)'M', 0, 42, 0, 0, 0, 8, 0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, (byte)orientation, 0, 0, 0, 0, 0, 0, 0, 0 };
        var segment = "Exif\0\0"u8.ToArray().Concat(tiff).ToArray();
        // The segment's length is big-endian and counts its own two bytes but not the marker: 6 +
        // 28 + 2 = 36.
        var app1 = new byte[] { 0xFF, 0xE1, (byte)((segment.Length + 2) >> 8), (byte)(segment.Length + 2) }.Concat(segment);
        // The block goes in right after the two-byte marker that opens a JPEG.
        return jpeg[..2].Concat(app1).Concat(jpeg[2..]).ToArray();
    }

    /// <summary>Where the sensor's red top-left block and blue top-right block end up, for each of the eight orientations.</summary>
    [Theory]
    [InlineData(1, 32, 16, 3, 3, 28, 3)]
    [InlineData(2, 32, 16, 28, 3, 3, 3)]
    [InlineData(3, 32, 16, 28, 12, 3, 12)]
    [InlineData(4, 32, 16, 3, 12, 28, 12)]
    [InlineData(5, 16, 32, 3, 3, 3, 28)]
    [InlineData(6, 16, 32, 12, 3, 12, 28)]
    [InlineData(7, 16, 32, 12, 28, 12, 3)]
    [InlineData(8, 16, 32, 3, 28, 3, 3)]
    public void Exif_orientation_turns_the_photo_upright(int orientation, int width, int height, int redX, int redY, int blueX, int blueY)
    {
        // The sensor's picture is 32 × 16 with a block of 8 × 8 in each upper corner. Orientation
        // 6 turns it a quarter clockwise, so (x, y) goes to (15 - y, x): red moves from (3, 3) to
        // (12, 3) and blue from (28, 3) to (12, 28).
        var jpeg = Jpeg(32, 16, (x, y) => y < 8 && x < 8 ? ((byte)230, (byte)20, (byte)20)
            : y < 8 && x >= 24 ? ((byte)20, (byte)40, (byte)230) : ((byte)128, (byte)128, (byte)128));
        var image = PhotoDecoder.Decode(WithOrientation(jpeg, orientation)).Image!;
        Assert.Equal((width, height), (image.Width, image.Height));
        var red = (redY * image.Width + redX) * 3;
        // The points tested lie inside the blocks, and the wide thresholds leave room for colours
        // blurred by compression.
        Assert.True(image.Rgb[red] > 180 && image.Rgb[red + 2] < 80, $"red block expected at {redX},{redY}");
        var blue = (blueY * image.Width + blueX) * 3;
        Assert.True(image.Rgb[blue + 2] > 180 && image.Rgb[blue] < 80, $"blue block expected at {blueX},{blueY}");
    }
}
