namespace ResistorCalculator.Engine;

/// <summary>The system clipboard, for copy and paste in text widgets.</summary>
public interface IClipboard
{
    /// <summary>Replaces the clipboard's text.</summary>
    void SetText(string text);

    /// <summary>The clipboard's text, empty when it holds none, or why it could not be read.</summary>
    ClipboardRead Read();

    /// <summary>The clipboard's text, empty when it holds none; null when it could not be read.</summary>
    string? GetText() => Read().Text;
}
