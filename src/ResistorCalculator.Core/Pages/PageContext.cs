using ResistorCalculator.Ads;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>What page builders share across scenes: the ad layer to draw, the clipboard and the resistor last shown.</summary>
public sealed record PageContext(AdOverlayModel Ads, IClipboard? Clipboard)
{
    /// <summary>The calculator's resistor, kept for the run.</summary>
    public ResistorMemory Resistor { get; } = new();
}
