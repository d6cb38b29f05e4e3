namespace ResistorCalculator.Desktop.Fonts;

/// <summary>The code points rasterised into every font atlas.</summary>
internal static class GlyphSet
{
    /// <summary>Printable ASCII, Latin-1 (Portuguese letters, ±, °), the ohm sign and the Greek omega often typed for it, the four arrows, the dashes and the ellipsis.</summary>
    public static int[] CodePoints { get; } =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        0x2126, 0x03A9,
        .. Enumerable.Range(0x2190, 4),
        0x2013, 0x2014, 0x2026, 0x25B6, 0x25C0, 0x26A0, 0x2713, 0x2715,
    ];
}
