using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// An X client that takes the CLIPBOARD selection and then never reads its connection, so every
/// program asking for the clipboard's text waits for an answer that never comes. Disposing it closes
/// the connection, which gives the selection up.
/// </summary>
internal sealed class StuckClipboardOwner : IDisposable
{
    private nint _display;

    private StuckClipboardOwner(nint display) => _display = display;

    public static StuckClipboardOwner Take(string display)
    {
        var name = Marshal.StringToHGlobalAnsi(display);
        try
        {
            var connection = X11Native.XOpenDisplay(name);
            if (connection == 0) throw new InvalidOperationException($"cannot connect to {display}");
            var window = X11Native.XCreateSimpleWindow(connection, X11Native.XDefaultRootWindow(connection), 0, 0, 1, 1, 0, 0, 0);
            var clipboard = X11Native.XInternAtom(connection, "CLIPBOARD", 0);
            XSetSelectionOwner(connection, clipboard, window, 0);
            if (X11Native.XGetSelectionOwner(connection, clipboard) != window) throw new InvalidOperationException("the clipboard was not taken");
            return new StuckClipboardOwner(connection);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        X11Native.XCloseDisplay(_display);
        _display = 0;
    }

    [DllImport("libX11.so.6")]
    private static extern int XSetSelectionOwner(nint display, nint selection, nint owner, nint time);
}
