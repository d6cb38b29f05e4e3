namespace ResistorCalculator.Resistors;

/// <summary>
/// A set of bands read in one direction: the resistor they state, or the reasons they state none.
/// </summary>
public sealed record DecodedReading(BandReading Reading, ResistorValue? Value, IReadOnlyList<BandProblem> Problems)
{
    /// <summary>True when the bands state a resistor.</summary>
    public bool IsValid => Value is not null;
}
