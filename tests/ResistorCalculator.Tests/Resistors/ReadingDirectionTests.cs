using ResistorCalculator.Assistant;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Calculator.ColourCode;

namespace ResistorCalculator.Tests.Resistors;

public class ReadingDirectionTests
{
    private static readonly BandReading TenKilohm = BandReading.Of(Mr, Pt, Pt, Vm, Mr);
    private static readonly BandReading HundredTwentyOhm = BandReading.Of(Mr, Vm, Pt, Pt, Mr);

    [Fact]
    public void Ten_kilohm_and_120_ohm_are_mirror_images_and_the_E96_value_wins_either_way()
    {
        Assert.Equal(HundredTwentyOhm, TenKilohm.Reversed());

        var fromTenKilohm = ReadingDirection.Analyse(TenKilohm);
        Assert.Equal(new ResistorValue(10000m, 1m, null), fromTenKilohm.AsShown.Value);
        Assert.Equal(new ResistorValue(120m, 1m, null), fromTenKilohm.Reversed.Value);
        Assert.Equal(ReadingChoice.AsShown, fromTenKilohm.MoreLikely);
        Assert.Equal("10 k\u2126 \u00B11% é da série E96, a dos resistores de 1%; 120 \u2126 não é: "
            + "esta é a leitura mais provável.", fromTenKilohm.Explanation);

        var fromHundredTwenty = ReadingDirection.Analyse(HundredTwentyOhm);
        Assert.Equal(ReadingChoice.Reversed, fromHundredTwenty.MoreLikely);
        Assert.Equal(new ResistorValue(10000m, 1m, null), fromHundredTwenty.Reversed.Value);
    }

    public static TheoryData<BandReading, ReadingChoice, string> EndBands => new()
    {
        // Gold or silver as the last band: read from the other end it would be a first digit.
        { BandReading.Of(Am, Rx, Vm, Ouro), ReadingChoice.AsShown,
            "Lido ao contrário não forma um resistor (1ª faixa: dourado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o dourado fica no fim. "
            + "A leitura é 4.7 k\u2126 \u00B15%." },
        { BandReading.Of(Vm, Vm, Prata), ReadingChoice.AsShown,
            "Lido ao contrário não forma um resistor (1ª faixa: prateado não é dígito); o prateado fica no fim. "
            + "A leitura é 220 m\u2126 \u00B120%." },
        { BandReading.Of(Ouro, Vm, Rx, Am), ReadingChoice.Reversed,
            "Como está não forma um resistor (1ª faixa: dourado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o dourado fica no fim. "
            + "A leitura é 4.7 k\u2126 \u00B15%." },
        { BandReading.Of(Prata, Lj, Rx, Am), ReadingChoice.Reversed,
            "Como está não forma um resistor (1ª faixa: prateado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o prateado fica no fim. "
            + "A leitura é 47 k\u2126 \u00B110%." },
        { BandReading.Of(Ouro, Vm, Vm, Ouro), ReadingChoice.Neither, "Nenhum dos dois sentidos forma um resistor válido." },
        { BandReading.Of(Mr, Pt, Pt, Lj, Ouro, Vm), ReadingChoice.AsShown,
            "Lido ao contrário não forma um resistor (2ª faixa: dourado não é dígito; "
            + "5ª faixa: preto não indica tolerância). "
            + "A leitura é 100 k\u2126 \u00B15% 50 ppm/K." },
    };

    [Theory]
    [MemberData(nameof(EndBands))]
    public void A_gold_or_silver_band_belongs_at_the_end(BandReading shown, ReadingChoice choice, string explanation)
    {
        var verdict = ReadingDirection.Analyse(shown);

        Assert.Equal(choice, verdict.MoreLikely);
        Assert.Equal(explanation, verdict.Explanation);
    }

    [Theory]
    [InlineData(new[] { Ouro, Vm, Rx, Mr }, "1ª faixa: dourado não é dígito")]
    [InlineData(new[] { Pt, Vm, Rx, Mr }, "1ª faixa: o primeiro dígito não pode ser preto")]
    [InlineData(new[] { Mr, Lj, Vm, Am }, "4ª faixa: amarelo não indica tolerância")]
    [InlineData(new[] { Mr, Pt, Pt, Lj, Ouro, Br }, "6ª faixa: branco não indica coeficiente de temperatura")]
    [InlineData(new[] { Mr, Pt, Prata, Lj, Ouro }, "3ª faixa: prateado não é dígito")]
    public void An_invalid_reading_says_which_band_breaks_it(ColourCode[] colors, string problem)
    {
        var decoded = BandDecoder.Decode(BandReading.Of(colors));

        Assert.False(decoded.IsValid);
        Assert.Equal([problem], decoded.Problems);
    }

    [Fact]
    public void A_reading_broken_only_as_shown_names_its_broken_band_and_the_other_value()
    {
        var verdict = ReadingDirection.Analyse(BandReading.Of(Mr, Lj, Vm, Am));

        Assert.Equal(ReadingChoice.Reversed, verdict.MoreLikely);
        Assert.Equal(new ResistorValue(42000m, 1m, null), verdict.Reversed.Value);
        Assert.Equal("Como está não forma um resistor (4ª faixa: amarelo não indica tolerância). A leitura é 42 k\u2126 \u00B11%.",
            verdict.Explanation);
    }

    [Fact]
    public void Two_equally_standard_readings_are_left_open()
    {
        // 220 Ω ±2% is E24 but not E48; 2.1 kΩ ±2% is E96 but not E48.
        var verdict = ReadingDirection.Analyse(BandReading.Of(Vm, Vm, Mr, Vm));

        Assert.Equal(ReadingChoice.Either, verdict.MoreLikely);
        Assert.Equal(2100m, verdict.Reversed.Value!.Ohms);
        Assert.Contains("220 \u2126 \u00B12% ou 2.1 k\u2126 \u00B12%", verdict.Explanation);
    }

    [Fact]
    public void A_standard_value_beats_a_non_standard_one()
    {
        // 220 kΩ ±2% is E24 but not E48; its mirror, 23 kΩ ±2%, is in no series.
        var verdict = ReadingDirection.Analyse(BandReading.Of(Vm, Vm, Pt, Lj, Vm));

        Assert.Equal(new ResistorValue(23000m, 2m, null), verdict.Reversed.Value);
        Assert.Equal(ReadingChoice.AsShown, verdict.MoreLikely);
        Assert.Equal("220 k\u2126 \u00B12% é um valor padrão; 23 k\u2126 não é: esta é a leitura mais provável.",
            verdict.Explanation);
    }

    [Fact]
    public void A_symmetric_reading_is_the_same_both_ways()
    {
        var verdict = ReadingDirection.Analyse(BandReading.Of(Mr, Pt, Mr));

        Assert.Equal(ReadingChoice.AsShown, verdict.MoreLikely);
        Assert.Equal("As faixas são simétricas: 100 \u2126 \u00B120% nos dois sentidos.", verdict.Explanation);
    }
}
