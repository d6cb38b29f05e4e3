using System.Diagnostics;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>The built desktop app run as a process, with what it printed and how it ended.</summary>
internal static class AppProcess
{
    /// <summary>Runs the built app with <paramref name="args"/>, without any display, in the Portuguese locale.</summary>
    public static (int Code, string Output, string Errors) RunWithoutDisplay(params string[] args) => RunWithoutDisplay("pt_BR.UTF-8", args);

    /// <summary>Runs the built app with <paramref name="args"/>, without any display, in <paramref name="locale"/>.</summary>
    public static (int Code, string Output, string Errors) RunWithoutDisplay(string locale, string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Desktop.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["LC_ALL"] = locale;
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
