using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// The light on the body is not the light on the surface the white balance was taken from: a body nearer the
/// lamp, or a surface darker than the body's surroundings, leaves every band lighter or darker than the colour
/// model expects, and brown and gold differ mostly in lightness. The bands whose colour is beyond doubt say how
/// much: a gain on the light (in L*a*b* it scales L* + 16, a* and b* alike) that brings their lightness to the
/// model's, taken as their median and applied to every band before the colours are named again.
/// </summary>
internal static class BandExposure
{
    /// <summary>How sure a band's colour must be to measure the light by.</summary>
    private const double Sure = 0.9;

    /// <summary>The light is measured by at least this many sure bands, or left alone.</summary>
    private const int Enough = 2;

    /// <summary>The spread of light the model was fitted under, as a factor on L* + 16 (about a third of a stop).</summary>
    private const double Tolerated = 1.1;

    /// <summary>The largest correction, as a factor on L* + 16: a gain of about 2.4 either way.</summary>
    private const double Limit = 1.35;

    /// <summary>
    /// Colours that measure the light: chromatic lacquer and grey. Brown and the metals are what the correction is
    /// for; black sits too near zero for a ratio to mean anything, and white is often clipped.
    /// </summary>
    private static bool Measures(BandColour colour) =>
        colour is BandColour.Red or BandColour.Orange or BandColour.Yellow or BandColour.Green or BandColour.Blue or BandColour.Violet or BandColour.Grey;

    /// <summary>The bands' colours under the light the sure ones imply, or the colours unchanged when too few are sure.</summary>
    public static Lab[] Correct(IReadOnlyList<Lab> seen, IReadOnlyList<IReadOnlyList<ColourChance>> chances, IReadOnlyList<float> sheens,
        BandColourModel model)
    {
        var ratios = new List<double>();
        for (var i = 0; i < seen.Count; i++)
        {
            var best = chances[i][0];
            if (best.Probability < Sure || !Measures(best.Colour)) continue;
            var expected = model.ExpectedLightness(best.Colour, seen[i], sheens[i]);
            ratios.Add((seen[i].L + 16) / (expected + 16));
        }
        if (ratios.Count < Enough) return seen.ToArray();
        ratios.Sort();
        var middle = ratios.Count % 2 == 1 ? ratios[ratios.Count / 2] : (ratios[ratios.Count / 2 - 1] + ratios[ratios.Count / 2]) / 2;
        // Within the spread one light already gives the colours, the model knows them as they are: only the
        // part of the gain beyond it is taken away.
        var beyond = middle > Tolerated ? middle / Tolerated : middle < 1 / Tolerated ? middle * Tolerated : 1;
        var scale = (float)(1 / Math.Clamp(beyond, 1 / Limit, Limit));
        return seen.Select(c => new Lab((c.L + 16) * scale - 16, c.A * scale, c.B * scale)).ToArray();
    }
}
