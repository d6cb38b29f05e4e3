using ResistorCalculator.App;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Desktop.CommandLine;

/// <summary>
/// Reads the app's command line: "--help" and "--version" answer at once, with no window and no display needed;
/// "-- FILE" (or a bare FILE) opens the window on that photo; anything else that looks like an option is a usage error.
/// </summary>
public static class AppCommandLine
{
    /// <summary>What <paramref name="args"/> ask for, with texts in <paramref name="language"/>.</summary>
    public static LaunchCommand Parse(IReadOnlyList<string> args, Language language = Language.Portuguese)
    {
        var texts = CommandLineTexts.For(language);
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
                return new LaunchCommand { Output = texts.Help(AppInfo.Version, AppPages.All.Select(p => p.Caption(texts.Texts)).ToArray(), WindowOptions.ScaleVariable), OutputFailed = texts.OutputFailed, ExitCode = 0 };
            if (!optionsEnded && arg == "--version")
                return new LaunchCommand { Output = texts.Version(AppInfo.Version), OutputFailed = texts.OutputFailed, ExitCode = 0 };
            if (!optionsEnded && arg.StartsWith('-') && arg.Length > 1)
                return Usage(texts.UnknownOption(arg));
            if (photo is not null) return Usage(texts.OnePhoto);
            photo = arg;
        }
        return new LaunchCommand { PhotoPath = photo };
    }

    private static LaunchCommand Usage(string line) => new() { Error = line, ExitCode = LaunchCommand.UsageExitCode };
}
