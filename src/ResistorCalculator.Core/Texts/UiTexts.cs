using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Texts;

/// <summary>
/// Every text a person reads in the app, once per language. A typed table rather than resource files:
/// the compiler refuses a language that lacks a text, messages take typed values instead of format
/// strings, and a Native AOT build needs no satellite assemblies. Texts are grouped by the page that
/// shows them; numbers are formatted before they get here, always with a full stop.
/// </summary>
public abstract class UiTexts
{
    /// <summary>The Portuguese table.</summary>
    public static UiTexts Portuguese { get; } = new PortugueseTexts();

    /// <summary>The English table.</summary>
    public static UiTexts English { get; } = new EnglishTexts();

    /// <summary>Every table, one per language.</summary>
    public static IReadOnlyList<UiTexts> All { get; } = [Portuguese, English];

    /// <summary>The table of <paramref name="language"/>.</summary>
    public static UiTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The language of this table.</summary>
    public abstract Language Language { get; }

    /// <summary>The language's own name, as the language choice lists it.</summary>
    public abstract string LanguageName { get; }

    // The app as a whole.

    /// <summary>The app's name: window title and about page.</summary>
    public abstract string AppName { get; }

    /// <summary>A short description of the app.</summary>
    public abstract string AppDescription { get; }

    /// <summary>The version line, e.g. "Versão 1.0.0".</summary>
    public abstract string Version(string version);

    // Navigation: the tab caption and the page heading of each page.

    /// <summary>Tab of the calculator page.</summary>
    public abstract string CalculatorTab { get; }

    /// <summary>Heading of the calculator page.</summary>
    public abstract string CalculatorTitle { get; }

    /// <summary>Tab of the 3D page.</summary>
    public abstract string PieceTab { get; }

    /// <summary>Heading of the 3D page.</summary>
    public abstract string PieceTitle { get; }

    /// <summary>Tab of the colour-code chart.</summary>
    public abstract string ChartTab { get; }

    /// <summary>Heading of the colour-code chart.</summary>
    public abstract string ChartTitle { get; }

    /// <summary>Tab of the sample widgets.</summary>
    public abstract string SamplesTab { get; }

    /// <summary>Heading of the sample widgets.</summary>
    public abstract string SamplesTitle { get; }

    /// <summary>Tab of the about page.</summary>
    public abstract string AboutTab { get; }

    /// <summary>Heading of the about page.</summary>
    public abstract string AboutTitle { get; }

    // Colours, as lists, captions and copied lines name them.

    /// <summary>The name of a band colour, e.g. "marrom".</summary>
    public abstract string ColourName(BandColour colour);

    /// <summary>A name of at most five letters that fits under a stripe, distinct from the other colours' short names.</summary>
    public abstract string ShortColourName(BandColour colour);

    // The calculator page.

    /// <summary>The caption of the band-count button, e.g. "4 Faixas".</summary>
    public abstract string BandCount(int count);

    /// <summary>The heading of a band's row: its position in reading order and what it stands for, e.g. "Faixa 4 · multiplicador".</summary>
    public abstract string BandRowTitle(int position, BandRole role);

    /// <summary>The hint inside the empty value field.</summary>
    public abstract string ValuePlaceholder { get; }

    /// <summary>The button that applies the typed value.</summary>
    public abstract string Apply { get; }

    /// <summary>The copy button.</summary>
    public abstract string Copy { get; }

    /// <summary>The details button and the heading of the details panel.</summary>
    public abstract string Details { get; }

    /// <summary>The button that steps to the previous standard value.</summary>
    public abstract string StepDown { get; }

    /// <summary>The button that steps to the next standard value.</summary>
    public abstract string StepUp { get; }

    /// <summary>The caption of the button that shows or hides the band captions.</summary>
    public abstract string BandCaptions(bool shown);

    /// <summary>Said after the resistor's line went to the clipboard.</summary>
    public abstract string Copied(string line);

    /// <summary>Said when there is no clipboard to copy the line to.</summary>
    public abstract string NoClipboard(string line);

    /// <summary>Said when a paste found a clipboard that did not answer in time; nothing was pasted.</summary>
    public abstract string ClipboardUnreadable { get; }

    /// <summary>Said when a paste found more text on the clipboard than a field takes; nothing was pasted.</summary>
    public abstract string ClipboardTooLarge { get; }

