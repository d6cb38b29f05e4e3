using ResistorCalculator.Photo.Reader;

namespace ResistorCalculator.Tests.Photo;

public class BandFinderTests
{
    private static readonly float[] Beige = Linear(214, 184, 140);
    private static readonly float[] Orange = Linear(232, 112, 24);
    private static readonly float[] Gold = Linear(150, 112, 62);

    private static float[] Linear(byte r, byte g, byte b) => [Lab.ToLinear(r), Lab.ToLinear(g), Lab.ToLinear(b)];

    /// <summary>A profile along a body 200 pixels long, one sample a pixel, painted and then blurred along the axis as a lens does.</summary>
    private static BodyProfile Profile(int blur, params (float Start, float End, float[] Paint)[] bands)
    {
        const int count = 216;
        var along = Enumerable.Range(0, count).Select(i => i - 108f).ToArray();
        var painted = along.Select(t => bands.FirstOrDefault(b => t >= b.Start && t < b.End).Paint ?? Beige).ToArray();
        var linear = Enumerable.Range(0, count).Select(i =>
        {
            var near = Enumerable.Range(i - blur / 2, blur).Select(j => painted[Math.Clamp(j, 0, count - 1)]).ToArray();
            return Enumerable.Range(0, 3).Select(c => near.Average(p => p[c])).ToArray();
        }).ToArray();
        return new BodyProfile(along, linear, linear.Select(l => Lab.FromLinearRgb(l[0], l[1], l[2])).ToArray(), new float[count]);
    }

    private static float[] Middles(BodyProfile profile) => BandFinder.Find(profile, 100).Bands.Where(b => !b.Weak).Select(b => b.Middle).ToArray();

    [Fact]
    public void Two_bands_of_one_colour_run_together_by_blur_are_two_bands_and_one_wide_band_stays_one()
    {
        // The gap between the orange bands is a third of a band wide; blur leaves it a fifth orange.
        var twice = Middles(Profile(5, (-60, -48, Orange), (-44, -32, Orange), (50, 62, Gold)));
        Assert.Equal(3, twice.Length);
        Assert.InRange(twice[0], -57, -51);
        Assert.InRange(twice[1], -41, -35);

        var wide = Middles(Profile(5, (-60, -32, Orange), (50, 62, Gold)));
        Assert.Equal(2, wide.Length);
        Assert.InRange(wide[0], -49, -43);
    }
}
