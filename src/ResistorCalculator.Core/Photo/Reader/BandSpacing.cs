namespace ResistorCalculator.Photo.Reader;

/// <summary>What where the bands lie says of the direction they are read in, for both readers.</summary>
internal static class BandSpacing
{
    /// <summary>
    /// The tolerance band stands apart: favour the direction whose last gap (of <paramref name="gaps"/>, in order
    /// along the body, each at least half a pixel) is wider than the others.
    /// </summary>
    public static double ToleranceGap(double[] gaps, bool reversed)
    {
        if (gaps.Length < 3) return 0;
        var ordered = reversed ? gaps.Reverse().ToArray() : gaps;
        var others = ordered[..^1].Order().ToArray();
        var typical = others[others.Length / 2];
        return 1.5 * Math.Clamp(Math.Log(ordered[^1] / typical), -2, 2);
    }

    /// <summary>
    /// The first band is printed nearer its end of the body than the last band is to the other:
    /// <paramref name="head"/> and <paramref name="tail"/> are the room before the first and after the last band.
    /// </summary>
    public static double NearerEnd(double head, double tail, bool reversed)
    {
        var ratio = reversed ? Math.Max(0.5, head) / Math.Max(0.5, tail) : Math.Max(0.5, tail) / Math.Max(0.5, head);
        return 0.7 * Math.Clamp(Math.Log(ratio), -2, 2);
    }

    /// <summary>The logarithm of the sum of the exponentials, without overflow; minus infinity for none.</summary>
    public static double LogSumExp(IReadOnlyList<double> values)
    {
        var max = values.Max();
        if (double.IsNegativeInfinity(max)) return max;
        return max + Math.Log(values.Sum(v => Math.Exp(v - max)));
    }
}