    /// <summary>Said when the clipboard's text is longer than the field takes; nothing was pasted.</summary>
    public abstract string PasteDoesNotFit { get; }

    /// <summary>What a paste that pasted nothing says, for its <paramref name="failure"/>.</summary>
    public string PasteFailed(ClipboardFailure failure) => failure switch
    {
        ClipboardFailure.TooLarge => ClipboardTooLarge,
        ClipboardFailure.DoesNotFit => PasteDoesNotFit,
        _ => ClipboardUnreadable,
    };

    /// <summary>Before the first temperature of the drift span.</summary>
    public abstract string TemperatureFrom { get; }

    /// <summary>Between the two temperatures of the drift span.</summary>
    public abstract string TemperatureTo { get; }

    /// <summary>The note under the temperature span.</summary>
    public abstract string DriftNote { get; }

    // Reading the bands: what the assistant says about the resistor on screen.

    /// <summary>Colour names in the order given, joined by blanks, e.g. "amarelo violeta preto".</summary>
    public string ColourNames(IEnumerable<BandColour> colours) => string.Join(' ', colours.Select(ColourName));

    /// <summary>A band's meaning and colour, e.g. "×1k laranja".</summary>
    public string Describe(BandLabel label) => $"{label.Meaning} {ColourName(label.Color)}";

    /// <summary>A band's line in the details, numbered in reading order.</summary>
    public string BandLine(int position, BandLabel label) => BandLine(position, label.Meaning, ColourName(label.Color));

    /// <summary>A span of resistance.</summary>
    public string Describe(ValueRange range) => Span(ValueText.Ohms(range.Low), ValueText.Ohms(range.High));

    /// <summary>The span a resistor's tolerance allows.</summary>
    public string ToleranceSpan(decimal percent, ValueRange range) => ToleranceSpan(ValueText.Tolerance(percent), Describe(range));

    /// <summary>A drift over a temperature span.</summary>
    public string Describe(TemperatureDrift drift) =>
        Drift(ValueText.Number(drift.FromCelsius), ValueText.Number(drift.ToCelsius), ValueText.Ohms(drift.DeltaOhms), Describe(drift.Range));

    /// <summary>How a value stands to one standard series.</summary>
    public string SeriesLine(SeriesFit fit) => fit.IsMember
        ? SeriesMember(fit.Series.ToString())
        : SeriesNeighbours(fit.Series.ToString(), fit.Lower.ToString(), fit.Higher.ToString());



    /// <summary>Which way round the bands are more likely read, and why.</summary>
    public string Describe(DirectionVerdict verdict)
    {
        var winner = verdict.Winner;
        var loser = verdict.Loser;
        return verdict.Reason switch
        {
            VerdictReason.NeitherWay => NeitherWay,
            VerdictReason.OnlyAsShown or VerdictReason.OnlyReversed => OnlyOneWay(
                verdict.Reason == VerdictReason.OnlyAsShown,
                string.Join("; ", loser.Problems.Select(Describe)),
                winner.Reading.Colors[^1] is BandColour.Gold or BandColour.Silver ? ColourName(winner.Reading.Colors[^1]) : "",
                ValueText.Resistor(winner.Value!)),
            VerdictReason.Symmetric => Symmetric(ValueText.Resistor(winner.Value!)),
            VerdictReason.BothWays => BothWays(ValueText.Resistor(verdict.AsShown.Value!), ValueText.Resistor(verdict.Reversed.Value!)),
            VerdictReason.InSeriesOfTolerance => InSeriesOfTolerance(ValueText.Resistor(winner.Value!), verdict.Series!.Value.ToString(),
                ValueText.Number(winner.Value!.TolerancePercent), ValueText.Resistor(loser.Value!)),
            _ => StandardWinner(ValueText.Resistor(winner.Value!), ValueText.Ohms(loser.Value!.Ohms)),
        };
    }

    /// <summary>The resistor on screen as one line to copy, e.g. "4.7 kΩ ±1% (amarelo violeta preto marrom marrom)".</summary>
    public string CopyLine(ResistorValue value, BandReading reading) => $"{ValueText.Resistor(value)} ({ColourNames(reading.Colors)})";

