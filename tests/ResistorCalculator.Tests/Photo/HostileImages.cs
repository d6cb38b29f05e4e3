using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace ResistorCalculator.Tests.Photo;

/// <summary>
/// Small images of every format the app opens, made in memory, and the hostile files built from them: progressive
/// JPEGs with scans repeated, PNGs whose data inflates past their size, files cut short, headers that lie.
/// </summary>
internal static class HostileImages
{
    /// <summary>A picture with edges and colours, <paramref name="width"/> × <paramref name="height"/> RGB.</summary>
    public static byte[] Pixels(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 3;
                (rgb[at], rgb[at + 1], rgb[at + 2]) = ((byte)(x * 255 / Math.Max(1, width - 1)), (byte)((x / 8 + y / 8) % 2 * 200), (byte)(y * 255 / Math.Max(1, height - 1)));
            }
        return rgb;
    }

    /// <summary>
    /// A JPEG written by libjpeg-turbo, progressive when asked; <paramref name="flat"/> gives one grey, whose scans
    /// after the first are a few bytes each, as in a small file that makes the decoder work through many scans.
    /// </summary>
    public static byte[] Jpeg(int width, int height, bool progressive, bool flat = false)
    {
        var handle = tjInitCompress();
        try
        {
            nint buffer = 0;
            nuint size = 0;
            if (tjCompress2(handle, flat ? Enumerable.Repeat((byte)128, width * height * 3).ToArray() : Pixels(width, height), width, width * 3, height, 0, ref buffer, ref size, 2, 90, progressive ? 16384 : 0) != 0)
                throw new InvalidOperationException("libjpeg-turbo did not compress");
            var bytes = new byte[(int)size];
            Marshal.Copy(buffer, bytes, 0, bytes.Length);
            tjFree(buffer);
            return bytes;
        }
        finally
        {
            _ = tjDestroy(handle);
        }
    }

    /// <summary>A JPEG of ink, as print software writes one, every pixel the same four channels.</summary>
    public static byte[] InkJpeg(int width, int height, byte c, byte m, byte y, byte k)
    {
        var cmyk = new byte[width * height * 4];
        for (var i = 0; i < cmyk.Length; i += 4) (cmyk[i], cmyk[i + 1], cmyk[i + 2], cmyk[i + 3]) = (c, m, y, k);
        var handle = tjInitCompress();
        try
        {
            nint buffer = 0;
            nuint size = 0;
            if (tjCompress2(handle, cmyk, width, width * 4, height, 11, ref buffer, ref size, 0, 95, 0) != 0)
                throw new InvalidOperationException("libjpeg-turbo did not compress");
            var bytes = new byte[(int)size];
            Marshal.Copy(buffer, bytes, 0, bytes.Length);
            tjFree(buffer);
            return bytes;
        }
        finally
        {
            _ = tjDestroy(handle);
        }
    }

    /// <summary>The scans (from their start marker to the next marker) of <paramref name="jpeg"/>, by offset and length.</summary>
    public static List<(int At, int Length)> Scans(byte[] jpeg)
    {
        var scans = new List<(int, int)>();
        for (var i = 2; i + 1 < jpeg.Length; i++)
        {
            if (jpeg[i] != 0xFF || jpeg[i + 1] != 0xDA) continue;
            var end = i + 2;
            while (end + 1 < jpeg.Length && !(jpeg[end] == 0xFF && jpeg[end + 1] is not 0x00 and not (>= 0xD0 and <= 0xD7))) end++;
            scans.Add((i, end - i));
            i = end - 1;
        }
        return scans;
    }

    /// <summary><paramref name="jpeg"/> with its last scan repeated <paramref name="times"/> more times before the end marker.</summary>
    public static byte[] RepeatLastScan(byte[] jpeg, int times)
    {
        var (at, length) = Scans(jpeg)[^1];
        using var output = new MemoryStream();
        output.Write(jpeg, 0, at + length);
        for (var i = 0; i < times; i++) output.Write(jpeg, at, length);
        output.Write(jpeg, at + length, jpeg.Length - at - length);
        return output.ToArray();
    }

    /// <summary>The offset of the first Huffman table's class/id byte in <paramref name="jpeg"/>.</summary>
    public static int HuffmanClassAndId(byte[] jpeg)
    {
        for (var i = 2; i + 4 < jpeg.Length; i++)
            if (jpeg[i] == 0xFF && jpeg[i + 1] == 0xC4) return i + 4;
        throw new InvalidOperationException("no Huffman table");
    }

    /// <summary>A PNG written by the managed writer.</summary>
    public static byte[] Png(int width, int height)
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(Pixels(width, height), width, height, ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }

    /// <summary>A PNG of <paramref name="width"/> × <paramref name="height"/> grey pixels whose data is <paramref name="raw"/> zero bytes, compressed.</summary>
    public static byte[] PngWithData(uint width, uint height, long raw)
    {
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (var left = raw; left > 0; left -= zeros.Length) z.Write(zeros, 0, (int)Math.Min(zeros.Length, left));
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>A 24-bit bitmap written by the managed writer.</summary>
    public static byte[] Bmp(int width, int height)
    {
        using var output = new MemoryStream();
        new ImageWriter().WriteBmp(Pixels(width, height), width, height, ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }

    /// <summary>
    /// A GIF of <paramref name="width"/> × <paramref name="height"/> with a 256-grey palette, its LZW codes kept at nine
    /// bits by a clear code before the table would grow past them.
    /// </summary>
    public static byte[] Gif(int width, int height)
    {
        var pixels = Pixels(width, height);
        using var gif = new MemoryStream();
        gif.Write("GIF89a"u8);
        gif.Write([(byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0xF7, 0, 0]);
        for (var i = 0; i < 256; i++) gif.Write([(byte)i, (byte)i, (byte)i]);
        gif.Write([0x2C, 0, 0, 0, 0, (byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0, 8]);
        var codes = new List<int> { 256 };
        for (var i = 0; i < width * height; i++)
        {
            if (codes.Count % 254 == 0) codes.Add(256);
            codes.Add(pixels[i * 3 + 1]);
        }
        codes.Add(257);
        var packed = new List<byte>();
        int bits = 0, buffer = 0;
        foreach (var code in codes)
        {
            buffer |= code << bits;
            bits += 9;
            while (bits >= 8)
            {
                packed.Add((byte)buffer);
                buffer >>= 8;
                bits -= 8;
            }
        }
        if (bits > 0) packed.Add((byte)buffer);
        foreach (var block in packed.Chunk(255))
        {
            gif.WriteByte((byte)block.Length);
            gif.Write(block);
        }
        gif.Write([0, 0x3B]);
        return gif.ToArray();
    }

    /// <summary><paramref name="jpeg"/> with an EXIF block before its first segment whose first directory lies at <paramref name="offset"/>.</summary>
    public static byte[] WithExifOffset(byte[] jpeg, uint offset)
    {
        var tiff = new byte[] { (byte)'I', (byte)'I', 42, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        BinaryPrimitives.WriteUInt32LittleEndian(tiff.AsSpan(4), offset);
        var segment = "Exif\0\0"u8.ToArray().Concat(tiff).ToArray();
        var app1 = new byte[] { 0xFF, 0xE1, (byte)((segment.Length + 2) >> 8), (byte)(segment.Length + 2) };
        return jpeg[..2].Concat(app1).Concat(segment).Concat(jpeg[2..]).ToArray();
    }

    private const string TurboJpeg = "libturbojpeg.so.0";

    [DllImport(TurboJpeg)]
    private static extern nint tjInitCompress();

    [DllImport(TurboJpeg)]
    private static extern int tjCompress2(nint handle, byte[] source, int width, int pitch, int height, int pixelFormat, ref nint jpeg, ref nuint size, int subsampling, int quality, int flags);

    [DllImport(TurboJpeg)]
    private static extern void tjFree(nint buffer);

    [DllImport(TurboJpeg)]
    private static extern int tjDestroy(nint handle);
}
