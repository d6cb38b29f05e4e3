using System.Diagnostics;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Harness;

/// <summary>Runs a program with its standard streams redirected by the shell, e.g. "&gt;/dev/full" or "&gt;&amp;-" (closed).</summary>
internal static class ShellRedirect
{
    /// <summary>The dotnet host the tests run under.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Runs <paramref name="command"/> under <paramref name="redirection"/> with no display and no locale; its exit code and what reached the streams left open.</summary>
    public static (int Code, string Errors) Run(string redirection, IReadOnlyList<string> command)
    {
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add($"exec \"$@\" {redirection}");
        info.ArgumentList.Add("sh");
        foreach (var part in command) info.ArgumentList.Add(part);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var variable in SystemLanguage.Variables) info.Environment.Remove(variable);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{string.Join(' ', command)} {redirection} did not exit");
        }
        process.WaitForExit();
        return (process.ExitCode, errors.Result + output.Result);
    }
}
