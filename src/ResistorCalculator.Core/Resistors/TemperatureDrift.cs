namespace ResistorCalculator.Resistors;

/// <summary>How far a resistance may move between two temperatures: by ±<see cref="DeltaOhms"/>, within <see cref="Range"/>.</summary>
public sealed record TemperatureDrift(decimal FromCelsius, decimal ToCelsius, decimal DeltaOhms, ValueRange Range);
