/*
 * Supplies the resistor that MudancaCor.ResetTo writes into the slots, the multiplier and the view
 * when the band count changes; CalculatorReading also takes its start-up bands from the four-band
 * entry. Each entry states its digits twice, as band rows for the view and as slot texts for the
 * calculation, and the two must agree.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

/// <summary>
/// The default resistor a band-count mode starts with. A null band is one the mode does
/// not have and whose caption and images the reset leaves alone.
/// </summary>
internal sealed record ModeDefaults(
    int Mode,
    Rgba32 ButtonTint,
    DigitRow? Band1,
    DigitRow Band2,
    DigitRow Band3,
    MultiplierRow Band4,
    ToleranceRow? Band5,
    CoefficientRow? Band6,
    string S1M,
    string S2M,
    string S3M,
    string Tolerancia)
{
    /// <summary>
    /// Digits 1 and 1 times 1000 give 11 kΩ. Band 5 is null, yet Tolerancia is still needed because
    /// the readouts print a tolerance in this mode too.
    /// </summary>
    public static readonly ModeDefaults Three = new(3, Palette.TransparentBlack,
        null, DigitRows.Brown, DigitRows.Brown, MultiplierRows.Orange, null, null,
        "1", "1", "1", ToleranceRows.ThreeBandTolerancia);

    public static readonly ModeDefaults Four = new(4, Palette.TransparentBlack,
        null, DigitRows.Brown, DigitRows.Brown, MultiplierRows.Orange, ToleranceRows.Gold, null,
        "1", "1", "1", ToleranceRows.Gold.Tolerancia);

    /// <summary>
    /// With three digits, 100 times 1000 gives 100 kΩ.
    /// </summary>
    public static readonly ModeDefaults Five = new(5, Palette.OpaqueBlack,
        DigitRows.Brown, DigitRows.Black, DigitRows.Black, MultiplierRows.Orange, ToleranceRows.Gold, null,
        "1", "0", "0", ToleranceRows.Gold.Tolerancia);

    public static readonly ModeDefaults Six = new(6, Palette.OpaqueBlack,
        DigitRows.Brown, DigitRows.Black, DigitRows.Black, MultiplierRows.Orange, ToleranceRows.Gold, CoefficientRows.Red,
        "1", "0", "0", ToleranceRows.Gold.Tolerancia);

    public static ModeDefaults For(int mode) => mode switch
    {
        3 => Three,
        4 => Four,
        5 => Five,
        6 => Six,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Band-count modes are 3 to 6."),
    };
}
