using ResistorCalculator.Photo;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// The photo page's path field. A file copied in a file manager reaches the clipboard as a list of file
/// addresses, one a line, which a one-line field would run together: Control+V of such a list puts the first
/// file's path in the field and opens it. Any other text pastes as in every field.
/// </summary>
public sealed class PhotoPathField(RectF bounds, string placeholder, Func<string, bool> open) : TextField(bounds, placeholder)
{
    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        if (key is not { Key: Key.V, Control: true }) return base.OnKey(key);
        if (Screen?.Clipboard is not { } clipboard) return true;
        // The clipboard is asked once: its owner may take a while to answer.
        var read = clipboard.Read();
        var pasted = read.Text;
        if (pasted is null) PasteFailed?.Invoke(read.Failure);
        else if (!IsFileList(pasted)) Paste(pasted);
        else if (PhotoPath.From(pasted) is { } path)
        {
            Text = path;
            open(path);
        }
        // An address of another computer's file gets its reason from the page.
        else open(pasted);
        return true;
    }

    /// <summary>True for text a file manager puts on the clipboard: file addresses, or several lines.</summary>
    public static bool IsFileList(string text) =>
        text.Contains('\n') || text.TrimStart().StartsWith("file:", StringComparison.OrdinalIgnoreCase);
}
