using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Waits, for a given time at most, until the window's own X connection brings something to read. raylib's
/// event wait has no timeout: a timer that ended it from another thread cost every step of an animation a
/// timer thread, a thread-pool worker and a message through the server.
/// The connection is GLX's current one, which GLFW reads its events from; the wait reads nothing itself,
/// so the poll that follows finds every event where raylib expects it.
/// </summary>
internal sealed unsafe partial class ConnectionWait
{
    private const short PollIn = 0x001;

    private readonly nint _display;
    private readonly int _descriptor;

    private ConnectionWait(nint display, int descriptor)
    {
        _display = display;
        _descriptor = descriptor;
    }

    /// <summary>The wait on the connection of the GL context current on this thread, or null when there is none.</summary>
    public static ConnectionWait? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0) return null;
            var descriptor = XConnectionNumber(display);
            return descriptor < 0 ? null : new ConnectionWait(display, descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Returns when events are queued or arrive, or once <paramref name="timeout"/> has passed; a signal
    /// may end it early, which costs the loop one pass that finds nothing due.
    /// </summary>
    public void Wait(TimeSpan timeout)
    {
        // Events Xlib has already read from the socket would never wake the poll; asking flushes requests too.
        if (X11Native.XPending(_display) > 0) return;
        var milliseconds = (int)Math.Clamp(Math.Ceiling(timeout.TotalMilliseconds), 0, int.MaxValue);
        var request = new PollDescriptor { Descriptor = _descriptor, Events = PollIn };
        poll(&request, 1, milliseconds);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int poll(PollDescriptor* descriptors, nuint count, int timeout);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);
}
