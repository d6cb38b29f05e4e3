/*
 * Turns the outcome of typing or stepping a resistor value into a sentence in Portuguese or
 * English. A record instance holds one language's templates, and For picks one of the two static
 * instances. Describe matches the kind of EntryProblem, words its numbers through ValueText, cuts
 * typed text through Quoted and fills the template through Format; a step that does not fit calls
 * Describe again for its inner reason. ShownPlan, SteppedPlan, TightenedTolerance and Reversed
 * word the results that succeeded. A new kind of problem needs both a template in each language
 * and an arm in Describe, which otherwise throws.
 */
using System.Globalization;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Texts;

/// <summary>
/// The words of the value field's answers in one language: every <see cref="EntryProblem"/> as a sentence, the
/// note on a bare m read as mega, and the warning that the bands read more plausibly from the other end.
/// </summary>
public sealed record EntryTexts(
    Language Language,
    string Shown,
    string Stepped,
    string SeriesTolerance,
    string Empty,
    string TooLong,
    string NotUnderstood,
    string Ambiguous,
    string Zero,
    string TooManyDigits,
    string BelowMinimum,
    string AboveMaximum,
    string TooFine,
    string NoSuchTolerance,
    string NoSuchCoefficient,
    string NoSuchBandCount,
    string TwentyWithCoefficient,
    string TwentyOnlyOnThreeBands,
    string ThreeBandsAreTwentyPercent,
    string CoefficientNeedsSixBands,
    string DoesNotFit,
    string ReadingNotAResistor,
    string StepDoesNotFit,
    string Next,
    string Previous,
    string NoTemperature,
    string Or,
    string LowerMAsMega,
    string ReadReversed)
{
    // The multipliers the bands have, silver ×0.01 to white ×1 G.
    private static readonly decimal LowestFactor = Significand.Scale(1m, BandTables.LowestExponent);
    /// <summary>
    /// Fills the upper end of the multiplier range in DoesNotFit, while LowestFactor fills the
    /// lower end there and the limit in TooFine. Both come from the exponents in BandTables, so the
    /// numbers in those sentences follow the table. The colour word does not: "prateado" and
    /// "silver" are written into the TooFine templates and have to be changed by hand if another
    /// band becomes the lowest multiplier.
    /// </summary>
    private static readonly decimal HighestFactor = Significand.Scale(1m, BandTables.HighestExponent);

    /// <summary>The longest piece of typed text repeated in an answer.</summary>
    public const int MostQuoted = 24;

    /// <summary>Portuguese, the app's language.</summary>
    public static EntryTexts Portuguese { get; } = new(
        Language: Language.Portuguese,
        Shown: "{0} em {1} faixas: {2}.",
        Stepped: "O valor {0} {1} é {2}: {3}.",
        SeriesTolerance: "A tolerância passou a {0}, a dos resistores da série {1}.",
        Empty: "Digite um valor, por exemplo 4k7, 470 ou 2M2 5%.",
        TooLong: "Texto longo demais: no máximo {0} caracteres.",
        NotUnderstood: "Não entendi \"{0}\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm.",
        Ambiguous: "{0}: {1} \u2126 ou {2} \u2126?",
        Zero: "O valor precisa ser maior que zero.",
        TooManyDigits: "Valor com dígitos significativos demais: no máximo {0}.",
        BelowMinimum: "Valor abaixo do mínimo: {0}.",
        AboveMaximum: "Valor acima do máximo: {0}.",
        TooFine: "Valor com casas decimais demais: o menor multiplicador é {0} (prateado).",
        NoSuchTolerance: "Nenhuma faixa indica tolerância de {0}%. Use {1}.",
        NoSuchCoefficient: "Nenhuma faixa indica {0} ppm/K. Use {1} ppm/K.",
        NoSuchBandCount: "O resistor tem 3, 4, 5 ou 6 faixas, não {0}.",
        TwentyWithCoefficient: "A tolerância de 20% só existe no resistor de 3 faixas, que não tem coeficiente de temperatura.",
        TwentyOnlyOnThreeBands: "A tolerância de 20% só existe no resistor de 3 faixas, não no de {0}.",
        ThreeBandsAreTwentyPercent: "O resistor de 3 faixas não tem faixa de tolerância: é sempre \u00B120%, não {0}.",
        CoefficientNeedsSixBands: "O coeficiente de temperatura só existe no resistor de 6 faixas, não no de {0}.",
        DoesNotFit: "Este valor não cabe em {0} faixas: {1} dígitos significativos e multiplicador de {2} a {3}.",
        ReadingNotAResistor: "As faixas na tela não formam um resistor válido.",
        StepDoesNotFit: "O valor {0} {1}, {2}, não pode ser mostrado. {3}",
        Next: "seguinte",
        Previous: "anterior",
        NoTemperature: "Temperatura inválida: use um número em °C de {0} a {1}, por exemplo 85.",
        Or: "ou",
        LowerMAsMega: "O m sem unidade foi lido como mega; miliohms: m\u2126.",
        ReadReversed: "Lida ao contrário: {0} seria mais provável.");

    /// <summary>English.</summary>
    public static EntryTexts English { get; } = new(
        Language: Language.English,
        Shown: "{0} on {1} bands: {2}.",
        Stepped: "The {1} {0} value is {2}: {3}.",
        SeriesTolerance: "The tolerance is now {0}, as {1} resistors are made.",
        Empty: "Type a value, for example 4k7, 470 or 2M2 5%.",
        TooLong: "Text too long: at most {0} characters.",
        NotUnderstood: "Could not read \"{0}\". Examples: 4k7, 4.7k, 470R, 2M2 5%, 100k 1% 50ppm.",
        Ambiguous: "{0}: {1} \u2126 or {2} \u2126?",
        Zero: "The value must be greater than zero.",
        TooManyDigits: "Too many significant digits: at most {0}.",
        BelowMinimum: "Below the smallest value: {0}.",
        AboveMaximum: "Above the largest value: {0}.",
        TooFine: "Too many decimals: the smallest multiplier is {0} (silver).",
        NoSuchTolerance: "No band shows a tolerance of {0}%. Use {1}.",
        NoSuchCoefficient: "No band shows {0} ppm/K. Use {1} ppm/K.",
        NoSuchBandCount: "A resistor has 3, 4, 5 or 6 bands, not {0}.",
        TwentyWithCoefficient: "20% exists only on the 3-band resistor, which has no temperature coefficient.",
        TwentyOnlyOnThreeBands: "20% exists only on the 3-band resistor, not on the {0}-band one.",
        ThreeBandsAreTwentyPercent: "The 3-band resistor has no tolerance band: it is always \u00B120%, not {0}.",
        CoefficientNeedsSixBands: "A temperature coefficient exists only on the 6-band resistor, not on the {0}-band one.",
        DoesNotFit: "This value does not fit {0} bands: {1} significant digits and a multiplier from {2} to {3}.",
        ReadingNotAResistor: "The bands on screen form no valid resistor.",
        StepDoesNotFit: "The {1} {0} value, {2}, cannot be shown. {3}",
        Next: "next",
        Previous: "previous",
        NoTemperature: "Invalid temperature: type a number in °C from {0} to {1}, for example 85.",
        Or: "or",
        LowerMAsMega: "The m without a unit was read as mega; milliohms: m\u2126.",
        ReadReversed: "Read from the other end: {0} would be more likely.");

    /// <summary>The texts of <paramref name="language"/>.</summary>
    public static EntryTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The sentence that explains <paramref name="problem"/>.</summary>
    public string Describe(EntryProblem problem) => problem switch
    {
        EntryProblem.Empty => Empty,
        EntryProblem.TooLong p => Format(TooLong, p.MostCharacters),
        EntryProblem.NotUnderstood p => Format(NotUnderstood, Quoted(p.Text)),
        EntryProblem.AmbiguousSeparator p =>
            Format(Ambiguous, p.Text, ValueText.Number(p.AsDecimalPoint), ValueText.Number(p.AsThousands)),
        EntryProblem.Zero => Zero,
        EntryProblem.TooManyDigits p => Format(TooManyDigits, p.MostDigits),
        EntryProblem.BelowMinimum p => Format(BelowMinimum, ValueText.Ohms(p.MinimumOhms)),
        EntryProblem.AboveMaximum p => Format(AboveMaximum, ValueText.Ohms(p.MaximumOhms)),
        EntryProblem.TooFine => Format(TooFine, ValueText.Multiplier(LowestFactor)),
        EntryProblem.NoSuchTolerance p =>
            Format(NoSuchTolerance, Quoted(p.Percent), List(p.Offered.Select(t => ValueText.Number(t) + "%"))),
        EntryProblem.NoSuchCoefficient p =>
            Format(NoSuchCoefficient, Quoted(p.Ppm), List(p.Offered.Select(c => ValueText.Number(c)))),
        EntryProblem.NoSuchBandCount p => Format(NoSuchBandCount, Quoted(p.Count)),
        EntryProblem.TwentyWithCoefficient => TwentyWithCoefficient,
        EntryProblem.TwentyOnlyOnThreeBands p => Format(TwentyOnlyOnThreeBands, p.BandCount),
        EntryProblem.ThreeBandsAreTwentyPercent p => Format(ThreeBandsAreTwentyPercent, ValueText.Tolerance(p.TypedPercent)),
        EntryProblem.CoefficientNeedsSixBands p => Format(CoefficientNeedsSixBands, p.BandCount),
        EntryProblem.DoesNotFit p =>
            Format(DoesNotFit, p.BandCount, p.Digits, ValueText.Multiplier(LowestFactor), ValueText.Multiplier(HighestFactor)),
        EntryProblem.ReadingNotAResistor => ReadingNotAResistor,
        EntryProblem.StepDoesNotFit p => Format(StepDoesNotFit, p.Series,
            p.Direction == StepDirection.Up ? Next : Previous, ValueText.Ohms(p.Ohms), Describe(p.Reason)),
        EntryProblem.NoTemperature p =>
            Format(NoTemperature, ValueText.Number(p.LowestCelsius), ValueText.Number(p.HighestCelsius)),
        _ => throw new ArgumentOutOfRangeException(nameof(problem), problem, "A problem without words."),
    };

    /// <summary>The answer to a value typed, e.g. "4.7 kΩ ±5% em 4 faixas: amarelo violeta vermelho dourado."</summary>
    public string ShownPlan(BandPlan plan) =>
        Format(Shown, ValueText.Resistor(plan.Value), plan.BandCount, Colours(plan.Result));

    /// <summary>The answer to a step, e.g. "O valor E12 seguinte é 560 Ω ±5%: verde azul marrom dourado."</summary>
    public string SteppedPlan(StandardSeries series, StepDirection direction, BandPlan plan) =>
        Format(Stepped, series, direction == StepDirection.Up ? Next : Previous, ValueText.Resistor(plan.Value), Colours(plan.Result));

    /// <summary>Said after a step into <paramref name="series"/> that tightened the tolerance to the series' own.</summary>
    public string TightenedTolerance(StandardSeries series, decimal percent) => Format(SeriesTolerance, ValueText.Tolerance(percent), series);

    /// <summary>The warning for bands set by hand that read more plausibly as <paramref name="reversed"/>.</summary>
    public string Reversed(ResistorValue reversed) => Format(ReadReversed, ValueText.Resistor(reversed));

    /// <summary>
    /// Looks the names up through this record's own Language, so the colours come out in the same
    /// language as the sentence around them. A copy made with another Language alone would mix the
    /// two, since the templates would stay as they were. The names follow the order of
    /// reading.Colors: 4.7 kΩ ±5% on four bands is yellow 4, violet 7, red ×100 and gold ±5%,
    /// giving "amarelo violeta vermelho dourado" in Portuguese.
    /// </summary>
    private string Colours(BandReading reading) => UiTexts.For(Language).ColourNames(reading.Colors);

    /// <summary>
    /// Placeholders go by index, so each language may order the same values its own way: Stepped
    /// has "{0} {1}" in Portuguese and "{1} {0}" in English for series and direction. An index
    /// beyond the values passed throws a FormatException when the sentence is made, not at build
    /// time, so check both languages when a template or its arguments change. Only the template is
    /// parsed: braces in quoted user text, or in a finished inner sentence, come out as they are.
    /// The invariant culture keeps the machine's regional settings out of numbers passed
    /// unformatted, such as band counts.
    /// </summary>
    private static string Format(string template, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, template, values);

    /// <summary>
    /// Words the offered tolerances or coefficients as a choice, with commas between them and this
    /// language's Or before the last; it is an instance method because it needs that word. It
    /// expects two items or more, because the word is put in whatever the count and the last item
    /// must exist. The items arrive already worded: tolerances carry their % sign, while the unit
    /// of the coefficients stands in the template.
    /// </summary>
    private string List(IEnumerable<string> items)
    {
        // The callers pass a lazy Select, which cannot be indexed from the end. Copying it to an
        // array runs it once and lets the next line take both the last item and those before it.
        var all = items.ToArray();
        // The range takes everything but the last item. With "1%", "2%" and "5%", the join gives
        // "1%, 2%" and the Portuguese result is "1%, 2% ou 5%". With two items the join returns
        // the first alone, so no comma appears: "1% ou 2%".
        return string.Join(", ", all[..^1]) + $" {Or} " + all[^1];
    }

    /// <summary>Typed text as an answer repeats it: control characters shown as �, and cut short when long.</summary>
    private static string Quoted(string typed) => ShownText.OneLine(typed, MostQuoted);
}
