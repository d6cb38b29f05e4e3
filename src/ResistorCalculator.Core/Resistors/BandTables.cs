using System.Globalization;

namespace ResistorCalculator.Resistors;

/// <summary>A multiplier band entry: its colour and the power of ten it stands for.</summary>
internal readonly record struct MultiplierEntry(BandColour Color, int Exponent);

/// <summary>A tolerance band entry: its colour and the tolerance in percent.</summary>
internal readonly record struct ToleranceEntry(BandColour Color, decimal Percent);

/// <summary>A coefficient band entry: its colour and the coefficient in ppm/K.</summary>
internal readonly record struct CoefficientEntry(BandColour Color, int Ppm);

/// <summary>
/// The entries of each band dropdown of the calculator, in dropdown order: a row's position is the index that
/// the band's dropdown handler takes. Read from the calculator's own rows so that both always agree.
/// </summary>
internal static class BandTables
{
    /// <summary>Band 1 starts at brown: a first digit cannot be 0.</summary>
    public static readonly BandColour[] FirstDigitBand = DigitRows.BandOne.Select(row => row.Code).ToArray();

    /// <summary>Bands 2 and 3: the index equals the digit.</summary>
    public static readonly BandColour[] DigitBand = DigitRows.BandsTwoAndThree.Select(row => row.Code).ToArray();

    public static readonly MultiplierEntry[] MultiplierBand =
        MultiplierRows.All.Select(row => new MultiplierEntry(row.Code, ExponentOf(row.Factor))).ToArray();

    public static readonly ToleranceEntry[] ToleranceBand =
        ToleranceRows.All.Select(row => new ToleranceEntry(row.Code, ParsePercent(row.Tolerancia))).ToArray();

    public static readonly CoefficientEntry[] CoefficientBand =
        CoefficientRows.All.Select(row => new CoefficientEntry(row.Code, ParsePpm(row.Temperatura))).ToArray();

    /// <summary>The tolerance of a three-band resistor, which has no tolerance band.</summary>
    public static readonly decimal ThreeBandTolerance = ParsePercent(ToleranceRows.ThreeBandTolerancia);

    public const int LowestExponent = -2;
    public const int HighestExponent = 9;

    /// <summary>The digit <paramref name="color"/> stands for on a digit band, or null for gold and silver.</summary>
    public static int? DigitOf(BandColour color) => DigitRows.BandsTwoAndThree.FirstOrDefault(row => row.Code == color)?.Value;

    /// <summary>The colour of digit <paramref name="digit"/> (0 to 9).</summary>
    public static BandColour ColorOfDigit(int digit) => DigitRows.BandsTwoAndThree.Single(row => row.Value == digit).Code;

    public static int MultiplierIndexOf(int exponent) => Array.FindIndex(MultiplierBand, row => row.Exponent == exponent);

    public static int ToleranceIndexOf(decimal percent) => Array.FindIndex(ToleranceBand, row => row.Percent == percent);

    public static int CoefficientIndexOf(int ppm) => Array.FindIndex(CoefficientBand, row => row.Ppm == ppm);

    public static MultiplierEntry? MultiplierOf(BandColour color) =>
        Array.FindIndex(MultiplierBand, row => row.Color == color) is var i and >= 0 ? MultiplierBand[i] : null;

    public static ToleranceEntry? ToleranceOf(BandColour color) =>
        Array.FindIndex(ToleranceBand, row => row.Color == color) is var i and >= 0 ? ToleranceBand[i] : null;

    public static CoefficientEntry? CoefficientOf(BandColour color) =>
        Array.FindIndex(CoefficientBand, row => row.Color == color) is var i and >= 0 ? CoefficientBand[i] : null;

    /// <summary>The tolerances a band can show, in the order a person reads a list of them.</summary>
    public static IEnumerable<decimal> TolerancesOffered() =>
        ToleranceBand.Select(row => row.Percent).Append(ThreeBandTolerance).OrderDescending();

    /// <summary>The coefficients a band can show, largest first.</summary>
    public static IEnumerable<int> CoefficientsOffered() => CoefficientBand.Select(row => row.Ppm).OrderDescending();

    /// <summary>The tolerance text of a readout, e.g. "0.25", as a number.</summary>
    public static decimal ParsePercent(string tolerancia) =>
        decimal.Parse(tolerancia, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    /// <summary>The coefficient text of a readout, e.g. "50", as a number.</summary>
    public static int ParsePpm(string temperatura) => int.Parse(temperatura, NumberStyles.None, CultureInfo.InvariantCulture);

    private static int ExponentOf(decimal factor)
    {
        var exponent = 0;
        for (; factor >= 10m; factor /= 10m) exponent++;
        for (; factor < 1m; factor *= 10m) exponent--;
        return exponent;
    }
}
