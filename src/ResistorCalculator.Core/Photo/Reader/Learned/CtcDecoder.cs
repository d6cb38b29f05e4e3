using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Turns the model's per-column probabilities (the 12 band colours, then blank) into band sequences: a prefix beam
/// search for the likeliest sequences with each one's probability summed over every way the columns can spell it,
/// and the likeliest spelling of one sequence to say which columns each band covers.
/// </summary>
internal static class CtcDecoder
{
    public const int Colours = 12;

    public const int Blank = Colours;

    private const int Classes = Colours + 1;

    /// <summary>Colours this unlikely in a column do not start a new prefix there.</summary>
    private const double Negligible = 1e-4;

    /// <summary>The likeliest sequences, best first, at most <paramref name="keep"/>, from the <paramref name="probabilities"/> of <paramref name="columns"/> columns (13 a column, column after column).</summary>
    public static IReadOnlyList<BandSequence> Search(ReadOnlySpan<float> probabilities, int columns, int beamWidth = 16, int keep = 8)
    {
        var beams = new Dictionary<Prefix, (double Blank, double NonBlank)> { [Prefix.Empty] = (1.0, 0.0) };
        for (var t = 0; t < columns; t++)
        {
            var row = probabilities.Slice(t * Classes, Classes);
            var next = new Dictionary<Prefix, (double Blank, double NonBlank)>();
            foreach (var (prefix, (pb, pnb)) in beams)
            {
                Add(next, prefix, (pb + pnb) * row[Blank], 0.0);
                var last = prefix.Last;
                for (var c = 0; c < Colours; c++)
                {
                    var p = (double)row[c];
                    if (p < Negligible) continue;
                    var longer = prefix.Append(c);
                    if (c == last)
                    {
                        Add(next, longer, 0.0, pb * p);
                        Add(next, prefix, 0.0, pnb * p);
                    }
                    else
                    {
                        Add(next, longer, 0.0, (pb + pnb) * p);
                    }
                }
            }
            beams = next.OrderByDescending(kv => kv.Value.Blank + kv.Value.NonBlank).Take(beamWidth).ToDictionary(kv => kv.Key, kv => kv.Value);
        }
        return beams.Where(kv => kv.Key.Length > 0)
            .Select(kv => new BandSequence(kv.Key.Colours(), kv.Value.Blank + kv.Value.NonBlank))
            .OrderByDescending(s => s.Probability).Take(keep).ToList();
    }

    /// <summary>
    /// For each band of <paramref name="bands"/>, the columns the likeliest spelling of it gives that band (each band
    /// at least one), as the first column and the count.
    /// </summary>
    public static (int First, int Count)[] Align(ReadOnlySpan<float> probabilities, int columns, IReadOnlyList<BandColour> bands)
    {
        // States: blank, band 0, blank, band 1, ..., blank.
        var states = 2 * bands.Count + 1;
        var score = new double[columns, states];
        var from = new int[columns, states];
        for (var t = 0; t < columns; t++)
            for (var s = 0; s < states; s++)
                score[t, s] = double.NegativeInfinity;
        var log = new double[columns * states];
        for (var t = 0; t < columns; t++)
            for (var s = 0; s < states; s++)
                log[t * states + s] = Math.Log(Math.Max(probabilities[t * Classes + (s % 2 == 0 ? Blank : (int)bands[s / 2])], 1e-30f));
        double Log(int t, int s) => log[t * states + s];
        score[0, 0] = Log(0, 0);
        if (states > 1) score[0, 1] = Log(0, 1);
        for (var t = 1; t < columns; t++)
        {
            for (var s = 0; s < states; s++)
            {
                var best = score[t - 1, s];
                var origin = s;
                if (s >= 1 && score[t - 1, s - 1] > best)
                {
                    best = score[t - 1, s - 1];
                    origin = s - 1;
                }
                if (s >= 2 && s % 2 == 1 && bands[s / 2] != bands[s / 2 - 1] && score[t - 1, s - 2] > best)
                {
                    best = score[t - 1, s - 2];
                    origin = s - 2;
                }
                if (double.IsNegativeInfinity(best)) continue;
                score[t, s] = best + Log(t, s);
                from[t, s] = origin;
            }
        }
        var end = states - 1;
        if (states > 1 && score[columns - 1, states - 2] > score[columns - 1, end]) end = states - 2;
        var spans = new (int First, int Count)[bands.Count];
        var state = end;
        for (var t = columns - 1; t >= 0; t--)
        {
            if (state % 2 == 1)
            {
                var band = state / 2;
                spans[band] = (t, spans[band].Count + 1);
            }
            if (t > 0) state = from[t, state];
        }
        return spans;
    }

    private static void Add(Dictionary<Prefix, (double Blank, double NonBlank)> beams, Prefix prefix, double blank, double nonBlank)
    {
        beams.TryGetValue(prefix, out var had);
        beams[prefix] = (had.Blank + blank, had.NonBlank + nonBlank);
    }

    /// <summary>A band sequence packed four bits a band, for cheap keys: at most 15 bands.</summary>
    private readonly record struct Prefix(ulong Packed, int Length)
    {
        public static Prefix Empty => new(0, 0);

        public int Last => Length == 0 ? -1 : (int)(Packed & 0xF);

        public Prefix Append(int colour) => Length >= 15 ? this : new((Packed << 4) | (uint)colour, Length + 1);

        public BandColour[] Colours()
        {
            var colours = new BandColour[Length];
            for (var i = 0; i < Length; i++) colours[Length - 1 - i] = (BandColour)((Packed >> (4 * i)) & 0xF);
            return colours;
        }
    }
}
