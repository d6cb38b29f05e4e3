using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Assistant;

/// <summary>The Portuguese texts the assistant shows, kept together so that their wording stays consistent.</summary>
internal static class AssistTexts
{
    public static string Shown(BandPlan plan) =>
        $"{ValueText.Resistor(plan.Value)} em {plan.BandCount} faixas: {ColorNames.Join(plan.Result.Colors)}.";

    public static string Stepped(StandardSeries series, StepDirection direction, BandPlan plan) =>
        $"O valor {series} {StepWord(direction)} é {ValueText.Resistor(plan.Value)}: {ColorNames.Join(plan.Result.Colors)}.";

    public static string SeriesMember(StandardSeries series) => $"{series}: sim";

    public static string SeriesNeighbours(StandardSeries series, StandardNeighbor lower, StandardNeighbor higher) =>
        $"{series}: não; abaixo {lower}, acima {higher}";

    public static string BandLine(int position, BandLabel label) => $"{position}ª faixa: {label.Text}";

    public static string ToleranceRange(decimal percent, ValueRange range) => $"Tolerância {ValueText.Tolerance(percent)}: {range.Text}";

    private static string StepWord(StepDirection direction) => direction == StepDirection.Up ? "seguinte" : "anterior";
}
