/*
 * Checks the labels that BandLabels.Of makes from a BandReading: the wording, the band number and
 * the role of each one. Readings are built from literal colours in drawing order, and Said turns a
 * label into its Portuguese text, so one expected string covers both the meaning and the colour
 * name. No calculator is started here.
 */
using ResistorCalculator.Texts;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Assistant;

public class BandLabelsTests
{
    private static string Said(BandLabel label) => UiTexts.Portuguese.Describe(label);

    [Fact]
    public void Every_band_says_its_meaning_and_colour_in_words()
    {
        var labels = BandLabels.Of(BandReading.Of(Brown, Black, Black, Orange, Gold, Red));

        Assert.Equal(["1 marrom", "0 preto", "0 preto", "×1 k laranja", "±5% dourado", "50 ppm/K vermelho"],
            labels.Select(Said));
        Assert.Equal([1, 2, 3, 4, 5, 6], labels.Select(label => label.Band));
        Assert.Equal([BandRole.Digit, BandRole.Digit, BandRole.Digit, BandRole.Multiplier, BandRole.Tolerance, BandRole.Coefficient],
            labels.Select(label => label.Role));
    }

    [Fact]
    public void Three_and_four_bands_start_at_band_2()
    {
        // Three colours have no tolerance band, so the labels end at the multiplier: 47 × 0.1
        // states 4.7 Ω.
        Assert.Equal(["4 amarelo", "7 violeta", "×0.1 dourado"], BandLabels.Of(BandReading.Of(Yellow, Violet, Gold)).Select(Said));
        Assert.Equal([2, 3, 4, 5], BandLabels.Of(BandReading.Of(Yellow, Violet, Red, Silver)).Select(label => label.Band));
        Assert.Equal("±10% prateado", Said(BandLabels.Of(BandReading.Of(Yellow, Violet, Red, Silver))[^1]));
    }

    [Theory]
    [InlineData(Black, "×1 preto")]
    [InlineData(Brown, "×10 marrom")]
    [InlineData(Red, "×100 vermelho")]
    [InlineData(Orange, "×1 k laranja")]
    [InlineData(Yellow, "×10 k amarelo")]
    [InlineData(Green, "×100 k verde")]
    [InlineData(Blue, "×1 M azul")]
    [InlineData(Violet, "×10 M violeta")]
    [InlineData(Grey, "×100 M cinza")]
    [InlineData(White, "×1 G branco")]
    [InlineData(Gold, "×0.1 dourado")]
    [InlineData(Silver, "×0.01 prateado")]
    public void Every_multiplier_colour_has_its_factor(BandColour color, string text)
    {
        // With two digits fixed in front, index 2 is the multiplier of a three-band reading.
        Assert.Equal(text, Said(BandLabels.Of(BandReading.Of(Brown, Black, color))[2]));
    }

    [Fact]
    public void A_colour_without_meaning_in_its_band_is_marked_not_guessed()
    {
        // Each band is judged alone, so the valid red multiplier keeps its factor between bad
        // neighbours. Black is 0 as a later digit but has no meaning as the first one.
        var labels = BandLabels.Of(BandReading.Of(Black, Gold, Red, Orange));

        Assert.Equal(["? preto", "? dourado", "×100 vermelho", "? laranja"], labels.Select(Said));
    }
}
