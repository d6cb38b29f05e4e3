using System.Runtime.InteropServices;
using ResistorCalculator.Engine;
using static ResistorCalculator.Desktop.X11.X11Native;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Reads the X clipboard (the CLIPBOARD selection) over a connection of its own, with deadlines: the
/// owner of the selection is another program that may never answer, and GLFW's own read then waits for
/// ever on the window's thread. The owner is asked which forms it has and then for the best of them
/// (<see cref="ClipboardTargets"/>); an answer in pieces (INCR) is gathered up to <see cref="MaxBytes"/>.
/// Used from one thread only.
/// </summary>
internal sealed unsafe class X11ClipboardReader : IDisposable
{
    private const int PropertyNotify = 28;
    private const int SelectionNotify = 31;
    private const int PropertyNewValue = 0;
    private const nint PropertyChangeMask = 1 << 22;
    private const int XEventSize = 192;
    private const nint AnyPropertyType = 0;

    /// <summary>The most bytes a read takes, whole or in pieces: 1 MiB.</summary>
    public const int MaxBytes = 1024 * 1024;

    private readonly DisplayConnection _connection;
    private readonly TimeProvider _time;
    private readonly nint _window;
    private readonly nint _clipboard;
    private readonly nint _property;
    private readonly nint _incremental;
    private readonly Dictionary<string, nint> _atoms;
    private readonly Dictionary<nint, string> _names;

    private X11ClipboardReader(DisplayConnection connection, TimeProvider time)
    {
        _connection = connection;
        _time = time;
        var display = connection.Handle;
        _window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
        // Pieces of an INCR answer are announced as changes of the property they are written to.
        XSelectInput(display, _window, PropertyChangeMask);
        _clipboard = XInternAtom(display, "CLIPBOARD", 0);
        _property = XInternAtom(display, "RESISTOR_CALCULATOR_PASTE", 0);
        _incremental = XInternAtom(display, "INCR", 0);
        _atoms = ClipboardTargets.Names.ToDictionary(name => name, name => XInternAtom(display, name, 0));
        _names = _atoms.ToDictionary(pair => pair.Value, pair => pair.Key);
    }

    /// <summary>
    /// A reader on a new connection to <paramref name="display"/> (DISPLAY's when null); null where there
    /// is none.
    /// </summary>
    public static X11ClipboardReader? TryOpen(TimeProvider time, string? display = null)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display ?? Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            return DisplayConnection.Open(display) is { } connection ? new X11ClipboardReader(connection, time) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The window that owns the clipboard now, or 0 when none does.</summary>
    public nint Owner() => XGetSelectionOwner(_connection.Handle, _clipboard);

    /// <summary>
    /// The clipboard's text: empty when no program holds any in a form this reads; failed when its owner
    /// left a request unanswered for <paramref name="answerWithin"/>, the whole read took longer than
    /// <paramref name="readWithin"/>, or the owner sent more than <see cref="MaxBytes"/>.
    /// </summary>
    public ClipboardRead Read(TimeSpan answerWithin, TimeSpan readWithin)
    {
        // Answers that came after an earlier read gave up must not pass for this one's.
        Forget(SelectionNotify);
        Forget(PropertyNotify);
        if (Owner() == 0) return ClipboardRead.Of("");
        var limits = new Limits(_time.GetTimestamp(), answerWithin, readWithin);

        var listed = Request(_atoms[ClipboardTargets.List], limits);
        if (listed.Failure is { } failure) return ClipboardRead.Failed(failure);
        var offered = listed is { Bytes: { } list, Format: 32 } ? MemoryMarshal.Cast<byte, nint>(list).ToArray() : null;
        var wanted = offered is null
            ? ClipboardTargets.Unlisted
            : ClipboardTargets.Preferred.Where(name => offered.Contains(_atoms[name]));

        // A form the owner lists but then refuses gives way to the next one.
        foreach (var name in wanted)
        {
            var reply = Request(_atoms[name], limits);
            if (reply.Failure is { } refused) return ClipboardRead.Failed(refused);
            if (reply.Bytes is { } bytes) return ClipboardRead.Of(ClipboardTargets.Decode(_names.GetValueOrDefault(reply.Type), bytes) ?? "");
        }
        return ClipboardRead.Of("");
    }

