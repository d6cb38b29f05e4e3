using System.Globalization;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// How often a learned reading like this one is right: a logistic model over what the reading shows (its share
/// of the readings its sequences allow, how surely the strip named its likeliest sequence, how surely the body was
/// found, how wide the body is in pixels, how many other bodies were found), fitted on readings of sources the
/// models had not been fitted on. A reading is offered as sure only from <see cref="SureLine"/>, a line the fit
/// sets so that readings above it were right often enough on every such source; below it the confidence is held
/// under the sure mark, so that no reading claims to be sure that has not earned it.
/// </summary>
internal sealed class LearnedConfidence
{
    /// <summary>The number of features, the constant term first.</summary>
    public const int FeatureCount = 7;

    private readonly double[] _weights;

    public LearnedConfidence(double[] weights, double sureLine)
    {
        if (weights.Length != FeatureCount) throw new FormatException($"The confidence model needs {FeatureCount} weights.");
        _weights = weights;
        SureLine = sureLine;
    }

    /// <summary>The calibrated chance from which a reading is offered as sure.</summary>
    public double SureLine { get; }

    /// <summary>The reading's own share as its confidence, never sure: for models whose confidence is yet to be fitted.</summary>
    public static LearnedConfidence Share { get; } = new([0, 1, 0, 0, 0, 0, 0], double.PositiveInfinity);

    /// <summary>The model shipped with the app.</summary>
    public static LearnedConfidence Default { get; } = Load();

    /// <summary>What the confidence is computed from.</summary>
    public static double[] Features(double share, double sequence, double found, float bodyWidth, int others, int bandCount) =>
    [
        1,
        Logit(share),
        Logit(sequence),
        Logit(found),
        Math.Log(Math.Max(1, bodyWidth)),
        Math.Min(others, 4),
        bandCount == 5 ? 1 : 0,
    ];

    /// <summary>The chance that the reading is right, before the sure line is applied.</summary>
    public double Chance(double[] features)
    {
        var z = 0.0;
        for (var i = 0; i < FeatureCount; i++) z += _weights[i] * features[i];
        return 1 / (1 + Math.Exp(-z));
    }

    /// <summary>The confidence offered: the chance, held below the sure mark where it falls under the sure line.</summary>
    public double Confidence(double[] features)
    {
        var chance = Chance(features);
        return chance >= SureLine ? Math.Max(chance, PhotoReading.SureConfidence) : Math.Min(chance, PhotoReading.SureConfidence - 0.01);
    }

    /// <summary>Fits the weights as the classical reader's confidence is fitted, with a ridge of a thousandth.</summary>
    public static double[] Fit(IReadOnlyList<(double[] Features, bool Right, double Weight)> samples) => LogisticFit.Fit(samples, 1e-3);

    public string ToCsv() =>
        "sure_line," + SureLine.ToString("R", CultureInfo.InvariantCulture) + "\n" +
        "weights," + string.Join(",", _weights.Select(v => v.ToString("R", CultureInfo.InvariantCulture))) + "\n";

    public static LearnedConfidence Parse(string csv)
    {
        double line = double.PositiveInfinity;
        double[]? weights = null;
        foreach (var row in csv.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var cells = row.Split(',');
            if (cells[0] == "sure_line") line = double.Parse(cells[1], CultureInfo.InvariantCulture);
            else if (cells[0] == "weights") weights = cells.Skip(1).Select(c => double.Parse(c, CultureInfo.InvariantCulture)).ToArray();
        }
        return new LearnedConfidence(weights ?? throw new FormatException("The confidence model has no weights."), line);
    }

    private static LearnedConfidence Load()
    {
        using var stream = typeof(LearnedConfidence).Assembly.GetManifestResourceStream("LearnedConfidence.csv");
        if (stream is null) return Share;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private static double Logit(double p)
    {
        var q = Math.Clamp(p, 1e-4, 1 - 1e-4);
        return Math.Log(q / (1 - q));
    }
}
