/*
 * Converts between arrays in memory and .npy files, with the header built and parsed by hand. The
 * two methods are independent: one writes bytes with a version 1 header, the other accepts float32
 * files alone and returns their values flat, in file order.
 */
namespace PhotoBench;

/// <summary>numpy's .npy files: float32 values read (the header's shape is not needed), decoded pixels written.</summary>
internal static class Npy
{
    /// <summary>Writes the photo's pixels as a height × width × 3 array of bytes.</summary>
    public static void WritePixels(string path, ResistorCalculator.Photo.PhotoImage image)
    {
        var header = $"{{'descr': '|u1', 'fortran_order': False, 'shape': ({image.Height}, {image.Width}, 3), }}";
        // Pads so that the 10 bytes before the header, the header and its newline fill a multiple
        // of 64. A 66-character header gives 77, rounded up to 128, so it is padded to 117 and the
        // newline makes 118.
        header = header.PadRight(((10 + header.Length + 1 + 63) / 64 * 64) - 10 - 1) + "\n";
        using var file = File.Create(path);
        file.Write([0x93, (byte)'N', (byte)'U', (byte)'M', (byte)'P', (byte)'Y', 1, 0]);
        file.Write(BitConverter.GetBytes((ushort)header.Length));
        file.Write(System.Text.Encoding.ASCII.GetBytes(header));
        file.Write(image.Rgb);
    }

    public static float[] ReadFloats(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var major = bytes[6];
        // Version 1 stores the length in two bytes, so text starts at 10; later versions use four,
        // so it starts at 12.
        var headerLength = major == 1 ? BitConverter.ToUInt16(bytes, 8) : (int)BitConverter.ToUInt32(bytes, 8);
        var start = (major == 1 ? 10 : 12) + headerLength;
        var header = System.Text.Encoding.ASCII.GetString(bytes, major == 1 ? 10 : 12, headerLength);
        if (!header.Contains("'<f4'", StringComparison.Ordinal)) throw new InvalidDataException($"{path} does not hold float32 values: {header}");
        var values = new float[(bytes.Length - start) / 4];
        Buffer.BlockCopy(bytes, start, values, 0, values.Length * 4);
        return values;
    }
}
