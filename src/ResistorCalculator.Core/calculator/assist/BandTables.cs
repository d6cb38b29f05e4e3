using static ResistorCalculator.Calculator.Assist.BandColor;

namespace ResistorCalculator.Calculator.Assist;

/// <summary>A multiplier band entry: its colour and the power of ten it stands for.</summary>
internal readonly record struct MultiplierRow(BandColor Color, int Exponent);

/// <summary>A tolerance band entry: its colour and the tolerance in percent.</summary>
internal readonly record struct ToleranceRow(BandColor Color, decimal Percent);

/// <summary>A coefficient band entry: its colour and the coefficient in ppm/K.</summary>
internal readonly record struct CoefficientRow(BandColor Color, int Ppm);

/// <summary>
/// The entries of each band dropdown of the calculator, in dropdown order: a row's position is the index that
/// the band's dropdown handler takes.
/// </summary>
internal static class BandTables
{
    /// <summary>Band 1 starts at brown: a first digit cannot be 0.</summary>
    public static readonly BandColor[] FirstDigitBand = [Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br];

    /// <summary>Bands 2 and 3: the index equals the digit.</summary>
    public static readonly BandColor[] DigitBand = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br];

    public static readonly MultiplierRow[] MultiplierBand =
    [
        new(Pt, 0), new(Mr, 1), new(Vm, 2), new(Lj, 3), new(Am, 4), new(Vd, 5),
        new(Az, 6), new(Rx, 7), new(Cz, 8), new(Br, 9), new(Ouro, -1), new(Prata, -2),
    ];

    public static readonly ToleranceRow[] ToleranceBand =
    [
        new(Mr, 1m), new(Vm, 2m), new(Vd, 0.5m), new(Az, 0.25m),
        new(Rx, 0.1m), new(Cz, 0.05m), new(Ouro, 5m), new(Prata, 10m),
    ];

    public static readonly CoefficientRow[] CoefficientBand =
    [
        new(Pt, 250), new(Mr, 100), new(Vm, 50), new(Lj, 15), new(Am, 25),
        new(Vd, 20), new(Az, 10), new(Rx, 5), new(Cz, 1),
    ];

    /// <summary>The tolerance of a three-band resistor, which has no tolerance band.</summary>
    public const decimal ThreeBandTolerance = 20m;

    public const int LowestExponent = -2;
    public const int HighestExponent = 9;

    public static int MultiplierIndexOf(int exponent) => Array.FindIndex(MultiplierBand, row => row.Exponent == exponent);

    public static int ToleranceIndexOf(decimal percent) => Array.FindIndex(ToleranceBand, row => row.Percent == percent);

    public static int CoefficientIndexOf(int ppm) => Array.FindIndex(CoefficientBand, row => row.Ppm == ppm);

    public static MultiplierRow? MultiplierOf(BandColor color) =>
        Array.FindIndex(MultiplierBand, row => row.Color == color) is var i and >= 0 ? MultiplierBand[i] : null;

    public static ToleranceRow? ToleranceOf(BandColor color) =>
        Array.FindIndex(ToleranceBand, row => row.Color == color) is var i and >= 0 ? ToleranceBand[i] : null;

    public static CoefficientRow? CoefficientOf(BandColor color) =>
        Array.FindIndex(CoefficientBand, row => row.Color == color) is var i and >= 0 ? CoefficientBand[i] : null;

    /// <summary>The tolerances a band can show, in the order a person reads a list of them.</summary>
    public static IEnumerable<decimal> TolerancesOffered() =>
        ToleranceBand.Select(row => row.Percent).Append(ThreeBandTolerance).OrderDescending();

    /// <summary>The coefficients a band can show, largest first.</summary>
    public static IEnumerable<int> CoefficientsOffered() => CoefficientBand.Select(row => row.Ppm).OrderDescending();
}
