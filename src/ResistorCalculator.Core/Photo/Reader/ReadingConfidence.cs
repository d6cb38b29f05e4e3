using System.Globalization;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// How often a reading like this one is right, learnt from readings of photos whose value is known: a logistic
/// model over what the reading itself shows (its share of the reader's belief, its lead over the next reading, how
/// surely each band was named, how typical the bands' colours are, how wide the body is in pixels, how many other
/// bodies the photo holds, whether the value is a standard one, the band count). The decider's share alone
/// claims too much on a camera it was not fitted on: it only compares the readings of one set of bands, and says
/// nothing of whether those are the resistor's bands at all.
/// <para>A reading is offered as sure only at or above <see cref="SureLine"/>, a line set when fitting so that
/// readings above it were right often enough on every source; below it the confidence is held under
/// <see cref="PhotoReading.SureConfidence"/>, so that no reading claims to be sure that has not earned it.</para>
/// </summary>
internal sealed class ReadingConfidence
{
    /// <summary>The number of features, the constant term first.</summary>
    public const int FeatureCount = 14;

    /// <summary>The least body width (photo pixels) and the most objects in the photo for a reading to be sure.</summary>
    private const double SureWidth = 40, SureObjects = 3;

    private readonly double[] _weights;

    public ReadingConfidence(double[] weights, double sureLine)
    {
        if (weights.Length != FeatureCount) throw new FormatException($"The confidence model needs {FeatureCount} weights.");
        _weights = weights;
        SureLine = sureLine;
    }

    /// <summary>The calibrated chance from which a reading is offered as sure.</summary>
    public double SureLine { get; }

    /// <summary>The decider's own share as the confidence, never sure: for readers whose confidence is yet to be fitted.</summary>
    public static ReadingConfidence Share { get; } = new([0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], double.PositiveInfinity);

    /// <summary>The model shipped with the app.</summary>
    public static ReadingConfidence Default { get; } = LoadDefault();

    /// <summary>
    /// What the confidence is computed from, for a reading that gave a value: <paramref name="bodies"/> is the
    /// number of separate objects the photo's search measured.
    /// </summary>
    public static double[] Features(PhotoReading reading, int bodies, BandColourModel model, (double Spread, double Level) balance)
    {
        var best = reading.Best!;
        var share = Math.Clamp(best.Confidence, 1e-4, 1 - 1e-4);
        var second = reading.Candidates.Count > 1 ? reading.Candidates[1].Confidence : 1e-4;
        var bandSureness = reading.Bands.Count == 0 ? 0 : reading.Bands.Average(b => Math.Log(Math.Max(1e-4, b.Chances[0].Probability)));
        var typical = reading.Bands.Count == 0 ? 0 : reading.Bands.Average(b => Math.Max(-30, model.LogDensity(Lab.FromSrgb(b.Seen.R, b.Seen.G, b.Seen.B))));
        var width = reading.Outline.Count == 4 ? Distance(reading.Outline[1], reading.Outline[2]) : 1;
        var series = StandardValues.SeriesForTolerance(best.Value.TolerancePercent) ?? StandardSeries.E24;
        var count = best.Bands.Colors.Count;
        var length = reading.Outline.Count == 4 ? Distance(reading.Outline[0], reading.Outline[1]) : 1;
        return
        [
            1,
            Math.Clamp(Math.Log(share / (1 - share)), -6, 6),
            Math.Clamp(Math.Log(best.Confidence / Math.Max(1e-4, second)), 0, 8),
            bandSureness,
            typical / 10,
            Math.Log(Math.Max(1, width)),
            Math.Log(Math.Max(1, bodies)),
            StandardValues.IsMember(best.Value.Ohms, series) ? 1 : 0,
            count == 5 ? 1 : 0,
            count <= 3 ? 1 : 0,
            Math.Log(Math.Max(1, length) / Math.Max(1, width)),
            Spacing(reading.Bands),
            balance.Spread,
            Math.Abs(balance.Level),
        ];
    }

