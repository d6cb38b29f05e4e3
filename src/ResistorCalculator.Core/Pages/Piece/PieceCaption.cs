using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Pages.Piece;

/// <summary>What the 3D piece's bands say: their colour names and, when they read as a resistor, its value.</summary>
public static class PieceCaption
{
    /// <summary>The palette colour of each tint in <paramref name="bands"/>, or null for a tint outside the palette.</summary>
    public static IReadOnlyList<BandColour?> Codes(IEnumerable<Rgba32> bands) =>
        [.. bands.Select(tint => Palette.All.FirstOrDefault(row => row.Tint == tint)?.Code)];

    /// <summary>"11 kΩ ±5% · marrom, marrom, laranja, dourado": the value of <paramref name="reading"/> and its colour names.</summary>
    public static string Of(BandReading reading, UiTexts texts)
    {
        var names = string.Join(", ", reading.Colors.Select(texts.ColourName));
        return BandDecoder.Decode(reading).Value is { } value ? $"{ValueText.Resistor(value)} · {names}" : names;
    }

    /// <summary>
    /// "10 kΩ ±5% · marrom, preto, laranja, dourado" for the default piece; only the names when
    /// the bands do not read as a resistor, and empty when a tint is outside the palette.
    /// </summary>
    public static string Of(IEnumerable<Rgba32> bands, UiTexts texts)
    {
        var codes = Codes(bands);
        if (codes.Count == 0 || codes.Any(c => c is null)) return "";
        var names = string.Join(", ", codes.Select(c => texts.ColourName(c!.Value)));
        if (!BandLayout.IsBandCount(codes.Count)) return names;
        var decoded = BandDecoder.Decode(BandReading.Of([.. codes.Select(c => c!.Value)]));
        return decoded.Value is { } value ? $"{ValueText.Resistor(value)} · {names}" : names;
    }
}
