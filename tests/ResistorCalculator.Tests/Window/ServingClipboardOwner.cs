/*
 * Claims CLIPBOARD on an X connection of its own and plays the owner's side of the selection
 * exchange until disposed. Take claims and checks the selection on the caller's thread, then
 * starts the thread running Serve, which writes the bytes to the property a request names and
 * notifies the requestor. The connection passes from Take to that thread and, after the join, to
 * Dispose, so one thread uses it at a time without a lock.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// An X client that owns the CLIPBOARD selection and answers every request for it with the same bytes,
/// whatever they are (text that is not UTF-8, control characters, megabytes), as a hostile program would.
/// </summary>
internal sealed class ServingClipboardOwner : IDisposable
{
    private const int SelectionRequest = 30;
    private const int SelectionNotify = 31;
    /// <summary>
    /// XEvent is a union padded to 24 longs, 192 bytes with 8-byte longs; XNextEvent fills a whole
    /// one, so a smaller buffer would be overrun.
    /// </summary>
    private const int EventSize = 192;

    private readonly nint _display;
    private readonly byte[] _bytes;
    private readonly Thread _thread;
    private volatile bool _stop;

    private ServingClipboardOwner(nint display, byte[] bytes)
    {
        _display = display;
        _bytes = bytes;
        _thread = new Thread(Serve) { IsBackground = true, Name = "clipboard owner" };
    }

    public static ServingClipboardOwner Take(string display, byte[] bytes)
    {
        var name = Marshal.StringToHGlobalAnsi(display);
        try
        {
            var connection = X11Native.XOpenDisplay(name);
            if (connection == 0) throw new InvalidOperationException($"cannot connect to {display}");
            var window = X11Native.XCreateSimpleWindow(connection, X11Native.XDefaultRootWindow(connection), 0, 0, 1, 1, 0, 0, 0);
            var clipboard = X11Native.XInternAtom(connection, "CLIPBOARD", 0);
            XSetSelectionOwner(connection, clipboard, window, 0);
            // XSetSelectionOwner's result does not tell whether the claim succeeded, so the owner
            // is read back.
            if (X11Native.XGetSelectionOwner(connection, clipboard) != window) throw new InvalidOperationException("the clipboard was not taken");
            var owner = new ServingClipboardOwner(connection, bytes);
            owner._thread.Start();
            return owner;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    public void Dispose()
    {
        // The thread must end before the connection closes, since Serve may be inside an Xlib call
        // on it.
        _stop = true;
        _thread.Join();
        X11Native.XCloseDisplay(_display);
    }

    private void Serve()
    {
        var request = new byte[EventSize];
        var utf8 = X11Native.XInternAtom(_display, "UTF8_STRING", 0);
        while (!_stop)
        {
            // XNextEvent blocks while the queue is empty, which would keep Serve from seeing
            // _stop; polling first bounds the wait to 5 ms.
            if (XPending(_display) == 0)
            {
                Thread.Sleep(5);
                continue;
            }
            XNextEvent(_display, request);
            if (BinaryPrimitives.ReadInt32LittleEndian(request) != SelectionRequest) continue;
            // Field offsets of a 64-bit XSelectionRequestEvent: the owner window lies at 32, so
            // the requestor starts at 40.
            var requestor = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(40));
            var selection = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(48));
            var target = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(56));
            var property = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(64));
            var time = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(72));
            // The target is not examined: even a request for TARGETS gets these bytes, typed
            // UTF8_STRING. Format 8 counts in bytes and mode 0 replaces the old value. The
            // property is written before the notification, which tells the requestor to read it.
            XChangeProperty(_display, (nint)requestor, (nint)property, utf8, 8, 0, _bytes, _bytes.Length);

            var answer = new byte[EventSize];
            BinaryPrimitives.WriteInt32LittleEndian(answer, SelectionNotify);
            BinaryPrimitives.WriteInt32LittleEndian(answer.AsSpan(16), 1);
            // XSelectionEvent has no owner field, so each value sits 8 bytes lower than in the
            // request.
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(32), requestor);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(40), selection);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(48), target);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(56), property);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(64), time);
            XSendEvent(_display, (nint)requestor, 0, 0, answer);
            X11Native.XFlush(_display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XSetSelectionOwner(nint display, nint selection, nint owner, nint time);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, byte[] xevent);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, byte[] xevent);
}
