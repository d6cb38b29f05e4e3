namespace ResistorCalculator.Resistors;

/// <summary>A span of resistance from <see cref="Low"/> to <see cref="High"/> ohms.</summary>
public sealed record ValueRange(decimal Low, decimal High);
