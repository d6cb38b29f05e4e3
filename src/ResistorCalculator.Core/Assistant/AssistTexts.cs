using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Assistant;

/// <summary>The Portuguese texts the assistant shows, kept together so that their wording stays consistent.</summary>
internal static class AssistTexts
{
    public const string Empty = "Digite um valor, por exemplo 4k7, 470 ou 2M2 5%.";
    public const string Zero = "O valor precisa ser maior que zero.";
    public const string TooManyDigits = "Valor com dígitos significativos demais: no máximo 3.";
    public const string BelowMinimum = "Valor abaixo do mínimo: 0.1 \u2126.";
    public const string AboveMaximum = "Valor acima do máximo: 999 G\u2126.";
    public const string TooFine = "Valor com casas decimais demais: o menor multiplicador é \u00D70.01 (prateado).";
    public const string TwentyWithCoefficient =
        "A tolerância de 20% só existe no resistor de 3 faixas, que não tem coeficiente de temperatura.";
    public const string ReadingNotAResistor = "As faixas na tela não formam um resistor válido.";

    public static string NotUnderstood(string text) =>
        $"Não entendi \"{text.Trim()}\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm.";

    public static string NoSuchTolerance(decimal percent) =>
        $"Nenhuma faixa indica tolerância de {ValueText.Number(percent)}%. Use "
        + OfferedList(BandTables.TolerancesOffered().Select(p => ValueText.Number(p) + "%")) + ".";

    public static string NoSuchCoefficient(int ppm) =>
        $"Nenhuma faixa indica {ppm} ppm/K. Use "
        + OfferedList(BandTables.CoefficientsOffered().Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        + " ppm/K.";

    public static string DoesNotFit(int bandCount) =>
        $"Este valor não cabe em {bandCount} faixas: {BandLayout.DigitCountOf(bandCount)} dígitos significativos "
        + "e multiplicador de \u00D70.01 a \u00D71G.";

    public static string Shown(BandPlan plan) =>
        $"{ValueText.Resistor(plan.Value)} em {plan.BandCount} faixas: {ColorNames.Join(plan.Result.Colors)}.";

    public static string Stepped(StandardSeries series, StepDirection direction, BandPlan plan) =>
        $"O valor {series} {StepWord(direction)} é {ValueText.Resistor(plan.Value)}: {ColorNames.Join(plan.Result.Colors)}.";

    public static string StepDoesNotFit(StandardSeries series, StepDirection direction, decimal ohms, string reason) =>
        $"O valor {series} {StepWord(direction)}, {ValueText.Ohms(ohms)}, não pode ser mostrado. {reason}";

    public static string SeriesMember(StandardSeries series) => $"{series}: sim";

    public static string SeriesNeighbours(StandardSeries series, StandardNeighbor lower, StandardNeighbor higher) =>
        $"{series}: não; abaixo {lower}, acima {higher}";

    public static string BandLine(int position, BandLabel label) => $"{position}ª faixa: {label.Text}";

    public static string ToleranceRange(decimal percent, ValueRange range) => $"Tolerância {ValueText.Tolerance(percent)}: {range.Text}";

    private static string StepWord(StepDirection direction) => direction == StepDirection.Up ? "seguinte" : "anterior";

    private static string OfferedList(IEnumerable<string> items)
    {
        var all = items.ToArray();
        return string.Join(", ", all[..^1]) + " ou " + all[^1];
    }
}
