using System.Globalization;
using ResistorCalculator.Calculator;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// One Gaussian per band colour over white-balanced L*a*b*, fitted offline on measured bands (generated photos
/// and the development photos) and shipped as the data file <c>BandColours.csv</c>. A band's chances are the
/// normalised likelihoods, spread by a floor so that no colour is ever ruled out by colour alone.
/// </summary>
public sealed class BandColourModel
{
    private readonly Gaussian[] _classes;

    private BandColourModel(Gaussian[] classes) => _classes = classes;

    /// <summary>The model shipped with the app.</summary>
    public static BandColourModel Default { get; } = LoadDefault();

    /// <summary>The chances of each colour for a measured colour, likeliest first.</summary>
    public IReadOnlyList<ColourChance> Classify(Lab colour)
    {
        var logs = _classes.Select(c => c.LogLikelihood(colour)).ToArray();
        var max = logs.Max();
        var weights = logs.Select(l => Math.Exp(Math.Max(l - max, -30)) + 1e-4).ToArray();
        var total = weights.Sum();
        return _classes.Select((c, i) => new ColourChance(c.Colour, weights[i] / total))
            .OrderByDescending(c => c.Probability).ToArray();
    }

    /// <summary>Reads a model from its CSV text: a header, then per colour its word, sample count, mean L a b and covariance LL LA LB AA AB BB.</summary>
    public static BandColourModel Parse(string csv)
    {
        var classes = new List<Gaussian>();
        foreach (var line in csv.Split('\n').Skip(1))
        {
            var cells = line.Trim().Split(',');
            if (cells.Length < 11) continue;
            var colour = ColourWords.Parse(cells[0]) ?? throw new FormatException($"Unknown colour '{cells[0]}'.");
            var n = cells.Skip(2).Select(c => double.Parse(c, CultureInfo.InvariantCulture)).ToArray();
            classes.Add(new Gaussian(colour, n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8]));
        }
        if (classes.Select(c => c.Colour).Distinct().Count() != 12)
            throw new FormatException("The model needs each of the twelve band colours once.");
        return new BandColourModel(classes.OrderBy(c => c.Colour).ToArray());
    }

    /// <summary>Fits a model to measured colours; every colour needs samples.</summary>
    public static string Fit(IEnumerable<(ColourCode Colour, Lab Seen)> samples)
    {
        var lines = new List<string> { "colour,samples,l,a,b,ll,la,lb,aa,ab,bb" };
        var groups = samples.GroupBy(s => s.Colour).ToDictionary(g => g.Key, g => g.Select(s => s.Seen).ToArray());
        foreach (var colour in Enum.GetValues<ColourCode>())
        {
            var seen = groups.GetValueOrDefault(colour) ?? [];
            if (seen.Length < 3) throw new ArgumentException($"Too few samples of {ColourWords.Of(colour)} ({seen.Length}).");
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
            lines.Add(string.Join(',', ColourWords.Of(colour), seen.Length.ToString(CultureInfo.InvariantCulture),
                F(mean[0]), F(mean[1]), F(mean[2]), F(c[0, 0]), F(c[0, 1]), F(c[0, 2]), F(c[1, 1]), F(c[1, 2]), F(c[2, 2])));
        }
        return string.Join('\n', lines) + "\n";
    }

    private static BandColourModel LoadDefault()
    {
        using var stream = typeof(BandColourModel).Assembly.GetManifestResourceStream("BandColours.csv")
            ?? throw new InvalidOperationException("The band colour model is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private sealed class Gaussian
    {
        private readonly double[] _mean;
        private readonly double[,] _inverse;
        private readonly double _logNorm;

        public Gaussian(ColourCode colour, double l, double a, double b, double ll, double la, double lb, double aa, double ab, double bb)
        {
            Colour = colour;
            _mean = [l, a, b];
            var m = new[,] { { ll, la, lb }, { la, aa, ab }, { lb, ab, bb } };
            var det = m[0, 0] * (m[1, 1] * m[2, 2] - m[1, 2] * m[2, 1])
                      - m[0, 1] * (m[1, 0] * m[2, 2] - m[1, 2] * m[2, 0])
                      + m[0, 2] * (m[1, 0] * m[2, 1] - m[1, 1] * m[2, 0]);
            if (det <= 0) throw new FormatException($"The spread of {ColourWords.Of(colour)} is not positive definite.");
            _inverse = new double[3, 3];
            for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                int i1 = (j + 1) % 3, i2 = (j + 2) % 3, j1 = (i + 1) % 3, j2 = (i + 2) % 3;
                _inverse[i, j] = (m[i1, j1] * m[i2, j2] - m[i1, j2] * m[i2, j1]) / det;
            }
            _logNorm = -0.5 * Math.Log(det);
        }

        public ColourCode Colour { get; }

        public double LogLikelihood(Lab x)
        {
            var d = new[] { x.L - _mean[0], x.A - _mean[1], x.B - _mean[2] };
            var q = 0.0;
            for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++) q += d[i] * _inverse[i, j] * d[j];
            return _logNorm - 0.5 * q;
        }
    }
}
