using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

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
    public abstract string ColourName(ColourCode colour);

    /// <summary>A name of at most five letters that fits under a stripe, distinct from the other colours' short names.</summary>
    public abstract string ShortColourName(ColourCode colour);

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

    /// <summary>Before the first temperature of the drift span.</summary>
    public abstract string TemperatureFrom { get; }

    /// <summary>Between the two temperatures of the drift span.</summary>
    public abstract string TemperatureTo { get; }

    /// <summary>The note under the temperature span.</summary>
    public abstract string DriftNote { get; }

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
    public string LanguageChoiceLabel => "Idioma / Language";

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
