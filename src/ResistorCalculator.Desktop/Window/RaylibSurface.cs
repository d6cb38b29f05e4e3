using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Desktop.Drawing;
using ResistorCalculator.Desktop.X11;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// The raylib window as a <see cref="IFrameSurface"/>. Input is polled by <see cref="Wait"/> only, once a
/// pass, so no key or click is read twice or lost between two polls. Where GLX can copy part of the back
/// buffer to the window, frames redraw and copy only the area that changed; elsewhere they are drawn
/// whole and swapped.
/// </summary>
internal sealed class RaylibSurface : IFrameSurface, IDisposable
{
    private readonly RaylibCanvas _canvas;
    private readonly FrameTouchInput _touch;
    private readonly RaylibInput _input;
    private readonly GlxSubBufferCopy? _copy;
    private readonly ConnectionWait? _connection;
    private readonly Timer? _timer;
    private readonly bool _wakeable;
    private readonly TimeSpan _pollWithoutWake;
    private bool _waiting;
    private (int Width, int Height) _swappedSize;
    private readonly (int Width, int Height) _openedSize;
    private bool _presented;
    private int _refusedCopies;
    private readonly Func<bool>? _destroyed;
    private bool _gone;

    /// <summary>
    /// Creates the surface of the open window; <paramref name="wake"/>, when given, ends a blocking wait from another
    /// thread, <paramref name="destroyed"/> tells whether another client has destroyed the window, and
    /// <paramref name="openedSize"/> is the size in pixels the window was opened at, before any resize.
    /// </summary>
    public RaylibSurface(RaylibCanvas canvas, RaylibInput input, FrameTouchInput touch, Action? wake, TimeSpan pollWithoutWake,
        Func<bool>? destroyed = null, (int Width, int Height) openedSize = default)
    {
        _openedSize = openedSize;
        _destroyed = destroyed;
        _canvas = canvas;
        _input = input;
        _touch = touch;
        _pollWithoutWake = pollWithoutWake;
        _copy = GlxSubBufferCopy.TryCreate();
        _connection = ConnectionWait.TryCreate();
        _wakeable = wake is not null;
        if (_wakeable && _connection is null) _timer = new Timer(_ => wake!());
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop paces itself; raylib's own frame timing would sleep inside a present.
        Raylib.SetTargetFPS(0);
    }

    /// <inheritdoc />
    /// <remarks>A window destroyed by another client closes the app as the window manager's close does.</remarks>
    public bool CloseRequested => _gone || PresentErrorTrap.WindowGone || Raylib.WindowShouldClose();

    /// <inheritdoc />
    public Viewport Viewport => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <inheritdoc />
    public bool KeepsContent => _copy is not null;

    /// <inheritdoc />
    /// <remarks>
    /// The window system reported part of the window exposed (another window that covered it went away), or a
    /// frame copy the server refused (see <see cref="PresentErrorTrap"/>) left the window behind its frame.
    /// </remarks>
    public bool TakeContentLost()
    {
        var exposed = _input.TakeDamage();
        var refused = PresentErrorTrap.Refused;
        if (refused == _refusedCopies) return exposed;
        _refusedCopies = refused;
        _swappedSize = default;
        return true;
    }

    /// <inheritdoc />
    public ICanvas Measurer(Viewport viewport)
    {
        _canvas.Viewport = viewport;
        return _canvas;
    }

    /// <inheritdoc />
    public void CollectInput(Viewport viewport, List<InputEvent> events)
    {
        _input.Collect(viewport, events);
        _touch.Update(_input.PointerDown, _input.PointerWindowPosition);
    }

