using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Chooses the band count's meaning and the reading direction. Every combination of each band's likelier colours,
/// read from either end, is decoded by the calculator's own rules (gold and silver only as multiplier or
/// tolerance, no leading black); what decodes is scored by the colours' likelihood, by where the widest gap
/// falls (the tolerance band stands apart), by which end the first band sits nearer, by whether the value is
/// a standard one for its tolerance, and by whether bands named alike look alike.
/// </summary>
internal static class ReadingDecider
{
    private const int ColoursPerBand = 4;

    /// <summary>A chance below which a band's third or fourth colour is not tried.</summary>
    private const double Unlikely = 0.002;

    /// <summary>What a weak band costs the readings that count it: it stood out from the body only faintly.</summary>
    private const double WeakBand = 0.7;

    /// <summary>
    /// The readings likeliest first, the bands they use (indexes along the body), the direction and why, and the level
    /// of light the winner is likeliest under.
    /// </summary>
    public sealed record Decision(IReadOnlyList<PhotoCandidate> Candidates, IReadOnlyList<int> Used, bool Reversed, DirectionReason Reason, int Level);

    private sealed class Hypothesis(BandReading reading, ResistorValue value, bool reversed, int[] used)
    {
        public BandReading Reading { get; } = reading;
        public ResistorValue Value { get; } = value;
        public bool Reversed { get; } = reversed;
        public int[] Used { get; } = used;
        public double Score { get; set; } = double.NegativeInfinity;
        public double Strongest { get; set; } = double.NegativeInfinity;
        public int Level { get; set; }
        public (double Colour, double Gap, double End, double Series) Parts { get; set; }
    }

    public static Decision? Decide(IReadOnlyList<FoundBand> all, IReadOnlyList<BodyLight.Level> levels, float halfLength, BandPairModel pairs)
    {
        // Faint bands (a dull gold on a beige body) may be bands or the body's own shading: readings with and
        // without each are scored together, so the colour code's rules decide the band count as well.
        var weak = Enumerable.Range(0, all.Count).Where(i => all[i].Weak).Take(2).ToArray();
        var hypotheses = new Dictionary<(int Subset, bool Reversed, long Colours), Hypothesis>();
        for (var subset = 0; subset < 1 << weak.Length; subset++)
        {
            var used = Enumerable.Range(0, all.Count)
                .Where(i => !all[i].Weak || Enumerable.Range(0, weak.Length).Any(k => weak[k] == i && (subset >> k & 1) == 1)).ToArray();
            if (!BandLayout.IsBandCount(used.Length)) continue;
            var penalty = WeakBand * used.Count(i => all[i].Weak);
            // How likely each level of light is, given these bands: the chances of a reading sum over the levels.
            var weights = levels.Select(l => l.LogPrior + used.Sum(i => l.LogDensity[i])).ToArray();
            var norm = BandSpacing.LogSumExp(weights);
            var bands = used.Select(i => all[i]).ToArray();
            for (var level = 0; level < levels.Count; level++)
            {
                var weight = weights[level] - norm;
                var light = levels[level];
                var key = subset;
                var at = level;
                Enumerate(bands, used.Select(i => light.Lit[i]).ToArray(), used.Select(i => light.Chances[i]).ToArray(),
                    halfLength, pairs, (reading, value, score, reversed, colour, gap, end, series) =>
                    {
                        var code = reading.Colors.Aggregate((long)reading.Colors.Count, (h, c) => h * 13 + (int)c);
                        if (!hypotheses.TryGetValue((key, reversed, code), out var h))
                            hypotheses[(key, reversed, code)] = h = new Hypothesis(reading, value, reversed, used);
                        var total = score - penalty + weight;
                        h.Score = BandSpacing.LogSumExp([h.Score, total]);
                        if (total > h.Strongest)
                        {
                            h.Strongest = total;
                            h.Level = at;
                            h.Parts = (colour, gap, end, series);
                        }
                    });
            }
        }
        if (hypotheses.Count == 0) return null;

        var ranked = hypotheses.Values.OrderByDescending(h => h.Score).ToList();
        var top = ranked[0].Score;
        var sum = ranked.Sum(h => Math.Exp(h.Score - top));
        var best = ranked[0];
        // The alternatives offered are readings of the same bands, which the page marks.
        var candidates = ranked.Where(h => h.Used.SequenceEqual(best.Used)).Take(3)
            .Select(h => new PhotoCandidate(h.Reading, h.Value, Math.Exp(h.Score - top) / sum)).ToArray();

        var other = ranked.FirstOrDefault(h => h.Reversed != best.Reversed && h.Used.SequenceEqual(best.Used));
        var reason = DirectionReason.ColourRules;
        if (other is not null)
        {
            var margins = new[]
            {
                (DirectionReason.ColourRules, best.Parts.Colour - other.Parts.Colour),
                (DirectionReason.ToleranceGap, best.Parts.Gap - other.Parts.Gap),
                (DirectionReason.NearerEnd, best.Parts.End - other.Parts.End),
                (DirectionReason.StandardSeries, best.Parts.Series - other.Parts.Series),
            };
            reason = margins.MaxBy(m => m.Item2).Item1;
        }
        return new Decision(candidates, best.Used, best.Reversed, reason, best.Level);
    }

