namespace ResistorCalculator.Calculator;

/// <summary>What follows the tolerance in the plain readout.</summary>
internal enum ReadoutEnding
{
    /// <summary>"%".</summary>
    Percent,
    /// <summary>"% ".</summary>
    PercentBlank,
    /// <summary>"% ", the coefficient, " ppm/K".</summary>
    SixBand,
}

/// <summary>The callers of the refresh step, grouped by the endings they pass.</summary>
internal enum RefreshCaller
{
    FirstDigitBand,
    SecondAndThirdDigitBands,
    MultiplierBand,
    ToleranceAndCoefficientBands,
}

/// <summary>The ending each caller passes in each band-count mode; null where the caller does not refresh.</summary>
internal static class ReadoutEndings
{
    private const ReadoutEnding P = ReadoutEnding.Percent;
    private const ReadoutEnding PB = ReadoutEnding.PercentBlank;
    private const ReadoutEnding Six = ReadoutEnding.SixBand;

    // Columns: three-, four-, five- and six-band mode.
    private static readonly ReadoutEnding?[] FirstDigit = [P, P, P, Six];
    private static readonly ReadoutEnding?[] SecondAndThird = [P, P, PB, Six];
    private static readonly ReadoutEnding?[] Multiplier = [P, P, P, Six];
    private static readonly ReadoutEnding?[] ToleranceAndCoefficient = [null, P, PB, Six];

    public static ReadoutEnding? For(RefreshCaller caller, int contValor)
    {
        if (contValor is < 3 or > 6) return null;
        var byMode = caller switch
        {
            RefreshCaller.FirstDigitBand => FirstDigit,
            RefreshCaller.SecondAndThirdDigitBands => SecondAndThird,
            RefreshCaller.MultiplierBand => Multiplier,
            _ => ToleranceAndCoefficient,
        };
        return byMode[contValor - 3];
    }
}
