/*
 * Builds the tool's English help, version and usage-error texts as strings; nothing here writes to
 * a stream or chooses an exit code. Some messages are whole lines that already carry the tool's
 * name and a help hint. Others, such as the band count or missing value texts, are fragments for
 * Usage to wrap, so they start in mid-sentence and end with a full stop. The help pages state
 * limits and word lists by hand and must be kept in step with the commands.
 */
using ResistorCalculator.App;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli;

/// <summary>The tool's own texts: help, usage errors. Readings and their messages are the app's, from the core.</summary>
internal static class CliTexts
{
    public const string Tool = "resistor";

    /// <summary>The desktop app's own name, which the tool's English texts quote as a name.</summary>
    private static string AppName => UiTexts.Portuguese.AppName;

    public static string Version => $"{Tool} {AppInfo.Version} ({AppName})";

    /// <summary>
    /// Needs at least one command, because Max throws on an empty sequence.
    /// </summary>
    public static string Help(IEnumerable<ICliCommand> commands)
    {
        // Copied to an array because the sequence is walked twice, once for the width and once for
        // the lines.
        var list = commands.ToArray();
        // The longest name sets the column: with decode, encode, smd and photo it is 6, so "smd"
        // gets three spaces of padding before the two-space gap.
        var width = list.Max(c => c.Name.Length);
        return $"""
            Usage: {Tool} COMMAND [ARGUMENTS…]
                   {Tool} COMMAND --help
                   {Tool} --version

            Resistor colour codes and markings, with the same readings as {AppName}.

            Commands:
            {string.Join(Environment.NewLine, list.Select(c => $"  {c.Name.PadRight(width)}  {c.Summary}"))}

            Exit status: 0 when every input was read, 1 when one was not, 2 for a wrong command line.
            """;
    }

    public static string NoCommand => $"{Tool}: no command given. Try '{Tool} --help'.";

    public static string UnknownCommand(string name) => $"{Tool}: unknown command '{name}'. Try '{Tool} --help'.";

    /// <summary>
    /// Without a command the hint leads to the general help; with one, as in "resistor smd: unknown
    /// option '--x'.", it leads to that command's page.
    /// </summary>
    public static string UnknownOption(string? command, string option) => command is null
        ? $"{Tool}: unknown option '{option}'. Try '{Tool} --help'."
        : $"{Tool} {command}: unknown option '{option}'. Try '{Tool} {command} --help'.";

    /// <summary>
    /// The problem must bring its own full stop, since the hint follows after one space: "resistor
    /// encode: needs a value. Try 'resistor encode --help'."
    /// </summary>
    public static string Usage(string command, string problem) =>
        $"{Tool} {command}: {problem} Try '{Tool} {command} --help'.";

    public const string DecodeSummary = "the resistor that 3 to 6 colour bands state";

    public static string DecodeHelp => $"""
        Usage: {Tool} decode COLOUR COLOUR COLOUR [COLOUR [COLOUR [COLOUR]]]

        Reads 3 to 6 colour bands, from the end nearest a band, as a resistor and prints it in one line,
        the way the calculator copies it. Colours in English or Portuguese, in any case:
          black/preto brown/marrom red/vermelho orange/laranja yellow/amarelo green/verde
          blue/azul violet/violeta grey/cinza white/branco gold/dourado silver/prateado

        Example:
          {Tool} decode yellow violet red gold      4.7 k{'\u2126'} ±5% (amarelo violeta vermelho dourado)
        """;

    /// <summary>
    /// The range is plain text here, while DecodeCommand tests the count with
    /// BandLayout.IsBandCount; a change there has to be repeated here.
    /// </summary>
    public static string DecodeBandCount(int count) => $"takes 3 to 6 colours, not {count}.";

    public static string UnknownColour(string word) => $"'{word}' is no band colour.";

    public const string EncodeSummary = "the colour bands of a value, e.g. \"4k7 1%\"";

    /// <summary>
    /// One argument or several come to the same thing because EncodeCommand joins its operands with
    /// spaces before parsing.
    /// </summary>
    public static string EncodeHelp => $"""
        Usage: {Tool} encode VALUE [TOLERANCE] [COEFFICIENT]

        Gives the bands that show a value as people write it — 4k7, 4,7k, 470R, 0R22, 2M2 5%,
        100k 1% 50ppm — with the band count the calculator would choose, starting from its
        four-band default. The words may be given as one argument or several.

        Example:
          {Tool} encode "4k7 1%"
        """;

    public const string EncodeNoValue = "needs a value.";

    public const string SmdSummary = "what an SMD marking is worth (472, 4R7, 01C), or a value's markings";

    /// <summary>
    /// A single brace opens a hole in this literal, so the braces of the JSON samples are
    /// themselves written as holes holding "{" or "}".
    /// </summary>
    public static string SmdHelp => $"""
        Usage: {Tool} smd CODE… [--json]
               {Tool} smd --value VALUE… [--json]

        Reads the markings printed on surface-mount resistors, one line a code: three digits (472 = 4.7 k{'\u2126'},
        000 = zero-ohm link), four digits (4702), R as the decimal point (4R7, R47, 0R22) and EIA-96 (01C = 10 k{'\u2126'},
        68X = 49.9 {'\u2126'}). A code valid in two systems (47R) gives both readings. Type a bar under or over a code
        as _ before or after it (_472), a bar in place of R as _ between the digits (4_7).
        With --value each operand is a value (4k7, 49.9) and the line gives its marking in each system, or the
        nearest standard value that has one.

        --json   one JSON object a line: {"{"}"code": "01C", "ohms": "10000", …{"}"} or {"{"}"code": …, "error": …{"}"}

        Example:
          {Tool} smd 472 01C 47R --json
        """;

    public const string SmdNoCode = "needs at least one code.";

    public const string SmdNoValue = "needs at least one value.";

    public const string PhotoSummary = "the resistor read from each photo of one (JPEG, PNG, BMP)";

    /// <summary>
    /// The sample shows ohms and tolerance quoted and confidence bare, which matches the JSON types
    /// PhotoCommand writes.
    /// </summary>
    public static string PhotoHelp => $"""
        Usage: {Tool} photo FILE… [--json]

        Reads the colour bands of the resistor in each photo and prints, one line a file, the value, the
        colours in reading order and how sure the reading is. A photo needs one resistor, lying whole in the
        picture, its bands facing the camera; up to 50 megapixels. Files that give no reading are named on
        the error stream with the reason.

        --json   one JSON object a line: {"{"}"file": …, "bands": ["yellow", …], "ohms": "4700", "tolerance": "5",
                 "confidence": 0.93{"}"} or {"{"}"file": …, "error": …{"}"}

        Example:
          {Tool} photo resistor.jpg --json
        """;

    public const string PhotoNoFile = "needs at least one file.";
}
