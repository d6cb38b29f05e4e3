namespace ResistorCalculator.Resistors;

/// <summary>A value as the user typed it: resistance in ohms and, if typed, tolerance and temperature coefficient.</summary>
public sealed record TypedValue(decimal Ohms, decimal? TolerancePercent, int? CoefficientPpm);
