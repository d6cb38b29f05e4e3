using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// A normal distribution over L*a*b* for one band colour, and apart from it one over the band's sheen (how much
/// more than the body it shines across its width): one component of the colour model.
/// </summary>
internal sealed class ColourGaussian
{
    private readonly double _sheenMean;
    private readonly double _sheenVariance;
    private readonly double[] _mean;
    private readonly double[,] _inverse;
    private readonly double _logNorm;

    public ColourGaussian(BandColour colour, double l, double a, double b, double ll, double la, double lb, double aa, double ab, double bb,
        double sheenMean, double sheenVariance)
    {
        if (sheenVariance <= 0) throw new FormatException($"The sheen spread of {ColourWords.Of(colour)} is not positive.");
        _sheenMean = sheenMean;
        _sheenVariance = sheenVariance;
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

    public BandColour Colour { get; }

    /// <summary>The lightness this component's colour is seen at.</summary>
    public double MeanLightness => _mean[0];

    /// <summary>The log density of a colour, and of its sheen when known.</summary>
    public double LogLikelihood(Lab x, float? sheen = null)
    {
        var d = new[] { x.L - _mean[0], x.A - _mean[1], x.B - _mean[2] };
        var q = 0.0;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++) q += d[i] * _inverse[i, j] * d[j];
        var log = _logNorm - 0.5 * q;
        if (sheen is { } s) log += -0.5 * Math.Log(_sheenVariance) - 0.5 * (s - _sheenMean) * (s - _sheenMean) / _sheenVariance;
        return log;
    }
}