    private delegate void Found(BandReading reading, ResistorValue value, double score, bool reversed, double colour, double gap, double end, double series);

    /// <summary>Every decodable reading of these bands, from either end.</summary>
    private static void Enumerate(IReadOnlyList<FoundBand> bands, IReadOnlyList<Lab> seen, IReadOnlyList<IReadOnlyList<ColourChance>> chances,
        float halfLength, BandPairModel pairs, Found found)
    {
        var n = bands.Count;
        if (!BandLayout.IsBandCount(n)) return;
        // Bands of one body share the light: how alike two are says whether they are one colour.
        var sameness = new double[n, n];
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++) sameness[i, j] = pairs.SameColourLogRatio(BandPairModel.Distance(seen[i], seen[j]));
        foreach (var reversed in new[] { false, true })
        {
            var order = reversed ? Enumerable.Range(0, n).Reverse().ToArray() : Enumerable.Range(0, n).ToArray();
            var gap = GapEvidence(bands, reversed);
            var end = EndEvidence(bands, reversed, halfLength);
            // Beyond its two likeliest, a colour the band only just allows is left out: under a few levels of light each
            // combination is decoded many times over, and such a colour decides nothing the floor of its chance would not.
            var options = order.Select(i => chances[i].Take(ColoursPerBand).Where((c, k) => k < 2 || c.Probability >= Unlikely).ToArray()).ToArray();
            var pick = new int[n];
            while (true)
            {
                var colours = new BandColour[n];
                var colour = 0.0;
                for (var k = 0; k < n; k++)
                {
                    colours[k] = options[k][pick[k]].Colour;
                    colour += Math.Log(options[k][pick[k]].Probability);
                }
                for (var k = 0; k < n; k++)
                    for (var l = k + 1; l < n; l++)
                        if (colours[k] == colours[l]) colour += sameness[order[k], order[l]];
                var decoded = BandDecoder.Decode(new BandReading(n, colours));
                if (decoded.Value is { } value)
                {
                    var series = ReadingPriors.Series(value) + ReadingPriors.Make(colours);
                    found(decoded.Reading, value, colour + gap + end + series, reversed, colour, gap, end, series);
                }
                var at = 0;
                while (at < n && ++pick[at] == options[at].Length) pick[at++] = 0;
                if (at == n) break;
            }
        }
    }

    /// <summary>The tolerance band's gap between the bands' edges.</summary>
    private static double GapEvidence(IReadOnlyList<FoundBand> bands, bool reversed) =>
        BandSpacing.ToleranceGap(Enumerable.Range(0, Math.Max(0, bands.Count - 1)).Select(i => Math.Max(0.5, bands[i + 1].Start - bands[i].End)).ToArray(), reversed);

    /// <summary>The room before the first band's edge and after the last's.</summary>
    private static double EndEvidence(IReadOnlyList<FoundBand> bands, bool reversed, float halfLength) =>
        BandSpacing.NearerEnd(bands[0].Start + halfLength, halfLength - bands[^1].End, reversed);
}
