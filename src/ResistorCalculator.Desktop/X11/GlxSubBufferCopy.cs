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
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA\0"u8);
            return copy == 0 ? null : new GlxSubBufferCopy(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows the rectangle of the back buffer given in window pixels from the top-left; the buffer is <paramref name="bufferHeight"/> pixels high.</summary>
    public void Present(int x, int y, int width, int height, int bufferHeight)
    {
        if (width <= 0 || height <= 0) return;
        _copy(_display, _drawable, x, bufferHeight - (y + height), width, height);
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
}
