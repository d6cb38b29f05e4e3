using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Runs a client's frames on a surface and draws only what changed. Each pass: the input gathered
/// since the last pass goes to the screen, the client ticks, and the screen is recorded; when the
/// recording differs from what is shown, the area that differs is drawn and presented in the same
/// pass. Then the loop waits: not at all while the client needs the next frame or was woken, until
/// the next timer falls due while one is pending, else until input arrives. Passes are at least one
/// refresh apart, so a stream of pointer moves costs at most one frame per refresh.
/// </summary>
internal sealed class FrameLoop
{
    private float _shownScale;
    private System.Numerics.Vector2 _shownOffset;
    private readonly IFrameSurface _surface;
    private readonly IWindowClient _client;
    private readonly TimeProvider _time;
    private readonly TimeSpan _refresh;
    private readonly Func<bool> _takeWake;
    private readonly List<InputEvent> _events = [];
    private DrawList _shown = new();
    private DrawList _next = new();
    private bool _anyShown;
    private float _shownWidth, _shownHeight;
    private Engine.Rgba32 _shownLetterbox;
    private long _lastPass;
    private bool _passed;
    private string? _title;

    /// <summary>Creates the loop; <paramref name="takeWake"/> reports and clears a wake request made since it was last called.</summary>
    public FrameLoop(IFrameSurface surface, IWindowClient client, TimeProvider time, TimeSpan refresh, Func<bool> takeWake)
    {
        _surface = surface;
        _client = client;
        _time = time;
        _refresh = refresh;
        _takeWake = takeWake;
    }

    /// <summary>Frames presented so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Input events handled so far.</summary>
    public long Inputs { get; private set; }

    /// <summary>The logical area the last frame redrew; null when it was drawn whole.</summary>
    public RectF? LastArea { get; private set; }

    /// <summary>Called after every pass with the screen, the viewport and whether the pass handled input.</summary>
    public Action<UiScreen?, Viewport, bool>? AfterPass { get; init; }

    /// <summary>Called once the first frame has been presented.</summary>
    public Action? FirstFramePresented { get; init; }

    /// <summary>
    /// Runs passes until <paramref name="stop"/> or the surface asks to close. <paramref name="firstTarget"/>
    /// gets the first pass's input, whose tick the client has already run; <paramref name="firstFrame"/>,
    /// when given, is that tick's screen recorded through a viewport.
    /// </summary>
    public void Run(Func<bool> stop, UiScreen? firstTarget, (DrawList Frame, Viewport Viewport)? firstFrame = null)
    {
        var first = true;
        while (!stop() && !_surface.CloseRequested)
        {
            Pass(first ? firstTarget : _client.Screen, tick: !first, first ? firstFrame : null);
            first = false;
            if (stop() || _surface.CloseRequested) break;
            Wait();
        }
    }

    /// <summary>
    /// One pass: input to <paramref name="inputTarget"/>, the client's tick when <paramref name="tick"/>, and a
    /// frame if anything visible changed. <paramref name="recorded"/> stands for the recording of the screen
    /// while no input has changed it and the window has that viewport's size.
    /// </summary>
    public void Pass(UiScreen? inputTarget, bool tick = true, (DrawList Frame, Viewport Viewport)? recorded = null)
    {
        _lastPass = _time.GetTimestamp();
        _passed = true;
        var window = _surface.Viewport;
        // Each screen maps the window its own way: its layout for the window's shape, scrolled when too small.
        var inputViewport = inputTarget?.Fit(window.WindowWidth, window.WindowHeight) ?? window;
        _events.Clear();
        _surface.CollectInput(inputViewport, _events);
        foreach (var e in _events)
            if (e is FileDropEvent drop) _client.FileDropped(drop.Path);
            else inputTarget?.Handle(e);
        Inputs += _events.Count;
        if (tick) _client.Tick();
        // The language chosen on the about page names the window as well.
        if (_client.Title is { } title && title != _title) _surface.SetTitle(_title = title);

        var screen = _client.Screen;
        var viewport = screen?.Fit(window.WindowWidth, window.WindowHeight) ?? window;
        var letterbox = (screen?.Theme ?? UiTheme.Dark).Letterbox;
        if (recorded is { } r && _events.Count == 0 && r.Viewport.WindowWidth == viewport.WindowWidth && r.Viewport.WindowHeight == viewport.WindowHeight)
            _next = r.Frame;
        else new RecordingCanvas(_surface.Measurer(viewport)).Record(_next, canvas => screen?.Draw(canvas));
        (_shown, _next) = (_next, _shown);

        // Asked every pass, so that a loss reported before the first frame is not carried to a later one.
        var lost = _surface.TakeContentLost();
        var forced = !_anyShown || lost
            || viewport.WindowWidth != _shownWidth || viewport.WindowHeight != _shownHeight || letterbox != _shownLetterbox
            || viewport.Scale != _shownScale || viewport.Offset != _shownOffset;
        var area = forced ? null : DrawList.Changed(_next, _shown);
        if (forced || area is not null)
        {
            // A window that forgets its content between frames is redrawn whole.
            if (!_surface.KeepsContent) area = null;
            _surface.Present(_shown, area, viewport, letterbox);
            LastArea = area;
            FramesDrawn++;
            _anyShown = true;
            (_shownWidth, _shownHeight, _shownLetterbox) = (viewport.WindowWidth, viewport.WindowHeight, letterbox);
            (_shownScale, _shownOffset) = (viewport.Scale, viewport.Offset);
            if (FramesDrawn == 1) FirstFramePresented?.Invoke();
        }
        AfterPass?.Invoke(screen, viewport, _events.Count > 0);
    }

    /// <summary>Waits for what the next pass should handle: at once when a frame is wanted now, else until the next timer or input.</summary>
    public void Wait()
    {
        TimeSpan? timeout = _takeWake() || _client.NeedsFrame ? TimeSpan.Zero : _client.NextDue;
        // Whole milliseconds, rounded up: a wake a hair early would find the timer not yet due and pass for nothing.
        if (timeout is { } due) timeout = TimeSpan.FromMilliseconds(Math.Ceiling(due.TotalMilliseconds));
        if (_passed)
        {
            var holdOff = _refresh - _time.GetElapsedTime(_lastPass);
            if (holdOff > TimeSpan.Zero)
            {
                _surface.Sleep(holdOff);
                if (timeout is { } t) timeout = t > holdOff ? t - holdOff : TimeSpan.Zero;
            }
        }
        _surface.Wait(timeout);
    }
}
