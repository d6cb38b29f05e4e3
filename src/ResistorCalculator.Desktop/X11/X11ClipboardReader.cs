using System.Diagnostics;
using System.Text;
using ResistorCalculator.Toolkit;
using static ResistorCalculator.Desktop.X11.X11Native;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Reads the X clipboard (the CLIPBOARD selection as UTF-8 text) over a connection of its own, with a
/// deadline: the owner of the selection is another program that may never answer, and GLFW's own
/// read then waits for ever on the window's thread. Used from one thread only.
/// </summary>
internal sealed unsafe class X11ClipboardReader : IDisposable
{
    private const int SelectionNotify = 31;
    private const int XEventSize = 192;
    private const nint AnyPropertyType = 0;

    /// <summary>The most text read, in 32-bit units as Xlib counts property lengths: 1 MiB.</summary>
    private const nint MaxLongs = 256 * 1024;

    private readonly DisplayConnection _connection;
    private readonly nint _window;
    private readonly nint _clipboard;
    private readonly nint _utf8;
    private readonly nint _property;
    private readonly nint _incremental;

    private X11ClipboardReader(DisplayConnection connection)
    {
        _connection = connection;
        var display = connection.Handle;
        _window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
        _clipboard = XInternAtom(display, "CLIPBOARD", 0);
        _utf8 = XInternAtom(display, "UTF8_STRING", 0);
        _property = XInternAtom(display, "RESISTOR_CALCULATOR_PASTE", 0);
        _incremental = XInternAtom(display, "INCR", 0);
    }

    /// <summary>A reader on a new connection to the display of DISPLAY; null where there is none.</summary>
    public static X11ClipboardReader? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            return DisplayConnection.Open() is { } connection ? new X11ClipboardReader(connection) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The window that owns the clipboard now, or 0 when none does.</summary>
    public nint Owner() => XGetSelectionOwner(_connection.Handle, _clipboard);

    /// <summary>
    /// The clipboard's text: empty when no program holds any; failed when its owner did not answer within
    /// <paramref name="deadline"/> or sent more than this reader takes.
    /// </summary>
    public ClipboardRead Read(TimeSpan deadline)
    {
        var display = _connection.Handle;
        var e = stackalloc byte[XEventSize];
        // An answer that came after an earlier read gave up must not pass for this one's.
        while (XCheckTypedWindowEvent(display, _window, SelectionNotify, e) != 0) { }
        XDeleteProperty(display, _window, _property);
        if (Owner() == 0) return ClipboardRead.Of("");
        XConvertSelection(display, _clipboard, _utf8, _property, _window, 0);
        XFlush(display);
        var clock = Stopwatch.StartNew();
        while (XCheckTypedWindowEvent(display, _window, SelectionNotify, e) == 0)
        {
            if (clock.Elapsed >= deadline) return ClipboardRead.Failed(ClipboardFailure.NoAnswer);
            Thread.Sleep(5);
        }
        // The answer names the property it wrote, or None when the owner has no text to give.
        return *(nint*)(e + 56) == 0 ? ClipboardRead.Of("") : TakeProperty(display);
    }

    private ClipboardRead TakeProperty(nint display)
    {
        // A property that cannot be fetched leaves the paste unanswered, as an owner that never answers does.
        if (XGetWindowProperty(display, _window, _property, 0, MaxLongs, 1, AnyPropertyType,
                out var type, out var format, out var count, out var remaining, out var data) != 0)
            return ClipboardRead.Failed(ClipboardFailure.NoAnswer);
        try
        {
            // A transfer in pieces (INCR) or text past the limit is more than a one-line field can use.
            if (type == _incremental || remaining > 0) return ClipboardRead.Failed(ClipboardFailure.TooLarge);
            if (data == 0 || format != 8 || count == 0) return ClipboardRead.Of("");
            return ClipboardRead.Of(Encoding.UTF8.GetString(new ReadOnlySpan<byte>((void*)data, checked((int)count))));
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_connection.Handle != 0) XDestroyWindow(_connection.Handle, _window);
        _connection.Dispose();
    }
}
