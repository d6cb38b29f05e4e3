namespace ResistorCalculator.Desktop.CommandLine;

/// <summary>
/// Reads the app's command line: "--help" and "--version" answer at once, with no window and no display needed;
/// "-- FILE" (or a bare FILE) opens the window on that photo; anything else that looks like an option is a usage error.
/// </summary>
public static class AppCommandLine
{
    /// <summary>What <paramref name="args"/> ask for.</summary>
    public static LaunchCommand Parse(IReadOnlyList<string> args)
    {
        string? photo = null;
        var optionsEnded = false;
        foreach (var arg in args)
        {
            if (!optionsEnded && arg == "--")
            {
                optionsEnded = true;
                continue;
            }
            if (!optionsEnded && arg is "--help" or "-h")
                return new LaunchCommand { Output = CommandLineTexts.Help, ExitCode = 0 };
            if (!optionsEnded && arg == "--version")
                return new LaunchCommand { Output = CommandLineTexts.Version, ExitCode = 0 };
            if (!optionsEnded && arg.StartsWith('-') && arg.Length > 1)
                return Usage(CommandLineTexts.UnknownOption(arg));
            if (photo is not null) return Usage(CommandLineTexts.OnePhoto);
            photo = arg;
        }
        return new LaunchCommand { PhotoPath = photo };
    }

    private static LaunchCommand Usage(string line) => new() { Error = line, ExitCode = LaunchCommand.UsageExitCode };
}
