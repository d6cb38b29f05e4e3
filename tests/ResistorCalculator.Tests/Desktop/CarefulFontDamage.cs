using System.Buffers.Binary;
using System.Text;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// Damages a TrueType file the way a careful attacker would: bytes of one table are changed and the
/// table's checksum in the directory is rewritten to match, so every structural check still passes.
/// </summary>
internal static class CarefulFontDamage
{
    /// <summary>A copy of <paramref name="font"/> with the middle of table <paramref name="tag"/> overwritten and its checksum made right again.</summary>
    public static byte[] Apply(byte[] font, string tag = "glyf")
    {
        var copy = (byte[])font.Clone();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = copy.AsSpan(12 + 16 * i, 16);
            if (Encoding.ASCII.GetString(record[..4]) != tag) continue;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Outline data becomes nonsense: point counts and offsets of the glyphs there go wild.
            copy.AsSpan(offset + length / 2, Math.Min(4096, length / 4)).Fill(0x7F);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(copy.AsSpan(offset, length)));
            return copy;
        }
        throw new ArgumentException($"the font has no table {tag}");
    }

    private static uint Checksum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        for (var i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (var j = 0; j < 4; j++) word = (word << 8) | (i + j < table.Length ? table[i + j] : 0u);
            sum = unchecked(sum + word);
        }
        return sum;
    }
}
