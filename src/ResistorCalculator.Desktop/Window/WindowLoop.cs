using Raylib_cs;
using ResistorCalculator.Desktop.Drawing;
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.X11;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// The desktop window and its frame loop (<see cref="FrameLoop"/>): frames are drawn only when
/// something visible changed, and only where it changed. While the client is idle the loop blocks in
/// raylib's event wait; input, a resize, a timer falling due or <see cref="Wake"/> ends the wait.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Run disposes the clipboard when the window closes; the loop runs once.")]
public sealed class WindowLoop(WindowOptions options, Func<TextWriter> errors)
{
    private int _wakeRequested;
    private volatile bool _closeRequested;
    private int _windowThread = -1;
    private volatile X11Wakeup? _wakeup;
    private readonly DesktopClipboard _clipboard = new();

    /// <summary>Touch input of the current frame (the mouse is one finger), for components that read touches.</summary>
    public FrameTouchInput Touch { get; } = new();

    /// <summary>The clipboard of the window's desktop session.</summary>
    public IClipboard Clipboard => _clipboard;

    /// <summary>Frames drawn since the window opened.</summary>
    public long FramesDrawn => Loop?.FramesDrawn ?? 0;

    internal FrameLoop? Loop { get; private set; }

    /// <summary>Asks for a frame soon; safe from any thread, also before <c>Run</c>.</summary>
    public void Wake()
    {
        Interlocked.Exchange(ref _wakeRequested, 1);
        if (Environment.CurrentManagedThreadId != Volatile.Read(ref _windowThread)) _wakeup?.Send();
    }

    /// <summary>Ends the loop after the current frame, as if the user had closed the window; safe from any thread.</summary>
    public void RequestClose()
    {
        _closeRequested = true;
        Wake();
    }

    /// <summary>Opens the window and runs frames until the user closes it. Throws <see cref="StartupException"/> when it cannot start.</summary>
    public void Run(IWindowClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        Run(() => client);
    }

    /// <summary>
    /// Opens the window and runs frames of the client <paramref name="createClient"/> makes, on a worker
    /// while the window opens, until the user closes it. Throws <see cref="StartupException"/> when it cannot start.
    /// </summary>
    public void Run(Func<IWindowClient> createClient)
    {
        ArgumentNullException.ThrowIfNull(createClient);
        _closeRequested = false;
        // Before any worker starts and long before the GL context is made.
        RasteriserThreads.Limit();
        // Opening the window takes the longest and needs nothing of the app, and the first frame needs
        // nothing of the window until it is drawn: the fonts, the first tick, the font atlases and the
        // recording of the first frame are made on a worker while the window opens.
        // A scale given in the environment is known now, the monitor's and its size only once a window exists: the
        // window opens at the design's size, and a window larger than the screen could not even be drawn into.
        var (width, height) = WindowScale.WindowSize(options.Width, options.Height, options.Scale ?? 1f, 0, 0);
        // The faces are read and checked while the client is made.
        var files = Task.Run(() => FontFiles.Load(options.FontDirectory));
        var preparing = Task.Run(() => Prepare(createClient, files, new Viewport(width, height)));
        var problem = DisplayCheck.Problem(options.DisplayDeadline, out var connection);
        using var wakeConnection = connection;
        if (problem is not null)
        {
            // A font's error still comes first.
            Prepared(preparing).Fonts.Dispose();
            throw new StartupException(t => t.CannotOpenWindow(problem(t)));
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Raylib is loaded now; its GLFW functions are looked up and the icons decoded while the window opens.
        var setters = Task.Run(GlfwInputHooks.FindSetters);
        var icons = Task.Run(() => WindowIcon.Load(options.IconDirectory));
        // Hidden until its class, icon and size are set: a window manager reads them when the window is first shown.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // The window opens at a size that fits the X screen: one opened larger and shrunk before its first frame is
        // drawn at the wrong scale, or ends the process with an X error from Mesa's software presenter.
        var (screenWidth, screenHeight) = wakeConnection?.ScreenSize() ?? (0, 0);
        var (openWidth, openHeight) = WindowScale.WindowSize(options.Width, options.Height, options.Scale ?? 1f, screenWidth, screenHeight);
        Raylib.InitWindow(openWidth, openHeight, options.Title);
        // The size the window's buffers were made with; a first frame at this size needs no second draw.
        var openedSize = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        FirstFrame first;
        try
        {
            first = Prepared(preparing);
        }
        catch
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            throw;
        }
        if (!Raylib.IsWindowReady())
        {
            first.Fonts.Dispose();
            throw new StartupException(t => t.CannotOpenWindow(t.NoDisplay));
        }
        X11Wakeup? wakeup = null;
        try
        {
            var canvas = new RaylibCanvas(first.Fonts);
            wakeup = X11Wakeup.TryCreate(wakeConnection, Environment.ProcessId);
            if (wakeConnection is not null && wakeup is not null)
            {
                PresentErrorTrap.Install(wakeConnection.Handle);
                PresentErrorTrap.Watch(wakeup.Window);
                DroppedAddresses.Window = wakeup.Window;
                ConnectionLossTrap.Install(wakeup);
            }
            Show(wakeConnection, wakeup, icons);
            Volatile.Write(ref _windowThread, Environment.CurrentManagedThreadId);
            _wakeup = wakeup;
            try
            {
                Frames(first.Client, canvas, wakeup, first, setters.GetAwaiter().GetResult(), openedSize);
            }
            finally
            {
                _wakeup = null;
                Volatile.Write(ref _windowThread, -1);
            }
        }
        finally
        {
            _clipboard.Dispose();
            first.Fonts.Dispose();
            // A killed client's frames can end on the window's destruction before its own connection has failed:
            // raylib's close then meets the loss, which the trap must still take for a kill.
            CloseDeadline.Run(Raylib.CloseWindow);
            ConnectionLossTrap.Forget();
            wakeup?.Dispose();
        }
    }