    /// <summary>Why one band states no part of a resistor.</summary>
    public string Describe(BandProblem problem) => problem.Kind switch
    {
        BandProblemKind.NotADigit => NotADigit(problem.Position, ColourName(problem.Colour)),
        BandProblemKind.BlackFirstDigit => BlackFirstDigit(problem.Position),
        BandProblemKind.NoTolerance => NoTolerance(problem.Position, ColourName(problem.Colour)),
        _ => NoCoefficient(problem.Position, ColourName(problem.Colour)),
    };



    /// <summary>A colour without a digit where a digit belongs.</summary>
    public abstract string NotADigit(int position, string colour);

    /// <summary>Black as the first digit.</summary>
    public abstract string BlackFirstDigit(int position);

    /// <summary>A colour without a tolerance on the tolerance band.</summary>
    public abstract string NoTolerance(int position, string colour);

    /// <summary>A colour without a coefficient on the coefficient band.</summary>
    public abstract string NoCoefficient(int position, string colour);

    /// <summary>One band in words, e.g. "3ª faixa: ×100 vermelho".</summary>
    public abstract string BandLine(int position, string meaning, string colour);

    /// <summary>A span of resistance, e.g. "4.653 kΩ a 4.747 kΩ".</summary>
    public abstract string Span(string low, string high);

    /// <summary>The span a tolerance allows, e.g. "Tolerância ±5%: 4.465 kΩ a 4.935 kΩ".</summary>
    public abstract string ToleranceSpan(string tolerance, string span);

    /// <summary>The drift over a temperature span, e.g. "De 25 °C a 85 °C: ±14.1 Ω (4.6859 kΩ a 4.7141 kΩ)".</summary>
    public abstract string Drift(string fromCelsius, string toCelsius, string delta, string span);

    /// <summary>A value that belongs to a standard series, e.g. "E12: sim".</summary>
    public abstract string SeriesMember(string series);

    /// <summary>A value outside a series with the nearest members, e.g. "E3: não; abaixo 2.2 kΩ (-53.19%), acima 4.7 kΩ (0%)".</summary>
    public abstract string SeriesNeighbours(string series, string lower, string higher);

    /// <summary>The bands on screen state no resistor.</summary>
    public abstract string NoResistor { get; }

    /// <summary>Neither way round do the bands state a resistor.</summary>
    public abstract string NeitherWay { get; }

    /// <summary>
    /// One way round states no resistor; <paramref name="reversedFails"/> tells which. <paramref name="problems"/> says
    /// why, <paramref name="lastColour"/> names a gold or silver end band (empty for another colour).
    /// </summary>
    public abstract string OnlyOneWay(bool reversedFails, string problems, string lastColour, string reading);

    /// <summary>The bands read the same both ways.</summary>
    public abstract string Symmetric(string reading);

    /// <summary>Both ways are valid and equally likely.</summary>
    public abstract string BothWays(string asShown, string reversed);

    /// <summary>The more likely reading lies in a series made at its tolerance; the other does not.</summary>
    public abstract string InSeriesOfTolerance(string winner, string series, string tolerance, string loser);

    /// <summary>The more likely reading is a standard value; the other is not.</summary>
    public abstract string StandardWinner(string winner, string loser);

    // The 3D page.

    /// <summary>How to turn the piece.</summary>
    public abstract string PieceHint { get; }

    /// <summary>The button that puts the piece back.</summary>
    public abstract string PieceReset { get; }

    // The colour-code chart: the column headings.

    /// <summary>Heading of the colour column.</summary>
    public abstract string ChartColour { get; }

    /// <summary>Heading of the digit column.</summary>
    public abstract string ChartDigit { get; }

    /// <summary>Heading of the multiplier column.</summary>
    public abstract string ChartMultiplier { get; }

    /// <summary>Heading of the tolerance column.</summary>
    public abstract string ChartTolerance { get; }

    /// <summary>Heading of the coefficient column.</summary>
    public abstract string ChartCoefficient { get; }

    // The sample widgets.

    /// <summary>The line under the samples heading.</summary>
    public abstract string SamplesSubtitle { get; }

    /// <summary>Heading of the list card.</summary>
    public abstract string SampleListTitle { get; }

    /// <summary>The sample dropdown's caption before a choice.</summary>
    public abstract string SamplePrompt { get; }

