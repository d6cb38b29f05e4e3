using ResistorCalculator.Resistors;

namespace ResistorCalculator.PhotoSynth;

/// <summary>
/// What a generated photo shows: the bands in reading order and the ohms they state, or no resistor at all; where
/// drawn, <see cref="Body"/> is where the body lies.
/// </summary>
public sealed record SynthTruth(IReadOnlyList<BandColour> Bands, decimal Ohms, decimal Tolerance, bool HasResistor, SynthBody? Body = null);

/// <summary>
/// Where a drawn body lies, in photo pixels (the photo spanning 0 to its width, pixel x's centre at x + ½): its centre, the direction of its axis from the end the bands are read
/// from towards the other (degrees, clockwise from the x axis as y points down), half its length from cap to cap and
/// half its greatest width; and the upright box round its outline (leads left out), cut to the photo.
/// </summary>
public sealed record SynthBody(float CenterX, float CenterY, float Angle, float HalfLength, float HalfWidth, float X0, float Y0, float X1, float Y1);

/// <summary>A generated photo, its size (a varied scene frames its own) and every resistor on it, none where it shows none.</summary>
public sealed record SynthPhoto(byte[] File, int Width, int Height, IReadOnlyList<SynthTruth> Truths);
