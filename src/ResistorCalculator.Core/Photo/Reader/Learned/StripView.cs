using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// A strip reading as the decision takes it: the body the strip was laid over (centre, unit vector, half length and
/// width: the strip itself reaches a little beyond it), the
/// sequences with the band positions where known (those of the best), and the best sequence's colour chances per
/// band, likeliest first.
/// </summary>
internal sealed record StripView(BodyCandidate Axis, IReadOnlyList<SequenceDecider.Seen> Sequences, IReadOnlyList<IReadOnlyList<ColourChance>> BestChances)
{
    public static StripView Of(StripReading strip)
    {
        var radians = strip.Axis.Angle * Math.PI / 180;
        var axis = new BodyCandidate((float)strip.Axis.CentreX, (float)strip.Axis.CentreY, (float)Math.Cos(radians), (float)Math.Sin(radians),
            (float)(strip.Axis.HalfLength / StripGeometry.LengthReach), (float)(strip.Axis.HalfWidth / StripGeometry.WidthReach));
        var best = strip.Bands;
        var sequences = strip.Sequences.Select((s, i) => new SequenceDecider.Seen(s.Colours, s.Probability,
            i == 0 && best.Count == s.Colours.Count ? best.Select(b => (float)b.Along).ToArray() : null)).ToArray();
        var chances = best.Select(b => (IReadOnlyList<ColourChance>)b.Chances
            .Select((p, c) => new ColourChance((BandColour)c, p)).OrderByDescending(c => c.Probability).ToArray()).ToArray();
        return new StripView(axis, sequences, chances);
    }
}
