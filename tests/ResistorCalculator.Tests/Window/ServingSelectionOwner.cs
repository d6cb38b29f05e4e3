using System.Buffers.Binary;
using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// An X client that owns a selection (CLIPBOARD, or XdndSelection for a drag) and answers every request
/// for it with the same bytes, whatever they are (text that is not UTF-8, control characters, megabytes,
/// a dropped path longer than any buffer), as a hostile program would.
/// </summary>
internal sealed class ServingSelectionOwner : IDisposable
{
    private const int SelectionRequest = 30;
    private const int SelectionNotify = 31;
    private const int EventSize = 192;

    private const int ClientMessage = 33;

    private readonly nint _display;
    private readonly nint _window;
    private readonly byte[] _bytes;
    private readonly Thread _thread;
    private volatile bool _stop;

    private ServingSelectionOwner(nint display, nint window, byte[] bytes)
    {
        _display = display;
        _window = window;
        _bytes = bytes;
        _thread = new Thread(Serve) { IsBackground = true, Name = "clipboard owner" };
    }

    /// <summary>Xlib's default answer to an error ends the process: a drop on a window that died must fail the test, not end the test host.</summary>
    private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;

    private delegate int XErrorHandler(nint display, nint error);

    public static ServingSelectionOwner Take(string display, byte[] bytes, string selectionName = "CLIPBOARD")
    {
        XSetErrorHandler(IgnoreErrors);
        var name = Marshal.StringToHGlobalAnsi(display);
        try
        {
            var connection = X11Native.XOpenDisplay(name);
            if (connection == 0) throw new InvalidOperationException($"cannot connect to {display}");
            var window = X11Native.XCreateSimpleWindow(connection, X11Native.XDefaultRootWindow(connection), 0, 0, 1, 1, 0, 0, 0);
            var selection = X11Native.XInternAtom(connection, selectionName, 0);
            XSetSelectionOwner(connection, selection, window, 0);
            if (X11Native.XGetSelectionOwner(connection, selection) != window) throw new InvalidOperationException($"{selectionName} was not taken");
            var owner = new ServingSelectionOwner(connection, window, bytes);
            owner._thread.Start();
            return owner;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>
    /// Drags the bytes, offered as a list of file addresses, onto <paramref name="target"/> and drops
    /// them there at the window point (<paramref name="x"/>, <paramref name="y"/>): enter, position and
    /// drop, as the drag-and-drop protocol (version 5) has a file manager send them. Owning
    /// XdndSelection is the caller's part (<see cref="Take"/>).
    /// </summary>
    public void DropOn(nint target, int x, int y)
    {
        lock (_thread)
        {
            var uriList = X11Native.XInternAtom(_display, "text/uri-list", 0);
            Send(target, "XdndEnter", _window, 5L << 24, uriList, 0, 0);
            Send(target, "XdndPosition", _window, 0, ((long)x << 16) | (uint)y, 0, X11Native.XInternAtom(_display, "XdndActionCopy", 0));
            Send(target, "XdndDrop", _window, 0, 0, 0, 0);
        }
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
        X11Native.XCloseDisplay(_display);
    }

    private void Send(nint target, string type, params long[] data)
    {
        var message = new byte[EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(message, ClientMessage);
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(16), 1);
        BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(32), target);
        BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(40), X11Native.XInternAtom(_display, type, 0));
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(48), 32);
        for (var i = 0; i < data.Length; i++) BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(56 + 8 * i), data[i]);
        XSendEvent(_display, target, 0, 0, message);
        X11Native.XFlush(_display);
    }

    private void Serve()
    {
        var request = new byte[EventSize];
        while (!_stop)
            if (!AnswerOne(request)) Thread.Sleep(5);
    }

    /// <summary>Answers the next request with the bytes, typed as asked; false when none was waiting.</summary>
    private bool AnswerOne(byte[] request)
    {
        lock (_thread)
        {
            if (XPending(_display) == 0) return false;
            XNextEvent(_display, request);
            if (BinaryPrimitives.ReadInt32LittleEndian(request) != SelectionRequest) return true;
            var requestor = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(40));
            var selection = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(48));
            var target = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(56));
            var property = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(64));
            var time = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(72));
            XChangeProperty(_display, (nint)requestor, (nint)property, (nint)target, 8, 0, _bytes, _bytes.Length);

            var answer = new byte[EventSize];
            BinaryPrimitives.WriteInt32LittleEndian(answer, SelectionNotify);
            BinaryPrimitives.WriteInt32LittleEndian(answer.AsSpan(16), 1);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(32), requestor);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(40), selection);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(48), target);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(56), property);
            BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(64), time);
            XSendEvent(_display, (nint)requestor, 0, 0, answer);
            X11Native.XFlush(_display);
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XSetSelectionOwner(nint display, nint selection, nint owner, nint time);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(XErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, byte[] xevent);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, byte[] xevent);
}
