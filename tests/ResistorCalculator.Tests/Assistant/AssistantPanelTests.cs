/*
 * Drives AssistantPanel, which reads a typed resistor value, sets the bands of a calculator and
 * describes the result in words. Panel and calculator share the bands: Submit and Step set them,
 * and Texts follows whatever they show now, so a colour method called on the calculator changes
 * the texts too. Message answers the last action and goes stale once the bands show another
 * resistor. Tests compare mostly whole strings, so number format, colours and wording are checked
 * together.
 */
using ResistorCalculator.Texts;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using ResistorCalculator.Tests.Calculator;

namespace ResistorCalculator.Tests.Assistant;

public class AssistantPanelTests
{
    [Fact]
    public void A_typed_four_band_value_is_described_band_by_band_with_its_series_range_and_copy_line()
    {
        // Under a culture with a decimal comma the texts must still show a point, as in 4.7.
        using var comma = CultureScope.CommaCulture();
        var panel = new AssistantPanel(Calculators.StartedIn(4));

        Assert.True(panel.Submit("4k7"));
        var texts = panel.Texts;

        Assert.Equal("4.7 k\u2126 ±5% em 4 faixas: amarelo violeta vermelho dourado.", texts.Message);
        // The percentages are relative to the typed value: 4.64 against 4.7 is -1.28%, and 4.87 is
        // +3.62%.
        Assert.Equal(
            [
                "E3: sim", "E6: sim", "E12: sim", "E24: sim",
                "E48: não; abaixo 4.64 k\u2126 (-1.28%), acima 4.87 k\u2126 (+3.62%)",
                "E96: não; abaixo 4.64 k\u2126 (-1.28%), acima 4.75 k\u2126 (+1.06%)",
                "E192: sim",
            ],
            texts.Series);
        Assert.Equal(
            ["1ª faixa: 4 amarelo", "2ª faixa: 7 violeta", "3ª faixa: ×100 vermelho", "4ª faixa: ±5% dourado"],
            texts.BandLabels);
        Assert.Equal(
            "Lido ao contrário não forma um resistor (1ª faixa: dourado não é dígito; 4ª faixa: amarelo não indica "
            + "tolerância); o dourado fica no fim. A leitura é 4.7 k\u2126 ±5%.",
            texts.Direction);
        // 4.7 × 0.95 = 4.465 and 4.7 × 1.05 = 4.935.
        Assert.Equal("Tolerância ±5%: 4.465 k\u2126 a 4.935 k\u2126", texts.Range);
        Assert.Null(texts.Drift);
        Assert.Equal("4.7 k\u2126 ±5% (amarelo violeta vermelho dourado)", texts.CopyLine);
        Assert.Equal(texts.CopyLine, panel.CopyText());
    }

    [Fact]
    public void Six_bands_show_the_drift_over_the_span_the_panel_is_given()
    {
        var panel = new AssistantPanel(Calculators.StartedIn(4));
        // The calculator starts with four bands; a temperature coefficient needs the sixth, so the
        // panel changes the band count itself.
        Assert.True(panel.Submit("100k 1% 50ppm"));

        Assert.Equal("De 25 °C a 85 °C: ±300 \u2126 (99.7 k\u2126 a 100.3 k\u2126)", panel.Texts.Drift);

        panel.FromCelsius = -40m;
        panel.ToCelsius = 125m;
        Assert.Equal("De -40 °C a 125 °C: ±825 \u2126 (99.175 k\u2126 a 100.825 k\u2126)", panel.Texts.Drift);
        Assert.Equal("100 k\u2126 ±1% 50 ppm/K (marrom preto preto laranja marrom vermelho)", panel.CopyText());
    }

    [Fact]
    public void Texts_follow_choices_made_on_the_calculator_and_the_answer_goes_once_it_describes_another_resistor()
    {
        var calculator = Calculators.StartedIn(4);
        var panel = new AssistantPanel(calculator);
        Assert.True(panel.Submit("4k7"));
        Assert.StartsWith("4.7 k\u2126", panel.Message, StringComparison.Ordinal);

        // Despite the 4 in its name, this sets the third band of the four, from ×100 to ×10.
        calculator.Cor4_Mr();

        // The answer named 4.7 kΩ; the bands now show 470 Ω.
        Assert.True(panel.IsStale);
        // The stale answer is replaced by the empty prompt, while the copy line and band labels
        // follow the new bands.
        Assert.Equal(EntryTexts.Portuguese.Empty, panel.Texts.Message);
        Assert.Equal("470 \u2126 ±5% (amarelo violeta marrom dourado)", panel.CopyText());
        Assert.Equal("3ª faixa: ×10 marrom", panel.Texts.BandLabels[2]);
        Assert.Contains("E12: sim", panel.Texts.Series);

        Assert.True(panel.Step(StandardSeries.E12, StepDirection.Up));
        Assert.Equal("O valor E12 seguinte é 560 \u2126 ±5%: verde azul marrom dourado.", panel.Message);
    }

