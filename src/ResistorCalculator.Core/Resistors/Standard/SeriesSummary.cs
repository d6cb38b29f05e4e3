using ResistorCalculator.Assistant;

namespace ResistorCalculator.Resistors.Standard;

/// <summary>How a value stands to every standard series, one short Portuguese line per series.</summary>
public static class SeriesSummary
{
    /// <summary>
    /// One line per series from E3 to E192: "E12: sim" for a member, else the nearest standard values below and
    /// above with their deviation, e.g. "E3: não; abaixo 2.2 kΩ (-53.19%), acima 4.7 kΩ (0%)".
    /// </summary>
    public static IReadOnlyList<string> Lines(decimal ohms) => StandardValues.FitInAll(ohms).Select(Line).ToArray();

    /// <summary>The line of one series.</summary>
    public static string Line(SeriesFit fit) => fit.IsMember
        ? AssistTexts.SeriesMember(fit.Series)
        : AssistTexts.SeriesNeighbours(fit.Series, fit.Lower, fit.Higher);
}
