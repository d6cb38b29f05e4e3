using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Chart;

/// <summary>One line of the colour-code chart: what a colour means on each kind of band; empty where it has no meaning.</summary>
public sealed record ChartRow(BandColour Code, Rgba32 Swatch, string Digit, string Multiplier, string Tolerance, string Coefficient);

/// <summary>The colour-code chart, read from the calculator's tables in palette order.</summary>
public static class ColourChart
{
    private const int DigitBand = 2;
    private const int MultiplierBand = 4;
    private const int ToleranceBand = 5;
    private const int CoefficientBand = 6;

    /// <summary>Every colour of the palette, black to silver.</summary>
    public static IReadOnlyList<ChartRow> Rows { get; } =
    [
        .. Palette.All.Select(colour => new ChartRow(
            colour.Code,
            BandEntries.SwatchOf(colour.Code),
            MeaningOn(DigitBand, colour.Code),
            MeaningOn(MultiplierBand, colour.Code),
            MeaningOn(ToleranceBand, colour.Code),
            MeaningOn(CoefficientBand, colour.Code))),
    ];

    private static string MeaningOn(int band, BandColour code) =>
        BandEntries.Meanings(band).Where(m => m.Code == code).Select(m => m.Meaning).FirstOrDefault() ?? "";
}
