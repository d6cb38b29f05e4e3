/*
 * Binds the Xlib functions through which X11Wakeup and X11ClipboardReader talk to the X server,
 * without checks or state of its own. Window ids, atoms, times and pointers all travel as nint,
 * because C's unsigned long has pointer width on Linux. Events go through a caller's raw buffer
 * and are read by byte offset.
 */
using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>The few Xlib and GLX calls the desktop backend makes itself.</summary>
internal static unsafe partial class X11Native
{
    /// <summary>
    /// The versioned name is the one runtime packages install. A missing library surfaces as
    /// DllNotFoundException at the first call, which TryOpen and TryCreate turn into null.
    /// </summary>
    private const string LibX11 = "libX11.so.6";

    [LibraryImport(LibX11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(LibX11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(LibX11)]
    public static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    /// <summary>
    /// Returns 0 on success. Offset and length count 32-bit units, so MaxBytes / 4 asks for 1 MiB.
    /// A non-zero delete removes the property only once bytesAfter is 0. The caller frees data with
    /// XFree.
    /// </summary>
    [LibraryImport(LibX11)]
    public static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint requestedType, out nint actualType, out int actualFormat, out nuint itemCount, out nuint bytesAfter, out nint data);

    [LibraryImport(LibX11)]
    public static partial int XSendEvent(nint display, nint window, int propagate, nint eventMask, byte* xevent);

    [LibraryImport(LibX11)]
    public static partial int XFlush(nint display);

    [LibraryImport(LibX11)]
    public static partial int XFree(nint data);

    [LibraryImport(LibX11)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(LibX11)]
    public static partial int XSelectInput(nint display, nint window, nint eventMask);

    [LibraryImport(LibX11)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so Destroyed asks XPending first.
    /// </summary>
    [LibraryImport(LibX11)]
    public static partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    public static partial nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport(LibX11)]
    public static partial int XDefaultScreen(nint display);

    [LibraryImport(LibX11)]
    public static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(LibX11)]
    public static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(LibX11)]
    public static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport(LibX11)]
    public static partial nint XGetSelectionOwner(nint display, nint selection);

    [LibraryImport(LibX11)]
    public static partial int XConvertSelection(nint display, nint selection, nint target, nint property, nint requestor, nint time);

    /// <summary>
    /// Never blocks: returns 0 when no such event is queued, and leaves events of other types in
    /// place.
    /// </summary>
    [LibraryImport(LibX11)]
    public static partial int XCheckTypedWindowEvent(nint display, nint window, int eventType, byte* xevent);

    [LibraryImport(LibX11)]
    public static partial int XDeleteProperty(nint display, nint window, nint property);
}
