using System.Buffers.Binary;
using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// An X client that owns a selection (CLIPBOARD, or XdndSelection for a drag) and answers every request
/// for one of the forms it offers with the same bytes, whatever they are (text that is not UTF-8, control
/// characters, megabytes, a dropped path longer than any buffer), as a hostile program would; whole or
/// in INCR pieces, as the offer says. It lists its forms when asked for TARGETS and refuses any other.
/// </summary>
internal sealed class ServingSelectionOwner : IDisposable
{
    private const int SelectionRequest = 30;
    private const int SelectionNotify = 31;
    private const int EventSize = 192;

    private const int ClientMessage = 33;
    private const int PropertyNotify = 28;
    private const int PropertyDelete = 1;
    private const nint PropertyChangeMask = 1 << 22;

    private readonly nint _display;
    private readonly nint _window;
    private readonly SelectionOffer _offer;
    private readonly Thread _thread;
    private readonly List<string> _asked = [];
    private Transfer? _transfer;
    private volatile bool _stop;

    private ServingSelectionOwner(nint display, nint window, SelectionOffer offer)
    {
        _display = display;
        _window = window;
        _offer = offer;
        _thread = new Thread(Serve) { IsBackground = true, Name = "clipboard owner" };
    }

    /// <summary>Xlib's default answer to an error ends the process: a drop on a window that died must fail the test, not end the test host.</summary>
    private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;

    private delegate int XErrorHandler(nint display, nint error);

    /// <summary>The forms requestors asked for, in order.</summary>
    public IReadOnlyList<string> Asked
    {
        get
        {
            lock (_thread) return [.. _asked];
        }
    }

    public static ServingSelectionOwner Take(string display, SelectionOffer offer, string selectionName = "CLIPBOARD")
    {
        XSetErrorHandler(IgnoreErrors);
        var (connection, window) = SelectionClaim.Take(display, selectionName);
        var owner = new ServingSelectionOwner(connection, window, offer);
        owner._thread.Start();
        return owner;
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
        var xevent = new byte[EventSize];
        while (!_stop)
            if (!HandleOne(xevent)) ConnectionInput.Await(_display, TimeSpan.FromMilliseconds(20));
    }

    /// <summary>Handles the next event: a request, or the deletion that asks for the next piece; false when none was waiting.</summary>
    private bool HandleOne(byte[] xevent)
    {
        lock (_thread)
        {
            if (X11Native.XPending(_display) == 0) return false;
            XNextEvent(_display, xevent);
            switch (BinaryPrimitives.ReadInt32LittleEndian(xevent))
            {
                case SelectionRequest:
                    Answer(xevent);
                    break;
                case PropertyNotify when _transfer is { } transfer
                                         && BinaryPrimitives.ReadInt64LittleEndian(xevent.AsSpan(32)) == transfer.Requestor
                                         && BinaryPrimitives.ReadInt64LittleEndian(xevent.AsSpan(40)) == transfer.Property
                                         && BinaryPrimitives.ReadInt32LittleEndian(xevent.AsSpan(56)) == PropertyDelete:
                    SendPiece(transfer);
                    break;
            }
            return true;
        }
    }

    private void Answer(byte[] request)
    {
        var requestor = (nint)BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(40));
        var selection = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(48));
        var target = (nint)BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(56));
        var property = (nint)BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(64));
        var time = BinaryPrimitives.ReadInt64LittleEndian(request.AsSpan(72));
        var name = AtomName(target);
        _asked.Add(name);

        var given = property;
        if (name == "TARGETS" && _offer.ListsTargets)
        {
            var atoms = _offer.Targets.Append("TARGETS").Select(t => (long)Atom(t)).ToArray();
            var bytes = new byte[atoms.Length * sizeof(long)];
            Buffer.BlockCopy(atoms, 0, bytes, 0, bytes.Length);
            XChangeProperty(_display, requestor, property, Atom("ATOM"), 32, 0, bytes, atoms.Length);
        }
        else if (!_offer.Targets.Contains(name)) given = 0;
        else if (_offer.Piece is { } piece && _offer.Bytes.Length > piece)
        {
            // The requestor's property changes tell this owner when a piece has been taken.
            X11Native.XSelectInput(_display, requestor, PropertyChangeMask);
            var size = BitConverter.GetBytes(_offer.DeclaredSize ?? _offer.Bytes.Length);
            XChangeProperty(_display, requestor, property, Atom("INCR"), 32, 0, size, 1);
            _transfer = new Transfer(requestor, property, Atom(_offer.AnswerType ?? name));
        }
        else XChangeProperty(_display, requestor, property, Atom(_offer.AnswerType ?? name), 8, 0, _offer.Bytes, _offer.Bytes.Length);

        var answer = new byte[EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(answer, SelectionNotify);
        BinaryPrimitives.WriteInt32LittleEndian(answer.AsSpan(16), 1);
        BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(32), requestor);
        BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(40), selection);
        BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(48), target);
        BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(56), given);
        BinaryPrimitives.WriteInt64LittleEndian(answer.AsSpan(64), time);
        XSendEvent(_display, requestor, 0, 0, answer);
        X11Native.XFlush(_display);
    }

    /// <summary>Writes the next piece of an INCR answer, an empty one after the last, or nothing once stalled.</summary>
    private void SendPiece(Transfer transfer)
    {
        if (transfer.Sent > _offer.Bytes.Length) return;
        if (transfer.Pieces == _offer.StallAfter) return;
        var length = Math.Min(_offer.Piece!.Value, _offer.Bytes.Length - transfer.Sent);
        XChangeProperty(_display, transfer.Requestor, transfer.Property, transfer.Type, 8, 0, _offer.Bytes.AsSpan(transfer.Sent, length).ToArray(), length);
        X11Native.XFlush(_display);
        // An empty piece ends the transfer; Sent then passes the length, so nothing more is written.
        transfer.Sent += length == 0 ? 1 : length;
        transfer.Pieces++;
    }

    private nint Atom(string name) => X11Native.XInternAtom(_display, name, 0);

    private string AtomName(nint atom)
    {
        var text = XGetAtomName(_display, atom);
        try
        {
            return Marshal.PtrToStringAnsi(text) ?? "";
        }
        finally
        {
            X11Native.XFree(text);
        }
    }

    /// <summary>An INCR answer under way.</summary>
    private sealed class Transfer(nint requestor, nint property, nint type)
    {
        public nint Requestor { get; } = requestor;
        public nint Property { get; } = property;
        public nint Type { get; } = type;
        public int Sent { get; set; }
        public int Pieces { get; set; }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XGetAtomName(nint display, nint atom);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(XErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, byte[] xevent);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, byte[] xevent);
}
