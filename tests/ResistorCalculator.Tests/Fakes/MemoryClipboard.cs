using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A clipboard that keeps its text in memory and every text copied to it.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The text; null for a clipboard that cannot be read.</summary>
    public string? Content { get; set; } = "";

    /// <summary>Why a clipboard whose <see cref="Content"/> is null cannot be read.</summary>
    public ClipboardFailure Failure { get; set; }

    /// <summary>Every text set, oldest first.</summary>
    public List<string> Copied { get; } = [];

    /// <inheritdoc />
    public void SetText(string text)
    {
        Content = text;
        Copied.Add(text);
    }

    /// <inheritdoc />
    public ClipboardRead Read() => Content is { } text ? ClipboardRead.Of(text) : ClipboardRead.Failed(Failure);

    /// <inheritdoc />
    public string? GetText() => Content;
}
