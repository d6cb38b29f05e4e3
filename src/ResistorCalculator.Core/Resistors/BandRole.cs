namespace ResistorCalculator.Resistors;

/// <summary>What a band of the resistor stands for.</summary>
public enum BandRole
{
    /// <summary>A significant digit.</summary>
    Digit,
    /// <summary>The power of ten the digits are multiplied by.</summary>
    Multiplier,
    /// <summary>The tolerance in percent.</summary>
    Tolerance,
    /// <summary>The temperature coefficient in ppm/K.</summary>
    Coefficient,
}
