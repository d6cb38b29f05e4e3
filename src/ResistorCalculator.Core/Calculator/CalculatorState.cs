using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

/// <summary>
/// The colour last given to each band by a band handler, the start-up or the band-count
/// cycling; null for a band that has not been given one since the calculator was created.
/// </summary>
public readonly record struct BandColours(
    BandColour? Band1,
    BandColour? Band2,
    BandColour? Band3,
    BandColour? Band4,
    BandColour? Band5,
    BandColour? Band6)
{
    /// <summary>The colour of band <paramref name="band"/> (1 to 6).</summary>
    public BandColour? this[int band] => band switch
    {
        1 => Band1,
        2 => Band2,
        3 => Band3,
        4 => Band4,
        5 => Band5,
        6 => Band6,
        _ => throw new ArgumentOutOfRangeException(nameof(band), band, "Bands are 1 to 6."),
    };
}

/// <summary>A read-only copy of the calculator's state, taken when it is read.</summary>
/// <param name="ContValor">The band-count mode, 3 to 6.</param>
/// <param name="S1M">Digit slot 1.</param>
/// <param name="S2M">Digit slot 2.</param>
/// <param name="S3M">Digit slot 3.</param>
/// <param name="Juncao">The significant digits joined; null before the start-up.</param>
/// <param name="Pospole">The multiplier position code "1" to "12"; null before the start-up.</param>
/// <param name="Multiplicadorfloat">"0" for the whole-multiplier path, "1" for the fractional path.</param>
/// <param name="C3M">The multiplier of the whole-multiplier path.</param>
/// <param name="C3Mf">The multiplier of the fractional path (single precision).</param>
/// <param name="MatJuncao">The resistance last computed on the whole-multiplier path.</param>
/// <param name="MatJuncaof">The resistance last computed on the fractional path (single precision).</param>
/// <param name="Tolerancia">The tolerance in percent as shown.</param>
/// <param name="Temperatura">The temperature coefficient in ppm/K as shown.</param>
/// <param name="JuncaoCientico">The last scaled mantissa of the engineering readout (single precision).</param>
/// <param name="MultCientifico">The suffix of the engineering readout last composed; null before the start-up.</param>
/// <param name="Ohms">The resistance the readouts show, exactly.</param>
/// <param name="Bands">The colour last given to each band.</param>
public readonly record struct CalculatorState(
    int ContValor,
    string S1M,
    string S2M,
    string S3M,
    string? Juncao,
    string? Pospole,
    string Multiplicadorfloat,
    double C3M,
    float C3Mf,
    double MatJuncao,
    float MatJuncaof,
    string Tolerancia,
    string Temperatura,
    float JuncaoCientico,
    string? MultCientifico,
    decimal Ohms,
    BandColours Bands);
