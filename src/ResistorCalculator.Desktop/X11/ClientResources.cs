using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Tells the resources a connection made from those of other clients. The server hands each connection a base and
/// a mask for the ids it may create, so an id outside that range belongs to another client (or names nothing).
/// </summary>
internal static unsafe partial class ClientResources
{
    /// <summary>The connection's id base and mask, or null when libX11's XCB side cannot be reached.</summary>
    public static (uint Base, uint Mask)? Of(nint display)
    {
        try
        {
            var connection = XGetXCBConnection(display);
            if (connection == 0) return null;
            var setup = (byte*)xcb_get_setup(connection);
            if (setup is null) return null;
            // xcb_setup_t: status, pad, major, minor, length, release number, then the id base and mask.
            return (*(uint*)(setup + 12), *(uint*)(setup + 16));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether <paramref name="resource"/> lies in the range of a connection with <paramref name="range"/>.</summary>
    public static bool IsOwn(nuint resource, (uint Base, uint Mask) range) =>
        resource <= uint.MaxValue && ((uint)resource & ~range.Mask) == range.Base;

    [LibraryImport("libX11-xcb.so.1")]
    private static partial nint XGetXCBConnection(nint display);

    [LibraryImport("libxcb.so.1")]
    private static partial nint xcb_get_setup(nint connection);
}
