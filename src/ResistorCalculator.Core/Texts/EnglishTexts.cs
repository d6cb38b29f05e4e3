/*
 * Supplies the English wording of the interface as overrides of UiTexts, so callers can work
 * against the base type and get the language of the instance they hold. Fixed captions are
 * properties; sentences with variable parts are methods that insert their arguments as received,
 * so values, units and colour names must be formatted before the call. Some texts are short
 * fragments meant to be set inside a longer sentence, which is why they start in lower case and
 * have no full stop. The class keeps no state, so its members can be called in any order.
 */
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>The app's texts in English.</summary>
internal sealed class EnglishTexts : UiTexts
{
    public override Language Language => Language.English;

    public override string LanguageName => "English";

    /// <summary>
    /// Also heads the help and version output, because CommandLineTexts.English reads it through
    /// its Texts. The command's own name is the separate constant CommandLineTexts.Program and does
    /// not follow a change here.
    /// </summary>
    public override string AppName => "Resistor Calculator";

    /// <summary>
    /// The range of 3 to 6 bands is written out here and matches the counts ValueEntryParser
    /// accepts; a change to one needs the other.
    /// </summary>
    public override string AppDescription =>
        "Read a resistor's value from its coloured bands: choose 3 to 6 bands and their colours to see the " +
        "resistance, the tolerance and the temperature coefficient. The Photo page reads the bands in a photo, the " +
        "SMD page the code printed on a surface-mount part. The colour chart and the 3D resistor help you check.";

    public override string Version(string version) => "Version " + version;

    public override string CalculatorTab => "Calculate";

    public override string CalculatorTitle => "Calculator";

    public override string PieceTab => "3D";

    public override string PieceTitle => "Resistor in 3D";

    public override string ChartTab => "Chart";

    public override string ChartTitle => "Colour code";

    public override string SamplesTab => "Samples";

    public override string SamplesTitle => "Samples";

    public override string AboutTab => "About";

    public override string AboutTitle => "About";

