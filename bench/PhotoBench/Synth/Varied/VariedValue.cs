/*
 * Builds a resistor's colour bands at random and pairs them with the resistance and tolerance they
 * decode to. The bands are laid down in reading order: digits, multiplier, tolerance, then
 * temperature coefficient. The finished list goes through BandDecoder, so the numbers in the
 * result come from the decoder and not from the draw.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>A random resistor of 3 to 6 bands: a standard value, a multiplier from silver up, the tolerances and coefficients parts carry.</summary>
internal static class VariedValue
{
    /// <summary>
    /// The order matters here and in the two tables below: Draw's weights match the colours by
    /// position, so gold gets 0.7.
    /// </summary>
    private static readonly BandColour[] FourBandTolerances = [BandColour.Gold, BandColour.Silver, BandColour.Brown, BandColour.Red];
    private static readonly BandColour[] FiveBandTolerances = [BandColour.Brown, BandColour.Red, BandColour.Gold, BandColour.Green, BandColour.Blue, BandColour.Violet];
    private static readonly BandColour[] Coefficients = [BandColour.Brown, BandColour.Red, BandColour.Yellow, BandColour.Orange, BandColour.Black, BandColour.Blue];

    public static SynthTruth Draw(Random random, int count)
    {
        // Three and four bands carry two digits, five and six carry three.
        var digits = count >= 5 ? 3 : 2;
        var decade = StandardValues.DecadeOf(digits == 3 ? random.Chance(0.5) ? StandardSeries.E96 : StandardSeries.E24 : random.Chance(0.7) ? StandardSeries.E12 : StandardSeries.E24);
        // Scales the decade's value to a whole number of the wanted digits: 4.7 gives 47, or 470
        // with three.
        var significand = (int)Math.Round(decade[random.Next(decade.Count)] * (digits == 3 ? 100 : 10));
        // Multipliers as parts carry them: most from black to yellow, silver and gold for fractions of an ohm.
        var multiplier = random.Pick(0.03, 0.07, 0.2, 0.2, 0.2, 0.15, 0.1, 0.04, 0.01) - 2;
        var bands = new List<BandColour>();
        foreach (var ch in significand.ToString(System.Globalization.CultureInfo.InvariantCulture)) bands.Add((BandColour)(ch - '0'));
        // Multiplier runs from -2 to 6; the negative powers of ten need their own colours.
        bands.Add(multiplier switch { -1 => BandColour.Gold, -2 => BandColour.Silver, _ => (BandColour)multiplier });
        if (count == 4) bands.Add(FourBandTolerances[random.Pick(0.7, 0.12, 0.13, 0.05)]);
        if (count >= 5) bands.Add(FiveBandTolerances[random.Pick(0.55, 0.2, 0.12, 0.06, 0.04, 0.03)]);
        if (count == 6) bands.Add(Coefficients[random.Pick(0.5, 0.2, 0.1, 0.1, 0.05, 0.05)]);
        var decoded = BandDecoder.Decode(new BandReading(count, bands)).Value
            ?? throw new InvalidOperationException("The generator drew bands that are no resistor.");
        return new SynthTruth(bands, decoded.Ohms, decoded.TolerancePercent, true);
    }
}
