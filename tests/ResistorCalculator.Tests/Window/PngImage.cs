/*
 * Decodes PNG bytes into a flat array of colours, so that tests can read single pixels and compare
 * pictures. Decode walks the chunks in file order, gathering the header, the palette and the
 * compressed data, then inflates that data in one go. Each row is then restored by Unfilter, which
 * needs the finished row above it, so rows must be handled from top to bottom. The constructor is
 * private, so Load and Decode are the ways in, and bytes that Decode rejects raise
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Window;

/// <summary>A decoded PNG: 8-bit grey, grey with alpha, RGB, RGBA or palette images without interlacing.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Row by row from the top: the pixel (x, y) sits at y * Width + x.
    /// </summary>
    private readonly Rgba32[] _pixels;

    private PngImage(int width, int height, Rgba32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Both coordinates are checked because an x equal to Width would otherwise land on the first
    /// pixel of the next row.
    /// </summary>
    public Rgba32 this[int x, int y] => x >= 0 && x < Width && y >= 0 && y < Height
        ? _pixels[y * Width + x]
        : throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width} x {Height}");

    /// <summary>
    /// How many pixels of <paramref name="region"/> differ between this image and <paramref name="other"/>
    /// by more than <paramref name="tolerance"/> on some channel.
    /// </summary>
    public int CountDifferences(PngImage other, PixelRect region, int tolerance = 12)
    {
        var count = 0;
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            for (var x = region.X; x < region.X + region.Width; x++)
            {
                var a = this[x, y];
                var b = other[x, y];
                // A pixel counts once however many channels differ, and alpha is not compared. At
                // the default tolerance a difference of 12 passes and 13 counts.
                if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance) count++;
            }
        }
        return count;
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (file.Length < 8 || !file[..8].SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, colorType = 0;
        var palette = Array.Empty<Rgba32>();
        var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            var data = file.Slice(at + 8, length);
            // The length covers the data alone; the other 12 bytes are the length, the type and
            // the checksum, four each. A 13-byte IHDR starting at 8 puts the next chunk at 33.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    colorType = data[9];
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit images without interlacing are read");
                    break;
                case "PLTE":
                    palette = new Rgba32[length / 3];
                    for (var i = 0; i < palette.Length; i++) palette[i] = new Rgba32(data[3 * i], data[3 * i + 1], data[3 * i + 2], 255);
                    break;
                case "tRNS" when colorType == 3:
                    // The chunk may hold fewer entries than the palette; the colours beyond it
                    // keep the alpha of 255 set by PLTE.
                    for (var i = 0; i < length && i < palette.Length; i++) palette[i] = palette[i] with { A = data[i] };
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks at any byte, so the
                    // pieces are joined before inflating.
                    compressed.Write(data);
                    break;
            }
        }

        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType}") };
        var stride = width * channels;
        var raw = new MemoryStream();
        compressed.Position = 0;
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress)) inflate.CopyTo(raw);
        // The buffer can be longer than what was written to it, so the check below relies on
        // raw.Length.
        var bytes = raw.GetBuffer();
        // Each row takes one filter byte plus its stride: 10 x 4 RGB pixels need (30 + 1) * 4 =
        // 124 bytes.
        if (raw.Length < (long)(stride + 1) * height) throw new InvalidDataException("image data is short");

        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new Rgba32[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            Unfilter(bytes[row], bytes.AsSpan(row + 1, stride), previous, current, channels);
            for (var x = 0; x < width; x++)
            {
                var p = current.AsSpan(x * channels, channels);
                pixels[y * width + x] = colorType switch
                {
                    0 => new Rgba32(p[0], p[0], p[0], 255),
                    2 => new Rgba32(p[0], p[1], p[2], 255),
                    3 => palette[p[0]],
                    4 => new Rgba32(p[0], p[0], p[0], p[1]),
                    _ => new Rgba32(p[0], p[1], p[2], p[3]),
                };
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(width, height, pixels);
    }

    /// <summary>
    /// Runs left to right because the left neighbour is read from target, already restored.
    /// Neighbours are bpp bytes apart, so a channel is predicted from the same channel; those
    /// before the row's start count as 0.
    /// </summary>
    private static void Unfilter(byte filter, ReadOnlySpan<byte> source, byte[] above, byte[] target, int bpp)
    {
        for (var i = 0; i < source.Length; i++)
        {
            int left = i >= bpp ? target[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            var predictor = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"filter {filter}"),
            };
            // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
            target[i] = (byte)(source[i] + predictor);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour closest to p, with ties going to left, then up. For a = 10, b = 20,
        // c = 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
