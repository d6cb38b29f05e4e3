using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>
/// Both readings of a set of bands, the more likely one and a short Portuguese explanation.
/// <see cref="SuggestsReversal"/> is true when only the other end reads as a resistor, or when the value as shown
/// lies in no series made at its tolerance while the reversed value does.
/// </summary>
public sealed record DirectionVerdict(
    DecodedReading AsShown,
    DecodedReading Reversed,
    ReadingChoice MoreLikely,
    string Explanation,
    bool SuggestsReversal);