    /// <summary>
    /// Names are in lower case because they are set in mid-sentence, as when
    /// BandFaultTexts.Describe builds "band 4: yellow shows no tolerance". A colour without an arm
    /// throws, so a new BandColour needs one here and in ShortColourName.
    /// </summary>
    public override string ColourName(BandColour colour) => colour switch
    {
        BandColour.Black => "black",
        BandColour.Brown => "brown",
        BandColour.Red => "red",
        BandColour.Orange => "orange",
        BandColour.Yellow => "yellow",
        BandColour.Green => "green",
        BandColour.Blue => "blue",
        BandColour.Violet => "violet",
        BandColour.Grey => "grey",
        BandColour.White => "white",
        BandColour.Gold => "gold",
        BandColour.Silver => "silver",
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, null),
    };

    /// <summary>
    /// Keeps each name to five characters at most: names of up to five letters stay whole, while
    /// the six-letter ones become four letters and a full stop, as "silver" gives "silv.".
    /// </summary>
    public override string ShortColourName(BandColour colour) => colour switch
    {
        BandColour.Black => "black",
        BandColour.Brown => "brown",
        BandColour.Red => "red",
        BandColour.Orange => "orng.",
        BandColour.Yellow => "yell.",
        BandColour.Green => "green",
        BandColour.Blue => "blue",
        BandColour.Violet => "viol.",
        BandColour.Grey => "grey",
        BandColour.White => "white",
        BandColour.Gold => "gold",
        BandColour.Silver => "silv.",
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, null),
    };

    /// <summary>
    /// The plural is fixed, which suits counts from 3 up. ValueEntryParser ignores case when it
    /// looks for a band count, so "5 Bands" is read back as a count of 5.
    /// </summary>
    public override string BandCount(int count) => $"{count} Bands";

    public override string StoreOpenFailed => "Could not open the store: no program opened the address.";

    /// <summary>
    /// The switch binds tighter than the plus, so it picks only the word after the dot: position 4
    /// with Multiplier gives "Band 4 · multiplier". Unlike ColourName it does not throw; a role
    /// without its own arm is shown as "coefficient".
    /// </summary>
    public override string BandRowTitle(int position, BandRole role) => $"Band {position} · " + role switch
    {
        BandRole.Digit => "digit",
        BandRole.Multiplier => "multiplier",
        BandRole.Tolerance => "tolerance",
        _ => "coefficient",
    };

    /// <summary>
    /// Both examples are forms ValueEntryParser reads: "4k7" as 4700 Ω, and "2M2 5%" as 2.2 MΩ with
    /// a 5 % tolerance. An example put here should parse as well.
    /// </summary>
    public override string ValuePlaceholder => "Value: 4k7, 2M2 5%…";

    public override string Apply => "OK";

    public override string Copy => "Copy";

    public override string Details => "Details";

    public override string StepDown => "◀ previous";

    public override string StepUp => "next ▶";

    /// <summary>
    /// The caption names what a press will do, not the present state: labels that are shown give
    /// "Hide labels".
    /// </summary>
    public override string BandCaptions(bool shown) => shown ? "Hide labels" : "Show labels";

    public override string Copied(string line) => "Copied ✓ " + line;

    public override string NoClipboard(string line) => "No clipboard: " + line;

    public override string ClipboardUnreadable => "The clipboard did not answer; nothing was pasted.";

    /// <summary>
    /// The limit is literal text, so a change to the limit itself needs this sentence edited too.
    /// </summary>
    public override string ClipboardTooLarge => "The clipboard holds too much text (over 1 MiB); nothing was pasted.";

    public override string PasteDoesNotFit => "The clipboard's text does not fit this field; nothing was pasted.";

    public override string TemperatureFrom => "Temperature from";

    public override string TemperatureTo => "to";

    public override string DriftNote => "The drift applies to 6 bands; Enter applies the temperature.";



    /// <summary>
    /// The position is printed unchanged, so it must already count from 1; BandFaultTexts.Describe,
    /// by contrast, adds 1 to a position counted from 0. That class words the same fault separately
    /// ("is no digit"), so an edit here does not reach it.
    /// </summary>
    public override string NotADigit(int position, string colour) => $"band {position}: {colour} is not a digit";

    public override string BlackFirstDigit(int position) => $"band {position}: the first digit cannot be black";

    public override string NoTolerance(int position, string colour) => $"band {position}: {colour} gives no tolerance";

    public override string NoCoefficient(int position, string colour) => $"band {position}: {colour} gives no temperature coefficient";

    public override string BandLine(int position, string meaning, string colour) => $"Band {position}: {meaning} {colour}";

    public override string Span(string low, string high) => $"{low} to {high}";

    /// <summary>
    /// Adds neither sign nor percent, so the tolerance must bring both, in the form
    /// ValueText.Tolerance gives: "±5%" with "95 Ω to 105 Ω" makes "Tolerance ±5%: 95 Ω to 105 Ω".
    /// </summary>
    public override string ToleranceSpan(string tolerance, string span) => $"Tolerance {tolerance}: {span}";

    /// <summary>
    /// The ± and °C are added here, so the delta comes unsigned but with its unit and the
    /// temperatures as bare numbers: "20", "120", "47 Ω" and a span give "From 20 °C to 120 °C: ±47
    /// Ω (4.653 kΩ to 4.747 kΩ)".
    /// </summary>
    public override string Drift(string fromCelsius, string toCelsius, string delta, string span) =>
        $"From {fromCelsius} °C to {toCelsius} °C: \u00B1{delta} ({span})";

    public override string SeriesMember(string series) => $"{series}: yes";

    /// <summary>
    /// Has no wording for a missing neighbour, so both values must be given. For 5 kΩ in E12 it
    /// reads "E12: no; below 4.7 kΩ, above 5.6 kΩ".
    /// </summary>
    public override string SeriesNeighbours(string series, string lower, string higher) => $"{series}: no; below {lower}, above {higher}";

    public override string NoResistor => "The bands on screen do not make a valid resistor.";

    public override string NeitherWay => "Neither way round makes a valid resistor.";

    /// <summary>
    /// The flag tells which direction fails, while the reading is that of the direction that works:
    /// true opens with "Read the other way round" and ends with the value as shown. An empty last
    /// colour drops the clause about the end band; null is not accepted, since its length is read.
    /// The parentheses around each condition keep the joined text out of the conditional's
    /// branches.
    /// </summary>
    public override string OnlyOneWay(bool reversedFails, string problems, string lastColour, string reading) =>
        $"{(reversedFails ? "Read the other way round" : "As shown")} it makes no resistor ({problems})"
        + (lastColour.Length > 0 ? $"; the {lastColour} band goes at the end" : "") + $". The reading is {reading}.";

    public override string Symmetric(string reading) => $"The bands are symmetric: {reading} both ways.";

    public override string BothWays(string asShown, string reversed) =>
        $"Both ways are possible: {asShown} or {reversed}. The tolerance band usually sits a little apart from the others.";

    /// <summary>
    /// Adds the percent sign itself, so the tolerance is a bare number such as "5", unlike the one
    /// ToleranceSpan takes. This wording rests on the series made at each value's tolerance;
    /// StandardWinner covers the weaker case where only one value is standard at all.
    /// </summary>
    public override string InSeriesOfTolerance(string winner, string series, string tolerance, string loser) =>
        $"{winner} is in the {series} series, made at {tolerance}%; {loser} is in no series made at its tolerance: "
        + "this is the more likely reading.";

    public override string StandardWinner(string winner, string loser) =>
        $"{winner} is a standard value; {loser} is not: this is the more likely reading.";

    public override string PieceHint => "Drag to rotate the resistor";

    public override string PieceReset => "Reset view";

    public override string ChartColour => "Colour";

    public override string ChartDigit => "Digit";

    public override string ChartMultiplier => "Multiplier";

    public override string ChartTolerance => "Tolerance";

    public override string ChartCoefficient => "Coefficient";

    public override string SamplesSubtitle => "Demonstration components";

    public override string SampleListTitle => "List of options";

    public override string SamplePrompt => "Choose an option";

    public override string SampleOther => "Other";

    public override string SampleNone => "None";

    public override string SampleFive => "Five";

    public override string SampleButton => "Button";

    public override string SampleOutput => "Output · output";

    public override string SampleNumber => "Number · Testoteste";

    public override string SampleImageTitle => "Image colour";

    public override string SampleBrown => "Brown";

    public override string SampleTransparent => "Transparent";

    public override string SampleCheckerNote => "The checkerboard shows where the image is transparent.";

    public override string StoreCaption => "Open in the store";

    public override string NoStoreAddress => "Store address unavailable";

    public override string ExitCaption => "Exit";

    /// <summary>
    /// States a fact about the app's behaviour, so code that begins to store anything between runs
    /// must change this sentence too.
    /// </summary>
    public override string Privacy => "The app keeps no data from one use to the next.";

    public override string NoDisplay => "no graphical display is available";

    public override string DisplayNotSet => "no graphical display is available (DISPLAY is not set)";

    public override string NoX11Library => "the X11 client library (libX11) is not installed";

    public override string DisplayNotAnswering(string display) => $"the display {display} does not answer";

    public override string CannotConnect(string display) => $"cannot connect to the display {display}";

    public override string NoOpenGl(string display) => $"the display {display} does not support OpenGL (GLX)";

    /// <summary>
    /// The reason follows a colon, so it should be a lower-case fragment without a full stop, the
    /// shape of NoDisplay and CannotConnect.
    /// </summary>
    public override string CannotOpenWindow(string reason) => $"cannot open a window: {reason}";

    public override string FontNotFound(string path) => $"font file not found: {path}";

    public override string FontUnreadable(string path, string detail) => $"cannot read font file {path}: {detail}";

    /// <summary>
    /// Takes its reason as a fragment in the same way; FontTableMissing("glyf"), for instance,
    /// would end the line with "table glyf is missing".
    /// </summary>
    public override string FontUnusable(string path, string reason) => $"unusable font file {path}: {reason}";

    public override string CannotRasterise(string file) => $"cannot rasterise the {file} font";

    public override string FontTooShort => "too short";

    public override string NotTrueType => "not a TrueType font";

    public override string FontDirectoryDamaged => "damaged table directory";

    public override string FontTableOutside(string table) => $"table {table} lies outside the file";

    public override string FontTableDamaged(string table) => $"table {table} is damaged";

    public override string FontTableMissing(string table) => $"table {table} is missing";

    public override string FontNotShipped => "not the font the app was built with";

    public override string AdText => "Ad (demonstration)";

    public override string CloseAd => "Close";
}
