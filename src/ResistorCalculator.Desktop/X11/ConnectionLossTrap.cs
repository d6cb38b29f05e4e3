using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Ends the app as a close does when another client cuts the window's connection (xkill, a window manager's
/// kill of its client): Xlib's default answer to a lost connection prints and exits with status 1. Only while
/// the server still answers over <see cref="X11Wakeup"/>'s own connection is the loss a kill of this client;
/// a server that went away still gets Xlib's answer.
/// </summary>
internal static unsafe class ConnectionLossTrap
{
    private static delegate* unmanaged[Cdecl]<nint, int> _previous;
    private static X11Wakeup? _witness;
    private static bool _installed;

    /// <summary>Installs the trap, once for the process, with <paramref name="witness"/> to ask whether the server still answers.</summary>
    public static void Install(X11Wakeup witness)
    {
        _witness = witness;
        if (_installed) return;
        _installed = true;
        _previous = XSetIOErrorHandler(&OnLoss);
    }

    /// <summary>Stops asking <see cref="X11Wakeup"/>, whose connection is about to close.</summary>
    public static void Forget() => _witness = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLoss(nint display)
    {
        // Xlib ends the process when this returns: a lost connection is never carried on from.
        if (_witness is { } witness && witness.Display != display && witness.ServerAnswers()) Environment.Exit(0);
        return _previous is null ? 0 : _previous(display);
    }

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, int> XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
