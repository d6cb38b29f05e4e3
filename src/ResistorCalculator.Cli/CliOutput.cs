using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli;

/// <summary>
/// The two streams a command writes to, results on <see cref="Out"/> and reasons on <see cref="Error"/>, and the
/// language every text for a person is written in.
/// </summary>
public sealed record CliOutput(TextWriter Out, TextWriter Error, Language Language = Language.Portuguese)
{
    /// <summary>The tool's own texts in <see cref="Language"/>.</summary>
    public ToolTexts Texts => ToolTexts.For(Language);

    /// <summary>Writes a usage error of <paramref name="command"/> on the error stream; returns <see cref="ExitCode.Usage"/>.</summary>
    public int UsageError(string? command, string problem)
    {
        Error.WriteLine(Texts.UsageError(command, problem));
        return ExitCode.Usage;
    }
}
