using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo;

public class BandExposureTests
{
    private static readonly BandColourModel Model = BandColourModel.Default;

    private static Lab[] Correct(params Lab[] seen)
    {
        var chances = seen.Select(s => Model.Classify(s)).ToArray();
        return BandExposure.Correct(seen, chances, new float[seen.Length], Model);
    }

    [Fact]
    public void Bands_under_a_stronger_light_are_brought_back_by_the_sure_ones_so_brown_is_brown_again()
    {
        // Measured on a generated photo lit well above its surface: yellow, yellow, red, a brown multiplier, red.
        Lab[] bright = [new(129, -2, 113), new(129, -2, 113), new(68, 85, 59), new(54, 24, 37), new(67, 85, 56)];
        Assert.Equal(BandColour.Gold, Model.Classify(bright[3])[0].Colour);

        var corrected = Correct(bright);
        BandColour[] colours = [BandColour.Yellow, BandColour.Yellow, BandColour.Red, BandColour.Brown, BandColour.Red];
        Assert.Equal(colours, corrected.Select(c => Model.Classify(c)[0].Colour));
        Assert.True(corrected[3].L < bright[3].L - 10);
    }

    [Fact]
    public void Colours_are_left_alone_within_the_model_s_own_spread_of_light_or_without_two_sure_bands()
    {
        var slightly = new[] { ShippedColourMeans.Under(BandColour.Yellow, 1.05f), ShippedColourMeans.Under(BandColour.Red, 1.05f), ShippedColourMeans.Under(BandColour.Brown, 1.05f) };
        Assert.Equal(slightly, Correct(slightly));

        // One sure band is no measure of the light: brown and gold are what the correction is for, never its measure.
        var one = new[] { ShippedColourMeans.Under(BandColour.Yellow, 1.3f), ShippedColourMeans.Under(BandColour.Brown, 1.3f), ShippedColourMeans.Under(BandColour.Gold, 1.3f) };
        Assert.Equal(one, Correct(one));
    }
}
