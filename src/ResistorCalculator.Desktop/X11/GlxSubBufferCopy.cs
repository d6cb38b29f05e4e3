using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Presents part of the window's back buffer with GLX_MESA_copy_sub_buffer. Unlike a buffer swap the
/// copy leaves the back buffer as it was, so the next frame need only redraw what changed. Offered by
/// Mesa's software and most of its hardware drivers; null elsewhere, where every frame is drawn whole.
/// </summary>
internal sealed unsafe partial class GlxSubBufferCopy
{
    private const string LibGL = "libGL.so.1";

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    private GlxSubBufferCopy(nint display, nint drawable, nint copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the GL context current on this thread, or null when the context's GLX lacks it.</summary>
    public static GlxSubBufferCopy? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0) return null;
            // The GL context's display is GLFW's, whose key presses are read here first.
            KeyPressTimes.Install(display);
            DroppedAddresses.Display = display;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA\0"u8);
            if (copy == 0) return null;
            PresentErrorTrap.Install(display);
            return new GlxSubBufferCopy(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The window's size as the X server has it now. raylib learns of a resize only when it next polls events,
    /// and a copy sized by its stale figures is refused by the server, whose error ends the process.
    /// </summary>
    public (int Width, int Height) WindowSize()
    {
        glXQueryDrawable(_display, _drawable, GlxWidth, out var width);
        glXQueryDrawable(_display, _drawable, GlxHeight, out var height);
        return ((int)width, (int)height);
    }

    /// <summary>
    /// Shows the rectangle of the back buffer given in window pixels from the top-left, kept inside a window of
    /// <paramref name="windowWidth"/> × <paramref name="windowHeight"/>.
    /// </summary>
    public void Present(int x, int y, int width, int height, int windowWidth, int windowHeight)
    {
        var left = Math.Clamp(x, 0, windowWidth);
        var top = Math.Clamp(y, 0, windowHeight);
        var right = Math.Clamp(x + width, left, windowWidth);
        var bottom = Math.Clamp(y + height, top, windowHeight);
        if (right <= left || bottom <= top) return;
        _copy(_display, _drawable, left, windowHeight - bottom, right - left, bottom - top);
    }

    [LibraryImport(LibGL)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(LibGL)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(LibGL)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(LibGL)]
    private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;

    [LibraryImport(LibGL)]
    private static partial void glXQueryDrawable(nint display, nint drawable, int attribute, out uint value);
}
