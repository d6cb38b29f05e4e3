using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>One entry of a dropdown list: its text and an optional colour swatch.</summary>
public sealed record DropdownEntry(string Text, Rgba32? Swatch = null);
