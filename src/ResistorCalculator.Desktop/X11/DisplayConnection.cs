using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>An open Xlib connection to the display; closed on dispose.</summary>
internal sealed class DisplayConnection : IDisposable
{
    private DisplayConnection(nint handle) => Handle = handle;

    /// <summary>The Xlib display pointer; zero once disposed.</summary>
    public nint Handle { get; private set; }

    /// <summary>Connects to <paramref name="name"/> (":1"), or to the display DISPLAY names when null; null when the server does not answer.</summary>
    public static DisplayConnection? Open(string? name = null)
    {
        var text = name is null ? 0 : Marshal.StringToHGlobalAnsi(name);
        try
        {
            var handle = X11Native.XOpenDisplay(text);
            return handle == 0 ? null : new DisplayConnection(handle);
        }
        finally
        {
            if (text != 0) Marshal.FreeHGlobal(text);
        }
    }

    /// <summary>The size of the display's default screen in pixels (all its monitors together).</summary>
    public (int Width, int Height) ScreenSize()
    {
        var screen = X11Native.XDefaultScreen(Handle);
        return (X11Native.XDisplayWidth(Handle, screen), X11Native.XDisplayHeight(Handle, screen));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (Handle == 0) return;
        X11Native.XCloseDisplay(Handle);
        Handle = 0;
    }
}
