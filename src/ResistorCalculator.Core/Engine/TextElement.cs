namespace ResistorCalculator.Engine;

/// <summary>A plain user-interface text whose string can be set.</summary>
public sealed class TextElement(string text = "")
{
    /// <summary>The string shown.</summary>
    public string Text { get; private set; } = text;

    /// <summary>Replaces the string whole.</summary>
    public void SetText(string text) => Text = text;
}
