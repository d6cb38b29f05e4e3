namespace ResistorCalculator.Resistors.Standard;

/// <summary>A standard value near a given one, and how far from it it lies in percent of the given value.</summary>
public sealed record StandardNeighbor(decimal Ohms, decimal DeviationPercent)
{
    /// <summary>E.g. "4.7 kΩ (+4.44%)".</summary>
    public override string ToString() => $"{ValueText.Ohms(Ohms)} ({ValueText.SignedPercent(DeviationPercent)})";
}
