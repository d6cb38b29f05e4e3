namespace ResistorCalculator.Engine;

/// <summary>A rich-text label: the caption of a band dropdown.</summary>
public sealed class RichLabel(string text = "")
{
    /// <summary>The string shown.</summary>
    public string Text { get; private set; } = text;

    /// <summary>Replaces the string whole.</summary>
    public void SetText(string text) => Text = text;
}
