using System.Diagnostics;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>The built desktop app run as a process, with what it printed and how it ended.</summary>
internal static class AppProcess
{
    /// <summary>Runs the built app with <paramref name="args"/>, without any display, in the Portuguese locale.</summary>
    public static (int Code, string Output, string Errors) RunWithoutDisplay(params string[] args) => RunWithoutDisplay("pt_BR.UTF-8", args);

    /// <summary>Runs the built app with <paramref name="args"/>, without any display, in <paramref name="locale"/>.</summary>
    public static (int Code, string Output, string Errors) RunWithoutDisplay(string locale, string[] args) =>
        Run(AppContext.BaseDirectory, info =>
        {
            foreach (var arg in args) info.ArgumentList.Add(arg);
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            info.Environment["LC_ALL"] = locale;
        });

    /// <summary>
    /// Runs the app built into <paramref name="directory"/> with no language variables set, after
    /// <paramref name="configure"/> has added its arguments and environment; fails the test if it does not exit.
    /// </summary>
    public static (int Code, string Output, string Errors) Run(string directory, Action<ProcessStartInfo> configure)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(directory, "ResistorCalculator.Desktop.dll"));
        foreach (var variable in SystemLanguage.Variables) info.Environment.Remove(variable);
        configure(info);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the app did not exit");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }
}
