namespace ResistorCalculator.Resistors;

/// <summary>
/// A value as the user typed it: resistance in ohms and, if typed, tolerance, temperature coefficient and the
/// band count asked for. <paramref name="LowerMAsMega"/> tells that a bare lower-case m was read as mega.
/// </summary>
public sealed record TypedValue(
    decimal Ohms,
    decimal? TolerancePercent,
    int? CoefficientPpm,
    int? BandCount = null,
    bool LowerMAsMega = false);
