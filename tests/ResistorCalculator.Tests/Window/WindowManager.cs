using System.Diagnostics;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// A real window manager (openbox) on a test's own X server: it reparents the app's window into a frame,
/// focuses new windows and carries out other clients' fullscreen, maximise and move requests, as a desktop does.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly Process _process;

    private WindowManager(Process process) => _process = process;

    /// <summary>Starts openbox on <paramref name="display"/> and waits until it manages the screen.</summary>
    public static WindowManager Start(string display)
    {
        var info = new ProcessStartInfo("openbox")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display;
        var errors = new System.Text.StringBuilder();
        var manager = new WindowManager(Process.Start(info) ?? throw new InvalidOperationException("openbox did not start"));
        manager._process.OutputDataReceived += (_, _) => { };
        manager._process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (errors) errors.AppendLine(e.Data);
        };
        manager._process.BeginOutputReadLine();
        manager._process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience && !manager._process.HasExited)
        {
            if (ManagesScreen(display)) return manager;
            Thread.Sleep(50);
        }
        var exited = manager._process.HasExited;
        manager.Dispose();
        lock (errors) throw new InvalidOperationException($"openbox did not take the screen ({(exited ? "it exited" : "timed out")}): {errors}");
    }

    /// <summary>Whether a manager has set its check window on the root, which wmctrl reads.</summary>
    private static bool ManagesScreen(string display)
    {
        try
        {
            return ExternalTool.Run("wmctrl", ["-m"], display).Contains("Openbox", StringComparison.OrdinalIgnoreCase);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
