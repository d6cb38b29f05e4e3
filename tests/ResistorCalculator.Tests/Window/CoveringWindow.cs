using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// Another program's window, filled with one colour, shown over a part of the screen and taken away
/// again, as a dialog or a menu of another application comes and goes over the app's window.
/// </summary>
internal sealed class CoveringWindow : IDisposable
{
    private nint _display;
    private readonly nint _window;

    private CoveringWindow(nint display, nint window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>Shows a window of <paramref name="area"/> (screen pixels) in the colour <paramref name="rgb"/> (0xRRGGBB) above every other.</summary>
    public static CoveringWindow Show(string display, PixelRect area, uint rgb)
    {
        var connection = XClient.Connect(display);
        var window = X11Native.XCreateSimpleWindow(connection, X11Native.XDefaultRootWindow(connection),
            area.X, area.Y, (uint)area.Width, (uint)area.Height, 0, 0, rgb);
        // Placed where asked and kept above, whatever a window manager would do with it.
        var attributes = new SetWindowAttributes { OverrideRedirect = 1 };
        XChangeWindowAttributes(connection, window, OverrideRedirectMask, ref attributes);
        XMapRaised(connection, window);
        X11Native.XFlush(connection);
        return new CoveringWindow(connection, window);
    }

    /// <summary>Takes the window away, uncovering what was beneath it.</summary>
    public void Dispose()
    {
        if (_display == 0) return;
        XUnmapWindow(_display, _window);
        X11Native.XDestroyWindow(_display, _window);
        X11Native.XCloseDisplay(_display);
        _display = 0;
    }

    private const nint OverrideRedirectMask = 1 << 9;

    /// <summary>Xlib's XSetWindowAttributes, of which only override_redirect is set here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SetWindowAttributes
    {
        public nint BackgroundPixmap;
        public nuint BackgroundPixel;
        public nint BorderPixmap;
        public nuint BorderPixel;
        public int BitGravity;
        public int WinGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nint EventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Colormap;
        public nint Cursor;
    }

    [DllImport("libX11.so.6")]
    private static extern int XChangeWindowAttributes(nint display, nint window, nint valueMask, ref SetWindowAttributes attributes);

    [DllImport("libX11.so.6")]
    private static extern int XMapRaised(nint display, nint window);

    [DllImport("libX11.so.6")]
    private static extern int XUnmapWindow(nint display, nint window);
}
