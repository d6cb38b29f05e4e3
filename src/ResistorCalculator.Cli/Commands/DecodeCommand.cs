/*
 * Turns colour words into a resistor's value and prints it as one text line or, with --json, as
 * one JSON object. Run rejects a wrong number of words first and then the first unknown colour,
 * both as usage errors, so BandReading is built only from a full array of parsed colours. Bands
 * that parse but decode to no value return ExitCode.Failure instead: text mode puts their problems
 * on the error stream, JSON mode puts them inside the object on standard output.
 */
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli.Commands;

/// <summary><c>resistor decode COLOUR…</c>: the resistor the bands state, as the calculator's copy line.</summary>
internal sealed class DecodeCommand : ICliCommand
{
    public string Name => "decode";

    public string Summary(ToolTexts texts) => texts.DecodeSummary;

    public string Help(ToolTexts texts) => texts.DecodeHelp;

    public bool ReadsLines => true;

    private const string Json = "--json";

    public IReadOnlyList<string> Flags => [Json];

    public int Run(CommandInput input, CliOutput output)
    {
        // Operands are split again at spaces, so the single quoted operand "red red brown" and
        // three separate words give the same three entries.
        var words = input.Operands.SelectMany(o => o.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        if (!BandLayout.IsBandCount(words.Length)) return output.UsageError(Name, output.Texts.DecodeBandCount(words.Length));
        var colors = new BandColour[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (ColourWords.ParseTyped(words[i]) is not { } color) return output.UsageError(Name, output.Texts.UnknownColour(words[i]));
            colors[i] = color;
        }

        var texts = UiTexts.For(output.Language);
        var reading = BandReading.Of(colors);
        if (input.Has(Json))
        {
            var decoded = BandDecoder.Decode(reading);
            JsonLine.Write(output.Out, w => Write(w, decoded, texts));
            return decoded.IsValid ? ExitCode.Ok : ExitCode.Failure;
        }
        var line = CopyLine.Of(reading, texts);
        if (line.Succeeded)
        {
            output.Out.WriteLine(line.Value);
            return ExitCode.Ok;
        }
        // No copy line came back, so the reading is decoded here for its problems, written one to
        // a line.
        foreach (var problem in BandDecoder.Decode(reading).Problems) output.Error.WriteLine(texts.Describe(problem));
        return ExitCode.Failure;
    }

    /// <summary>{"bands": […], "ohms": …, "tolerance": …, "ppm": …}, or the bands with the first problem's message and code.</summary>
    private static void Write(System.Text.Json.Utf8JsonWriter writer, DecodedReading decoded, UiTexts texts)
    {
        writer.WriteStartArray("bands");
        foreach (var colour in decoded.Reading.Colors) writer.WriteStringValue(ColourWords.Of(colour));
        writer.WriteEndArray();
        if (decoded.Value is not { } value)
        {
            // The message joins all the problems with "; " while the code names only the first, so
            // Problems must hold an entry whenever Value is null.
            writer.WriteString("error", string.Join("; ", decoded.Problems.Select(texts.Describe)));
            writer.WriteString("errorCode", ErrorCodes.Of(decoded.Problems[0].Kind));
            return;
        }
        ValueJson.Write(writer, value);
    }
}
