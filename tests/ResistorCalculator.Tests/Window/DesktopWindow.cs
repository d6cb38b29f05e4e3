using ResistorCalculator.Tests.Harness;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using ResistorCalculator.Engine;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// The desktop app running in its own virtual X server, driven like a user would: real pointer and
/// key events through xdotool, screenshots of the X screen, and the app's state probe.
/// </summary>
public sealed class DesktopWindow : IDisposable, IAppDriver
{
    /// <summary>The window's title in either language, as an xdotool name pattern.</summary>
    public static readonly string TitlePattern = "^(" + string.Join("|", UiTexts.All.Select(t => t.AppName)) + ")$";

    /// <summary>How long a button is held: raylib reads input once a frame, so a shorter press can fall between two frames.</summary>
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(80);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly XvfbServer _server;
    private readonly Process _app;
    private readonly string _workDirectory;
    private readonly StringBuilder _appErrors = new();
    private int _shots;

    private DesktopWindow(XvfbServer server, string workDirectory, IReadOnlyDictionary<string, string?> environment, string? appDirectory,
        string? standardOutput, IReadOnlyList<string> arguments)
    {
        _server = server;
        _workDirectory = workDirectory;
        _app = StartApp(server.Display, ProbeFile, environment, appDirectory, standardOutput, arguments);
        _app.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (_appErrors) _appErrors.AppendLine(e.Data);
        };
        _app.OutputDataReceived += (_, _) => { };
        _app.BeginErrorReadLine();
        _app.BeginOutputReadLine();
    }

    public string Display => _server.Display;

    public string WindowId { get; private set; } = "";

    public bool IsRunning => !_app.HasExited;

    /// <summary>The names of the app's threads now, as the system reports them.</summary>
    public IReadOnlyList<string> ThreadNames() =>
        [.. Directory.GetDirectories($"/proc/{_app.Id}/task").Select(task => File.ReadAllText(Path.Combine(task, "comm")).Trim())];

    public string ErrorOutput
    {
        get
        {
            lock (_appErrors) return _appErrors.ToString();
        }
    }

    private string ProbeFile => Path.Combine(_workDirectory, "probe.json");

    /// <summary>Starts a server and the app, and waits until its window is mapped and has reported its first frame.</summary>
    public static DesktopWindow Start() => Start(new Dictionary<string, string?>());

    /// <summary>As <see cref="Start()"/>, with environment variables of the app set (or, for null values, removed).</summary>
    /// <param name="environment">Variables of the app to set, or for null values to remove.</param>
    /// <param name="workingDirectory">The folder the app starts in; the test's own by default.</param>
    /// <param name="screen">The virtual screen's size and depth, 1024x1024x24 by default.</param>
    /// <param name="prepareDisplay">Run with the server's display name before the app starts, e.g. to set root-window resources.</param>
    /// <param name="standardOutput">A file the app's standard output goes to (e.g. /dev/full) instead of the test.</param>
    /// <param name="arguments">The app's command line, e.g. "--" and a photo.</param>
    public static DesktopWindow Start(IReadOnlyDictionary<string, string?> environment, string? workingDirectory = null, string? screen = null,
        Action<string>? prepareDisplay = null, string? standardOutput = null, IReadOnlyList<string>? arguments = null)
    {
        var server = screen is null ? XvfbServer.Start() : XvfbServer.Start(screen);
        DesktopWindow? window = null;
        try
        {
            prepareDisplay?.Invoke(server.Display);
            window = new DesktopWindow(server, Directory.CreateTempSubdirectory("resistor-window-").FullName, environment, workingDirectory, standardOutput, arguments ?? []);
            window.WindowId = ExternalTool.Run("xdotool", ["search", "--sync", "--onlyvisible", "--name", TitlePattern], server.Display, Patience)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
            window.WaitForProbe(p => p.Widgets.Count > 0, "the first frame");
            return window;
        }
        catch
        {
            if (window is not null) window.Dispose();
            else server.Dispose();
            throw;
        }
    }

    /// <summary>The latest snapshot, or null before the first one.</summary>
    public ProbeSnapshot? Probe()
    {
        try
        {
            return ProbeSnapshot.Parse(File.ReadAllText(ProbeFile));
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Polls the probe until <paramref name="condition"/> holds; fails with the last snapshot after 15 s.</summary>
    public ProbeSnapshot WaitForProbe(Func<ProbeSnapshot, bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        ProbeSnapshot? last = null;
        while (clock.Elapsed < Patience)
        {
            if (!IsRunning) throw new InvalidOperationException($"the app exited ({_app.ExitCode}) while waiting for {what}: {ErrorOutput}");
            last = Probe() ?? last;
            if (last is not null && condition(last)) return last;
            Thread.Sleep(50);
        }
        throw new TimeoutException($"waited in vain for {what}; last probe: {last}");
    }

    /// <summary>The window's title as the X server has it.</summary>
    public string WindowTitle() => ExternalTool.Run("xdotool", ["getwindowname", WindowId], Display).Trim();

    /// <summary>The window's position on the X screen and its size, in pixels.</summary>
    public RectF Geometry()
    {
        var values = ExternalTool.Run("xdotool", ["getwindowgeometry", "--shell", WindowId], Display)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        return new RectF(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The X screen pixel under a logical point of the design.</summary>
    public Vector2 ToScreen(Vector2 logical)
    {
        var window = Geometry();
        // The app's own mapping for the layout it shows (portrait or landscape, scrolled or not), when it reported one.
        var inWindow = Probe() is { } probe && probe.WindowWidth == (int)window.Width && probe.WindowHeight == (int)window.Height
            ? logical * probe.Scale + probe.Offset
            : new Viewport(window.Width, window.Height).ToWindow(logical);
        return new Vector2(window.X + inWindow.X, window.Y + inWindow.Y);
    }

    /// <summary>Moves the pointer to a logical point, presses the left button, holds it and releases it.</summary>
    public void Click(Vector2 logical)
    {
        var at = ToScreen(logical);
        Xdotool("mousemove", Pixel(at.X), Pixel(at.Y));
        Thread.Sleep(40);
        Xdotool("mousedown", "1");
        Thread.Sleep(Hold);
        Xdotool("mouseup", "1");
    }

    /// <summary>Moves the pointer to a logical point without pressing a button.</summary>
    public void MovePointer(Vector2 logical)
    {
        var at = ToScreen(logical);
        Xdotool("mousemove", Pixel(at.X), Pixel(at.Y));
    }

    /// <summary>
    /// Presses the left button at <paramref name="from"/>, moves to <paramref name="to"/> in
    /// <paramref name="steps"/> even steps a frame or more apart, and releases it there.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        MovePointer(from);
        Thread.Sleep(40);
        Xdotool("mousedown", "1");
        Thread.Sleep(Hold);
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Thread.Sleep(40);
        }
        Thread.Sleep(Hold);
        Xdotool("mouseup", "1");
    }

    /// <summary>The X screen pixels that a logical rectangle of the design covers.</summary>
    public PixelRect ToScreen(RectF logical)
    {
        var topLeft = ToScreen(new Vector2(logical.X, logical.Y));
        var bottomRight = ToScreen(new Vector2(logical.Right, logical.Bottom));
        var x = (int)MathF.Ceiling(topLeft.X);
        var y = (int)MathF.Ceiling(topLeft.Y);
        return new PixelRect(x, y, (int)MathF.Floor(bottomRight.X) - x, (int)MathF.Floor(bottomRight.Y) - y);
    }

    /// <inheritdoc />
    string? IAppDriver.Screen => Probe()?.Screen;

    /// <inheritdoc />
    public string? TextOf(string widget) => Probe()?.Text(widget);

    /// <inheritdoc />
    /// <remarks>Polls the state probe, as <see cref="WaitForProbe"/> does.</remarks>
    public void Until(Func<bool> condition, string what) => WaitForProbe(_ => condition(), what);

    /// <summary>Clicks the centre of the shown widget named <paramref name="widget"/>.</summary>
    public void ClickWidget(string widget)
    {
        var found = WaitForProbe(p => p.Widget(widget) is not null, $"widget {widget}").Widget(widget)!;
        Click(found.Bounds.Center);
    }

    /// <summary>Turns the wheel over a logical point; positive notches scroll towards the end of a list.</summary>
    public void Scroll(Vector2 logical, int notches)
    {
        var at = ToScreen(logical);
        Xdotool("mousemove", Pixel(at.X), Pixel(at.Y));
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Thread.Sleep(40);
            Xdotool("click", notches > 0 ? "5" : "4");
        }
    }

    /// <summary>Types text into the focused widget.</summary>
    public void TypeText(string text) => Xdotool("type", "--delay", "80", text);

    /// <summary>Presses keys by their X names, such as Escape, Return or BackSpace.</summary>
    public void PressKeys(params string[] keys) => Xdotool(["key", "--delay", "80", .. keys]);

    /// <summary>Presses keys by their X names one right after the other, as fast as the X server takes them.</summary>
    public void BurstKeys(params string[] keys) => Xdotool(["key", "--delay", "0", .. keys]);

    /// <summary>Clicks the left button <paramref name="count"/> times at a logical point, each press and release with no pause between them.</summary>
    public void BurstClicks(Vector2 logical, int count)
    {
        var at = ToScreen(logical);
        Xdotool("mousemove", Pixel(at.X), Pixel(at.Y));
        Thread.Sleep(40);
        Xdotool("click", "--repeat", count.ToString(CultureInfo.InvariantCulture), "--delay", "1", "1");
    }

    /// <summary>Types text with no pause between the characters.</summary>
    public void BurstText(string text) => Xdotool("type", "--delay", "0", text);

    /// <summary>Resizes the window.</summary>
    public void Resize(int width, int height) => Xdotool("windowsize", WindowId, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    /// <summary>A picture of the whole X screen.</summary>
    public PngImage Screenshot()
    {
        var path = Path.Combine(_workDirectory, $"shot{++_shots}.png");
        ExternalTool.Run("import", ["-window", "root", $"PNG24:{path}"], Display);
        return PngImage.Load(path);
    }

    /// <summary>The colour on screen at a logical point.</summary>
    public Rgba32 PixelAt(Vector2 logical)
    {
        var at = ToScreen(logical);
        return Screenshot()[(int)at.X, (int)at.Y];
    }

    /// <summary>
    /// Takes screenshots until the colour at a logical point is within <paramref name="tolerance"/> of
    /// <paramref name="expected"/> on every channel. The probe reports a frame just before it is presented,
    /// so the screen can lag the probe by a moment.
    /// </summary>
    public Rgba32 WaitForColour(Vector2 logical, Rgba32 expected, int tolerance = 12)
    {
        var clock = Stopwatch.StartNew();
        Rgba32 seen;
        do
        {
            seen = PixelAt(logical);
            if (Math.Abs(seen.R - expected.R) <= tolerance && Math.Abs(seen.G - expected.G) <= tolerance && Math.Abs(seen.B - expected.B) <= tolerance)
                return seen;
            Thread.Sleep(100);
        }
        while (clock.Elapsed < Patience);
        throw new TimeoutException($"expected about {expected} at {logical} on screen, found {seen}");
    }

    /// <summary>Waits (15 s, or <paramref name="patience"/>) for the app to end by itself and returns its exit code.</summary>
    public int WaitForExit(TimeSpan? patience = null)
    {
        if (!_app.WaitForExit(patience ?? Patience)) throw new TimeoutException("the app is still running");
        _app.WaitForExit();
        return _app.ExitCode;
    }

    public void Dispose()
    {
        Kill(_app);
        _server.Dispose();
        try
        {
            Directory.Delete(_workDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A screenshot still being written; the temporary folder is cleaned up by the system.
        }
    }

    private void Xdotool(params string[] arguments) => ExternalTool.Run("xdotool", arguments, Display);

    private static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static Process StartApp(string display, string probeFile, IReadOnlyDictionary<string, string?> environment, string? workingDirectory,
        string? standardOutput, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(standardOutput is null ? DotnetHost() : "/bin/sh")
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (standardOutput is not null)
        {
            // The shell replaces itself with the app, its standard output sent where the test asked.
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add("exec \"$@\" >\"$0\"");
            info.ArgumentList.Add(standardOutput);
            info.ArgumentList.Add(DotnetHost());
        }
        info.ArgumentList.Add(DesktopAssembly());
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display;
        info.Environment["RESISTOR_PROBE_FILE"] = probeFile;
        // The app follows the machine's language; tests speak Portuguese unless they ask for another.
        foreach (var variable in SystemLanguage.Variables) info.Environment.Remove(variable);
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        return Process.Start(info) ?? throw new InvalidOperationException("the desktop app did not start");
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>The desktop app's assembly: next to the tests (the test project references it) or in the desktop project's own output.</summary>
    private static string DesktopAssembly()
    {
        const string name = "ResistorCalculator.Desktop.dll";
        var beside = Path.Combine(AppContext.BaseDirectory, name);
        if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var project = Path.Combine(dir.FullName, "src", "ResistorCalculator.Desktop", "bin");
            if (!Directory.Exists(project)) continue;
            var built = Directory.EnumerateFiles(project, name, SearchOption.AllDirectories)
                .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
            if (built is not null) return built;
        }
        throw new FileNotFoundException($"{name} was not built");
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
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
