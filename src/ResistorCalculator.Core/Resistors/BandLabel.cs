namespace ResistorCalculator.Resistors;

/// <summary>
/// What one band on screen means, so that no reading depends on telling colours apart: e.g.
/// <see cref="Meaning"/> "×1k" for an orange multiplier. The page adds the colour's name in its language.
/// </summary>
public sealed record BandLabel(int Band, BandRole Role, BandColour Color, string Meaning);
