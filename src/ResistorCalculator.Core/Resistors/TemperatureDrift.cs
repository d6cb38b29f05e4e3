namespace ResistorCalculator.Resistors;

/// <summary>How far a resistance may move between two temperatures: by ±<see cref="DeltaOhms"/>, within <see cref="Range"/>.</summary>
public sealed record TemperatureDrift(decimal FromCelsius, decimal ToCelsius, decimal DeltaOhms, ValueRange Range)
{
    /// <summary>E.g. "De 25 °C a 85 °C: ±14.1 Ω (4.6859 kΩ a 4.7141 kΩ)".</summary>
    public string Text =>
        $"De {ValueText.Number(FromCelsius)} °C a {ValueText.Number(ToCelsius)} °C: "
        + $"\u00B1{ValueText.Ohms(DeltaOhms)} ({Range.Text})";
}