    [Theory]
    // Coarser than the series' own: tightened, and the answer says so.
    [InlineData("1.3M 5%", StandardSeries.E96, "1.33 M\u2126 ±1%", "1%")]
    [InlineData("10k 5%", StandardSeries.E192, "10.1 k\u2126 ±0.5%", "0.5%")]
    [InlineData("10k 10%", StandardSeries.E48, "10.5 k\u2126 ±2%", "2%")]
    [InlineData("1k 20%", StandardSeries.E12, "1.2 k\u2126 ±10%", "10%")]
    // As fine as the series' own or finer: kept, nothing said.
    [InlineData("10k 1%", StandardSeries.E24, "11 k\u2126 ±1%", null)]
    [InlineData("10k 0.1%", StandardSeries.E96, "10.2 k\u2126 ±0.1%", null)]
    [InlineData("10k 20%", StandardSeries.E6, "15 k\u2126 ±20%", null)]
    [InlineData("10k 20%", StandardSeries.E3, "22 k\u2126 ±20%", null)]
    public void A_step_into_a_series_takes_its_tolerance_when_the_one_shown_is_coarser(string typed, StandardSeries series, string shown, string? tightened)
    {
        var panel = new AssistantPanel(Calculators.StartedIn(4));
        Assert.True(panel.Submit(typed));

        Assert.True(panel.Step(series, StepDirection.Up), panel.Message);

        Assert.Equal(shown, panel.ShownValue());
        // The expected note comes from the same text function for the tolerance in the row. The
        // invariant culture makes "0.5" parse alike on every machine.
        var note = tightened is null ? null : EntryTexts.Portuguese.TightenedTolerance(series, decimal.Parse(tightened.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
        if (note is null) Assert.DoesNotContain("tolerância passou", panel.Message, StringComparison.Ordinal);
        else Assert.EndsWith(" " + note, panel.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bare_lower_case_m_is_read_as_mega_and_the_answer_says_so()
    {
        var panel = new AssistantPanel(Calculators.StartedIn(4));

        Assert.True(panel.Submit("4m7"));
        Assert.Equal("4.7 M\u2126 ±5% em 4 faixas: amarelo violeta verde dourado. "
            + "O m sem unidade foi lido como mega; miliohms: m\u2126.", panel.Message);

        Assert.True(panel.Submit("4M7"));
        Assert.Equal("4.7 M\u2126 ±5% em 4 faixas: amarelo violeta verde dourado.", panel.Message);
        Assert.True(panel.Submit("220 m\u2126"));
        Assert.Equal("0.22 \u2126 ±5% em 4 faixas: vermelho vermelho prateado dourado.", panel.Message);
    }

    [Fact]
    public void Bands_a_value_or_step_set_never_warn_and_hand_set_ones_warn_in_the_words_chosen()
    {
        var calculator = Calculators.StartedIn(4);
        var panel = new AssistantPanel(calculator) { Words = EntryTexts.English };

        // 23 Ω ±1% lies in no series; read from the other end it is 10 kΩ ±2%, an E48 value.
        Assert.True(panel.Submit("23R F"));
        Assert.Equal("23 \u2126 \u00B11% on 4 bands: red orange black brown.", panel.Message);
        // The reversed reading is still reported as more likely; only the warning is held back,
        // because a typed value set the bands.
        Assert.Equal(ReadingChoice.Reversed, panel.Texts.MoreLikely);
        Assert.Null(panel.Texts.Warning);

        // The same bands reached by hand from 22 Ω ±1%.
        Assert.True(panel.Submit("22R F"));
        Assert.Null(panel.Texts.Warning);
        calculator.Cor3_Lj();
        Assert.Equal("Read from the other end: 10 k\u2126 \u00B12% would be more likely.", panel.Texts.Warning);

        // A refusal is the fresher answer: it is not hidden behind the warning.
        Assert.False(panel.Submit("4k7 79228162514264337593543950336%"));
        Assert.Null(panel.Texts.Warning);
        Assert.StartsWith("No band shows a tolerance of 792281625142643375935439…%.", panel.Texts.Message);

        Assert.True(panel.Step(StandardSeries.E24, StepDirection.Up));
        Assert.Null(panel.Texts.Warning);
    }

    /// <summary>
    /// The first row is one above the largest decimal and -274 is just below the range. 1e3 and
    /// 25.0000001 lie inside the range and are refused for the way they are written.
    /// </summary>
    [Theory]
    [InlineData("79228162514264337593543950336")]
    [InlineData("1e3")]
    [InlineData("-274")]
    [InlineData("25.0000001")]
    [InlineData("")]
    public void A_temperature_the_drift_cannot_use_is_refused_and_the_span_stays(string typed)
    {
        var panel = new AssistantPanel(Calculators.StartedIn(4));

        // The setter returns the message to show, or null when the value was taken. After a
        // refusal the upper end keeps its starting 85.
        Assert.Equal("Temperatura inválida: use um número em °C de -273 a 1000, por exemplo 85.", panel.SetToCelsius(typed));
        Assert.Equal(85m, panel.ToCelsius);

        // Accepted forms include the typographic minus sign, a space after it, a decimal comma and
        // the unit.
        Assert.Null(panel.SetFromCelsius("\u2212 40,5 °C"));
        Assert.Equal(-40.5m, panel.FromCelsius);
    }
}
