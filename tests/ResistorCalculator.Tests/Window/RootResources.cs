using System.Runtime.InteropServices;
using System.Text;
using static ResistorCalculator.Desktop.X11.X11Native;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// Sets the X resource database of a display's root window, as xrdb would, before an app reads it. The
/// connection stays open until disposed: Xvfb resets, and forgets the resources, when its last client leaves.
/// </summary>
internal sealed class RootResources : IDisposable
{
    private nint _connection;

    private RootResources(nint connection) => _connection = connection;

    public void Dispose()
    {
        if (_connection != 0) XCloseDisplay(_connection);
        _connection = 0;
    }

    private const nint XaString = 31;

    /// <summary>Replaces the resources of <paramref name="display"/> by <paramref name="resources"/>, e.g. "Xft.dpi:\t192\n".</summary>
    public static RootResources Set(string display, string resources)
    {
        var connection = XClient.Connect(display);
        var bytes = Encoding.ASCII.GetBytes(resources);
        XChangeProperty(connection, XDefaultRootWindow(connection), XInternAtom(connection, "RESOURCE_MANAGER", 0), XaString, 8, 0, bytes, bytes.Length);
        XSync(connection, 0);
        return new RootResources(connection);
    }

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int elements);
}
