using ResistorCalculator.Engine.Runtime;

namespace ResistorCalculator.Desktop.CommandLine;

/// <summary>
/// What the app's command line asks for: either an answer printed without opening a window (help, version, a
/// usage error, with its exit code), or a window, optionally opened on a photo.
/// </summary>
public sealed record LaunchCommand
{
    /// <summary>Exit code of a command line the app does not understand.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Exit code of an answer that standard output refused.</summary>
    public const int OutputFailedExitCode = 1;

    /// <summary>Text for standard output (help, version); null when there is none.</summary>
    public string? Output { get; init; }

    /// <summary>The line for standard error when <see cref="Output"/> cannot be written.</summary>
    public string? OutputFailed { get; init; }

    /// <summary>One line for standard error; null when the command line is fine.</summary>
    public string? Error { get; init; }

    /// <summary>The exit code to end with at once; null when the window opens.</summary>
    public int? ExitCode { get; init; }

    /// <summary>The photo given after "--", to open on the photo page; null for none.</summary>
    public string? PhotoPath { get; init; }

    /// <summary>True when the app opens its window.</summary>
    public bool OpensWindow => ExitCode is null;

    /// <summary>
    /// Writes the answer to the streams; returns its exit code, or null when the window opens. A stream that is
    /// closed or full is reported and fails the answer, never throws.
    /// </summary>
    public int? Answer(TextWriter output, TextWriter errors)
    {
        var results = new GuardedWriter(output);
        var reasons = new GuardedWriter(errors);
        if (Output is not null) results.WriteLine(Output);
        if (Error is not null) reasons.WriteLine(Error);
        if (!results.Failed) return ExitCode;
        if (OutputFailed is not null) reasons.WriteLine(OutputFailed);
        return OutputFailedExitCode;
    }
}
