using System.Globalization;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// How far apart two bands of one body look when they are painted the same colour, against when they are not:
/// the log of that likelihood ratio as a logistic in their distance (ΔE, lightness weighted less), fitted offline
/// on measured bodies and shipped as <c>BandPairs.csv</c>. Both bands are seen under the same light, so this holds
/// where the light makes a colour's own look uncertain: a multiplier as dull as the tolerance band beside it is
/// likely the same gold, one clearly unlike it is not.
/// </summary>
public sealed class BandPairModel
{
    private const float LightWeight = 0.6f;

    private readonly double _intercept;
    private readonly double _slope;

    private BandPairModel(double intercept, double slope)
    {
        _intercept = intercept;
        _slope = slope;
    }

    /// <summary>The model shipped with the app.</summary>
    public static BandPairModel Default { get; } = LoadDefault();

    /// <summary>The distance the model measures between two bands' colours.</summary>
    public static float Distance(Lab a, Lab b) => a.Distance(b, LightWeight);

    /// <summary>Log of how much likelier two bands this far apart are to be one colour than two, bounded.</summary>
    public double SameColourLogRatio(float distance) => Math.Clamp(_intercept + _slope * distance, -4, 3);

    /// <summary>Reads the model from its CSV text: a header, then the intercept and the slope per unit of distance.</summary>
    public static BandPairModel Parse(string csv)
    {
        var cells = csv.Split('\n').Skip(1).Select(l => l.Trim()).First(l => l.Length > 0).Split(',');
        var n = cells.Select(c => double.Parse(c, CultureInfo.InvariantCulture)).ToArray();
        if (n.Length != 2 || n[1] >= 0) throw new FormatException("A pair model needs an intercept and a falling slope.");
        return new BandPairModel(n[0], n[1]);
    }

    /// <summary>
    /// Fits the logistic of "same colour" on the distances of band pairs by Newton's method, then removes the share
    /// of same-colour pairs in the samples so that what is left is the likelihood ratio.
    /// </summary>
    public static string Fit(IEnumerable<(bool Same, float Distance)> pairs)
    {
        var data = pairs.ToArray();
        var same = data.Count(p => p.Same);
        if (same < 5 || data.Length - same < 5) throw new ArgumentException("Too few pairs of each kind.");
        double a = 0, b = 0;
        for (var iteration = 0; iteration < 50; iteration++)
        {
            double ga = 0, gb = 0, haa = 0, hab = 0, hbb = 0;
            foreach (var (isSame, d) in data)
            {
                var p = 1 / (1 + Math.Exp(-(a + b * d)));
                var e = (isSame ? 1 : 0) - p;
                var w = p * (1 - p) + 1e-9;
                ga += e;
                gb += e * d;
                haa += w;
                hab += w * d;
                hbb += w * d * d;
            }
            var det = haa * hbb - hab * hab;
            if (det <= 0) break;
            a += (hbb * ga - hab * gb) / det;
            b += (haa * gb - hab * ga) / det;
        }
        var intercept = a - Math.Log(same / (double)(data.Length - same));
        string F(double v) => v.ToString("0.####", CultureInfo.InvariantCulture);
        return $"intercept,slope\n{F(intercept)},{F(b)}\n";
    }

    private static BandPairModel LoadDefault()
    {
        using var stream = typeof(BandPairModel).Assembly.GetManifestResourceStream("BandPairs.csv")
            ?? throw new InvalidOperationException("The band pair model is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
