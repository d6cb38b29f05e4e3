using ResistorCalculator.Texts;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Assistant;

/// <summary>
/// The assistant shown beside the calculator: it takes a typed value or a step through a standard series, sets the
/// calculator's bands through its controls, and describes the resistor on screen. Every text but
/// <see cref="Message"/> is read from the calculator when asked for, so choices made on the calculator itself
/// show as well.
/// </summary>
public sealed class AssistantPanel
{
    /// <summary>A panel for <paramref name="calculator"/>, whose start-up must have run before texts are read.</summary>
    public AssistantPanel(MudancaCor calculator) => Controls = new CalculatorControls(calculator);

    /// <summary>The calculator's controls that the panel uses.</summary>
    public CalculatorControls Controls { get; }

    /// <summary>The words of the answers; Portuguese unless set.</summary>
    public EntryTexts Words { get; init; } = EntryTexts.Portuguese;

    /// <summary>The words of the descriptions, in the same language as <see cref="Words"/>; Portuguese unless set.</summary>
    public UiTexts Wording { get; init; } = UiTexts.Portuguese;

    /// <summary>
    /// The answer to the last <see cref="Submit"/> or <see cref="Step"/>, while the bands are those it left; a hint
    /// before the first and once the bands were changed otherwise, so no answer describes another resistor.
    /// </summary>
    public string Message => Answered.Answer is { } answer && !IsStale ? answer(Words) : Words.Empty;

    /// <summary>True when the bands on screen are no longer those the last answer left (a colour chosen by hand, a photo's reading used).</summary>
    public bool IsStale => Answered.Bands is { } answered && !answered.Equals(Controls.Reading);

    /// <summary>
    /// The bands on screen when the last answer was given: a value typed or stepped to is what the user chose, and
    /// a refusal is the fresher news, so the direction warning waits until the bands are changed by hand. A page
    /// that is built again passes the one it kept, so a value brought back is still one the user chose.
    /// </summary>
    public AnsweredBands Answered { get; init; } = new();

    /// <summary>Where the temperature span of the drift starts, in °C; 25 unless set.</summary>
    public decimal FromCelsius { get; set; } = ResistanceRange.RoomCelsius;

    /// <summary>Where the temperature span of the drift ends, in °C; 85 unless set.</summary>
    public decimal ToCelsius { get; set; } = ResistanceRange.WarmCelsius;

    /// <summary>The texts to show now.</summary>
    /// <exception cref="InvalidOperationException">Before the calculator's start-up.</exception>
    /// <remarks>
    /// The page reads them every pass, a pointer move's as well: they are worked out again only when what they are
    /// made of has changed.
    /// </remarks>
    public AssistantPanelTexts Texts
    {
        get
        {
            var reading = Controls.Reading;
            var key = new TextsKey(reading, Answered.Bands, Answered.Answer, FromCelsius, ToCelsius);
            if (_texts is { } known && known.Key == key) return known.Texts;
            var texts = Describe(reading);
            _texts = (key, texts);
            return texts;
        }
    }

    private (TextsKey Key, AssistantPanelTexts Texts)? _texts;

    private readonly record struct TextsKey(BandReading Reading, BandReading? Answered, Func<EntryTexts, string>? Answer, decimal From, decimal To);

    private AssistantPanelTexts Describe(BandReading reading)
    {
        var labels = BandLabels.Of(reading).Select((label, i) => Wording.BandLine(i + 1, label)).ToArray();
        var verdict = ReadingDirection.Analyse(reading);
        var warning = verdict.SuggestsReversal && !reading.Equals(Answered.Bands) ? Words.Reversed(verdict.Reversed.Value!) : null;
        if (BandDecoder.Decode(reading).Value is not { } value)
            return new AssistantPanelTexts(Message, [], Wording.Describe(verdict), labels, Words.ReadingNotAResistor, null,
                Words.ReadingNotAResistor, verdict.MoreLikely, warning);

        return new AssistantPanelTexts(
            Message,
            [.. StandardValues.FitInAll(value.Ohms).Select(Wording.SeriesLine)],
            Wording.Describe(verdict),
            labels,
            Wording.ToleranceSpan(value.TolerancePercent, ResistanceRange.FromTolerance(value)),
            ResistanceRange.Drift(value, FromCelsius, ToCelsius) is { } drift ? Wording.Describe(drift) : null,
            CopyText(),
            verdict.MoreLikely,
            warning);
    }

