using System.Globalization;
using System.Numerics;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// The app started under a window manager, past its interstitial, with the pointer parked where the window will
/// not be. The frame the manager puts round the window moves the window's content away from where xdotool's
/// geometry says it is, so positions here come from the server's own answer (xwininfo's absolute corner) and
/// the pointer is placed on the screen, never relative to a window.
/// </summary>
internal sealed class ManagedDesktop : IDisposable
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(80);

    private readonly WindowManager _manager;

    private ManagedDesktop(DesktopWindow app, WindowManager manager)
    {
        App = app;
        _manager = manager;
    }

    public DesktopWindow App { get; }

    public string Display => App.Display;

    /// <summary>Starts an X server of <paramref name="screen"/>, openbox on it, the pointer at <paramref name="pointer"/>, then the app, and closes the interstitial with Escape.</summary>
    public static ManagedDesktop Start(string screen, Vector2 pointer)
    {
        WindowManager? manager = null;
        DesktopWindow? app = null;
        try
        {
            app = DesktopWindow.Start(new Dictionary<string, string?>(), screen: screen, prepareDisplay: display =>
            {
                manager = WindowManager.Start(display);
                ExternalTool.Run("xdotool", ["mousemove", Pixel(pointer.X), Pixel(pointer.Y)], display);
            });
            app.WaitForProbe(p => p.ShowsInterstitial(), "the interstitial");
            app.PressKeys("Escape");
            app.WaitForProbe(p => !p.ShowsInterstitial(), "the interstitial to close");
            return new ManagedDesktop(app, manager!);
        }
        catch
        {
            app?.Dispose();
            manager?.Dispose();
            throw;
        }
    }

    /// <summary>The screen position of the window's top-left pixel, as the X server has it.</summary>
    public Vector2 Origin()
    {
        var info = ExternalTool.Run("xwininfo", ["-id", App.WindowId], Display);
        return new Vector2(Field(info, "Absolute upper-left X:"), Field(info, "Absolute upper-left Y:"));
    }

    /// <summary>Runs wmctrl on the app's window, e.g. "-b", "add,fullscreen".</summary>
    public void Wmctrl(params string[] arguments) => ExternalTool.Run("wmctrl", ["-i", "-r", App.WindowId, .. arguments], Display);

    /// <summary>Runs xdotool with the arguments given.</summary>
    public void Xdotool(params string[] arguments) => ExternalTool.Run("xdotool", arguments, Display);

    /// <summary>
    /// Waits until the window's place and the size the app last drew it at differ from <paramref name="from"/> and have held
    /// still for a moment (a window manager may move and resize a window in several steps), and returns the window's
    /// place and the app's last snapshot.
    /// </summary>
    public (Vector2 Origin, ProbeSnapshot Probe) WaitForChange((Vector2 Origin, int Width, int Height) from, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = Place();
        while (clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            Thread.Sleep(300);
            var now = Place();
            if (now.Place == last.Place && now.Place != from) return (now.Place.Origin, now.Probe!);
            last = now;
        }
        throw new TimeoutException($"waited in vain for {what}: the window at {last.Place.Origin}, last probe {last.Probe}");
    }

    private ((Vector2 Origin, int Width, int Height) Place, ProbeSnapshot? Probe) Place()
    {
        var probe = App.Probe();
        return ((Origin(), probe?.WindowWidth ?? 0, probe?.WindowHeight ?? 0), probe);
    }

    /// <summary>The screen position of a logical point of the layout <paramref name="probe"/> reported, in a window at <paramref name="origin"/>.</summary>
    public static Vector2 ToScreen(ProbeSnapshot probe, Vector2 origin, Vector2 logical) => origin + logical * probe.Scale + probe.Offset;

    /// <summary>The logical point of the layout <paramref name="probe"/> reported under the window pixel <paramref name="inWindow"/>.</summary>
    public static Vector2 ToLogical(ProbeSnapshot probe, Vector2 inWindow) => (inWindow - probe.Offset) / probe.Scale;

    /// <summary>Moves the pointer to a screen position.</summary>
    public void MovePointer(Vector2 screen) => Xdotool("mousemove", Pixel(screen.X), Pixel(screen.Y));

    /// <summary>Presses the left button where the pointer is.</summary>
    public void Press() => Xdotool("mousedown", "1");

    /// <summary>Releases the left button where the pointer is.</summary>
    public void Release() => Xdotool("mouseup", "1");

    /// <summary>Clicks the left button where the pointer is, held long enough for a frame to see it.</summary>
    public void Click()
    {
        Press();
        Thread.Sleep(Hold);
        Release();
    }

    public void Dispose()
    {
        App.Dispose();
        _manager.Dispose();
    }

    private static float Field(string info, string label)
    {
        var line = info.Split('\n').First(l => l.Trim().StartsWith(label, StringComparison.Ordinal));
        return float.Parse(line.Trim()[label.Length..].Trim(), CultureInfo.InvariantCulture);
    }

    private static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
