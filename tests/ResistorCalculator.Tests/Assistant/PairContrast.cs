using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Assistant;

/// <summary>
/// The colour difference of two things that must not be mistaken for each other: two stripe colours, or a stripe
/// and the body (<see cref="Second"/> null).
/// </summary>
public sealed record PairContrast(BandColour First, BandColour? Second, double DeltaE, bool Passes, string Advice)
{
    /// <summary>E.g. "cinza e corpo".</summary>
    public string Names => $"{UiTexts.Portuguese.ColourName(First)} e {(Second is { } second ? UiTexts.Portuguese.ColourName(second) : PaletteCheck.BodyName)}";
}
