using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads;

/// <summary>
/// One thing to draw for the ads: a rectangle filled with <paramref name="Fill"/>, then
/// <paramref name="Text"/> (possibly empty) centred in it.
/// </summary>
/// <param name="Bounds">Where, in logical pixels.</param>
/// <param name="Fill">Fill colour of the rectangle.</param>
/// <param name="Text">Text centred in the rectangle; empty for none.</param>
/// <param name="FontSize">Text height in logical pixels.</param>
/// <param name="TextColor">Colour of the text.</param>
public sealed record AdOverlayElement(OverlayRect Bounds, Rgba32 Fill, string Text, float FontSize, Rgba32 TextColor);
