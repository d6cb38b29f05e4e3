using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Turns the band sequences seen along a body, each with its chance, into readings: each sequence is decoded
/// from either end by the calculator's own rules, weighed by which parts are made and which values are sold, and
/// where the sequence's bands lie, by the tolerance band's wider gap and by the first band's nearer end. Readings
/// of the same bands add up their chances.
/// </summary>
internal static class SequenceDecider
{
    /// <summary>A sequence seen along the axis from its start, its chance, and where on the axis each band's centre lies (pixels from the centre), if known.</summary>
    public sealed record Seen(IReadOnlyList<BandColour> Colours, double Probability, IReadOnlyList<float>? Positions = null);

    /// <summary>The readings likeliest first (at most three), whether the best is read from the axis's far end, and why.</summary>
    public sealed record Decision(IReadOnlyList<PhotoCandidate> Candidates, bool Reversed, DirectionReason Reason, int Source, double Share);

    private sealed record Hypothesis(BandReading Reading, ResistorValue Value, bool Reversed, int Source, double Score,
        (double Colour, double Gap, double End, double Series) Parts);

    public static Decision? Decide(IReadOnlyList<Seen> sequences, float halfLength)
    {
        var hypotheses = new List<Hypothesis>();
        for (var s = 0; s < sequences.Count; s++)
        {
            var seen = sequences[s];
            if (!BandLayout.IsBandCount(seen.Colours.Count) || seen.Probability <= 0) continue;
            var colour = Math.Log(seen.Probability);
            foreach (var reversed in new[] { false, true })
            {
                var colours = reversed ? seen.Colours.Reverse().ToArray() : seen.Colours.ToArray();
                var decoded = BandDecoder.Decode(new BandReading(colours.Length, colours));
                if (decoded.Value is not { } value) continue;
                var gap = seen.Positions is { } p1 ? GapEvidence(p1, reversed) : 0;
                var end = seen.Positions is { } p2 ? EndEvidence(p2, reversed, halfLength) : 0;
                var series = ReadingPriors.Series(value) + ReadingPriors.Make(colours);
                hypotheses.Add(new Hypothesis(decoded.Reading, value, reversed, s, colour + gap + end + series, (colour, gap, end, series)));
            }
        }
        if (hypotheses.Count == 0) return null;

        // One reading may come from several sequences (read either way): its chance is theirs together.
        var merged = hypotheses.GroupBy(h => Key(h.Reading))
            .Select(g => (Best: g.MaxBy(h => h.Score)!, Score: BandSpacing.LogSumExp(g.Select(h => h.Score).ToArray())))
            .OrderByDescending(m => m.Score).ToList();
        var top = merged[0].Score;
        var sum = merged.Sum(m => Math.Exp(m.Score - top));
        var candidates = merged.Take(3).Select(m => new PhotoCandidate(m.Best.Reading, m.Best.Value, Math.Exp(m.Score - top) / sum)).ToArray();
        var best = merged[0].Best;

        var other = hypotheses.Where(h => h.Source == best.Source && h.Reversed != best.Reversed).FirstOrDefault();
        var reason = DirectionReason.ColourRules;
        if (other is not null)
        {
            var margins = new[]
            {
                (DirectionReason.ToleranceGap, best.Parts.Gap - other.Parts.Gap),
                (DirectionReason.NearerEnd, best.Parts.End - other.Parts.End),
                (DirectionReason.StandardSeries, best.Parts.Series - other.Parts.Series),
            };
            var (why, margin) = margins.MaxBy(m => m.Item2);
            reason = margin > 0 ? why : DirectionReason.ColourRules;
        }
        return new Decision(candidates, best.Reversed, reason, best.Source, candidates[0].Confidence);
    }

    private static string Key(BandReading reading) => string.Join(',', reading.Colors.Select(c => (int)c)) + "/" + reading.Colors.Count;

    /// <summary>The tolerance band's gap between the bands' centres.</summary>
    private static double GapEvidence(IReadOnlyList<float> centres, bool reversed) =>
        BandSpacing.ToleranceGap(Enumerable.Range(0, Math.Max(0, centres.Count - 1)).Select(i => Math.Max(0.5, (double)(centres[i + 1] - centres[i]))).ToArray(), reversed);

    /// <summary>The room before the first band's centre and after the last's.</summary>
    private static double EndEvidence(IReadOnlyList<float> centres, bool reversed, float halfLength) =>
        BandSpacing.NearerEnd(centres[0] + halfLength, halfLength - centres[^1], reversed);
}
