using ResistorCalculator.Desktop.X11;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// An X client that takes the CLIPBOARD selection and then never reads its connection, so every
/// program asking for the clipboard's text waits for an answer that never comes. Disposing it closes
/// the connection, which gives the selection up.
/// </summary>
internal sealed class StuckClipboardOwner : IDisposable
{
    private nint _display;

    private StuckClipboardOwner(nint display) => _display = display;

    public static StuckClipboardOwner Take(string display) => new(SelectionClaim.Take(display, "CLIPBOARD").Connection);

    public void Dispose()
    {
        if (_display == 0) return;
        X11Native.XCloseDisplay(_display);
        _display = 0;
    }
}
