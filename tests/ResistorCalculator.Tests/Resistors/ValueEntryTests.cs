/*
 * Checks the way from typed text to a plan of button presses and band picks, and the messages
 * given when there is no plan. ValueEntry.Interpret takes the text and the calculator's current
 * reading, because band count, tolerance and coefficient that were not typed come from the screen.
 * The accepted rows apply their plan to a FakeCalculator and compare what it then shows; the
 * rejected rows compare the exact Portuguese message. The remaining tests cover values kept from
 * the screen, the parser on its own, and the English wording.
 */
using ResistorCalculator.Tests.Fakes;
using System.Globalization;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Resistors;

/// <summary>
/// To read the picks, note that three- and four-band plans put their two digits on bands 2 and 3,
/// while five and six bands start at band 1. Band 1 has no zero, so its index is the digit less
/// one: 4 is 1:3. On bands 2 and 3 index and digit agree. On band 4 indexes 0 to 9 are powers of
/// ten, 10 is ×0.1 and 11 is ×0.01. On band 5 index 0 is 1%, 6 is 5% and 7 is 10%; on band 6 index
/// 2 is 50 ppm/K.
/// </summary>
public class ValueEntryTests
{
    // Start mode, typed text, band count reached, presses, picks as band:index, ohms the calculator then shows.
    public static TheoryData<int, string, int, int, string, string> Accepted => new()
    {
        { 4, "4k7", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, " 4k7 ", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4K7", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4.7k\u2126", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4,7 k\u03A9", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4,7 kohm", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4700 ohms", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        // A typed tolerance keeps the band count on screen when that count can show the value with it.
        { 4, "4K7 1%", 4, 0, "2:4 3:7 4:2 5:0", "4700" },
        { 4, "4k7 ±0,5%", 4, 0, "2:4 3:7 4:2 5:2", "4700" },
        { 4, "4k75 1%", 5, 1, "1:3 2:7 3:5 4:1 5:0", "4750" },
        { 3, "4k7 1%", 5, 2, "1:3 2:7 3:0 4:1 5:0", "4700" },
        { 3, "4k7 10%", 4, 1, "2:4 3:7 4:2 5:7", "4700" },
        { 4, "4k7 10%", 4, 0, "2:4 3:7 4:2 5:7", "4700" },
        { 4, "4k7 20%", 3, 3, "2:4 3:7 4:2", "4700" },
        { 4, "4k7 50 ppm/K", 6, 2, "1:3 2:7 3:0 4:1 5:6 6:2", "4700" },
        { 4, "4R7", 4, 0, "2:4 3:7 4:10 5:6", "4.7" },
        { 4, "0R22", 4, 0, "2:2 3:2 4:11 5:6", "0.22" },
        { 4, "R47", 4, 0, "2:4 3:7 4:11 5:6", "0.47" },
        { 4, "0R22 1%", 4, 0, "2:2 3:2 4:11 5:0", "0.22" },
        { 4, "0.1", 4, 0, "2:1 3:0 4:11 5:6", "0.1" },
        { 4, "470R", 4, 0, "2:4 3:7 4:1 5:6", "470" },
        { 4, "2M2 5%", 4, 0, "2:2 3:2 4:5 5:6", "2200000" },
        { 4, "2m2 5%", 4, 0, "2:2 3:2 4:5 5:6", "2200000" },
        { 4, "470", 4, 0, "2:4 3:7 4:1 5:6", "470" },
        { 4, "47000", 4, 0, "2:4 3:7 4:3 5:6", "47000" },
        { 4, "100k 1% 50ppm", 6, 2, "1:0 2:0 3:0 4:3 5:0 6:2", "100000" },
        { 4, "1.5k", 4, 0, "2:1 3:5 4:2 5:6", "1500" },
        { 4, "1,5k", 4, 0, "2:1 3:5 4:2 5:6", "1500" },
        { 4, "10 k", 4, 0, "2:1 3:0 4:3 5:6", "10000" },
        { 4, "1G", 4, 0, "2:1 3:0 4:8 5:6", "1000000000" },
        { 4, "1.05", 5, 1, "1:0 2:0 3:5 4:11 5:6", "1.05" },
        { 4, "100G", 5, 1, "1:0 2:0 3:0 4:9 5:6", "100000000000" },
        { 4, "999G", 5, 1, "1:8 2:9 3:9 4:9 5:6", "999000000000" },
        // With an ohm unit a lower-case m is milli; bare, and as a capital, it is mega.
        { 4, "220 m\u2126", 4, 0, "2:2 3:2 4:11 5:6", "0.22" },
        { 4, "220mohm", 4, 0, "2:2 3:2 4:11 5:6", "0.22" },
        { 4, "100 m\u03A9", 4, 0, "2:1 3:0 4:11 5:6", "0.1" },
        { 4, "4m7", 4, 0, "2:4 3:7 4:5 5:6", "4700000" },
        { 4, "4.7 M\u2126", 4, 0, "2:4 3:7 4:5 5:6", "4700000" },
        { 4, "4.7 Mohm", 4, 0, "2:4 3:7 4:5 5:6", "4700000" },
        // Tolerance letters of IEC 60062 after a value; a capital after the multiplier is a tolerance.
        { 4, "4k7J", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "10K F", 4, 0, "2:1 3:0 4:3 5:0", "10000" },
        { 4, "4K7K", 4, 0, "2:4 3:7 4:2 5:7", "4700" },
        { 4, "470RG", 4, 0, "2:4 3:7 4:1 5:1", "470" },
        { 4, "4k7 M", 3, 3, "2:4 3:7 4:2", "4700" },
        { 4, "2M2M", 3, 3, "2:2 3:2 4:5", "2200000" },
        { 4, "1k D", 4, 0, "2:1 3:0 4:2 5:2", "1000" },
        { 4, "1k C", 4, 0, "2:1 3:0 4:2 5:3", "1000" },
        { 4, "1k B", 4, 0, "2:1 3:0 4:2 5:4", "1000" },
        { 4, "1k W", 4, 0, "2:1 3:0 4:2 5:5", "1000" },
        { 4, "4700 J", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "470 K", 4, 0, "2:4 3:7 4:4 5:6", "470000" },
        // A prefix letter settles what a separator means; the band count may be asked for.
        { 4, "4.700k", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4k7 em 5 faixas", 5, 1, "1:3 2:7 3:0 4:1 5:6", "4700" },
        { 4, "4k7 1% 6 bands", 6, 2, "1:3 2:7 3:0 4:1 5:0 6:2", "4700" },
        { 5, "4k7 3 faixas", 3, 2, "2:4 3:7 4:2", "4700" },
        // Digits of any script, blanks of any kind, invisible format characters, exact zeros after a tolerance.
        { 4, "\u0664k\u0667", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "\u096A\u096D\u0966", 4, 0, "2:4 3:7 4:1 5:6", "470" },
        { 4, "\uFF14\uFF17\uFF10", 4, 0, "2:4 3:7 4:1 5:6", "470" },
        { 4, "4k7\u00A01%", 4, 0, "2:4 3:7 4:2 5:0", "4700" },
        { 4, "\u20034k7\u2009\u00B1\u20025%\u3000", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "\uFEFF4\u200Bk7", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4k7 1.0000000000000000000000000000000000000000%", 4, 0, "2:4 3:7 4:2 5:0", "4700" },
        { 4, "4k7 0050ppm", 6, 2, "1:3 2:7 3:0 4:1 5:6 6:2", "4700" },
        // The app's own lines read back.
        { 4, "4.7 k\u2126 \u00B11% (amarelo violeta preto marrom marrom)", 4, 0, "2:4 3:7 4:2 5:0", "4700" },
        { 4, "4.7 k\u2126 \u00B15% em 4 faixas: amarelo violeta vermelho dourado.", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4.7 k\u2126 \u00B11% on 5 bands: yellow violet black brown brown.", 5, 1, "1:3 2:7 3:0 4:1 5:0", "4700" },
        // Band captions, band by band, with or without colour names: their number gives the band count.
        { 4, "4 7 \u00D7100 \u00B15%", 4, 0, "2:4 3:7 4:2 5:6", "4700" },
        { 6, "4 amarelo, 7 violeta, \u00D7100 vermelho, \u00B15% dourado", 4, 2, "2:4 3:7 4:2 5:6", "4700" },
        { 4, "4\namar.\n7\nviol.\n\u00D7100\nverm.", 3, 3, "2:4 3:7 4:2", "4700" },
        { 4, "1 0 0 \u00D71k \u00B11% 50ppm", 6, 2, "1:0 2:0 3:0 4:3 5:0 6:2", "100000" },
        { 4, "1 0 0 \u00D71 k \u00B11% 50 ppm/K", 6, 2, "1:0 2:0 3:0 4:3 5:0 6:2", "100000" },
        { 4, "2 2 \u00D70.01 \u00B12%", 4, 0, "2:2 3:2 4:11 5:1", "0.22" },
        // Without a typed tolerance the band count on screen stays when it can show the value.
        { 3, "4k7", 3, 0, "2:4 3:7 4:2", "4700" },
        { 5, "4k7", 5, 0, "1:3 2:7 3:0 4:1 5:6", "4700" },
        { 6, "4k7", 6, 0, "1:3 2:7 3:0 4:1 5:6 6:2", "4700" },
        { 3, "1k05", 5, 2, "1:0 2:0 3:5 4:1 5:6", "1050" },
        { 5, "0R22", 4, 3, "2:2 3:2 4:11 5:6", "0.22" },
        { 6, "4k7 5%", 6, 0, "1:3 2:7 3:0 4:1 5:6 6:2", "4700" },
        { 5, "4k7 20%", 3, 2, "2:4 3:7 4:2", "4700" },
    };

    /// <summary>
    /// Each row starts from a fresh calculator in the given mode, since the same text can lead to
    /// different plans: 4k7 1% stays on four bands when four are shown, but goes to five from
    /// three. The first half checks the plan itself and the second half what happens when it is
    /// applied, so a failure shows whether planning or applying went wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Typed_values_become_presses_then_picks_that_show_them(
        int startMode, string text, int bandCount, int presses, string picks, string ohms)
    {
        var calculator = new FakeCalculator(startMode);

        var outcome = ValueEntry.Interpret(text, calculator.Reading);

        // The Portuguese message is passed as the failure text, so a row refused by mistake
        // reports the reason.
        Assert.True(outcome.Succeeded, Said.Pt(outcome));
        var plan = outcome.Value;
        // The count on screen is kept if it can show the request. A coefficient needs six bands
        // and 20% needs three. Three significant digits need at least five, so 4k75 leaves four
        // bands. The opposite happens with 0R22 on five bands: three digits would need 220 ×
        // 0.001, but two digits manage with 22 × 0.01, so the plan goes to four.
        Assert.Equal(bandCount, plan.BandCount);
        // The button only moves forward, from 3 to 6 bands and then round to 3. Going from four
        // bands to three therefore takes three presses, and from six to four takes two.
        Assert.Equal(presses, plan.Presses);
        // The picks are compared as one string, so their order counts as well as their contents.
        // They run from the lowest band to the highest and name each band in use, even one whose
        // colour may already be right, such as the tolerance band in a plain 4k7.
        Assert.Equal(picks, string.Join(" ", plan.Picks.Select(p => $"{p.Band}:{p.Index}")));

        plan.ApplyTo(calculator);
        // The presses must come before the picks, because the band count decides which bands exist
        // and what their colours mean together.
        Assert.Equal(Enumerable.Repeat("press", presses), calculator.Log.Take(presses));
        Assert.Equal(bandCount, calculator.BandCount);
        // The row's own number is the independent check. The lines after it compare the calculator
        // with the plan, and those would still agree if both had misread the text in the same way.
        Assert.Equal(decimal.Parse(ohms, CultureInfo.InvariantCulture), calculator.Ohms);
        Assert.Equal(plan.Value.Ohms, calculator.Ohms);
        Assert.Equal(plan.Value.TolerancePercent, calculator.TolerancePercent);
        Assert.Equal(plan.Value.CoefficientPpm, calculator.CoefficientPpm);
        // Result is the reading the plan foretells. Comparing whole readings also catches a wrong
        // colour or band count that the separate values might not show.
        Assert.Equal(plan.Result, calculator.Reading);
    }

    /// <summary>
    /// The starting tolerance and coefficient differ from those a plain 4k7 gets on a fresh
    /// calculator (5% and 50 ppm/K in the table above), so a plan that fell back to those instead
    /// of reading the screen would fail.
    /// </summary>
    [Fact]
    public void An_untyped_tolerance_and_coefficient_stay_as_on_screen_across_band_counts()
    {
        var calculator = new FakeCalculator(6);
        calculator.Pick(5, 7); // silver, 10 %
        calculator.Pick(6, 8); // grey, 1 ppm/K

        // This plan is not applied, so the second text is interpreted from the same six-band
        // state.
        var sameCount = ValueEntry.Interpret("4k7", calculator.Reading).Value!;
        Assert.Equal(new ResistorValue(4700m, 10m, 1), sameCount.Value);

        // 0.22 does not fit three digits with the smallest multiplier, so the plan drops to four
        // bands. The tolerance of 10% has a band there and is kept; the coefficient has none, so
        // it is not checked.
        var fewerBands = ValueEntry.Interpret("0R22", calculator.Reading).Value!;
        fewerBands.ApplyTo(calculator);
        Assert.Equal(4, calculator.BandCount);
        Assert.Equal(10m, calculator.TolerancePercent);
        Assert.Equal(0.22m, calculator.Ohms);
    }

    /// <summary>
    /// A coefficient forces six bands, which brings in a tolerance band that three bands lack. The
    /// 20% implied by three bands cannot be carried over, because no other band count offers it, so
    /// 5% is used.
    /// </summary>
    [Fact]
    public void From_three_bands_a_tolerance_band_starts_at_the_default_five_percent()
    {
        var plan = ValueEntry.Interpret("4k7 50ppm", new FakeCalculator(3).Reading).Value!;

        Assert.Equal(new ResistorValue(4700m, 5m, 50), plan.Value);
    }

    /// <summary>
    /// Text that cannot be parsed is echoed, cut after 24 characters and with control characters
    /// replaced by U+FFFD. Text that parses but fits no resistor gets a message naming the limit it
    /// breaks: 1T is understood and then found too large. Digits are kept exactly, so a tolerance
    /// of 1 followed by 39 zeros and a 1 is not taken for 1%. Without a prefix letter, 4.700 is
    /// refused with both meanings offered, whereas 4.700k is among the accepted rows.
    /// </summary>
    public static TheoryData<string?, string> Rejected => new()
    {
        { "", "Digite um valor, por exemplo 4k7, 470 ou 2M2 5%." },
        { "   ", "Digite um valor, por exemplo 4k7, 470 ou 2M2 5%." },
        { null, "Digite um valor, por exemplo 4k7, 470 ou 2M2 5%." },
        { "abc", "Não entendi \"abc\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7k", "Não entendi \"4k7k\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4.7k7", "Não entendi \"4.7k7\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k71%", "Não entendi \"4k71%\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7 1% 5%", "Não entendi \"4k7 1% 5%\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7 5% J", "Não entendi \"4k7 5% J\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7 Q", "Não entendi \"4k7 Q\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7 j", "Não entendi \"4k7 j\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7\u0007", "Não entendi \"4k7\uFFFD\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4.7e3", "Não entendi \"4.7e3\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "1.000.000", "Não entendi \"1.000.000\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4k7 " + new string('9', 30),
            "Não entendi \"4k7 99999999999999999999…\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { new string('4', 201), "Texto longo demais: no máximo 200 caracteres." },
        { "? 7 \u00D7100 \u00B15%", "Não entendi \"? 7 \u00D7100 \u00B15%\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "0 7 \u00D7100 \u00B15%", "Não entendi \"0 7 \u00D7100 \u00B15%\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4 7 \u00D7300 \u00B15%", "Não entendi \"4 7 \u00D7300 \u00B15%\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4 7 0 \u00D7100", "Não entendi \"4 7 0 \u00D7100\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "4 7 \u00D7100 \u00B13%",
            "Nenhuma faixa indica tolerância de 3%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% ou 0.05%." },
        // A separator followed by exactly three digits is a decimal point to some and a thousands separator to others.
        { "4.700", "4.700: 4.7 \u2126 ou 4700 \u2126?" },
        { "47.000", "47.000: 47 \u2126 ou 47000 \u2126?" },
        { "1,000", "1,000: 1 \u2126 ou 1000 \u2126?" },
        { "4,700 \u2126 5%", "4,700: 4.7 \u2126 ou 4700 \u2126?" },
        { "4.7 mohm", "Valor abaixo do mínimo: 0.1 \u2126." },
        { "47 m\u2126", "Valor abaixo do mínimo: 0.1 \u2126." },
        { "4k7 79228162514264337593543950336%",
            "Nenhuma faixa indica tolerância de 792281625142643375935439…%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% ou 0.05%." },
        { "4k7 1.0000000000000000000000000000000000000001%",
            "Nenhuma faixa indica tolerância de 1.0000000000000000000000…%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% ou 0.05%." },
        { "4k7 0%",
            "Nenhuma faixa indica tolerância de 0%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% ou 0.05%." },
        { "4k7 99999999999999999999ppm",
            "Nenhuma faixa indica 99999999999999999999 ppm/K. Use 250, 100, 50, 25, 20, 15, 10, 5 ou 1 ppm/K." },
        { "4k7 7 faixas", "O resistor tem 3, 4, 5 ou 6 faixas, não 7." },
        { "4k7 1% 3 faixas", "O resistor de 3 faixas não tem faixa de tolerância: é sempre \u00B120%, não \u00B11%." },
        { "4k7 20% em 4 faixas", "A tolerância de 20% só existe no resistor de 3 faixas, não no de 4." },
        { "4k7 50ppm 5 faixas", "O coeficiente de temperatura só existe no resistor de 6 faixas, não no de 5." },
        { "4k75 em 4 faixas",
            "Este valor não cabe em 4 faixas: 2 dígitos significativos e multiplicador de \u00D70.01 a \u00D71 G." },
        { "-4k7", "Não entendi \"-4k7\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "5%", "Não entendi \"5%\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { "1234", "Valor com dígitos significativos demais: no máximo 3." },
        { "4k751 1%", "Valor com dígitos significativos demais: no máximo 3." },
        { "0.001", "Valor abaixo do mínimo: 0.1 \u2126." },
        { "0.099", "Valor abaixo do mínimo: 0.1 \u2126." },
        { "0.105", "Valor com casas decimais demais: o menor multiplicador é \u00D70.01 (prateado)." },
        { "1T", "Valor acima do máximo: 999 G\u2126." },
        { "1000G", "Valor acima do máximo: 999 G\u2126." },
        { "0", "O valor precisa ser maior que zero." },
        { "0R0", "O valor precisa ser maior que zero." },
        { "4k7 3%",
            "Nenhuma faixa indica tolerância de 3%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% ou 0.05%." },
        { "4k7 30ppm", "Nenhuma faixa indica 30 ppm/K. Use 250, 100, 50, 25, 20, 15, 10, 5 ou 1 ppm/K." },
        { "4k7 20% 50ppm",
            "A tolerância de 20% só existe no resistor de 3 faixas, que não tem coeficiente de temperatura." },
        { "100G 20%",
            "Este valor não cabe em 3 faixas: 2 dígitos significativos e multiplicador de \u00D70.01 a \u00D71 G." },
        { "1k05 20%",
            "Este valor não cabe em 3 faixas: 2 dígitos significativos e multiplicador de \u00D70.01 a \u00D71 G." },
        { "0R22 50ppm",
            "Este valor não cabe em 6 faixas: 3 dígitos significativos e multiplicador de \u00D70.01 a \u00D71 G." },
    };

    /// <summary>
    /// The comparison is exact, so a change of wording, punctuation or the order of the listed
    /// tolerances in the Portuguese texts must be matched in the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rejected))]
    public void Values_no_resistor_can_show_get_a_message_and_no_plan(string? text, string message)
    {
        // The calculator starts in its default mode, so refusals that depend on band count come
        // from counts written in the text or forced by it, as in 1k05 20%, where 20% demands three
        // bands.
        var outcome = ValueEntry.Interpret(text, new FakeCalculator().Reading);

        Assert.False(outcome.Succeeded);
        // A refusal must carry no plan at all, so a caller cannot apply part of one by accident.
        Assert.Null(outcome.Value);
        Assert.Equal(message, Said.Pt(outcome));
    }

    /// <summary>
    /// Parsing alone knows nothing of the screen or of what bands can show. Parts that were not
    /// typed stay null, which is how the planning step can tell a missing tolerance from a typed
    /// one and fill it from the reading.
    /// </summary>
    [Fact]
    public void The_parser_keeps_what_was_typed_exactly()
    {
        // The comma is a decimal separator here: 1,05 × 1000 is 1050. Only two digits follow it,
        // so the thousands question of 1,000 does not arise.
        var typed = ValueEntryParser.Parse("1,05k ±0.25% 15 ppm").Value!;

        Assert.Equal(new TypedValue(1050m, 0.25m, 15), typed);
        Assert.Equal(new TypedValue(4.7m, null, null), ValueEntryParser.Parse("4R7").Value);
        // A lower-case m without an ohm unit is read as mega and the result is flagged, while the
        // capital in 4M7J leaves the flag unset. With an ohm sign, as in 220 mΩ, the same letter
        // is milli and gives 0.22.
        Assert.Equal(new TypedValue(4_700_000m, null, null, LowerMAsMega: true), ValueEntryParser.Parse("4m7").Value);
        // The first M serves as both multiplier and decimal point; the J after the last digit is
        // the 5% tolerance.
        Assert.Equal(new TypedValue(4_700_000m, 5m, null), ValueEntryParser.Parse("4M7J").Value);
        Assert.Equal(new TypedValue(0.22m, null, null), ValueEntryParser.Parse("220 m\u2126").Value);
    }

    /// <summary>
    /// The same problem value is worded by either language, so these rows check the English text
    /// and not the parsing again. They include messages with numbers filled in, where the two
    /// languages also share the point as decimal separator.
    /// </summary>
    [Fact]
    public void Refusals_have_english_words_too()
    {
        // One reading serves the three calls, because Interpret works from it and these refusals
        // apply nothing to a calculator.
        var reading = new FakeCalculator().Reading;

        Assert.Equal("4.700: 4.7 \u2126 or 4700 \u2126?", Said.En(ValueEntry.Interpret("4.700", reading)));
        Assert.Equal("No band shows a tolerance of 3%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% or 0.05%.",
            Said.En(ValueEntry.Interpret("4k7 3%", reading)));
        Assert.Equal("Below the smallest value: 0.1 \u2126.", Said.En(ValueEntry.Interpret("4.7 mohm", reading)));
    }
}
