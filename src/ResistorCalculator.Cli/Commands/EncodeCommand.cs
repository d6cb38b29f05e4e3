/*
 * Joins the typed words into one value, has the value-entry code plan its bands and prints the
 * plan, or prints the problem on the error stream and fails.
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

    public IReadOnlyList<string> Flags => [];

    public int Run(CommandInput input, CliOutput output)
    {
        if (input.Operands.Count == 0) return output.UsageError(Name, output.Texts.EncodeNoValue);
        var entry = EntryTexts.For(output.Language);
        // Joining makes 4k7 1% as two arguments equal to "4k7 1%" as one; StartUp is the reading
        // the entry is interpreted against.
        var plan = ValueEntry.Interpret(string.Join(' ', input.Operands), CalculatorReading.StartUp);
        if (!plan.Succeeded)
        {
            output.Error.WriteLine(entry.Describe(plan.Problem));
            return ExitCode.Failure;
        }
        output.Out.WriteLine(entry.ShownPlan(plan.Value));
        return ExitCode.Ok;
    }
}
