/*
 * Tests the palette check from the colour arithmetic upwards: CieLab coordinates against known
 * values, then PaletteCheck.Check on the app's stripe tints with a beige and a grey body, and last
 * on a palette with nearly all colours missing. The reports are judged by their pairs, their
 * closest pair and their advice.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Assistant;

public class PaletteCheckTests
{
    [Fact]
    public void Cielab_matches_reference_coordinates()
    {
        var red = CieLab.From(new Rgba32(255, 0, 0, 255));
        Assert.Equal(53.24, red.L, 2);
        Assert.Equal(80.09, red.A, 2);
        Assert.Equal(67.20, red.B, 2);
        // Black has L 0 and white L 100, both with A and B near 0, so their distance is 100.
        Assert.Equal(100.0, CieLab.DeltaE76(new Rgba32(0, 0, 0, 255), new Rgba32(255, 255, 255, 255)), 2);
    }

    [Fact]
    public void The_app_palette_keeps_the_confusable_pairs_apart_on_a_beige_body()
    {
        var report = PaletteCheck.Check(StripeTints.App, StripeTints.BeigeBody);

        Assert.True(report.Passes, string.Join(" ", report.Changes));
        Assert.Empty(report.Changes);
        // Pairs with a missing colour are skipped and a report without pairs passes, so these
        // checks prove that the important pairs were really compared.
        Assert.Contains(report.Pairs, pair => pair is { First: BandColour.Brown, Second: BandColour.Red });
        Assert.Contains(report.Pairs, pair => pair is { First: BandColour.Orange, Second: BandColour.Yellow });
        Assert.Contains(report.Pairs, pair => pair is { First: BandColour.Grey, Second: null });
        Assert.True(report.Closest.DeltaE >= PaletteCheck.RecommendedMinimumDeltaE);
    }

    [Fact]
    public void A_body_close_to_the_grey_stripe_fails_and_says_what_to_change()
    {
        var report = PaletteCheck.Check(StripeTints.App, new Rgba32(128, 128, 128, 255));

        Assert.False(report.Passes);
        var closest = report.Closest;
        Assert.Equal((BandColour.Grey, (BandColour?)null), (closest.First, closest.Second));
        Assert.True(closest.DeltaE < 5);
        // Single also requires that silver, the other stripe checked against the body, stays far
        // enough from this grey.
        var change = Assert.Single(report.Changes);
        Assert.StartsWith("cinza e corpo estão próximos demais (\u0394E ", change);
        Assert.EndsWith("escureça o cinza, mude a cor do corpo ou contorne a faixa com um traço escuro.", change);
    }

    [Fact]
    public void Pairs_with_a_colour_the_palette_lacks_are_skipped()
    {
        // Brown is only paired with red or black, and the body only with grey or silver, so no
        // pair remains. Closest would be null for such a report.
        var stripes = new Dictionary<BandColour, Rgba32> { [BandColour.Brown] = new(139, 69, 19, 255) };

        Assert.Empty(PaletteCheck.Check(stripes, StripeTints.BeigeBody).Pairs);
    }
}
