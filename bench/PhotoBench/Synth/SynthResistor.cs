using ResistorCalculator.Resistors;

namespace ResistorCalculator.PhotoSynth;

/// <summary>What a generated photo shows: the bands in reading order and the ohms they state, or no resistor at all.</summary>
public sealed record SynthTruth(IReadOnlyList<BandColour> Bands, decimal Ohms, decimal Tolerance, bool HasResistor);