    /// <inheritdoc />
    public void Present(DrawList frame, RectF? area, Viewport viewport, Rgba32 letterbox)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var pixels = area is { } logical ? Pixels(viewport.ToWindow(logical), width, height) : new PixelArea(0, 0, width, height);
        if (_copy is null)
        {
            Draw(frame, null, viewport, letterbox, pixels);
            Raylib.SwapScreenBuffer();
            return;
        }
        if (_copy.WindowSize() != (width, height))
        {
            // The server's window and raylib's figures disagree until raylib sees the resize: draw whole and swap.
            Draw(frame, null, viewport, letterbox, new PixelArea(0, 0, width, height));
            Raylib.SwapScreenBuffer();
            _swappedSize = default;
            return;
        }
        if (_swappedSize != (width, height))
        {
            // Mesa resizes a window's buffers at a swap, and a copy from a resized window before one fails;
            // the frame drawn before the swap may land in the old buffer and the swap leaves the back
            // buffer undefined, so the frame is drawn again and copied.
            _swappedSize = (width, height);
            var first = !_presented;
            _presented = true;
            Draw(frame, null, viewport, letterbox, pixels);
            Raylib.SwapScreenBuffer();
            // The window's first frame, drawn whole at the size its buffers were made with, lands in the right
            // buffer: the swap has shown it all, and the next frame may copy from a back buffer left undefined.
            if (first && area is null && (width, height) == _openedSize) return;
        }
        Draw(frame, area, viewport, letterbox, pixels);
        _copy.Present(pixels.X, pixels.Y, pixels.Width, pixels.Height, width, height);
    }

    private void Draw(DrawList frame, RectF? area, Viewport viewport, Rgba32 letterbox, PixelArea pixels)
    {
        Raylib.BeginDrawing();
        _canvas.BeginFrame(viewport, area is null ? null : new RectF(pixels.X, pixels.Y, pixels.Width, pixels.Height));
        // What lies under the last opaque shape that fills the redrawn pixels cannot show: the frame starts
        // from that shape's colour instead, which spares a software rasteriser a pass over the area for each
        // layer beneath it (the letterbox, the page, a card).
        var topLeft = viewport.ToLogical(new Vector2(pixels.X, pixels.Y));
        var bottomRight = viewport.ToLogical(new Vector2(pixels.X + pixels.Width, pixels.Y + pixels.Height));
        var logical = new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        var covering = frame.LastCovering(logical, 1f / viewport.Scale);
        var ground = covering >= 0 ? frame.Commands[covering].Color : letterbox;
        // Clearing obeys the clip, so a partial frame repaints only its area; it clears the depth there too.
        Raylib.ClearBackground(RaylibCanvas.ToColor(ground));
        frame.Replay(_canvas, area, covering + 1);
        _canvas.EndFrame();
        Rlgl.DrawRenderBatchActive();
    }

    /// <inheritdoc />
    public void Sleep(TimeSpan duration) => Thread.Sleep(duration);

    /// <inheritdoc />
    public void SetTitle(string title) => Raylib.SetWindowTitle(title);

    /// <inheritdoc />
    public void Wait(TimeSpan? timeout)
    {
        WaitForEvents(timeout);
        // GLFW passes over the window's destruction, which ends its wait all the same: the pass after a wait asks.
        Settle();
    }

    /// <summary>Asks whether the window was destroyed, which settles a GLX error held since the last pass; raylib's close still makes GLX requests on a destroyed window.</summary>
    private void Settle()
    {
        _gone = _destroyed?.Invoke() == true;
        PresentErrorTrap.Settle(_gone);
    }

    private void WaitForEvents(TimeSpan? timeout)
    {
        if (timeout == TimeSpan.Zero)
        {
            SetWaiting(false);
            Raylib.PollInputEvents();
            return;
        }
        if (timeout is { } limit && _connection is not null)
        {
            // A timed wait on the window's connection, then raylib's poll: no other thread takes part.
            SetWaiting(false);
            _connection.Wait(limit);
            Raylib.PollInputEvents();
            return;
        }
        if (!_wakeable)
        {
            // Nothing can end a blocking wait: look for input at a low steady rate instead.
            Thread.Sleep(timeout is { } t && t < _pollWithoutWake ? t : _pollWithoutWake);
            SetWaiting(false);
            Raylib.PollInputEvents();
            return;
        }
        // A timed wait without the window's connection: a timer ends raylib's wait from another thread.
        if (timeout is { } due) _timer!.Change(due, Timeout.InfiniteTimeSpan);
        SetWaiting(true);
        Raylib.PollInputEvents();
        if (timeout is not null) _timer!.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _timer?.Dispose();
        if (!_gone) Settle();
    }

    private void SetWaiting(bool waiting)
    {
        if (waiting == _waiting) return;
        _waiting = waiting;
        if (waiting) Raylib.EnableEventWaiting();
        else Raylib.DisableEventWaiting();
    }

    private static PixelArea Pixels(RectF window, int width, int height)
    {
        var left = Math.Clamp((int)MathF.Floor(window.X), 0, width);
        var top = Math.Clamp((int)MathF.Floor(window.Y), 0, height);
        var right = Math.Clamp((int)MathF.Ceiling(window.Right), left, width);
        var bottom = Math.Clamp((int)MathF.Ceiling(window.Bottom), top, height);
        return new PixelArea(left, top, right - left, bottom - top);
    }

    private readonly record struct PixelArea(int X, int Y, int Width, int Height);
}
