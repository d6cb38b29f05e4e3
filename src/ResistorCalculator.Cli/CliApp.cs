using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Engine;
using ResistorCalculator.Os;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli;

/// <summary>The tool's entry point: finds the command in <see cref="CommandTable"/> and runs it.</summary>
public static class CliApp
{
    private static readonly string[] HelpFlags = ["--help", "-h"];

    private static readonly string[] VersionFlags = ["--version", "-V"];

    /// <summary>
    /// Runs the command line <paramref name="args"/> in the language that <paramref name="environment"/> (the
    /// process's own when null) or a <c>--lang</c> option asks for; returns the <see cref="ExitCode"/>. A command
    /// that takes its operands one a line reads them from <paramref name="stdin"/> when none is given (none is
    /// read when it is null).
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<string, string?>? environment = null, Stream? stdin = null)
    {
        var system = SystemLanguage.From(environment ?? Environment.GetEnvironmentVariable);
        var (rest, language, unknownLanguage) = LanguageOption.Take(args, system);
        // Output closed, full or gone is a failure to report, never an exception out of the tool.
        var results = new GuardedWriter(stdout);
        var reasons = new GuardedWriter(stderr);
        var named = new ProgramNameWriter(reasons, ToolTexts.Tool, CommandTable.All.Select(c => c.Name));
        var output = new CliOutput(results, named, language);
        var code = Run(rest, unknownLanguage, output, stdin);
        named.Flush();
        if (!results.Failed) return code;
        reasons.WriteLine($"{ToolTexts.Tool}: {output.Texts.OutputFailed}");
        return code == ExitCode.Ok ? ExitCode.Failure : code;
    }

    private static int Run(IReadOnlyList<string> rest, string? unknownLanguage, CliOutput output, Stream? stdin)
    {
        var (stdout, texts) = (output.Out, output.Texts);
        if (unknownLanguage is not null)
            return output.UsageError(null, unknownLanguage.Length == 0 ? texts.LanguageMissing : texts.UnknownLanguage(RawFileName.Shown(unknownLanguage)));
        if (rest.Count == 0) return output.UsageError(null, texts.NoCommand);

        var first = RawFileName.Shown(rest[0]);
        if (HelpFlags.Contains(first) || first == "help")
        {
            stdout.WriteLine(texts.Help([.. CommandTable.All.Select(c => (c.Name, c.Summary(texts)))]));
            return ExitCode.Ok;
        }
        if (VersionFlags.Contains(first))
        {
            stdout.WriteLine(texts.Version(AppInfo.Version));
            return ExitCode.Ok;
        }
        if (first.StartsWith('-')) return output.UsageError(null, texts.UnknownOption(first));
        if (CommandTable.Find(first) is not { } command) return output.UsageError(null, texts.UnknownCommand(first));

        // Only file names keep bytes that are no UTF-8; every other word is text, as .NET decoded it.
        var words = rest.Skip(1).Select(w => command.TakesFileNames ? w : RawFileName.Shown(w));
        var input = CommandInput.Parse(words, out var unknown, [.. command.Flags, .. HelpFlags]);
        if (HelpFlags.Any(input.Has))
        {
            stdout.WriteLine(command.Help(texts));
            return ExitCode.Ok;
        }
        if (unknown is not null) return output.UsageError(command.Name, texts.UnknownOption(RawFileName.Shown(unknown)));
        if (input.Operands.Count > 0 || !command.ReadsLines || stdin is null) return command.Run(input, output);
        return RunLines(command, input, output, stdin);
    }

    /// <summary>
    /// Runs <paramref name="command"/> once for each line of <paramref name="stdin"/> that is not blank, as if the
    /// line were its operands; a line that gives no answer makes the run fail as an operand would. No line at all
    /// is the usage error of no operands.
    /// </summary>
    private static int RunLines(ICliCommand command, CommandInput input, CliOutput output, Stream stdin)
    {
        using var lines = new StreamReader(stdin, new System.Text.UTF8Encoding(false), detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        var (ran, allRead) = (false, true);
        while (lines.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            ran = true;
            allRead &= command.Run(input with { Operands = [line.Trim()] }, output) == ExitCode.Ok;
        }
        if (!ran) return command.Run(input, output);
        return allRead ? ExitCode.Ok : ExitCode.Failure;
    }
}
