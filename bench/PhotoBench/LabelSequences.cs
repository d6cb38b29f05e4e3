using ResistorCalculator.Resistors;

namespace PhotoBench;

/// <summary>
/// The band sequences, in reading order, that state a value: three bands (no tolerance band), four (two digits)
/// and five (three digits), each with the tolerance bands parts are made with, and how likely each such part is
/// beforehand (four bands mostly end in gold, five in brown or red). A label that gives only the value allows
/// any of them, read from either end.
/// </summary>
internal static class LabelSequences
{
    private static readonly (BandColour Band, double LogPrior)[] FourBandTolerances =
        [(BandColour.Gold, 0), (BandColour.Silver, -1), (BandColour.Brown, -2), (BandColour.Red, -2)];

    private static readonly (BandColour Band, double LogPrior)[] FiveBandTolerances =
        [(BandColour.Brown, 0), (BandColour.Red, -0.5), (BandColour.Gold, -1.5), (BandColour.Silver, -1.5), (BandColour.Green, -2), (BandColour.Blue, -2), (BandColour.Violet, -2)];

    public static IReadOnlyList<(BandColour[] Bands, double LogPrior)> For(decimal ohms)
    {
        var sequences = new List<(BandColour[], double)>();
        if (Digits(ohms, 2) is { } two)
        {
            sequences.Add((two, -1.5));
            sequences.AddRange(FourBandTolerances.Select(t => (two.Append(t.Band).ToArray(), t.LogPrior)));
        }
        if (Digits(ohms, 3) is { } three)
            sequences.AddRange(FiveBandTolerances.Select(t => (three.Append(t.Band).ToArray(), t.LogPrior)));
        return sequences;
    }

    /// <summary>The digit bands and the multiplier that state <paramref name="ohms"/> with <paramref name="count"/> digits, if any.</summary>
    private static BandColour[]? Digits(decimal ohms, int count)
    {
        if (ohms <= 0) return null;
        for (var exponent = -2; exponent <= 9; exponent++)
        {
            var significand = ohms / Pow10(exponent);
            if (significand != decimal.Truncate(significand) || significand >= 1000) continue;
            var digits = (int)significand;
            if (digits < Pow10Int(count - 1) || digits >= Pow10Int(count)) continue;
            var bands = digits.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => (BandColour)(c - '0')).ToList();
            bands.Add(exponent switch { -1 => BandColour.Gold, -2 => BandColour.Silver, _ => (BandColour)exponent });
            return bands.ToArray();
        }
        return null;
    }

    private static decimal Pow10(int exponent) => exponent >= 0 ? Enumerable.Repeat(10m, exponent).Aggregate(1m, (a, b) => a * b) : 1m / Pow10(-exponent);

    private static int Pow10Int(int exponent) => (int)Math.Pow(10, exponent);
}
