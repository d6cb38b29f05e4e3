using ResistorCalculator.Texts;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.ColourCode;

namespace ResistorCalculator.Tests.Assistant;

public class BandLabelsTests
{
    private static string Said(BandLabel label) => UiTexts.Portuguese.Describe(label);

    [Fact]
    public void Every_band_says_its_meaning_and_colour_in_words()
    {
        var labels = BandLabels.Of(BandReading.Of(Mr, Pt, Pt, Lj, Ouro, Vm));

        Assert.Equal(["1 marrom", "0 preto", "0 preto", "×1 k laranja", "±5% dourado", "50 ppm/K vermelho"],
            labels.Select(Said));
        Assert.Equal([1, 2, 3, 4, 5, 6], labels.Select(label => label.Band));
        Assert.Equal([BandRole.Digit, BandRole.Digit, BandRole.Digit, BandRole.Multiplier, BandRole.Tolerance, BandRole.Coefficient],
            labels.Select(label => label.Role));
    }

    [Fact]
    public void Three_and_four_bands_start_at_band_2()
    {
        Assert.Equal(["4 amarelo", "7 violeta", "×0.1 dourado"], BandLabels.Of(BandReading.Of(Am, Rx, Ouro)).Select(Said));
        Assert.Equal([2, 3, 4, 5], BandLabels.Of(BandReading.Of(Am, Rx, Vm, Prata)).Select(label => label.Band));
        Assert.Equal("±10% prateado", Said(BandLabels.Of(BandReading.Of(Am, Rx, Vm, Prata))[^1]));
    }

    [Theory]
    [InlineData(Pt, "×1 preto")]
    [InlineData(Mr, "×10 marrom")]
    [InlineData(Vm, "×100 vermelho")]
    [InlineData(Lj, "×1 k laranja")]
    [InlineData(Am, "×10 k amarelo")]
    [InlineData(Vd, "×100 k verde")]
    [InlineData(Az, "×1 M azul")]
    [InlineData(Rx, "×10 M violeta")]
    [InlineData(Cz, "×100 M cinza")]
    [InlineData(Br, "×1 G branco")]
    [InlineData(Ouro, "×0.1 dourado")]
    [InlineData(Prata, "×0.01 prateado")]
    public void Every_multiplier_colour_has_its_factor(ColourCode color, string text)
    {
        Assert.Equal(text, Said(BandLabels.Of(BandReading.Of(Mr, Pt, color))[2]));
    }

    [Fact]
    public void A_colour_without_meaning_in_its_band_is_marked_not_guessed()
    {
        var labels = BandLabels.Of(BandReading.Of(Pt, Ouro, Vm, Lj));

        Assert.Equal(["? preto", "? dourado", "×100 vermelho", "? laranja"], labels.Select(Said));
    }
}
