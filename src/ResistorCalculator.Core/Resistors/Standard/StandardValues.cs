namespace ResistorCalculator.Resistors.Standard;

/// <summary>The standard resistance series: membership, nearest values and stepping from one value to the next.</summary>
public static class StandardValues
{
    /// <summary>All series, coarsest first.</summary>
    public static IReadOnlyList<StandardSeries> AllSeries { get; } = Enum.GetValues<StandardSeries>();

    /// <summary>The values of <paramref name="series"/> in one decade, in [1, 10), increasing.</summary>
    public static IReadOnlyList<decimal> DecadeOf(StandardSeries series) => StandardSeriesTables.Of(series);

    /// <summary>The series whose parts are made with <paramref name="tolerancePercent"/>, if any.</summary>
    public static StandardSeries? SeriesForTolerance(decimal tolerancePercent) => tolerancePercent switch
    {
        20m => StandardSeries.E6,
        10m => StandardSeries.E12,
        5m => StandardSeries.E24,
        2m => StandardSeries.E48,
        1m => StandardSeries.E96,
        > 0m and < 1m => StandardSeries.E192,
        _ => null,
    };

    /// <summary>True when <paramref name="ohms"/> (positive) is a value of <paramref name="series"/> in any decade.</summary>
    public static bool IsMember(decimal ohms, StandardSeries series)
    {
        var (mantissa, _) = Decade.Split(ohms);
        return DecadeOf(series).Contains(mantissa);
    }

    /// <summary>The series that have <paramref name="ohms"/> among their values, coarsest first.</summary>
    public static IReadOnlyList<StandardSeries> SeriesContaining(decimal ohms) =>
        AllSeries.Where(series => IsMember(ohms, series)).ToArray();

    /// <summary>How <paramref name="ohms"/> (positive) stands to <paramref name="series"/>.</summary>
    public static SeriesFit FitIn(decimal ohms, StandardSeries series)
    {
        var isMember = IsMember(ohms, series);
        var lower = isMember ? ohms : Next(ohms, series, StepDirection.Down);
        var higher = isMember ? ohms : Next(ohms, series, StepDirection.Up);
        return new SeriesFit(series, isMember, Neighbor(ohms, lower), Neighbor(ohms, higher));
    }

    /// <summary>How <paramref name="ohms"/> stands to every series, coarsest first.</summary>
    public static IReadOnlyList<SeriesFit> FitInAll(decimal ohms) =>
        AllSeries.Select(series => FitIn(ohms, series)).ToArray();

    /// <summary>
    /// The standard value of <paramref name="series"/> next to <paramref name="ohms"/> (positive) in
    /// <paramref name="direction"/>, strictly smaller or larger, crossing into the neighbouring decade if needed.
    /// </summary>
    public static decimal Next(decimal ohms, StandardSeries series, StepDirection direction)
    {
        var values = DecadeOf(series);
        var (mantissa, exponent) = Decade.Split(ohms);
        if (direction == StepDirection.Up)
        {
            var above = values.FirstOrDefault(v => v > mantissa);
            return above != 0m ? Decade.Join(above, exponent) : Decade.Join(values[0], exponent + 1);
        }
        var below = values.LastOrDefault(v => v < mantissa);
        return below != 0m ? Decade.Join(below, exponent) : Decade.Join(values[^1], exponent - 1);
    }

    /// <summary>
    /// The band plan that moves the calculator from the resistor on screen to the next value of
    /// <paramref name="series"/> in <paramref name="direction"/>, keeping the tolerance on screen where the bands
    /// allow, and tightening it to the series' own (<see cref="ToleranceOf"/>) when it is coarser; a message when the bands on screen are no resistor or the next value cannot be shown.
    /// </summary>
    public static Outcome<BandPlan> Step(BandReading current, StandardSeries series, StepDirection direction)
    {
        var decoded = BandDecoder.Decode(current);
        if (decoded.Value is null) return Outcome.Failure<BandPlan>(new EntryProblem.ReadingNotAResistor());
        var target = Next(decoded.Value.Ohms, series, direction);
        // A value of a series is made at the series' tolerance or finer: a coarser one would be a part nobody makes.
        var tolerance = ToleranceOf(series) is { } own && decoded.Value.TolerancePercent > own ? own : (decimal?)null;
        var plan = BandPlanner.Plan(new TypedValue(target, tolerance, null), current);
        return plan.Succeeded ? plan : Outcome.Failure<BandPlan>(new EntryProblem.StepDoesNotFit(series, direction, target, plan.Problem));
    }

    /// <summary>
    /// The tolerance the values of <paramref name="series"/> are made at: E6 ±20%, E12 ±10%, E24 ±5%, E48 ±2%, E96 ±1%,
    /// E192 ±0.5% (and finer); null for E3, whose parts are looser than any band states.
    /// </summary>
    public static decimal? ToleranceOf(StandardSeries series) => series switch
    {
        StandardSeries.E6 => 20m,
        StandardSeries.E12 => 10m,
        StandardSeries.E24 => 5m,
        StandardSeries.E48 => 2m,
        StandardSeries.E96 => 1m,
        StandardSeries.E192 => 0.5m,
        _ => null,
    };

    private static StandardNeighbor Neighbor(decimal ohms, decimal standard) =>
        new(standard, (standard - ohms) / ohms * 100m);
}
