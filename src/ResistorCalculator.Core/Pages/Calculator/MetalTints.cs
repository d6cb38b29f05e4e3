using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>How the page draws the calculator's colours.</summary>
internal static class MetalTints
{
    /// <summary>True for the tints of gold and silver, which the page draws with a metallic sheen.</summary>
    public static bool IsMetal(Rgba32 tint) => tint == Palette.TintOf(BandColour.Gold) || tint == Palette.TintOf(BandColour.Silver);

    /// <summary>True for gold and silver.</summary>
    public static bool IsMetal(BandColour code) => code is BandColour.Gold or BandColour.Silver;
}
