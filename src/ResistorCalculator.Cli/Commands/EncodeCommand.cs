/*
 * Interprets a typed resistor value and prints the colour bands planned for it, as text or as one
 * JSON object with --json. Run joins the operands into one string, has ValueEntry make a plan from
 * it, and reports either the plan or its problem. A missing value is a usage error, while a value
 * that gives no plan returns ExitCode.Failure.
 */
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli.Commands;

/// <summary><c>resistor encode VALUE</c>: the bands of a typed value, as the calculator's value field answers.</summary>
internal sealed class EncodeCommand : ICliCommand
{
    public string Name => "encode";

    public string Summary(ToolTexts texts) => texts.EncodeSummary;

    public string Help(ToolTexts texts) => texts.EncodeHelp;

    public bool ReadsLines => true;

    private const string Json = "--json";

    public IReadOnlyList<string> Flags => [Json];

    public int Run(CommandInput input, CliOutput output)
    {
        if (input.Operands.Count == 0) return output.UsageError(Name, output.Texts.EncodeNoValue);
        var entry = EntryTexts.For(output.Language);
        // The words are rejoined with single spaces, so an unquoted 4.7 k reaches the parser as
        // "4.7 k", one value and not two.
        var typed = string.Join(' ', input.Operands);
        // Each run starts from the same StartUp reading, so this command carries nothing over from
        // one input line to the next.
        var plan = ValueEntry.Interpret(typed, CalculatorReading.StartUp);
        if (input.Has(Json))
        {
            JsonLine.Write(output.Out, w => Write(w, typed, plan, entry));
            return plan.Succeeded ? ExitCode.Ok : ExitCode.Failure;
        }
        if (!plan.Succeeded)
        {
            output.Error.WriteLine(entry.Describe(plan.Problem));
            return ExitCode.Failure;
        }
        output.Out.WriteLine(entry.ShownPlan(plan.Value));
        return ExitCode.Ok;
    }

    /// <summary>{"value": typed, "bands": […], "ohms": …, "tolerance": …, "ppm": …}, or the value typed with the problem's message and code.</summary>
    private static void Write(System.Text.Json.Utf8JsonWriter writer, string typed, Outcome<BandPlan> plan, EntryTexts entry)
    {
        // The typed text is written before the outcome is checked, so failures carry it too.
        writer.WriteString("value", typed);
        if (!plan.Succeeded)
        {
            writer.WriteString("error", entry.Describe(plan.Problem));
            writer.WriteString("errorCode", ErrorCodes.Of(plan.Problem));
            return;
        }
        writer.WriteStartArray("bands");
        foreach (var colour in plan.Value.Result.Colors) writer.WriteStringValue(ColourWords.Of(colour));
        writer.WriteEndArray();
        ValueJson.Write(writer, plan.Value.Value);
    }
}
