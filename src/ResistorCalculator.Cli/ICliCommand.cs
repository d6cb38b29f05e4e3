using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli;

/// <summary>One command of the tool, such as <c>resistor decode</c>: an entry of <see cref="CommandTable"/>.</summary>
public interface ICliCommand
{
    /// <summary>The word that selects the command.</summary>
    string Name { get; }

    /// <summary>One line for the tool's command list, in the language of <paramref name="texts"/>.</summary>
    string Summary(ToolTexts texts);

    /// <summary>The command's own help (usage line, options and examples) in the language of <paramref name="texts"/>.</summary>
    string Help(ToolTexts texts);

    /// <summary>The options the command accepts besides <c>--help</c>, e.g. <c>--json</c>.</summary>
    IReadOnlyList<string> Flags { get; }

    /// <summary>
    /// True when the operands are file names, which keep bytes that are no UTF-8 (see <c>RawFileName</c>) so that the
    /// file opens; other commands get every word as text.
    /// </summary>
    bool TakesFileNames => false;

    /// <summary>
    /// True when, given no operands, the command takes them from standard input, one run a line (<c>resistor smd</c>
    /// reads a code a line, <c>decode</c> a resistor's bands a line).
    /// </summary>
    bool ReadsLines => false;

    /// <summary>Runs the command; returns an <see cref="ExitCode"/>.</summary>
    int Run(CommandInput input, CliOutput output);
}
