namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Checks that a window can be opened before asking raylib to open one: the bundled raylib
/// crashes the process instead of failing when it finds no display.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>
    /// Null when a window can probably be opened, else why not. On X11 the connection the check made is
    /// handed out in <paramref name="connection"/>: the caller keeps it open until the window is open,
    /// because an X server under load may drop a connection that arrives just as an earlier one closes,
    /// and raylib would then crash.
    /// </summary>
    public static string? Problem(out DisplayConnection? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no graphical display is available (DISPLAY is not set)";
        DisplayConnection? opened;
        try
        {
            opened = DisplayConnection.Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
        if (opened is null) return $"cannot connect to the display {name}";
        // Asking the server itself keeps the GL library and its driver unloaded until the window needs them.
        if (X11Native.XQueryExtension(opened.Handle, "GLX", out _, out _, out _) == 0)
        {
            opened.Dispose();
            return $"the display {name} does not support OpenGL (GLX)";
        }
        connection = opened;
        return null;
    }
}
