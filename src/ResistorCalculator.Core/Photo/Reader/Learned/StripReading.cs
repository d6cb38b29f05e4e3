namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// What the strip reader saw in one box: the axis it read along, the likeliest band sequences best first (empty when
/// nothing could be read), and the bands of the best one.
/// </summary>
public sealed record StripReading(StripAxis Axis, IReadOnlyList<BandSequence> Sequences, IReadOnlyList<StripBand> Bands)
{
    public BandSequence? Best => Sequences.Count > 0 ? Sequences[0] : null;
}
