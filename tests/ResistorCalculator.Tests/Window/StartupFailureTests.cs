using System.Diagnostics;

namespace ResistorCalculator.Tests.Window;

public sealed class StartupFailureTests
{
    [Fact]
    public void Without_a_display_the_app_prints_one_line_and_exits_with_an_error()
    {
        var (code, output, errors) = RunApp(info =>
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(1, code);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no graphical display", line);
    }

    private static (int Code, string Output, string Errors) RunApp(Action<ProcessStartInfo> configure)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Desktop.dll"));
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
