using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// One band of the best sequence: its colour, where it lies (<see cref="Along"/> pixels from the axis centre, and
/// that point in the photo), and the chance of each colour there, indexed by <see cref="BandColour"/>.
/// </summary>
public sealed record StripBand(BandColour Colour, double Along, double X, double Y, IReadOnlyList<double> Chances);
