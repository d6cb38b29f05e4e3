/*
 * Fits a pair model on made-up colour distances, passes it through its text form and checks the
 * log ratio's sign and its fall with distance, then checks the sign for the shipped model. Above
 * zero speaks for one colour, below zero for two.
 */
using ResistorCalculator.Photo.Reader;

namespace ResistorCalculator.Tests.Photo;

public class BandPairModelTests
{
    [Fact]
    public void A_fitted_pair_model_favours_one_colour_for_close_bands_and_two_for_distant_ones()
    {
        // Same-colour pairs lie within about 6 of each other, different ones from about 4 to 40.
        var pairs = Enumerable.Range(0, 200).Select(i => (true, (float)(i % 7)))
            .Concat(Enumerable.Range(0, 400).Select(i => (false, 4f + i % 37))).ToList();
        var model = BandPairModel.Parse(BandPairModel.Fit(pairs));

        Assert.True(model.SameColourLogRatio(1) > 1);
        Assert.True(model.SameColourLogRatio(25) < -1);
        Assert.True(model.SameColourLogRatio(3) > model.SameColourLogRatio(9));
        // Only different-colour pairs remain, so one of the two classes is empty.
        Assert.Throws<ArgumentException>(() => BandPairModel.Fit(pairs.Where(p => !p.Item1)));
        // The slope here is positive, whereas the ratio checked above falls with distance.
        Assert.Throws<FormatException>(() => BandPairModel.Parse("intercept,slope\n1,0.5\n"));
    }

    [Fact]
    public void The_shipped_pair_model_calls_alike_bands_one_colour()
    {
        Assert.True(BandPairModel.Default.SameColourLogRatio(2) > 0);
        Assert.True(BandPairModel.Default.SameColourLogRatio(30) < 0);
    }
}
