using System.Security.Cryptography;
using ResistorCalculator.Photo;

namespace ResistorCalculator.Tests.Photo;

/// <summary>
/// Generated damage to a small file of every format the app decodes: cuts at every length class, bit flips
/// anywhere, and header bytes set to edge values. Each damaged file must give the same answer twice, never an
/// exception, and never more memory than its header's size would need.
/// </summary>
public sealed class DecoderFuzzTests
{
    public static TheoryData<string> Formats => new() { "jpeg", "progressive jpeg", "ink jpeg", "png", "bmp", "rle8 bmp", "gif" };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Damaged_files_give_the_same_answer_each_time_without_a_crash_or_a_bomb(string format)
    {
        var seed = Seed(format);
        var random = new Random(format.Length * 7919 + 17);
        var failures = new List<string>();
        foreach (var (what, bytes) in Mutations(seed, random))
        {
            var first = Answer(bytes, out var allocated);
            var second = Answer(bytes, out _);
            if (first != second) failures.Add($"{what}: {first} then {second}");
            if (first.StartsWith("threw", StringComparison.Ordinal)) failures.Add($"{what}: {first}");
            // What a decode may take follows the size the header states, whatever the data inflates to or lacks.
            var stated = ImageHeader.Read(bytes) is var (_, w, h) ? Math.Min(w * h, PhotoDecoder.MaxPixels) : 0;
            if (allocated > 8 * stated + 4 * bytes.Length + (1 << 20)) failures.Add($"{what}: {allocated:N0} bytes taken for {stated:N0} pixels stated");
        }
        Assert.True(failures.Count == 0, string.Join('\n', failures.Take(20)));
    }

    private static byte[] Seed(string format) => format switch
    {
        "jpeg" => HostileImages.Jpeg(48, 32, progressive: false),
        "progressive jpeg" => HostileImages.Jpeg(48, 32, progressive: true),
        "ink jpeg" => HostileImages.InkJpeg(48, 32, 200, 100, 50, 128),
        "png" => HostileImages.Png(48, 32),
        "bmp" => HostileImages.Bmp(48, 32),
        "rle8 bmp" => Rle8(48, 32),
        _ => HostileImages.Gif(48, 32),
    };

    private static IEnumerable<(string, byte[])> Mutations(byte[] seed, Random random)
    {
        yield return ("whole", seed);
        for (var cut = 1; cut < seed.Length; cut += Math.Max(1, seed.Length / 97)) yield return ($"cut to {cut}", seed[..cut]);
        for (var i = 0; i < 300; i++)
        {
            var flipped = (byte[])seed.Clone();
            var flips = 1 + random.Next(3);
            var where = new List<string>();
            for (var f = 0; f < flips; f++)
            {
                var at = random.Next(flipped.Length);
                var bit = random.Next(8);
                flipped[at] ^= (byte)(1 << bit);
                where.Add($"{at}.{bit}");
            }
            yield return ($"bits {string.Join(',', where)} flipped", flipped);
        }
        byte[] edges = [0x00, 0x01, 0x7F, 0x80, 0xFE, 0xFF];
        for (var at = 0; at < Math.Min(seed.Length, 80); at++)
            foreach (var value in edges)
            {
                var header = (byte[])seed.Clone();
                header[at] = value;
                yield return ($"byte {at} set to 0x{value:X2}", header);
            }
        // Four-byte fields set to the values that overflow a signed or unsigned sum or negation.
        uint[] words = [0x8000_0000, 0x7FFF_FFFF, 0xFFFF_FFFF];
        for (var at = 0; at + 4 <= Math.Min(seed.Length, 64); at += 2)
            foreach (var word in words)
            {
                var header = (byte[])seed.Clone();
                BitConverter.GetBytes(word).CopyTo(header, at);
                yield return ($"bytes {at} to {at + 3} set to 0x{word:X8} (little-endian)", header);
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(at), word);
                yield return ($"bytes {at} to {at + 3} set to 0x{word:X8} (big-endian)", (byte[])header.Clone());
            }
    }

    /// <summary>The decoder's answer as a line: the error, or the size and a hash of the pixels.</summary>
    private static string Answer(byte[] bytes, out long allocated)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        string answer;
        try
        {
            var load = PhotoDecoder.Decode(bytes);
            answer = load.Image is { } image
                ? $"{image.Width}x{image.Height} {Convert.ToHexString(SHA256.HashData(image.Rgb))[..16]}"
                : $"{load.Error} {load.Width}x{load.Height}";
        }
        catch (Exception e)
        {
            answer = $"threw {e.GetType().Name}";
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return answer;
    }

    /// <summary>An 8-bit bitmap of <paramref name="width"/> × <paramref name="height"/> whose rows are runs of four indexes.</summary>
    internal static byte[] Rle8(int width, int height)
    {
        var data = new List<byte>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x += 4) data.AddRange(new byte[] { 4, (byte)((x + y) % 16) });
            data.AddRange(new byte[] { 0, 0 });
        }
        data.AddRange(new byte[] { 0, 1 });
        var file = new byte[54 + 256 * 4 + data.Count];
        "BM"u8.CopyTo(file);
        BitConverter.GetBytes(file.Length).CopyTo(file, 2);
        BitConverter.GetBytes(54 + 256 * 4).CopyTo(file, 10);
        BitConverter.GetBytes(40).CopyTo(file, 14);
        BitConverter.GetBytes(width).CopyTo(file, 18);
        BitConverter.GetBytes(height).CopyTo(file, 22);
        BitConverter.GetBytes((short)1).CopyTo(file, 26);
        BitConverter.GetBytes((short)8).CopyTo(file, 28);
        BitConverter.GetBytes(1).CopyTo(file, 30);
        for (var i = 0; i < 256; i++) (file[54 + i * 4], file[55 + i * 4], file[56 + i * 4]) = ((byte)i, (byte)(255 - i), (byte)(i * 3));
        data.CopyTo(file, 54 + 256 * 4);
        return file;
    }
}
