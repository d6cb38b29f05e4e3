using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>Both readings of a set of bands, the more likely one and a short Portuguese explanation.</summary>
public sealed record DirectionVerdict(
    DecodedReading AsShown,
    DecodedReading Reversed,
    ReadingChoice MoreLikely,
    string Explanation);
