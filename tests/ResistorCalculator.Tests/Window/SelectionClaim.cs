using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>Takes a selection as another program does: a connection of its own, a window, and the selection set to it.</summary>
internal static class SelectionClaim
{
    /// <summary>The new connection and the window that owns <paramref name="selection"/>; throws when either cannot be had.</summary>
    public static (nint Connection, nint Window) Take(string display, string selection)
    {
        var connection = XClient.Connect(display);
        var window = X11Native.XCreateSimpleWindow(connection, X11Native.XDefaultRootWindow(connection), 0, 0, 1, 1, 0, 0, 0);
        var atom = X11Native.XInternAtom(connection, selection, 0);
        XSetSelectionOwner(connection, atom, window, 0);
        if (X11Native.XGetSelectionOwner(connection, atom) != window) throw new InvalidOperationException($"{selection} was not taken");
        return (connection, window);
    }

    [DllImport("libX11.so.6")]
    private static extern int XSetSelectionOwner(nint display, nint selection, nint owner, nint time);
}
