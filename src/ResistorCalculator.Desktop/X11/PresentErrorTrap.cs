using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Keeps a refused frame copy from ending the app. Mesa's software GL resizes its back buffer when a frame
/// starts, so a window resized by another client between that and the copy (a resize storm, an edge dragged
/// fast) makes the server refuse the copy's PutImage with BadValue, and Xlib's default handler exits the
/// process. Those errors only are counted, for the next frame to be drawn whole; every other error goes to
/// the handler that was there before.
/// </summary>
internal static unsafe class PresentErrorTrap
{
    private const byte CorePutImage = 72;
    private const byte ShmPutImage = 3;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _previous;
    private static int _shmOpcode = -1;
    private static int _refused;
    private static bool _installed;

    /// <summary>How many frame copies the server has refused since start.</summary>
    public static int Refused => Volatile.Read(ref _refused);

    /// <summary>Installs the trap for <paramref name="display"/>'s requests, once for the process.</summary>
    public static void Install(nint display)
    {
        if (_installed) return;
        _installed = true;
        _shmOpcode = X11Native.XQueryExtension(display, "MIT-SHM", out var major, out _, out _) != 0 ? major : -1;
        _previous = XSetErrorHandler(&OnError);
    }

    /// <summary>Whether an error of request <paramref name="request"/> (minor <paramref name="minor"/>) is a refused frame copy.</summary>
    internal static bool IsRefusedCopy(byte request, byte minor, int shmOpcode) =>
        request == CorePutImage || (shmOpcode >= 0 && request == shmOpcode && minor == ShmPutImage);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (IsRefusedCopy(error->RequestCode, error->MinorCode, _shmOpcode))
        {
            Interlocked.Increment(ref _refused);
            return 0;
        }
        return _previous is null ? 0 : _previous(display, error);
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
