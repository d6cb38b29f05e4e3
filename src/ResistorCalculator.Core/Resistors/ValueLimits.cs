namespace ResistorCalculator.Resistors;

/// <summary>
/// Which values the bands can state at all: at most three significant digits, a first digit that is not 0, and a
/// multiplier from ×0.01 to ×10^9. So the smallest is 10 × 0.01 = 0.1 Ω and the largest 999 × 10^9 Ω.
/// </summary>
internal static class ValueLimits
{
    public const int MostDigits = 3;
    public const decimal MinimumOhms = 0.1m;
    public const decimal MaximumOhms = 999_000_000_000m;

    /// <summary>Why no band count can show <paramref name="value"/>, or null when some can.</summary>
    public static EntryProblem? ProblemWith(Significand value)
    {
        if (value.Length > MostDigits) return new EntryProblem.TooManyDigits(MostDigits);
        if (value.Magnitude > 12) return new EntryProblem.AboveMaximum(MaximumOhms);
        if (value.Magnitude < 0) return new EntryProblem.BelowMinimum(MinimumOhms);
        var fewestDigits = Math.Max(value.Length, 2);
        return value.Spread(fewestDigits)!.Value.Exponent < BandTables.LowestExponent ? new EntryProblem.TooFine() : null;
    }

    /// <summary>The digits and multiplier exponent of <paramref name="value"/> in <paramref name="bandCount"/> bands, if it fits.</summary>
    public static (string Digits, int Exponent)? InBands(Significand value, int bandCount) =>
        value.Spread(BandLayout.DigitCountOf(bandCount)) is { } spread
        && spread.Exponent is >= BandTables.LowestExponent and <= BandTables.HighestExponent
            ? spread
            : null;
}
