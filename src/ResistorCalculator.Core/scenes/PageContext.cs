using ResistorCalculator.Host.Ads;
using ResistorCalculator.Host.Ui;

namespace ResistorCalculator.Scenes;

/// <summary>What page builders share across scenes: the ad layer to draw and the clipboard.</summary>
public sealed record PageContext(AdOverlayModel Ads, IClipboard? Clipboard);
