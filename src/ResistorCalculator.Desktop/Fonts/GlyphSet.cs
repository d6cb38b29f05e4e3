namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// The code points a font atlas can hold. Each atlas starts with printable ASCII and the other code
/// points of the texts drawn at its size, and takes in more as texts need them: rasterising and
/// keeping every glyph at every size made the start's atlases twice the size.
/// </summary>
internal static class GlyphSet
{
    /// <summary>Printable ASCII, Latin-1 (Portuguese letters, ±, °), the ohm sign and the Greek omega often typed for it, the four arrows, the dashes and the ellipsis, in order.</summary>
    public static int[] CodePoints { get; } = Sorted(
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        0x2126, 0x03A9,
        .. Enumerable.Range(0x2190, 4),
        0x2013, 0x2014, 0x2026, 0x25B6, 0x25C0, 0x26A0, 0x2713, 0x2715,
    ]);

    /// <summary>What every atlas holds: printable ASCII, in order.</summary>
    public static int[] Start { get; } = [.. Enumerable.Range(0x20, 0x7F - 0x20)];

    /// <summary>
    /// <paramref name="held"/> (in order, starting with <see cref="Start"/>) with the code points of
    /// <paramref name="text"/> that an atlas can hold and <paramref name="held"/> lacks, in order; null when it lacks none.
    /// </summary>
    public static int[]? Adding(int[] held, string text)
    {
        List<int>? added = null;
        foreach (var c in text)
        {
            // ASCII is always held, and code points beyond the 16-bit range are in no atlas.
            if (c < 0x80 || char.IsSurrogate(c)) continue;
            if (Array.BinarySearch(CodePoints, (int)c) < 0 || Array.BinarySearch(held, (int)c) >= 0) continue;
            added ??= [];
            if (!added.Contains(c)) added.Add(c);
        }
        if (added is null) return null;
        var all = new int[held.Length + added.Count];
        held.CopyTo(all, 0);
        added.CopyTo(all, held.Length);
        Array.Sort(all);
        return all;
    }

    private static int[] Sorted(int[] codePoints)
    {
        Array.Sort(codePoints);
        return codePoints;
    }
}
