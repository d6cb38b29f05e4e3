namespace ResistorCalculator.Resistors;

/// <summary>The range a resistor may lie in: by its tolerance and, for six bands, by its temperature coefficient.</summary>
public static class ResistanceRange
{
    /// <summary>The room temperature that coefficients are given from.</summary>
    public const decimal RoomCelsius = 25m;

    /// <summary>A usual upper operating temperature.</summary>
    public const decimal WarmCelsius = 85m;

    /// <summary>R × (1 − t/100) to R × (1 + t/100), exactly.</summary>
    public static ValueRange FromTolerance(ResistorValue value)
    {
        var delta = value.Ohms * value.TolerancePercent / 100m;
        return new ValueRange(value.Ohms - delta, value.Ohms + delta);
    }

    /// <summary>
    /// The drift between <paramref name="fromCelsius"/> and <paramref name="toCelsius"/>: ΔR = R × ppm × 10⁻⁶ × |ΔT|
    /// either way, since the band gives the size of the coefficient and not its sign; null without a coefficient.
    /// </summary>
    public static TemperatureDrift? Drift(ResistorValue value, decimal fromCelsius = RoomCelsius, decimal toCelsius = WarmCelsius)
    {
        if (value.CoefficientPpm is not { } ppm) return null;
        var delta = value.Ohms * ppm * Math.Abs(toCelsius - fromCelsius) / 1_000_000m;
        return new TemperatureDrift(fromCelsius, toCelsius, delta, new ValueRange(value.Ohms - delta, value.Ohms + delta));
    }
}
