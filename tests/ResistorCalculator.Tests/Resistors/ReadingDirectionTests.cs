/*
 * Checks how ReadingDirection weighs a row of bands against the same row read from the other end.
 * Analyse decodes both ways and gives a verdict holding both results, the likelier choice and
 * whether to suggest turning the resistor round. The tests follow its grounds in turn: whether
 * each way forms a resistor, whether its value is made at its tolerance, and whether it is a
 * standard value at all. Several also compare the Portuguese explanation word for word, so a
 * change of wording fails here as well.
 */
using ResistorCalculator.Texts;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Resistors;

public class ReadingDirectionTests
{
    /// <summary>
    /// Digits 1, 0, 0 times 100 give 10 kΩ; from the other end, 1, 2, 0 times 1 give 120 Ω, both
    /// with brown as 1 %.
    /// </summary>
    private static readonly BandReading TenKilohm = BandReading.Of(Brown, Black, Black, Red, Brown);
    private static readonly BandReading HundredTwentyOhm = BandReading.Of(Brown, Red, Black, Black, Brown);

    [Fact]
    public void Ten_kilohm_and_120_ohm_are_mirror_images_and_both_are_made_at_1_percent()
    {
        Assert.Equal(HundredTwentyOhm, TenKilohm.Reversed());

        // 10 kΩ is E96, 120 Ω is E24, and E24 values are made at 1 % too: neither way is the likelier.
        foreach (var shown in new[] { TenKilohm, HundredTwentyOhm })
        {
            // Both are analysed because a tie must stay a tie whichever end is shown first.
            var verdict = ReadingDirection.Analyse(shown);
            Assert.Equal(ReadingChoice.Either, verdict.MoreLikely);
            Assert.False(verdict.SuggestsReversal);
        }
        var fromTenKilohm = ReadingDirection.Analyse(TenKilohm);
        // The null is the temperature coefficient, which five bands do not carry.
        Assert.Equal(new ResistorValue(10000m, 1m, null), fromTenKilohm.AsShown.Value);
        Assert.Equal(new ResistorValue(120m, 1m, null), fromTenKilohm.Reversed.Value);
    }

    // Shown, then whether the other end reads more plausibly: only when the bands as shown are no resistor, or
    // lie in no series made at their tolerance while the reversed value lies in one.
    public static TheoryData<BandReading, bool> Reversals => new()
    {
        { BandReading.Of(Red, Orange, Black, Brown), true }, // 23 Ω ±1%, in no series; reversed 10 kΩ ±2%, E48
        { BandReading.Of(Red, Brown, Red, Red), true }, // 2.1 kΩ ±2% is E96 only; reversed 220 Ω ±2%, E24
        { BandReading.Of(Gold, Red, Violet, Yellow), true }, // gold at the start
        { BandReading.Of(Brown, Orange, Red, Yellow), true }, // yellow is no tolerance; reversed 42 kΩ ±1%
        { BandReading.Of(Red, Red, Black, Black, Brown), false }, // 220 Ω ±1%: E24 is made at 1 %
        { BandReading.Of(Red, Red, Brown, Red), false }, // 220 Ω ±2%; reversed 2.1 kΩ ±2%
        { BandReading.Of(Yellow, Violet, Red, Gold), false },
        { BandReading.Of(Brown, Black, Brown), false }, // symmetric
        { BandReading.Of(Gold, Red, Red, Gold), false }, // neither way
    };

    [Theory]
    [MemberData(nameof(Reversals))]
    public void The_other_end_is_suggested_only_when_it_reads_more_plausibly(BandReading shown, bool suggested)
    {
        // False does not mean that the shown way won: gold, red, red, gold gives false too, though
        // neither way forms a resistor.
        Assert.Equal(suggested, ReadingDirection.Analyse(shown).SuggestsReversal);
    }

