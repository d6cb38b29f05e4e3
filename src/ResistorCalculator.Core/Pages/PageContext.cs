using ResistorCalculator.Ads;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>What page builders share across scenes: the ad layer to draw and the clipboard.</summary>
public sealed record PageContext(AdOverlayModel Ads, IClipboard? Clipboard);
