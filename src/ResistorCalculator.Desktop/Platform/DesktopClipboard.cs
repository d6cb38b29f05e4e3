using Raylib_cs;
using ResistorCalculator.Desktop.X11;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Desktop.Platform;

/// <summary>
/// The desktop clipboard: written through raylib, read from X with a deadline, so that a clipboard
/// owner that never answers costs one short wait instead of the window. Text this app put there
/// itself is answered from memory, since its owner is the window's own thread, busy asking. Only
/// usable on the window's thread while the window is open.
/// </summary>
internal sealed class DesktopClipboard : IClipboard, IDisposable
{
    /// <summary>How long a read waits for any one answer of the clipboard's owner before it gives up.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromMilliseconds(300);

    /// <summary>How long a whole read may take: the list of forms, the text, and its pieces when it comes in pieces.</summary>
    public static readonly TimeSpan ReadDeadline = TimeSpan.FromSeconds(1);

    private X11ClipboardReader? _reader;
    private bool _opened;
    private nint _ownOwner;
    private string _ownText = "";

    /// <inheritdoc />
    public void SetText(string text)
    {
        Raylib.SetClipboardText(text);
        _ownText = text;
        _ownOwner = Reader()?.Owner() ?? 0;
    }

    /// <inheritdoc />
    public ClipboardRead Read()
    {
        if (Reader() is not { } reader) return ClipboardRead.Of(Raylib.GetClipboardText_() ?? "");
        var owner = reader.Owner();
        return owner != 0 && owner == _ownOwner ? ClipboardRead.Of(_ownText) : reader.Read(Deadline, ReadDeadline);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _reader?.Dispose();
        _reader = null;
    }

    private X11ClipboardReader? Reader()
    {
        if (!_opened)
        {
            _opened = true;
            _reader = X11ClipboardReader.TryOpen(TimeProvider.System);
        }
        return _reader;
    }
}
