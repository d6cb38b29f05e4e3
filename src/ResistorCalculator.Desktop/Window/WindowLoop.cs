using Raylib_cs;
using ResistorCalculator.Desktop.Drawing;
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.X11;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// The desktop window and its event-driven frame loop. While the client is idle (nothing animates,
/// no timer is pending, nothing was posted) the loop blocks in raylib's event wait and draws
/// nothing; any input, a resize or <see cref="Wake"/> ends the wait. While something is pending it
/// draws at a steady rate. Each frame: this frame's input goes to the screen, the client ticks,
/// the screen is drawn.
/// </summary>
public sealed class WindowLoop(WindowOptions options, TextWriter errors)
{
    private int _wakeRequested;
    private volatile bool _closeRequested;
    private int _windowThread = -1;
    private volatile X11Wakeup? _wakeup;

    /// <summary>Touch input of the current frame (the mouse is one finger), for components that read touches.</summary>
    public FrameTouchInput Touch { get; } = new();

    /// <summary>The clipboard of the window's desktop session.</summary>
    public IClipboard Clipboard { get; } = new RaylibClipboard();

    /// <summary>Frames drawn since the window opened.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Asks for a frame soon; safe from any thread, also before <see cref="Run"/>.</summary>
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
        _closeRequested = false;
        // The fonts are read and checked while the display is asked; a font's error still comes first.
        var reading = Task.Run(() => FontFiles.Load(options.FontDirectory));
        var problem = DisplayCheck.Problem(out var connection);
        using var wakeConnection = connection;
        var fontFiles = reading.GetAwaiter().GetResult();
        if (problem is not null) throw new StartupException($"cannot open a window: {problem}");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var fonts = new FontCache(fontFiles);
        // The first frame's app work needs no window, nor do the font atlases its screen draws
        // with: the tick runs first and the atlases are rasterised while the window opens.
        var screenBeforeTick = client.Screen;
        client.Tick();
        var firstScreen = client.Screen;
        // A scale given in the environment is known now; the monitor's only once a window exists.
        var (width, height) = WindowScale.WindowSize(options.Width, options.Height, options.Scale ?? 1f, 0, 0);
        var prefetch = Task.Run(() => PrefetchAtlases(fonts, firstScreen, new Viewport(width, height)));
        // Hidden until its class, icon and size are set: a window manager reads them when the window is first shown.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Task.WhenAny(prefetch).Wait();
            fonts.Dispose();
            throw new StartupException("cannot open a window: no graphical display is available");
        }
        try
        {
            prefetch.GetAwaiter().GetResult();
            using var canvas = new RaylibCanvas(fonts);
            using var wakeup = X11Wakeup.TryCreate(wakeConnection, Environment.ProcessId);
            Show(wakeConnection, wakeup);
            Volatile.Write(ref _windowThread, Environment.CurrentManagedThreadId);
            _wakeup = wakeup;
            try
            {
                Frames(client, canvas, wakeup is not null, screenBeforeTick);
            }
            finally
            {
                _wakeup = null;
                Volatile.Write(ref _windowThread, -1);
            }
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void Show(DisplayConnection? connection, X11Wakeup? wakeup)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var scale = options.Scale ?? WindowScale.FromMonitor(Raylib.GetWindowScaleDPI().X);
        var (width, height) = WindowScale.WindowSize(options.Width, options.Height, scale, monitorWidth, monitorHeight);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
        var (minimumWidth, minimumHeight) = WindowScale.WindowSize(options.MinimumWidth, options.MinimumHeight, scale, monitorWidth, monitorHeight);
        Raylib.SetWindowMinSize(minimumWidth, minimumHeight);
        WindowIcon.Set(options.IconDirectory);
        if (connection is not null && wakeup is not null) WindowClass.Set(connection.Handle, wakeup.Window);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static void PrefetchAtlases(FontCache fonts, UiScreen? screen, Viewport viewport)
    {
        // Both faces at the theme's text size come first, so that a face the rasteriser cannot read stops the start.
        fonts.Rasterised(FontWeight.Regular, FontCache.PixelSize(UiTheme.Dark.FontSize, 1f));
        fonts.Rasterised(FontWeight.Bold, FontCache.PixelSize(UiTheme.Dark.FontSize, 1f));
        screen?.Draw(new AtlasPrefetchCanvas(fonts, viewport));
    }

    private static void ReportFirstFrame()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Console.WriteLine($"first-frame-ms: {(DateTime.Now - self.StartTime).TotalMilliseconds:F0}");
    }

    private void Frames(IWindowClient client, RaylibCanvas canvas, bool canWake, UiScreen? screenBeforeFirstTick)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.FramesPerSecond);
        using var hooks = GlfwInputHooks.TryInstall();
        var input = new RaylibInput(hooks);
        var probe = options.ProbeFile is { } path ? new StateProbe(path, errors) : null;
        var events = new List<InputEvent>();
        long inputs = 0;
        var waiting = false;
        var firstFrame = true;

        while (!_closeRequested && !Raylib.WindowShouldClose())
        {
            var viewport = new Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            events.Clear();
            input.Collect(viewport, events);
            Touch.Update(input.PointerDown, input.PointerWindowPosition);
            Interlocked.Exchange(ref _wakeRequested, 0);

            // The first frame ticked before the window opened; its input goes where it would have gone before that tick.
            if (firstFrame) foreach (var e in events) screenBeforeFirstTick?.Handle(e);
            else foreach (var e in events) client.Screen?.Handle(e);
            inputs += events.Count;
            if (!firstFrame) client.Tick();
            firstFrame = false;

            var screen = client.Screen;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibCanvas.ToColor((screen?.Theme ?? UiTheme.Dark).Letterbox));
            canvas.BeginFrame(viewport);
            screen?.Draw(canvas);
            canvas.EndFrame();
            FramesDrawn++;
            probe?.AfterFrame(screen, viewport, FramesDrawn, inputs, events.Count > 0);

            var idle = !client.NeedsFrame && client.NextDue is null && Volatile.Read(ref _wakeRequested) == 0;
            if (idle != waiting)
            {
                waiting = idle;
                if (!canWake) Raylib.SetTargetFPS(idle ? options.IdleFramesPerSecondWithoutWake : options.FramesPerSecond);
                else if (idle) Raylib.EnableEventWaiting();
                else Raylib.DisableEventWaiting();
            }
            // Presents the frame, then polls input, or blocks until some arrives while waiting.
            Raylib.EndDrawing();
            if (FramesDrawn == 1 && options.ReportFirstFrame) ReportFirstFrame();
        }
    }
}
