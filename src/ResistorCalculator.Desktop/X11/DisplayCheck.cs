using ResistorCalculator.Texts;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Checks that a window can be opened before asking raylib to open one: the bundled raylib
/// crashes the process instead of failing when it finds no display.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>
    /// As <see cref="Problem(out DisplayConnection?)"/>, given up after <paramref name="deadline"/>: a
    /// stopped X server accepts the connection and never answers, and Xlib waits for it for ever.
    /// </summary>
    public static Func<UiTexts, string>? Problem(TimeSpan deadline, out DisplayConnection? connection)
    {
        var check = Task.Run(() => (Problem: Problem(out var opened), Connection: opened));
        if (!check.Wait(deadline))
        {
            // The check's thread stays blocked in Xlib; the process ends with it, the connection is never used.
            connection = null;
            var name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
            return t => t.DisplayNotAnswering(name);
        }
        connection = check.Result.Connection;
        return check.Result.Problem;
    }

    /// <summary>
    /// Null when a window can probably be opened, else why not, in the words of a language. On X11 the connection the check made is
    /// handed out in <paramref name="connection"/>: the caller keeps it open until the window is open,
    /// because an X server under load may drop a connection that arrives just as an earlier one closes,
    /// and raylib would then crash.
    /// </summary>
    public static Func<UiTexts, string>? Problem(out DisplayConnection? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return t => t.DisplayNotSet;
        DisplayConnection? opened;
        try
        {
            opened = DisplayConnection.Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return t => t.NoX11Library;
        }
        if (opened is null) return t => t.CannotConnect(name);
        // Asking the server itself keeps the GL library and its driver unloaded until the window needs them.
        if (X11Native.XQueryExtension(opened.Handle, "GLX", out _, out _, out _) == 0)
        {
            opened.Dispose();
            return t => t.NoOpenGl(name);
        }
        connection = opened;
        return null;
    }
}
