namespace ResistorCalculator.PhotoSynth;

/// <summary>What a fixture fixes about a generated photo; what it leaves unset stays random.</summary>
public sealed record SynthScene((byte R, byte G, byte B)? Surface = null, (byte R, byte G, byte B)? Body = null);
