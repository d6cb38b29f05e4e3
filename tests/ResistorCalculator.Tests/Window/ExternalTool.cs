/*
 * Starts a tool with its arguments passed as a list, collects both output streams while it runs,
 * and turns a timeout or a nonzero exit code into an exception. Callers therefore get standard
 * output only from a run that ended with exit code 0.
 */
using System.Diagnostics;

namespace ResistorCalculator.Tests.Window;

/// <summary>Runs a command-line tool to completion with a time limit.</summary>
internal static class ExternalTool
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>Runs <paramref name="file"/> and returns its standard output; throws when it fails or overruns.</summary>
    public static string Run(string file, IEnumerable<string> arguments, string? display = null, TimeSpan? timeout = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // Without a display the tool inherits this process's DISPLAY.
        if (display is not null) info.Environment["DISPLAY"] = display;

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        // Both reads start before the wait: a tool that fills one pipe while nobody reads it would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? DefaultTimeout))
        {
            // The whole tree is killed so that children of the tool do not outlive the timeout.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', info.ArgumentList)} did not finish in time");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', info.ArgumentList)} failed ({process.ExitCode}): {errors.Result.Trim()}");
        return output.Result;
    }
}