    /// <summary>
    /// Sets the calculator to the value typed in <paramref name="typed"/> when the bands can show it; otherwise
    /// leaves the calculator alone. Either way <see cref="Message"/> says what happened.
    /// </summary>
    /// <returns>True when the calculator now shows the value.</returns>
    public bool Submit(string? typed)
    {
        var value = ValueEntryParser.Parse(typed);
        if (!value.Succeeded)
        {
            var problem = value.Problem;
            // A refused text stays the person's to mend: the field is not set from the bands while it holds it.
            Answer(words => words.Describe(problem), null);
            return false;
        }
        var megaNote = value.Value.LowerMAsMega;
        var plan = BandPlanner.Plan(value.Value, Controls.Reading);
        return Apply(plan, typed, (words, done) => megaNote
            ? words.ShownPlan(done) + " " + words.LowerMAsMega
            : words.ShownPlan(done));
    }

    /// <summary>Sets where the drift span starts from the text typed; the answer to a refusal, or null once set.</summary>
    public string? SetFromCelsius(string? typed) => SetSpanEnd(typed, celsius => FromCelsius = celsius);

    /// <summary>Sets where the drift span ends from the text typed; the answer to a refusal, or null once set.</summary>
    public string? SetToCelsius(string? typed) => SetSpanEnd(typed, celsius => ToCelsius = celsius);

    /// <summary>
    /// Moves the calculator to the next value of <paramref name="series"/> in <paramref name="direction"/>, keeping
    /// the tolerance where the bands allow; leaves it alone when that value cannot be shown.
    /// </summary>
    /// <returns>True when the calculator now shows the next value.</returns>
    public bool Step(StandardSeries series, StepDirection direction)
    {
        var before = BandDecoder.Decode(Controls.Reading).Value?.TolerancePercent;
        var plan = StandardValues.Step(Controls.Reading, series, direction);
        return Apply(plan, plan.Succeeded ? ValueText.Resistor(plan.Value.Value) : null, (words, done) => done.Value.TolerancePercent < before
            ? words.SteppedPlan(series, direction, done) + " " + words.TightenedTolerance(series, done.Value.TolerancePercent)
            : words.SteppedPlan(series, direction, done));
    }

    /// <summary>The resistor on screen as a value to type, e.g. "4.7 kΩ ±5%"; empty when the bands state no resistor.</summary>
    public string ShownValue() =>
        BandDecoder.Decode(Controls.Reading).Value is { } value ? ValueText.Resistor(value) : "";

    /// <summary>The resistor on screen as one line for the clipboard, or why there is none.</summary>
    public string CopyText()
    {
        var line = CopyLine.Of(Controls.Reading, Wording);
        return line.Succeeded ? line.Value : Words.Describe(line.Problem);
    }

    private string? SetSpanEnd(string? typed, Action<decimal> set)
    {
        if (CelsiusEntry.TryParse(typed, out var celsius) is { } problem) return Words.Describe(problem);
        set(celsius);
        return null;
    }

    private bool Apply(Outcome<BandPlan> plan, string? fieldText, Func<EntryTexts, BandPlan, string> success)
    {
        if (!plan.Succeeded)
        {
            var problem = plan.Problem;
            Answer(words => words.Describe(problem), Answered.FieldText);
            return false;
        }
        var done = plan.Value;
        done.ApplyTo(Controls);
        Answer(words => success(words, done), fieldText);
        return true;
    }

    private void Answer(Func<EntryTexts, string> answer, string? fieldText)
    {
        Answered.Answer = answer;
        Answered.FieldText = fieldText;
        Answered.Bands = Controls.Reading;
    }
}
