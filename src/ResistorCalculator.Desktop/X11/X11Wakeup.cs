using System.Runtime.InteropServices;
using static ResistorCalculator.Desktop.X11.X11Native;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Wakes a window loop blocked in raylib's event wait from any thread. The bundled raylib keeps
/// GLFW's own wake call private, so this sends an X11 client message to the app's window over a
/// second display connection; GLFW ignores the message but returns from its wait. The connection
/// belongs to the caller, who closes it after disposing this. The same connection watches the window's
/// structure, so that a window destroyed by another client (a window manager's kill, xdotool) ends the
/// app as a close would, instead of leaving it running with no window.
/// </summary>
internal sealed unsafe class X11Wakeup : IDisposable
{
    private const int ClientMessage = 33;
    private const int DestroyNotify = 17;
    private const nint StructureNotifyMask = 1 << 17;
    private const int XEventSize = 192;
    private const nint XaCardinal = 6;

    private readonly Lock _gate = new();
    private readonly nint _display;
    private readonly nint _window;

    /// <summary>The connection this sends over.</summary>
    public nint Display => _display;

    /// <summary>The X11 id of the app's window.</summary>
    public nint Window => _window;
    private readonly nint _messageType;
    private bool _closed;
    private bool _destroyed;

    private X11Wakeup(nint display, nint window, nint messageType)
    {
        _display = display;
        _window = window;
        _messageType = messageType;
    }

    /// <summary>Finds the window of process <paramref name="processId"/> over <paramref name="connection"/>, a connection other than the window's own; null where that is impossible.</summary>
    public static X11Wakeup? TryCreate(DisplayConnection? connection, int processId)
    {
        if (!OperatingSystem.IsLinux() || connection is not { Handle: not 0 and var display }) return null;
        try
        {
            var window = FindWindow(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 0), processId, depth: 3);
            if (window == 0) return null;
            XSelectInput(display, window, StructureNotifyMask);
            return new X11Wakeup(display, window, XInternAtom(display, "RESISTOR_CALCULATOR_WAKE", 0));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the window's event wait return; safe from any thread.</summary>
    public void Send()
    {
        lock (_gate)
        {
            if (_closed || _destroyed) return;
            var e = stackalloc byte[XEventSize];
            new Span<byte>(e, XEventSize).Clear();
            *(int*)e = ClientMessage;
            *(nint*)(e + 32) = _window;
            *(nint*)(e + 40) = _messageType;
            *(int*)(e + 48) = 32;
            XSendEvent(_display, _window, 0, 0, e);
            XFlush(_display);
        }
    }

    /// <summary>
    /// Whether the window has been destroyed. One round trip: every event the server sent before it is then
    /// here, so a destruction that woke the window's own connection is seen by the call that follows the wake.
    /// </summary>
    public bool Destroyed()
    {
        lock (_gate)
        {
            if (_closed || _destroyed) return _destroyed;
            XSync(_display, 0);
            var e = stackalloc byte[XEventSize];
            // Only the window's structure events come here; all are taken, so none pile up.
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, e);
                if (*(int*)e == DestroyNotify && *(nint*)(e + 40) == _window) _destroyed = true;
            }
            return _destroyed;
        }
    }

    /// <summary>Whether the server answers a round trip on this connection; false when another thread holds it for long.</summary>
    public bool ServerAnswers()
    {
        if (!_gate.TryEnter(TimeSpan.FromMilliseconds(500))) return false;
        try
        {
            return !_closed && XSync(_display, 0) != 0;
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
        }
    }

    private static nint FindWindow(nint display, nint window, nint pidAtom, int processId, int depth)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, XaCardinal, out _, out _, out var count, out _, out var data) == 0 && data != 0)
        {
            var pid = count > 0 ? Marshal.ReadInt64(data) : -1;
            XFree(data);
            if (pid == processId) return window;
        }
        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var childCount) == 0) return 0;
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var found = FindWindow(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), pidAtom, processId, depth - 1);
                if (found != 0) return found;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }
}
