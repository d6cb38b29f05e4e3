using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>The connection of an X client a test plays (another program's window, a clipboard owner, the root's resources).</summary>
internal static class XClient
{
    /// <summary>A new Xlib connection to <paramref name="display"/>, closed by the caller with XCloseDisplay; throws when the server does not answer.</summary>
    public static nint Connect(string display) =>
        DisplayConnection.Open(display)?.Handle ?? throw new InvalidOperationException($"cannot connect to {display}");
}
