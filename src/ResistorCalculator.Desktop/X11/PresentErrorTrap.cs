using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Keeps a refused frame copy from ending the app. Mesa's software GL resizes its back buffer when a frame
/// starts, so a window resized by another client between that and the copy (a resize storm, an edge dragged
/// fast) makes the server refuse the copy's PutImage with BadValue, and Xlib's default handler exits the
/// process. Those errors only are counted, for the next frame to be drawn whole; every other error goes to
/// the handler that was there before. A window destroyed by another client makes every later request on it
/// fail with BadWindow or BadDrawable (a wake-up sent to it, a frame copy, raylib's own close), and GLX's
/// requests on the GLX window made for it with GLX's own codes: those end the app as a close would,
/// through <see cref="WindowGone"/>, rather than through Xlib's exit. An error about another client's resource
/// (a clipboard requestor or a drag's source window destroyed before the answer reached it) is that client's
/// business, and so is an atom the server never made, which only another client's message can bring: both are
/// logged and the app goes on.
/// </summary>
internal static unsafe class PresentErrorTrap
{
    private const byte CorePutImage = 72;
    private const byte ShmPutImage = 3;
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const byte BadPixmap = 4;
    private const byte BadAtom = 5;
    private const byte BadCursor = 6;
    private const byte BadFont = 7;
    private const byte BadColormap = 12;
    private const byte BadGContext = 13;
    private const int GlxBadDrawable = 2;
    private const int GlxBadCurrentWindow = 5;
    private const int GlxBadCurrentDrawable = 11;
    private const int GlxBadWindow = 12;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _previous;
    private static int _shmOpcode = -1;
    private static int _refused;
    private static bool _installed;
    private static nint _window;
    private static int _glxOpcode = -1;
    private static int _glxFirstError = -1;
    private static int _windowGone;
    private static int _held;
    private static ErrorEvent _heldError;

    /// <summary>How many frame copies the server has refused since start.</summary>
    public static int Refused => Volatile.Read(ref _refused);

    /// <summary>Whether a request on the window set by <see cref="Watch"/> failed because the window no longer exists.</summary>
    public static bool WindowGone => Volatile.Read(ref _windowGone) != 0;

    /// <summary>Names the app's window, whose errors after its destruction the trap takes.</summary>
    public static void Watch(nint window) => Volatile.Write(ref _window, window);

    /// <summary>
    /// Settles a GLX drawable error held back since the last call: dropped when the window was <paramref name="destroyed"/>
    /// (which then counts as <see cref="WindowGone"/>), else handed to the handler that was there before, as it would have been.
    /// </summary>
    public static void Settle(bool destroyed)
    {
        if (destroyed) Volatile.Write(ref _windowGone, 1);
        if (Interlocked.Exchange(ref _held, 0) == 0 || destroyed || _previous is null) return;
        var error = _heldError;
        _previous(error.Display, &error);
    }

    /// <summary>What the trap does with an error.</summary>
    internal enum Verdict
    {
        /// <summary>To the handler that was there before.</summary>
        Pass,
        /// <summary>A frame copy the server refused: counted.</summary>
        RefusedCopy,
        /// <summary>A request on the destroyed window: the app closes.</summary>
        WindowGone,
        /// <summary>GLX's drawable is gone, which only the window's events can explain: held until <see cref="Settle"/>.</summary>
        Held,
        /// <summary>A request about another client's resource failed: logged, and the app goes on.</summary>
        Foreign,
    }

    /// <summary>The core errors whose resource field holds the id of the resource the request named.</summary>
    private static bool NamesResource(byte code) => code is BadWindow or BadPixmap or BadCursor or BadFont or BadDrawable or BadColormap or BadGContext;

    /// <summary>
    /// The verdict on an error of code <paramref name="code"/> on <paramref name="resource"/> from request <paramref name="request"/>
    /// (minor <paramref name="minor"/>); <paramref name="own"/> is the id range of the connection the request went out on, when known.
    /// </summary>
    internal static Verdict Judge(byte code, nuint resource, byte request, byte minor, nint window, bool knownGone, int glxOpcode, int glxFirstError, int shmOpcode,
        (uint Base, uint Mask)? own)
    {
        if (NamesResource(code) && own is { } range && !ClientResources.IsOwn(resource, range) && resource != (nuint)window) return Verdict.Foreign;
        // Atoms live as long as the server and the app names only those it interned, so an atom the server does not
        // know came in another client's message (a forged selection request's property, a drag's type).
        if (code == BadAtom) return Verdict.Foreign;
        if (window != 0 && resource == (nuint)window && (knownGone || code is BadWindow or BadDrawable)) return Verdict.WindowGone;
        // GLX names its own window for the X window, so its errors carry an id the app never sees.
        if (window != 0 && glxOpcode >= 0 && request == glxOpcode
            && (code - glxFirstError) is GlxBadDrawable or GlxBadCurrentWindow or GlxBadCurrentDrawable or GlxBadWindow)
            return knownGone ? Verdict.WindowGone : Verdict.Held;
        return IsRefusedCopy(request, minor, shmOpcode) ? Verdict.RefusedCopy : Verdict.Pass;
    }

    /// <summary>Installs the trap for <paramref name="display"/>'s requests, once for the process.</summary>
    public static void Install(nint display)
    {
        if (_installed) return;
        _installed = true;
        _shmOpcode = X11Native.XQueryExtension(display, "MIT-SHM", out var major, out _, out _) != 0 ? major : -1;
        if (X11Native.XQueryExtension(display, "GLX", out var glx, out _, out var glxErrors) != 0) (_glxOpcode, _glxFirstError) = (glx, glxErrors);
        _previous = XSetErrorHandler(&OnError);
    }

    /// <summary>Whether an error of request <paramref name="request"/> (minor <paramref name="minor"/>) is a refused frame copy.</summary>
    internal static bool IsRefusedCopy(byte request, byte minor, int shmOpcode) =>
        request == CorePutImage || (shmOpcode >= 0 && request == shmOpcode && minor == ShmPutImage);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        switch (Judge(error->ErrorCode, error->ResourceId, error->RequestCode, error->MinorCode, Volatile.Read(ref _window), WindowGone,
                    _glxOpcode, _glxFirstError, _shmOpcode, ClientResources.Of(display)))
        {
            case Verdict.Foreign:
                ForeignErrorLog.Note(error->ErrorCode, error->RequestCode, error->ResourceId);
                return 0;
            case Verdict.WindowGone:
                Volatile.Write(ref _windowGone, 1);
                return 0;
            case Verdict.RefusedCopy:
                Interlocked.Increment(ref _refused);
                return 0;
            case Verdict.Held:
                if (Volatile.Read(ref _held) == 0) _heldError = *error;
                Volatile.Write(ref _held, 1);
                return 0;
            default:
                return _previous is null ? 0 : _previous(display, error);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    /// <summary>Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
