namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// The light on a body is known only roughly: the white balance takes its level from the surface, whose own
/// lightness is unknown, and the sure bands that correct it are often too few. So the bands are named under a few
/// levels of light around the measured one, and each level is weighed by how well the bands' colours, as a whole,
/// fit some band colour at it: a grey surface taken for white leaves every band too light, and only at the true
/// level do blue, grey, brown and silver all sit where the model expects them. A reading's score sums over the levels.
/// </summary>
internal static class BodyLight
{
    /// <summary>The step between levels, as a factor on L* + 16 (on a log scale).</summary>
    private const double Step = 0.07;

    /// <summary>Levels each side of the measured one: the furthest is about a factor of 1.3.</summary>
    private const int Reach = 4;

    /// <summary>The spread of the measured level's error (log scale) before the bands are looked at.</summary>
    private const double Spread = 0.12;

    /// <summary>One level of light: the scale on L* + 16, a* and b*, the bands' colours under it, their chances, and per band its density there.</summary>
    internal sealed record Level(float Scale, Lab[] Lit, IReadOnlyList<ColourChance>[] Chances, double[] LogDensity, double LogPrior);

    public static Level[] Levels(IReadOnlyList<Lab> measured, IReadOnlyList<float> sheens, BandColourModel model) =>
        Enumerable.Range(-Reach, 2 * Reach + 1).Select(k =>
        {
            var log = k * Step;
            var scale = (float)Math.Exp(log);
            var lit = measured.Select(c => new Lab((c.L + 16) * scale - 16, c.A * scale, c.B * scale)).ToArray();
            // A density in L*a*b* scaled by s stands for a volume s³ times as large in the colours as measured.
            var density = lit.Select((c, i) => model.LogDensity(c, sheens[i]) + 3 * log).ToArray();
            return new Level(scale, lit, lit.Select((c, i) => model.Classify(c, sheens[i])).ToArray(), density, -0.5 * log * log / (Spread * Spread));
        }).ToArray();
}