    /// <summary>
    /// Band numbers in the explanations count from the end being read. In the last row the shown
    /// way is 100 times 1000 with gold as 5 % and red as 50 ppm/K; reversed, gold comes second,
    /// where a digit belongs, and black fifth, where the tolerance does. Gold is not an end band
    /// there, so the sentence about it staying at the end is absent.
    /// </summary>
    public static TheoryData<BandReading, ReadingChoice, string> EndBands => new()
    {
        // Gold or silver as the last band: read from the other end it would be a first digit.
        { BandReading.Of(Yellow, Violet, Red, Gold), ReadingChoice.AsShown,
            "Lido ao contrário não forma um resistor (1ª faixa: dourado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o dourado fica no fim. "
            + "A leitura é 4.7 k\u2126 \u00B15%." },
        { BandReading.Of(Red, Red, Silver), ReadingChoice.AsShown,
            "Lido ao contrário não forma um resistor (1ª faixa: prateado não é dígito); o prateado fica no fim. "
            + "A leitura é 0.22 \u2126 \u00B120%." },
        { BandReading.Of(Gold, Red, Violet, Yellow), ReadingChoice.Reversed,
            "Como está não forma um resistor (1ª faixa: dourado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o dourado fica no fim. "
            + "A leitura é 4.7 k\u2126 \u00B15%." },
        { BandReading.Of(Silver, Orange, Violet, Yellow), ReadingChoice.Reversed,
            "Como está não forma um resistor (1ª faixa: prateado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o prateado fica no fim. "
            + "A leitura é 47 k\u2126 \u00B110%." },
        { BandReading.Of(Gold, Red, Red, Gold), ReadingChoice.Neither, "Nenhum dos dois sentidos forma um resistor válido." },
        { BandReading.Of(Brown, Black, Black, Orange, Gold, Red), ReadingChoice.AsShown,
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
        // The text is compared character by character: the ohm here is U+2126, and the look-alike
        // Greek omega U+03A9 would fail.
        Assert.Equal(explanation, UiTexts.Portuguese.Describe(verdict));
    }

    /// <summary>
    /// A band's role depends on how many there are: silver as third of five stands where a digit
    /// must and is refused, while as third of three it is a multiplier, as in red, red, silver for
    /// 0.22 Ω.
    /// </summary>
    [Theory]
    [InlineData(new[] { Gold, Red, Violet, Brown }, "1ª faixa: dourado não é dígito")]
    [InlineData(new[] { Black, Red, Violet, Brown }, "1ª faixa: o primeiro dígito não pode ser preto")]
    [InlineData(new[] { Brown, Orange, Red, Yellow }, "4ª faixa: amarelo não indica tolerância")]
    [InlineData(new[] { Brown, Black, Black, Orange, Gold, White }, "6ª faixa: branco não indica coeficiente de temperatura")]
    [InlineData(new[] { Brown, Black, Silver, Orange, Gold }, "3ª faixa: prateado não é dígito")]
    public void An_invalid_reading_says_which_band_breaks_it(BandColour[] colors, string problem)
    {
        var decoded = BandDecoder.Decode(BandReading.Of(colors));

        Assert.False(decoded.IsValid);
        // Comparing with a one-item list also proves that no second problem is reported for the
        // other bands.
        Assert.Equal([problem], decoded.Problems.Select(UiTexts.Portuguese.Describe));
    }

    [Fact]
    public void A_reading_broken_only_as_shown_names_its_broken_band_and_the_other_value()
    {
        // Reversed, the bands are yellow, red, orange, brown: 42 times 1000 at 1 %. That value is
        // in no E series, yet it wins, because a way that forms a resistor beats one that does not
        // before any series is looked at.
        var verdict = ReadingDirection.Analyse(BandReading.Of(Brown, Orange, Red, Yellow));

        Assert.Equal(ReadingChoice.Reversed, verdict.MoreLikely);
        Assert.Equal(new ResistorValue(42000m, 1m, null), verdict.Reversed.Value);
        Assert.Equal("Como está não forma um resistor (4ª faixa: amarelo não indica tolerância). A leitura é 42 k\u2126 \u00B11%.",
            UiTexts.Portuguese.Describe(verdict));
    }

    [Fact]
    public void A_value_made_at_its_tolerance_beats_one_that_is_not()
    {
        // 220 Ω ±2% is E24, made at 2 % as well; its mirror, 2.1 kΩ ±2%, is E96 only.
        var verdict = ReadingDirection.Analyse(BandReading.Of(Red, Red, Brown, Red));

        Assert.Equal(ReadingChoice.AsShown, verdict.MoreLikely);
        // The mirror is red, brown, red, red: 21 times 100. Both ways are valid here, so only the
        // series decide.
        Assert.Equal(2100m, verdict.Reversed.Value!.Ohms);
        Assert.Equal("220 \u2126 \u00B12% é da série E24, feita com 2%; 2.1 k\u2126 \u00B12% não é de nenhuma série "
            + "feita com a sua tolerância: esta é a leitura mais provável.", UiTexts.Portuguese.Describe(verdict));
    }

    [Fact]
    public void A_standard_value_beats_a_non_standard_one_without_a_warning_either_way()
    {
        // 10.2 kΩ ±2% is E96 only, not made at 2 %; its mirror, 222 Ω ±1%, is in no series.
        var shown = BandReading.Of(Brown, Black, Red, Red, Red);
        // As shown, 102 times 100 at 2 %; reversed, 222 times 1 at 1 %. Neither is made at its
        // tolerance, so the verdict falls back on which value is standard.
        var verdict = ReadingDirection.Analyse(shown);

        Assert.Equal(new ResistorValue(222m, 1m, null), verdict.Reversed.Value);
        Assert.Equal(ReadingChoice.AsShown, verdict.MoreLikely);
        Assert.Equal("10.2 k\u2126 \u00B12% é um valor padrão; 222 \u2126 não é: esta é a leitura mais provável.",
            UiTexts.Portuguese.Describe(verdict));
        var fromTheOtherEnd = ReadingDirection.Analyse(shown.Reversed());
        Assert.Equal(ReadingChoice.Reversed, fromTheOtherEnd.MoreLikely);
        // The likelier way and the suggestion are separate answers: being standard is enough to
        // prefer the other end, but not to suggest turning the resistor while its value is not
        // made at its tolerance.
        Assert.False(fromTheOtherEnd.SuggestsReversal);
    }

    [Fact]
    public void A_symmetric_reading_is_the_same_both_ways()
    {
        // Brown, black, brown is 10 times 10, and with no tolerance band it counts as 20 %.
        var verdict = ReadingDirection.Analyse(BandReading.Of(Brown, Black, Brown));

        // Equal readings give AsShown and not Either, which the 10 kΩ and 120 Ω pair gets for two
        // different values of equal standing.
        Assert.Equal(ReadingChoice.AsShown, verdict.MoreLikely);
        Assert.Equal("As faixas são simétricas: 100 \u2126 \u00B120% nos dois sentidos.", UiTexts.Portuguese.Describe(verdict));
    }
}
