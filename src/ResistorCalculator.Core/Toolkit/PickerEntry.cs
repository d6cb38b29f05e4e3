using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>One entry of a dropdown list: its text, an optional colour swatch (drawn with a metallic sheen when
/// <paramref name="Metallic"/>), and, when <paramref name="EnabledWhen"/> is set, whether it can be chosen now.</summary>
public sealed record PickerEntry(string Text, Rgba32? Swatch = null, bool Metallic = false, Func<bool>? EnabledWhen = null)
{
    /// <summary>True while the entry can be chosen.</summary>
    public bool IsEnabled => EnabledWhen?.Invoke() ?? true;
}
