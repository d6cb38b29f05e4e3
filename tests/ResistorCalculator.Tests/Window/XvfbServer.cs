using System.Diagnostics;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// A private virtual X server. Xvfb picks a free display number itself (-displayfd) and reports it
/// once it accepts connections, so parallel servers never race for a number.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The display name, such as ":3".</summary>
    public string Display { get; }

    /// <summary>Starts a 1024 x 1024 server, or one of <paramref name="screen"/> ("2048x2048x24"); throws when Xvfb is missing or does not come up.</summary>
    public static XvfbServer Start(string screen = "1024x1024x24")
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
            info.ArgumentList.Add(argument);

        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"Xvfb cannot be run: {e.Message}", e);
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result?.Trim(), out var number))
        {
            Stop(process);
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        return new XvfbServer(process, $":{number}");
    }

    /// <summary>Stops the server's process (SIGSTOP): it keeps its socket, so connections are taken and never answered.</summary>
    public void Pause() => ExternalTool.Run("kill", ["-STOP", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    /// <summary>Lets a paused server go on (SIGCONT).</summary>
    public void Resume() => ExternalTool.Run("kill", ["-CONT", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    /// <inheritdoc />
    public void Dispose() => Stop(_process);

    /// <summary>Ends a helper process started by a test, if it still runs, and frees it.</summary>
    internal static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }
}
