using System.Buffers.Binary;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// Checks a TrueType file's table directory and table checksums before the native rasteriser sees
/// it: that rasteriser trusts its input and crashes the process on a damaged file.
/// </summary>
internal static class TrueTypeCheck
{
    private static readonly string[] RequiredTables = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <summary>Null when <paramref name="font"/> looks sound, else what is wrong with it, in the words of a language.</summary>
    public static Func<UiTexts, string>? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return t => t.FontTooShort;
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565)) return t => t.NotTrueType;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount == 0 || 12 + 16 * tableCount > font.Length) return t => t.FontDirectoryDamaged;

        var found = new HashSet<string>();
        for (var i = 0; i < tableCount; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset > font.Length || length > font.Length - offset) return t => t.FontTableOutside(tag);
            if (Checksum(font.Slice((int)offset, (int)length), isHead: tag == "head") != checksum) return t => t.FontTableDamaged(tag);
            found.Add(tag);
        }
        var missing = RequiredTables.FirstOrDefault(t => !found.Contains(t));
        return missing is null ? null : t => t.FontTableMissing(missing);
    }

    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        var whole = table.Length & ~3;
        for (var i = 0; i < whole; i += 4)
            sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(table[i..]));
        // A table whose length is not a multiple of four is summed as if padded with zeros.
        uint last = 0;
        for (var i = whole; i < table.Length; i++) last |= (uint)table[i] << (24 - 8 * (i - whole));
        sum = unchecked(sum + last);
        // The head table's checksum is taken with its checksum adjustment (bytes 8 to 11) as zero.
        if (isHead && table.Length >= 12) sum = unchecked(sum - BinaryPrimitives.ReadUInt32BigEndian(table[8..]));
        return sum;
    }
}