    /// <summary>The fourth entry of the sample dropdown.</summary>
    public abstract string SampleOther { get; }

    /// <summary>The fifth entry of the sample dropdown.</summary>
    public abstract string SampleNone { get; }

    /// <summary>The sixth entry of the sample dropdown.</summary>
    public abstract string SampleFive { get; }

    /// <summary>The button bound to <c>Botao</c>.</summary>
    public abstract string SampleButton { get; }

    /// <summary>Heading of the readout of <c>output</c>.</summary>
    public abstract string SampleOutput { get; }

    /// <summary>Heading of the readout of <c>Testoteste</c>.</summary>
    public abstract string SampleNumber { get; }

    /// <summary>Heading of the image card.</summary>
    public abstract string SampleImageTitle { get; }

    /// <summary>The button that tints the image brown.</summary>
    public abstract string SampleBrown { get; }

    /// <summary>The button that makes the image transparent.</summary>
    public abstract string SampleTransparent { get; }

    /// <summary>What the checkerboard behind the image shows.</summary>
    public abstract string SampleCheckerNote { get; }

    // The about page.

    /// <summary>The caption of the store button.</summary>
    public abstract string StoreCaption { get; }

    /// <summary>Shown in place of the address when the build's store settings give none.</summary>
    public abstract string NoStoreAddress { get; }

    /// <summary>The caption of the exit button.</summary>
    public abstract string ExitCaption { get; }

    /// <summary>The note on what the app keeps.</summary>
    public abstract string Privacy { get; }

    /// <summary>Shown under the store button when no program could open the store page.</summary>
    public abstract string StoreOpenFailed { get; }

    /// <summary>The heading of the language choice, in both languages so that either reader finds it.</summary>
    public static string LanguageChoiceLabel => "Idioma / Language";

    // The calculator page.

    // Start-up failures of the desktop window, printed as one line.

    /// <summary>The line printed when the app cannot start, e.g. "Calculadora de Resistores: font file not found: …".</summary>
    public string StartupFailure(string reason) => $"{AppName}: {reason}";

    /// <summary>No display to open a window on.</summary>
    public abstract string NoDisplay { get; }

    /// <summary>The DISPLAY variable names no display.</summary>
    public abstract string DisplayNotSet { get; }

    /// <summary>The X11 client library cannot be loaded.</summary>
    public abstract string NoX11Library { get; }

    /// <summary>The display named cannot be reached.</summary>
    public abstract string CannotConnect(string display);

    /// <summary>Why no window opens: the display server took the connection and then never answered (it is stopped or hung).</summary>
    public abstract string DisplayNotAnswering(string display);

    /// <summary>The display named has no OpenGL.</summary>
    public abstract string NoOpenGl(string display);

    /// <summary>Before why no window could be opened.</summary>
    public abstract string CannotOpenWindow(string reason);

    /// <summary>A font file is not where the app was installed.</summary>
    public abstract string FontNotFound(string path);

    /// <summary>A font file could not be read; <paramref name="detail"/> is the system's own words.</summary>
    public abstract string FontUnreadable(string path, string detail);

    /// <summary>A font file is not a sound TrueType font.</summary>
    public abstract string FontUnusable(string path, string reason);

    /// <summary>A font the rasteriser could not turn into glyphs.</summary>
    public abstract string CannotRasterise(string file);

    /// <summary>A font file shorter than its header.</summary>
    public abstract string FontTooShort { get; }

    /// <summary>A file that is no TrueType font.</summary>
    public abstract string NotTrueType { get; }

    /// <summary>A font whose table directory is damaged.</summary>
    public abstract string FontDirectoryDamaged { get; }

    /// <summary>A font table that reaches beyond the file.</summary>
    public abstract string FontTableOutside(string table);

    /// <summary>A font table whose checksum is wrong.</summary>
    public abstract string FontTableDamaged(string table);

    /// <summary>A font table the rasteriser needs is missing.</summary>
    public abstract string FontTableMissing(string table);

    /// <summary>Why a sound-looking font file is refused: its bytes are not those the app was built with.</summary>
    public abstract string FontNotShipped { get; }

    // The local ad layer.

    /// <summary>The text of a demonstration ad.</summary>
    public abstract string AdText { get; }

    /// <summary>The caption of the interstitial's close button.</summary>
    public abstract string CloseAd { get; }
}
