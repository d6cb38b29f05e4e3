using System.Globalization;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Per band colour a mixture of Gaussians over white-balanced L*a*b*, one component for each kind of photo it was
/// fitted on (generated photos, real ones), fitted offline on measured bands and shipped as the data file
/// <c>BandColours.csv</c>. One Gaussian over both kinds would sit between them and fit neither; the mixture
/// keeps each tight. A band's chances are the normalised likelihoods, spread by a floor so that no colour is
/// ever ruled out by colour alone.
/// </summary>
public sealed class BandColourModel
{
    private readonly (BandColour Colour, (double LogWeight, ColourGaussian Gaussian)[] Components)[] _classes;

    private BandColourModel((BandColour, (double, ColourGaussian)[])[] classes) => _classes = classes;

    /// <summary>The model shipped with the app.</summary>
    public static BandColourModel Default { get; } = LoadDefault();

    /// <summary>The chances of each colour for a measured colour, and its sheen when known, likeliest first.</summary>
    public IReadOnlyList<ColourChance> Classify(Lab colour, float? sheen = null)
    {
        var logs = ClassLogs(colour, sheen);
        var max = logs.Max();
        var weights = logs.Select(l => Math.Exp(Math.Max(l - max, -30)) + 1e-4).ToArray();
        var total = weights.Sum();
        return _classes.Select((c, i) => new ColourChance(c.Colour, weights[i] / total))
            .OrderByDescending(c => c.Probability).ToArray();
    }

    /// <summary>The log density of a measured colour (and sheen) under the model, every colour equally likely beforehand.</summary>
    internal double LogDensity(Lab colour, float? sheen = null) => LogSumExp(ClassLogs(colour, sheen)) - Math.Log(_classes.Length);

    private double[] ClassLogs(Lab colour, float? sheen) =>
        _classes.Select(c => LogSumExp(c.Components.Select(k => k.LogWeight + k.Gaussian.LogLikelihood(colour, sheen)))).ToArray();

    /// <summary>The lightness a band of this colour is seen at in the kind of photo its colour and sheen fit best.</summary>
    internal double ExpectedLightness(BandColour colour, Lab seen, float? sheen) =>
        _classes.First(c => c.Colour == colour).Components.MaxBy(k => k.LogWeight + k.Gaussian.LogLikelihood(seen, sheen)).Gaussian.MeanLightness;

    private const string Header = "colour,source,weight,samples,l,a,b,ll,la,lb,aa,ab,bb,sheen,sheen_var";

    /// <summary>
    /// Reads a model from its CSV text: a header, then one line per component: its colour's word, the kind of
    /// photo it was fitted on, its weight within the colour, sample count, mean L a b, covariance LL LA LB AA AB BB,
    /// and the mean and variance of its sheen.
    /// </summary>
    public static BandColourModel Parse(string csv)
    {
        var components = new List<(BandColour Colour, double Weight, ColourGaussian Gaussian)>();
        foreach (var line in csv.Split('\n').Skip(1))
        {
            var cells = line.Trim().Split(',');
            if (cells.Length < 15) continue;
            var colour = ColourWords.Parse(cells[0]) ?? throw new FormatException($"Unknown colour '{cells[0]}'.");
            var n = cells.Skip(2).Select(c => double.Parse(c, CultureInfo.InvariantCulture)).ToArray();
            if (n[0] <= 0) throw new FormatException($"A component of {cells[0]} has no weight.");
            components.Add((colour, n[0], new ColourGaussian(colour, n[2], n[3], n[4], n[5], n[6], n[7], n[8], n[9], n[10], n[11], n[12])));
        }
        var classes = components.GroupBy(c => c.Colour).OrderBy(g => g.Key)
            .Select(g => (g.Key, g.Select(c => (Math.Log(c.Weight / g.Sum(k => k.Weight)), c.Gaussian)).ToArray())).ToArray();
        if (classes.Length != 12)
            throw new FormatException("The model needs each of the twelve band colours.");
        return new BandColourModel(classes);
    }

    /// <summary>
    /// Fits a model to measured colours, a component per colour and kind of photo (<c>Source</c>) with at least
    /// a few samples; each kind weighs the same within a colour. Every colour needs samples.
    /// </summary>
    public static string Fit(IEnumerable<(string Source, BandColour Colour, Lab Seen, float Sheen)> samples)
    {
        var lines = new List<string> { Header };
        var all = samples.ToList();
        foreach (var colour in Enum.GetValues<BandColour>())
        {
            var sources = all.Where(s => s.Colour == colour).GroupBy(s => s.Source).OrderBy(g => g.Key, StringComparer.Ordinal)
                .Select(g => (g.Key, Seen: g.Select(s => (s.Seen, s.Sheen)).ToArray())).Where(g => g.Seen.Length >= 3).ToList();
            if (sources.Count == 0) throw new ArgumentException($"Too few samples of {ColourWords.Of(colour)}.");
            foreach (var (source, seen) in sources) lines.Add(Line(colour, source, 1.0 / sources.Count, seen));
        }
        return string.Join('\n', lines) + "\n";
    }

    private static string Line(BandColour colour, string source, double weight, (Lab Colour, float Sheen)[] samples)
    {
        var seen = samples.Select(s => s.Colour).ToArray();
        var sheenMean = samples.Average(s => s.Sheen);
        // A floor on the sheen's spread too: a band's sheen depends on where the lamp stood.
        var sheenVariance = samples.Average(s => (s.Sheen - sheenMean) * (s.Sheen - sheenMean)) + 4;
        var mean = new[] { seen.Average(s => s.L), seen.Average(s => s.A), seen.Average(s => s.B) };
        var c = new double[3, 3];
        foreach (var s in seen)
        {
            var d = new[] { s.L - mean[0], s.A - mean[1], s.B - mean[2] };
            for (var i = 0; i < 3; i++)
                for (var j = 0; j < 3; j++) c[i, j] += d[i] * d[j] / seen.Length;
        }
        // A floor on the spread: a colour seen under few lights must not become a needle.
        for (var i = 0; i < 3; i++) c[i, i] += 9;
        string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        return string.Join(',', ColourWords.Of(colour), source, F(weight), seen.Length.ToString(CultureInfo.InvariantCulture),
            F(mean[0]), F(mean[1]), F(mean[2]), F(c[0, 0]), F(c[0, 1]), F(c[0, 2]), F(c[1, 1]), F(c[1, 2]), F(c[2, 2]), F(sheenMean), F(sheenVariance));
    }

    private static double LogSumExp(IEnumerable<double> values)
    {
        var list = values.ToArray();
        var max = list.Max();
        return max + Math.Log(list.Sum(v => Math.Exp(v - max)));
    }

    private static BandColourModel LoadDefault()
    {
        using var stream = typeof(BandColourModel).Assembly.GetManifestResourceStream("BandColours.csv")
            ?? throw new InvalidOperationException("The band colour model is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
