namespace ResistorCalculator.Resistors.Smd;

/// <summary>The ways surface-mount resistors are marked.</summary>
public enum SmdSystem
{
    /// <summary>Two digits and a power of ten: "472" is 47 × 10² Ω.</summary>
    ThreeDigit,
    /// <summary>Three digits and a power of ten: "4702" is 470 × 10² Ω.</summary>
    FourDigit,
    /// <summary>Digits with R as the decimal point: "4R7" is 4.7 Ω, "R47" 0.47 Ω.</summary>
    RNotation,
    /// <summary>Two digits for the place in the E96 series and a letter for the multiplier: "01C" is 100 × 100 Ω.</summary>
    Eia96,
}
