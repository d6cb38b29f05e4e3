using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>A clipboard that keeps its text in memory.</summary>
internal sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public void SetText(string text) => _text = text;

    public string GetText() => _text;
}
