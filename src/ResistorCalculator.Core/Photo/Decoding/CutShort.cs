using System.Buffers.Binary;

namespace ResistorCalculator.Photo.Decoding;

/// <summary>
/// Tells a GIF or an uncompressed bitmap cut short before it is decoded: the image library fills what is missing
/// instead of failing, and would take the memory a bitmap's header claims however few bytes follow it.
/// </summary>
internal static class CutShort
{
    /// <summary>True when the uncompressed bitmap in <paramref name="b"/> holds fewer bytes than its header's rows need.</summary>
    public static bool Bitmap(ReadOnlySpan<byte> b)
    {
        if (b.Length < 30) return true;
        var headerSize = BinaryPrimitives.ReadUInt32LittleEndian(b[14..]);
        long width, height;
        int bits;
        if (headerSize == 12)
        {
            (width, height, bits) = (BinaryPrimitives.ReadUInt16LittleEndian(b[18..]), BinaryPrimitives.ReadUInt16LittleEndian(b[20..]), BinaryPrimitives.ReadUInt16LittleEndian(b[24..]));
        }
        else
        {
            if (b.Length < 34) return true;
            var compression = BinaryPrimitives.ReadUInt32LittleEndian(b[30..]);
            // Run-length and embedded JPEG or PNG data have no fixed size per row.
            if (compression is not (0 or 3 or 6)) return false;
            width = Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(b[18..]));
            height = Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(b[22..]));
            bits = BinaryPrimitives.ReadUInt16LittleEndian(b[28..]);
        }
        if (width == 0 || height == 0 || bits == 0) return false;
        var dataAt = (long)BinaryPrimitives.ReadUInt32LittleEndian(b[10..]);
        var stride = (width * bits + 31) / 32 * 4;
        // The last row's padding is sometimes left out.
        var need = dataAt + stride * (height - 1) + (width * bits + 7) / 8;
        return need > b.Length;
    }

    /// <summary>True when the first image of the GIF in <paramref name="b"/> ends before its data's terminating block.</summary>
    public static bool Gif(ReadOnlySpan<byte> b)
    {
        if (b.Length < 13) return true;
        var at = 13 + ColourTable(b[10]);
        while (at < b.Length)
        {
            switch (b[at])
            {
                case 0x21:
                    if (at + 2 > b.Length) return true;
                    at = SubBlocksEnd(b, at + 2);
                    if (at < 0) return true;
                    break;
                case 0x2C:
                    if (at + 10 > b.Length) return true;
                    at += 10 + ColourTable(b[at + 9]);
                    // The LZW code size, then the data's sub-blocks up to the empty one.
                    return at >= b.Length || SubBlocksEnd(b, at + 1) < 0;
                default:
                    // A trailer or an unknown block before any image: no image to decode.
                    return false;
            }
        }
        return true;
    }

    private static int ColourTable(byte flags) => (flags & 0x80) != 0 ? 3 << ((flags & 7) + 1) : 0;

    /// <summary>Where the sub-blocks starting at <paramref name="at"/> end, past their empty block; -1 when the data ends first.</summary>
    private static int SubBlocksEnd(ReadOnlySpan<byte> b, int at)
    {
        while (at < b.Length)
        {
            var size = b[at];
            at += 1 + size;
            if (size == 0) return at;
        }
        return -1;
    }
}
