namespace ResistorCalculator.Resistors;

/// <summary>
/// A resistor as its bands state it: resistance in ohms, tolerance in percent and, for six bands, the temperature
/// coefficient in ppm/K.
/// </summary>
public sealed record ResistorValue(decimal Ohms, decimal TolerancePercent, int? CoefficientPpm);
