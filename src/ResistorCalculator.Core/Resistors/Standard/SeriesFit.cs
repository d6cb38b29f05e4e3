namespace ResistorCalculator.Resistors.Standard;

/// <summary>
/// How a value stands to one standard series: whether it is one of its values and the nearest standard values
/// at or below it and at or above it (both the value itself when it is a member).
/// </summary>
public sealed record SeriesFit(StandardSeries Series, bool IsMember, StandardNeighbor Lower, StandardNeighbor Higher)
{
    /// <summary>The closer of <see cref="Lower"/> and <see cref="Higher"/>; the lower one when both are as close.</summary>
    public StandardNeighbor Nearest =>
        Math.Abs(Higher.DeviationPercent) < Math.Abs(Lower.DeviationPercent) ? Higher : Lower;
}
