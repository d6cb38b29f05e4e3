using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Sets the window's WM_CLASS, by which docks and launchers match the window to its .desktop entry. GLFW
/// takes it from the window title, spaces and all, and the bundled raylib neither passes GLFW's class hints nor
/// exports them, so the class is written with Xlib before the window is first shown.
/// </summary>
internal static unsafe partial class WindowClass
{
    /// <summary>The instance and class name of the app's window.</summary>
    public const string Name = "calculadora-de-resistores";

    /// <summary>Sets WM_CLASS of <paramref name="window"/> to <see cref="Name"/>; false when Xlib is missing.</summary>
    public static bool Set(nint display, nint window)
    {
        if (display == 0 || window == 0) return false;
        var name = Marshal.StringToCoTaskMemUTF8(Name);
        try
        {
            var hint = stackalloc nint[2] { name, name };
            XSetClassHint(display, window, hint);
            X11Native.XFlush(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XSetClassHint(nint display, nint window, nint* classHint);
}
