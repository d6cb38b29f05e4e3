using Raylib_cs;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Platform;

/// <summary>The desktop clipboard through raylib; only usable while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc />
    public void SetText(string text) => Raylib.SetClipboardText(text);

    /// <inheritdoc />
    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
