namespace ResistorCalculator.Cli;

/// <summary>The tool's entry point: finds the command in <see cref="CommandTable"/> and runs it.</summary>
public static class CliApp
{
    private static readonly string[] HelpFlags = ["--help", "-h"];

    /// <summary>Runs the command line <paramref name="args"/>; returns the <see cref="ExitCode"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var output = new CliOutput(stdout, stderr);
        if (args.Count == 0)
        {
            stderr.WriteLine(CliTexts.NoCommand);
            return ExitCode.Usage;
        }
        var first = args[0];
        if (HelpFlags.Contains(first) || first == "help")
        {
            stdout.WriteLine(CliTexts.Help(CommandTable.All));
            return ExitCode.Ok;
        }
        if (first == "--version")
        {
            stdout.WriteLine(CliTexts.Version);
            return ExitCode.Ok;
        }
        if (first.StartsWith('-'))
        {
            stderr.WriteLine(CliTexts.UnknownOption(null, first));
            return ExitCode.Usage;
        }
        if (CommandTable.Find(first) is not { } command)
        {
            stderr.WriteLine(CliTexts.UnknownCommand(first));
            return ExitCode.Usage;
        }

        var input = CommandInput.Parse(args.Skip(1), out var unknown, [.. command.Flags, .. HelpFlags]);
        if (HelpFlags.Any(input.Has))
        {
            stdout.WriteLine(command.Help);
            return ExitCode.Ok;
        }
        if (unknown is not null)
        {
            stderr.WriteLine(CliTexts.UnknownOption(command.Name, unknown));
            return ExitCode.Usage;
        }
        return command.Run(input, output);
    }
}
