using ResistorCalculator.Texts;

namespace ResistorCalculator.Resistors;

/// <summary>
/// A set of bands read in one direction: the resistor they state, or the faults that keep them from stating one.
/// </summary>
public sealed record DecodedReading(BandReading Reading, ResistorValue? Value, IReadOnlyList<BandFault> Faults)
{
    /// <summary>True when the bands state a resistor.</summary>
    public bool IsValid => Value is not null;

    /// <summary>The faults in Portuguese, the app's language, e.g. "1ª faixa: dourado não é dígito".</summary>
    public IReadOnlyList<string> Problems => [.. Faults.Select(BandFaultTexts.Portuguese.Describe)];
}
