/*
 * Translates between SMD markings and resistances, one operand at a time. Run sends each operand
 * to Decode, or to Encode when --value is given; both print their own result or problem and return
 * whether the operand was understood. Run combines those answers into the exit code, so one bad
 * operand makes the whole run fail without stopping the rest. In JSON mode problems go to standard
 * output as objects, and in text mode to the error stream.
 */
using System.Text.Json;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli.Commands;

/// <summary>
/// <c>resistor smd CODE… [--json]</c>: what each marking is worth, one line a code; with <c>--value</c> the
/// operands are values and each line gives their markings.
/// </summary>
internal sealed class SmdCommand : ICliCommand
{
    private const string Json = "--json";
    private const string Value = "--value";

    public string Name => "smd";

    public string Summary(ToolTexts texts) => texts.SmdSummary;

    public string Help(ToolTexts texts) => texts.SmdHelp;

    public bool ReadsLines => true;

    public IReadOnlyList<string> Flags => [Json, Value];

    public int Run(CommandInput input, CliOutput output)
    {
        // With no operands the flag still decides the message: --value asks for a value, otherwise
        // a code is asked for.
        if (input.Operands.Count == 0)
            return output.UsageError(Name, input.Has(Value) ? output.Texts.SmdNoValue : output.Texts.SmdNoCode);
        var json = input.Has(Json);
        var allRead = true;
        // The &= operator evaluates its right side even when allRead is already false, so operands
        // after a failed one are still processed; && would skip them.
        foreach (var operand in input.Operands)
            allRead &= input.Has(Value) ? Encode(operand, json, output) : Decode(operand, json, output);
        return allRead ? ExitCode.Ok : ExitCode.Failure;
    }

    /// <summary>
    /// Reads one marking and returns false when it is not valid. The JSON object keeps the code as
    /// given, while text lines pass it through ShownText.OneLine first.
    /// </summary>
    private static bool Decode(string code, bool json, CliOutput output)
    {
        var decoding = SmdDecoder.Decode(code);
        var texts = SmdTexts.For(output.Language);
        if (json) JsonLine.Write(output.Out, w => WriteDecoding(w, code, decoding, texts));
        else if (decoding.IsValid) output.Out.WriteLine($"{ShownText.OneLine(code)}: {string.Join(" | ", texts.Lines(decoding))}");
        else output.Error.WriteLine($"{ShownText.OneLine(code)}: {texts.ProblemOf(decoding)}");
        return decoding.IsValid;
    }

    /// <summary>
    /// Fills the object with either an error or the readings. A top-level "ohms" appears only when
    /// the readings agree, so its absence beside "readings" tells a consumer that the code is
    /// ambiguous. A decoding without a problem must hold at least one reading, because the first
    /// supplies that value.
    /// </summary>
    private static void WriteDecoding(Utf8JsonWriter writer, string code, SmdDecoding decoding, SmdTexts texts)
    {
        writer.WriteString("code", code);
        if (decoding.Problem is { } problem)
        {
            writer.WriteString("error", texts.ProblemOf(decoding));
            writer.WriteString("errorCode", ErrorCodes.Of(problem));
            return;
        }
        // Readings that disagree are all given and none is put first as "the" value.
        if (!decoding.IsAmbiguous) writer.WriteString("ohms", ValueText.Number(decoding.Readings[0].Ohms));
        writer.WriteStartArray("readings");
        foreach (var reading in decoding.Readings)
        {
            writer.WriteStartObject();
            // SystemId throws for a system it has no name for, so a new SmdSystem member needs a
            // case there before it can be written here.
            writer.WriteString("system", SystemId(reading.System));
            writer.WriteString("ohms", ValueText.Number(reading.Ohms));
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        // The property is written only when true; a consumer must take its absence as false.
        if (decoding.Underlined) writer.WriteBoolean("underlined", true);
    }

    /// <summary>
    /// Finds the markings of one typed value and returns false when the text is neither a parsed
    /// value nor a spelling of zero.
    /// </summary>
    private static bool Encode(string text, bool json, CliOutput output)
    {
        var typed = ValueEntryParser.ParseForMarkings(text);
        // Zero is a marking (the zero-ohm link) though no colour bands show it.
        var ohms = typed.Succeeded ? typed.Value.Ohms : IsZero(text) ? 0m : (decimal?)null;
        if (ohms is not { } value)
        {
            // Reached only when parsing failed and IsZero refused the text too, so a problem is
            // present.
            var problem = typed.Problem!;
            var message = EntryTexts.For(output.Language).Describe(problem);
            if (json)
                JsonLine.Write(output.Out, w =>
                {
                    w.WriteString("value", text);
                    w.WriteString("error", message);
                    w.WriteString("errorCode", ErrorCodes.Of(problem));
                });
            else output.Error.WriteLine($"{ShownText.OneLine(text)}: {message}");
            return false;
        }
        var markings = SmdEncoder.Encode(value);
        // JSON repeats the text as typed beside the parsed number, whereas the text line starts
        // with the parsed value in its formatted form.
        if (json) JsonLine.Write(output.Out, w => WriteMarkings(w, text, value, markings));
        else output.Out.WriteLine($"{ValueText.Ohms(value)}: {string.Join(" | ", markings.Select(m => SmdTexts.For(output.Language).Marking(m, value)))}");
        return true;
    }

    /// <summary>
    /// The outer "ohms" is the value asked for, and each marking adds the "ohms" of its own, so the
    /// two can be compared. A marking of kind None has no value to give and omits it, but still
    /// writes its "codes" array.
    /// </summary>
    private static void WriteMarkings(Utf8JsonWriter writer, string text, decimal ohms, IReadOnlyList<SmdMarking> markings)
    {
        writer.WriteString("value", text);
        writer.WriteString("ohms", ValueText.Number(ohms));
        writer.WriteStartArray("markings");
        foreach (var marking in markings)
        {
            writer.WriteStartObject();
            writer.WriteString("system", SystemId(marking.System));
            writer.WriteString("kind", marking.Kind.ToString().ToLowerInvariant());
            if (marking.Kind != SmdMarkingKind.None) writer.WriteString("ohms", ValueText.Number(marking.Ohms));
            writer.WriteStartArray("codes");
            foreach (var code in marking.Codes) writer.WriteStringValue(code);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Consulted only after ParseForMarkings has failed. Outer blanks are trimmed and the rest must
    /// match a listed spelling exactly, case included: " 0R " passes, "0r" does not.
    /// </summary>
    private static bool IsZero(string text) => text.Trim() is "0" or "0R" or "0R0" or "0 \u2126" or "0\u2126";

    /// <summary>The system's name in JSON.</summary>
    public static string SystemId(SmdSystem system) => system switch
    {
        SmdSystem.ThreeDigit => "three-digit",
        SmdSystem.FourDigit => "four-digit",
        SmdSystem.RNotation => "r-notation",
        SmdSystem.Eia96 => "eia-96",
        _ => throw new ArgumentOutOfRangeException(nameof(system), system, null),
    };
}