    private void Show(DisplayConnection? connection, X11Wakeup? wakeup, Task<WindowIcon> icons)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var scale = options.Scale ?? WindowScale.FromMonitor(Raylib.GetWindowScaleDPI().X);
        var (width, height) = WindowScale.WindowSize(options.Width, options.Height, scale, monitorWidth, monitorHeight);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Resize(width, height);
        var (minimumWidth, minimumHeight) = WindowScale.WindowSize(options.MinimumWidth, options.MinimumHeight, scale, monitorWidth, monitorHeight);
        Raylib.SetWindowMinSize(minimumWidth, minimumHeight);
        using (var icon = icons.GetAwaiter().GetResult()) icon.Set();
        if (connection is not null && wakeup is not null) WindowClass.Set(connection.Handle, wakeup.Window);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Resizes the window and waits (a second at most) until the window system has reported the new size:
    /// a frame drawn at the old, larger size into the smaller window makes Mesa's software presenter fail
    /// with an X error, which ends the process.
    /// </summary>
    private static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && clock.ElapsedMilliseconds < 1000)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }
    }

    /// <summary>What the first frame needs before the window can draw it.</summary>
    private sealed record FirstFrame(IWindowClient Client, FontCache Fonts, UiScreen? ScreenBeforeTick, DrawList Frame, Viewport Viewport);

    private static FirstFrame Prepared(Task<FirstFrame> preparing) => preparing.GetAwaiter().GetResult();

    private static FirstFrame Prepare(Func<IWindowClient> createClient, Task<FontFiles> files, Viewport viewport)
    {
        var client = createClient();
        // Before the first tick, whose page writes its debug line: a start that fails on a font prints nothing else.
        var fonts = new FontCache(files.GetAwaiter().GetResult());
        try
        {
            var screenBeforeTick = client.Screen;
            client.Tick();
            var screen = client.Screen;
            // Both faces at the theme's text size come first, so that a face the rasteriser cannot read stops the start.
            fonts.Rasterised(FontWeight.Regular, FontCache.PixelSize(UiTheme.Dark.FontSize, 1f));
            fonts.Rasterised(FontWeight.Bold, FontCache.PixelSize(UiTheme.Dark.FontSize, 1f));
            var frame = new DrawList();
            new RecordingCanvas(new AtlasPrefetchCanvas(fonts, viewport)).Record(frame, canvas => screen?.Draw(canvas));
            return new FirstFrame(client, fonts, screenBeforeTick, frame, viewport);
        }
        catch
        {
            fonts.Dispose();
            throw;
        }
    }

    private static void ReportFirstFrame()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Console.WriteLine($"first-frame-ms: {(DateTime.Now - self.StartTime).TotalMilliseconds:F0}");
        Console.WriteLine($"first-frame-cpu-ms: {self.TotalProcessorTime.TotalMilliseconds:F0}");
    }

    private void Frames(IWindowClient client, RaylibCanvas canvas, X11Wakeup? wakeup, FirstFrame first, IReadOnlyDictionary<string, nint>? setters,
        (int Width, int Height) openedSize)
    {
        var idlePoll = TimeSpan.FromSeconds(1d / Math.Max(1, options.IdleFramesPerSecondWithoutWake));
        using var hooks = GlfwInputHooks.TryInstall(setters);
        using var surface = new RaylibSurface(canvas, new RaylibInput(hooks), Touch, wakeup is null ? null : wakeup.Send, idlePoll,
            wakeup is null ? null : wakeup.Destroyed, openedSize);
        var probe = options.ProbeFile is { } path ? new StateProbe(path, errors()) : null;
        FrameLoop? frames = null;
        frames = new FrameLoop(surface, client, TimeProvider.System, TimeSpan.FromSeconds(1d / options.FramesPerSecond),
            () => Interlocked.Exchange(ref _wakeRequested, 0) != 0)
        {
            AfterPass = probe is null ? null : (screen, viewport, handledInput) =>
                probe.AfterFrame(screen, viewport, frames!.FramesDrawn, frames.Inputs, handledInput),
            FirstFramePresented = options.ReportFirstFrame ? ReportFirstFrame : null,
        };
        Loop = frames;
        // The window system reports a window it has just shown as exposed: what has arrived so far goes with
        // the first pass, which draws the whole window anyway, rather than asking for a second frame like it.
        surface.Wait(TimeSpan.Zero);
        // The first pass's tick ran before the window opened; its input goes where it would have gone before that tick.
        frames.Run(() => _closeRequested, first.ScreenBeforeTick, (first.Frame, first.Viewport));
    }
}
