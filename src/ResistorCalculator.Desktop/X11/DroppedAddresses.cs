using System.Runtime.InteropServices;
using System.Text;
using ResistorCalculator.Photo;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Reads the address list of the last drop as the drag's source gave it. GLFW hands the drop on as paths with the
/// host of each address stepped over unread, so a file dragged from another computer's share
/// (file://otherhost/home/ana/foto.jpg) came as /home/ana/foto.jpg and opened whatever local file has that path.
/// The list stays in the window's XdndSelection property, where GLFW read it, when the drop is reported.
/// </summary>
internal static class DroppedAddresses
{
    private const int MostLongs = 16 * 1024;

    /// <summary>GLFW's connection; set once the window's GL context is current.</summary>
    public static nint Display { get; set; }

    /// <summary>The app's window, which receives the drops.</summary>
    public static nint Window { get; set; }

    /// <summary>
    /// The first address of the last drop when it names another computer's file; null when it names a file here or
    /// cannot be read. Called on the window's thread, from GLFW's drop callback.
    /// </summary>
    public static string? OtherComputer()
    {
        var (display, window) = (Display, Window);
        if (display == 0 || window == 0) return null;
        try
        {
            var property = X11Native.XInternAtom(display, "XdndSelection", 1);
            if (property == 0) return null;
            if (X11Native.XGetWindowProperty(display, window, property, 0, MostLongs, 0, 0,
                    out _, out var format, out var count, out _, out var data) != 0 || data == 0) return null;
            try
            {
                if (format != 8 || count == 0) return null;
                var bytes = new byte[(int)Math.Min(count, MostLongs * 4u)];
                Marshal.Copy(data, bytes, 0, bytes.Length);
                var list = Encoding.UTF8.GetString(bytes);
                return PhotoPath.OtherComputer(list) is null ? null : list;
            }
            finally
            {
                _ = X11Native.XFree(data);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
