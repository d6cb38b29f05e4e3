namespace ResistorCalculator.Resistors;

/// <summary>A span of resistance from <see cref="Low"/> to <see cref="High"/> ohms.</summary>
public sealed record ValueRange(decimal Low, decimal High)
{
    /// <summary>E.g. "4.653 kΩ a 4.747 kΩ".</summary>
    public string Text => $"{ValueText.Ohms(Low)} a {ValueText.Ohms(High)}";
}
