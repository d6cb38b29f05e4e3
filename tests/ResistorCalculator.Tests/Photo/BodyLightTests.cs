/*
 * Checks that resistor bands can still be read when the light on the body is brighter or dimmer
 * than the colour model expects. Shipped mean colours are scaled by a gain, BodyLight.Levels turns
 * them into candidate light levels, and ReadingDecider picks a reading from those over one fixed
 * band layout.
 */
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo;

public class BodyLightTests
{
    private static readonly BandColourModel Model = BandColourModel.Default;

    /// <summary>Four bands along a body 200 pixels long, the last set apart as a tolerance band is.</summary>
    private static readonly FoundBand[] Bands =
        new[] { -70f, -48f, -26f, 52f }.Select(s => new FoundBand(s, s + 12, [0, 0, 0], default, 30)).ToArray();

    /// <summary>
    /// The zero array gives one entry per seen colour, and Bands holds four, so callers pass four
    /// colours in band order.
    /// </summary>
    private static ReadingDecider.Decision Decide(IReadOnlyList<Lab> seen) =>
        ReadingDecider.Decide(Bands, BodyLight.Levels(seen, new float[seen.Count], Model), 100, BandPairModel.Default)!;

    [Theory]
    [InlineData(0.82f)]
    [InlineData(1f)]
    [InlineData(1.3f)]
    public void Blue_grey_brown_silver_is_read_under_a_light_off_by_a_third_of_a_stop_either_way(float gain)
    {
        // One sure band (blue) is too few to correct the light by, and brown under a stronger light is gold's colour.
        BandColour[] colours = [BandColour.Blue, BandColour.Grey, BandColour.Brown, BandColour.Silver];
        var seen = colours.Select(c => ShippedColourMeans.Under(c, gain)).ToArray();
        // Proves the premise at gain 1.3: taken alone, the third band classifies as gold, so a
        // brown reading must come from weighing levels.
        if (gain > 1.2f) Assert.Equal(BandColour.Gold, Model.Classify(seen[2])[0].Colour);

        var decision = Decide(seen);
        Assert.False(decision.Reversed);
        Assert.Equal(colours, decision.Candidates[0].Bands.Colors);
        Assert.Equal(680m, decision.Candidates[0].Value.Ohms);
    }

    [Fact]
    public void The_level_the_bands_fit_best_weighs_most_and_an_even_light_stays_at_the_measured_level()
    {
        BandColour[] colours = [BandColour.Yellow, BandColour.Violet, BandColour.Red, BandColour.Gold];
        var levels = BodyLight.Levels(colours.Select(c => ShippedColourMeans.Under(c, 1.25f)).ToArray(), new float[4], Model);
        // A level's evidence is its log prior plus the summed log densities of its bands.
        var evidence = levels.Select(l => l.LogPrior + l.LogDensity.Sum()).ToArray();
        var best = levels[Array.IndexOf(evidence, evidence.Max())].Scale;
        // The best scale undoes the gain: 1 / 1.25 = 0.8, accepted from 0.72 to 0.88.
        Assert.InRange(best, 1 / 1.25f - 0.08f, 1 / 1.25f + 0.08f);

        Assert.Equal(levels.Length / 2, Decide(colours.Select(c => ShippedColourMeans.Under(c, 1f)).ToArray()).Level);
    }
}