    /// <summary>Asks the owner for the clipboard as <paramref name="target"/> and takes its answer.</summary>
    private Reply Request(nint target, Limits limits)
    {
        var display = _connection.Handle;
        XDeleteProperty(display, _window, _property);
        XConvertSelection(display, _clipboard, target, _property, _window, 0);
        XFlush(display);
        var e = stackalloc byte[XEventSize];
        var asked = _time.GetTimestamp();
        do
        {
            if (!Next(SelectionNotify, e, limits, asked)) return Reply.Failed(ClipboardFailure.NoAnswer);
        } while (*(nint*)(e + 48) != target);
        // The answer names the property it wrote, or None when the owner has nothing in that form.
        if (*(nint*)(e + 56) == 0) return default;
        // A property that cannot be fetched leaves the paste unanswered, as an owner that never answers does.
        if (Fetch() is not { } answer) return Reply.Failed(ClipboardFailure.NoAnswer);
        if (answer.Type == _incremental) return TakePieces(answer, limits);
        return answer.Remaining > 0 ? Reply.Failed(ClipboardFailure.TooLarge) : new Reply(answer.Bytes, answer.Type, answer.Format);
    }

    /// <summary>
    /// Gathers an answer sent in pieces: the owner writes each piece after the last one was deleted and
    /// ends with an empty one. <paramref name="announcement"/> holds the owner's lower bound on the size.
    /// </summary>
    private Reply TakePieces(Chunk announcement, Limits limits)
    {
        if (announcement.Bytes.Length >= sizeof(nint) && MemoryMarshal.Read<nint>(announcement.Bytes) > MaxBytes)
            return Reply.Failed(ClipboardFailure.TooLarge);
        var e = stackalloc byte[XEventSize];
        var gathered = new List<byte>();
        var waited = _time.GetTimestamp();
        while (true)
        {
            if (!Next(PropertyNotify, e, limits, waited)) return Reply.Failed(ClipboardFailure.NoAnswer);
            if (*(nint*)(e + 40) != _property || *(int*)(e + 56) != PropertyNewValue) continue;
            if (Fetch() is not { } piece) return Reply.Failed(ClipboardFailure.NoAnswer);
            // A change announced before the announcement itself was taken finds no property.
            if (piece.Type == 0) continue;
            if (piece.Bytes.Length == 0) return new Reply(gathered.ToArray(), piece.Type, piece.Format);
            if (piece.Remaining > 0 || gathered.Count + piece.Bytes.Length > MaxBytes) return Reply.Failed(ClipboardFailure.TooLarge);
            gathered.AddRange(piece.Bytes);
            waited = _time.GetTimestamp();
        }
    }

    /// <summary>Takes the answer property (deleting it, which asks an INCR owner for its next piece); null when it cannot be read.</summary>
    private Chunk? Fetch()
    {
        if (XGetWindowProperty(_connection.Handle, _window, _property, 0, MaxBytes / 4, 1, AnyPropertyType,
                out var type, out var format, out var count, out var remaining, out var data) != 0)
            return null;
        try
        {
            // Xlib hands 16- and 32-bit items over as C shorts and longs.
            var size = format switch { 8 => 1, 16 => sizeof(short), 32 => sizeof(nint), _ => 0 };
            var bytes = data == 0 ? [] : new ReadOnlySpan<byte>((void*)data, checked((int)count * size)).ToArray();
            return new Chunk(type, format, bytes, remaining);
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    /// <summary>Waits for the next event of <paramref name="type"/> on this reader's window; false when a limit passed first.</summary>
    private bool Next(int type, byte* e, Limits limits, long since)
    {
        // Each check flushes the requests written so far and takes in what the socket holds.
        while (XCheckTypedWindowEvent(_connection.Handle, _window, type, e) == 0)
        {
            var left = TimeSpan.FromTicks(Math.Min((limits.AnswerWithin - _time.GetElapsedTime(since)).Ticks,
                (limits.ReadWithin - _time.GetElapsedTime(limits.Start)).Ticks));
            if (left <= TimeSpan.Zero) return false;
            ConnectionInput.Await(_connection.Handle, left);
        }
        return true;
    }

    private void Forget(int type)
    {
        var e = stackalloc byte[XEventSize];
        while (XCheckTypedWindowEvent(_connection.Handle, _window, type, e) != 0) { }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_connection.Handle != 0) XDestroyWindow(_connection.Handle, _window);
        _connection.Dispose();
    }

    private readonly record struct Limits(long Start, TimeSpan AnswerWithin, TimeSpan ReadWithin);

    private readonly record struct Chunk(nint Type, int Format, byte[] Bytes, nuint Remaining);

    /// <summary>An owner's answer: its bytes, none when it refused the form, or why the read failed.</summary>
    private readonly record struct Reply(byte[]? Bytes, nint Type, int Format, ClipboardFailure? Failure = null)
    {
        public static Reply Failed(ClipboardFailure failure) => new(null, 0, 0, failure);
    }
}
