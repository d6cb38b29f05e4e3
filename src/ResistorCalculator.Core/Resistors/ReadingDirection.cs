using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Which way round a resistor is read. A gold or silver band can only be a multiplier or a tolerance, so it
/// belongs at the end; when both ways are valid, the value that lies in a series made at its tolerance is taken as
/// the more likely, then a value that lies in any standard series. Parts of a tolerance are made in its own series
/// and in every coarser one: E24 values are sold at 1 % and 2 % as well as at 5 %.
/// </summary>
public static class ReadingDirection
{
    /// <summary>Reads <paramref name="shown"/> both ways and says which reading is more likely, and why.</summary>
    public static DirectionVerdict Analyse(BandReading shown)
    {
        var asShown = BandDecoder.Decode(shown);
        var reversed = BandDecoder.Decode(shown.Reversed());
        var (choice, reason, series) = Judge(asShown, reversed);
        return new DirectionVerdict(asShown, reversed, choice, reason, series, SuggestsReversal(asShown, reversed));
    }

    private static (ReadingChoice, VerdictReason, StandardSeries?) Judge(DecodedReading asShown, DecodedReading reversed)
    {
        var shownValue = asShown.Value;
        var reversedValue = reversed.Value;
        if (shownValue is null && reversedValue is null) return (ReadingChoice.Neither, VerdictReason.NeitherWay, null);
        if (reversedValue is null) return (ReadingChoice.AsShown, VerdictReason.OnlyAsShown, null);
        if (shownValue is null) return (ReadingChoice.Reversed, VerdictReason.OnlyReversed, null);
        if (asShown.Reading.Equals(reversed.Reading)) return (ReadingChoice.AsShown, VerdictReason.Symmetric, null);

        var shownScore = Score(shownValue);
        var reversedScore = Score(reversedValue);
        if (shownScore == reversedScore) return (ReadingChoice.Either, VerdictReason.BothWays, null);
        var (choice, winner, winnerScore) = shownScore > reversedScore
            ? (ReadingChoice.AsShown, shownValue, shownScore)
            : (ReadingChoice.Reversed, reversedValue, reversedScore);
        return winnerScore == 2
            ? (choice, VerdictReason.InSeriesOfTolerance, MadeAt(winner.TolerancePercent).Last(s => StandardValues.IsMember(winner.Ohms, s)))
            : (choice, VerdictReason.StandardValue, null);
    }

    private static bool SuggestsReversal(DecodedReading asShown, DecodedReading reversed)
    {
        if (reversed.Value is not { } reversedValue || asShown.Reading.Equals(reversed.Reading)) return false;
        return asShown.Value is not { } shownValue || (Score(reversedValue) == 2 && Score(shownValue) < 2);
    }

    /// <summary>2: in a series made at its tolerance; 1: in some standard series; 0: in none.</summary>
    private static int Score(ResistorValue value)
    {
        if (MadeAt(value.TolerancePercent).Any(series => StandardValues.IsMember(value.Ohms, series))) return 2;
        return StandardValues.SeriesContaining(value.Ohms).Count > 0 ? 1 : 0;
    }

    /// <summary>The series whose values are made at <paramref name="tolerancePercent"/>: its own and the coarser ones.</summary>
    private static IEnumerable<StandardSeries> MadeAt(decimal tolerancePercent) =>
        StandardValues.SeriesForTolerance(tolerancePercent) is { } own
            ? StandardValues.AllSeries.Where(series => series <= own)
            : [];
}
