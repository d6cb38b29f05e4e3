using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>Band colours as they lie along the strip from its start, and the model's probability of exactly them.</summary>
public sealed record BandSequence(IReadOnlyList<BandColour> Colours, double Probability);