    /// <summary>The chance that a reading with these features is right.</summary>
    public double Chance(double[] features)
    {
        var z = 0.0;
        for (var i = 0; i < FeatureCount; i++) z += _weights[i] * features[i];
        return 1 / (1 + Math.Exp(-z));
    }

    /// <summary>The confidence shown: the chance, held under the sure confidence where it stays below the sure line.</summary>
    public double Confidence(double[] features)
    {
        var chance = Chance(features);
        // Bands a few pixels wide, or a photo full of objects, are where readings went wrong with every sign of
        // being right on cameras not fitted on: such a reading is never offered as sure.
        var narrow = features[5] < Math.Log(SureWidth);
        var busy = features[6] >= Math.Log(SureObjects);
        return chance >= SureLine && !narrow && !busy ? Math.Max(chance, PhotoReading.SureConfidence) : Math.Min(chance, PhotoReading.SureConfidence - 0.01);
    }

    /// <summary>
    /// How far the white balance moved a body's colours: the log ratio of its largest channel gain to its smallest, and
    /// the log of their geometric mean (the level). A surface of a colour of its own taken for grey (wood, card) pulls
    /// every band off its colour, and the further the balance went, the less the colours can be trusted.
    /// </summary>
    public static (double Spread, double Level) Balance(IReadOnlyList<FoundBand> bands, IReadOnlyList<Lab> seen)
    {
        if (bands.Count == 0) return (0, 0);
        var gains = new double[3];
        for (var i = 0; i < bands.Count; i++)
        {
            var (r, g, b) = seen[i].ToLinearRgb();
            double[] after = [r, g, b];
            for (var c = 0; c < 3; c++) gains[c] += Math.Log(Math.Max(1e-4, after[c]) / Math.Max(1e-4, bands[i].Linear[c])) / bands.Count;
        }
        return (gains.Max() - gains.Min(), gains.Average());
    }

    /// <summary>
    /// How unevenly the bands before the last are spaced (the spread of their gaps over their mean): a resistor's digit
    /// and multiplier bands are printed at one pitch, texture or glare taken for bands is not.
    /// </summary>
    private static double Spacing(IReadOnlyList<PhotoBand> bands)
    {
        if (bands.Count < 4) return 0;
        var gaps = Enumerable.Range(0, bands.Count - 2).Select(i => Distance(bands[i].Center, bands[i + 1].Center)).ToArray();
        var mean = gaps.Average();
        return mean <= 0 ? 1 : Math.Min(1, Math.Sqrt(gaps.Average(g => (g - mean) * (g - mean))) / mean);
    }

    private static double Distance(PhotoPoint a, PhotoPoint b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// Fits the weights on readings whose rightness is known, by Newton's method on the log-likelihood with a small
    /// ridge (the constant term free), each reading weighted as given so that every source counts alike.
    /// </summary>
    public static double[] Fit(IReadOnlyList<(double[] Features, bool Right, double Weight)> samples, double ridge = 1) =>
        LogisticFit.Fit(samples, ridge);

    /// <summary>The model as its CSV text: the sure line, then one weight a line.</summary>
    public string ToCsv() =>
        "name,value\n" + FormattableString.Invariant($"sure_line,{SureLine:R}\n") +
        string.Concat(_weights.Select((w, i) => FormattableString.Invariant($"w{i},{w:R}\n")));

    /// <summary>Reads a model from its CSV text.</summary>
    public static ReadingConfidence Parse(string csv)
    {
        var values = csv.Split('\n').Skip(1).Select(l => l.Trim().Split(',')).Where(c => c.Length == 2)
            .ToDictionary(c => c[0], c => double.Parse(c[1], CultureInfo.InvariantCulture));
        return new ReadingConfidence(Enumerable.Range(0, FeatureCount).Select(i => values[$"w{i}"]).ToArray(), values["sure_line"]);
    }

    private static ReadingConfidence LoadDefault()
    {
        using var stream = typeof(ReadingConfidence).Assembly.GetManifestResourceStream("ReadingConfidence.csv")
            ?? throw new InvalidOperationException("The reading confidence model is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
