using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Both readings of a set of bands, the more likely one and why; the page words the reason.
/// <see cref="Series"/> is the series the more likely value lies in when the reason is
/// <see cref="VerdictReason.InSeriesOfTolerance"/>. <see cref="SuggestsReversal"/> is true when only the other end
/// reads as a resistor, or when the value as shown lies in no series made at its tolerance while the reversed value does.
/// </summary>
public sealed record DirectionVerdict(
    DecodedReading AsShown,
    DecodedReading Reversed,
    ReadingChoice MoreLikely,
    VerdictReason Reason,
    StandardSeries? Series,
    bool SuggestsReversal)
{
    /// <summary>The reading taken as the more likely one (the bands as shown when both are equally likely).</summary>
    public DecodedReading Winner => MoreLikely == ReadingChoice.Reversed ? Reversed : AsShown;

    /// <summary>The other reading.</summary>
    public DecodedReading Loser => MoreLikely == ReadingChoice.Reversed ? AsShown : Reversed;
}
