namespace ResistorCalculator.Desktop;

/// <summary>
/// Checks that a window can be opened before asking raylib to open one: the bundled raylib
/// crashes the process instead of failing when it finds no display.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can probably be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no graphical display is available (DISPLAY is not set)";
        nint display;
        try
        {
            display = X11Native.XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
        if (display == 0) return $"cannot connect to the display {name}";
        try
        {
            // Asking the server itself keeps the GL library and its driver unloaded until the window needs them.
            return X11Native.XQueryExtension(display, "GLX", out _, out _, out _) == 0 ? $"the display {name} does not support OpenGL (GLX)" : null;
        }
        finally
        {
            X11Native.XCloseDisplay(display);
        }
    }
}
