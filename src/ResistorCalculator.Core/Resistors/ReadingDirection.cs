using ResistorCalculator.Assistant;
using ResistorCalculator.Calculator;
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
    /// <summary>Reads <paramref name="shown"/> both ways and says which reading is more likely.</summary>
    public static DirectionVerdict Analyse(BandReading shown)
    {
        var asShown = BandDecoder.Decode(shown);
        var reversed = BandDecoder.Decode(shown.Reversed());
        var (choice, explanation) = Judge(asShown, reversed);
        return new DirectionVerdict(asShown, reversed, choice, explanation, SuggestsReversal(asShown, reversed));
    }

    private static (ReadingChoice, string) Judge(DecodedReading asShown, DecodedReading reversed)
    {
        var shownValue = asShown.Value;
        var reversedValue = reversed.Value;
        if (shownValue is null && reversedValue is null)
            return (ReadingChoice.Neither, "Nenhum dos dois sentidos forma um resistor válido.");
        if (reversedValue is null)
            return (ReadingChoice.AsShown, OnlyOneWay(shownValue!, asShown.Reading, reversed, "Lido ao contrário"));
        if (shownValue is null)
            return (ReadingChoice.Reversed, OnlyOneWay(reversedValue, reversed.Reading, asShown, "Como está"));
        if (asShown.Reading.Equals(reversed.Reading))
            return (ReadingChoice.AsShown, $"As faixas são simétricas: {ValueText.Resistor(shownValue)} nos dois sentidos.");

        var shownScore = Score(shownValue);
        var reversedScore = Score(reversedValue);
        if (shownScore == reversedScore)
            return (ReadingChoice.Either,
                $"Os dois sentidos são possíveis: {ValueText.Resistor(shownValue)} ou {ValueText.Resistor(reversedValue)}. "
                + "A faixa de tolerância costuma ficar um pouco afastada das outras.");
        return shownScore > reversedScore
            ? (ReadingChoice.AsShown, Preferred(shownValue, reversedValue, shownScore))
            : (ReadingChoice.Reversed, Preferred(reversedValue, shownValue, reversedScore));
    }

    private static bool SuggestsReversal(DecodedReading asShown, DecodedReading reversed)
    {
        if (reversed.Value is not { } reversedValue || asShown.Reading.Equals(reversed.Reading)) return false;
        return asShown.Value is not { } shownValue || (Score(reversedValue) == 2 && Score(shownValue) < 2);
    }

    private static string OnlyOneWay(ResistorValue value, BandReading valid, DecodedReading invalid, string invalidWay)
    {
        var last = valid.Colors[^1];
        var endRule = last is ColourCode.Ouro or ColourCode.Prata ? $"; o {ColorNames.Of(last)} fica no fim" : "";
        return $"{invalidWay} não forma um resistor ({string.Join("; ", invalid.Problems)}){endRule}. "
            + $"A leitura é {ValueText.Resistor(value)}.";
    }

    private static string Preferred(ResistorValue winner, ResistorValue loser, int winnerScore)
    {
        if (winnerScore == 2)
        {
            var series = MadeAt(winner.TolerancePercent).Last(s => StandardValues.IsMember(winner.Ohms, s));
            return $"{ValueText.Resistor(winner)} é da série {series}, feita com "
                + $"{ValueText.Number(winner.TolerancePercent)}%; {ValueText.Resistor(loser)} não é de nenhuma série "
                + "feita com a sua tolerância: esta é a leitura mais provável.";
        }
        return $"{ValueText.Resistor(winner)} é um valor padrão; {ValueText.Ohms(loser.Ohms)} não é: "
            + "esta é a leitura mais provável.";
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
