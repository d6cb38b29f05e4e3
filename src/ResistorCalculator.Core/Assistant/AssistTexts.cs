/*
 * Formats results computed elsewhere into Portuguese lines, keeping no state and checking none of
 * its arguments.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Assistant;

/// <summary>The Portuguese texts the assistant shows, kept together so that their wording stays consistent.</summary>
internal static class AssistTexts
{
    public static string SeriesMember(StandardSeries series) => $"{series}: sim";

    /// <summary>
    /// The two neighbours are not compared, so swapped arguments would put the higher one after
    /// "abaixo".
    /// </summary>
    public static string SeriesNeighbours(StandardSeries series, StandardNeighbor lower, StandardNeighbor higher) =>
        $"{series}: não; abaixo {lower}, acima {higher}";

    /// <summary>
    /// Position is printed as given, so count from 1: 1 gives "1ª faixa".
    /// </summary>
    public static string BandLine(int position, BandLabel label) => $"{position}ª faixa: {label.Text}";

    public static string ToleranceRange(decimal percent, ValueRange range) => $"Tolerância {ValueText.Tolerance(percent)}: {range.Text}";
}
