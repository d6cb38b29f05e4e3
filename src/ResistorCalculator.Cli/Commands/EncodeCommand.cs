using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli.Commands;

/// <summary><c>resistor encode VALUE</c>: the bands of a typed value, as the calculator's value field answers.</summary>
internal sealed class EncodeCommand : ICliCommand
{
    public string Name => "encode";

    public string Summary => CliTexts.EncodeSummary;

    public string Help => CliTexts.EncodeHelp;

    public IReadOnlyList<string> Flags => [];

    public int Run(CommandInput input, CliOutput output)
    {
        if (input.Operands.Count == 0)
        {
            output.Error.WriteLine(CliTexts.Usage(Name, CliTexts.EncodeNoValue));
            return ExitCode.Usage;
        }
        var plan = ValueEntry.Interpret(string.Join(' ', input.Operands), CalculatorReading.StartUp);
        if (!plan.Succeeded)
        {
            output.Error.WriteLine(EntryTexts.Portuguese.Describe(plan.Problem));
            return ExitCode.Failure;
        }
        output.Out.WriteLine(EntryTexts.Portuguese.ShownPlan(plan.Value));
        return ExitCode.Ok;
    }
}
