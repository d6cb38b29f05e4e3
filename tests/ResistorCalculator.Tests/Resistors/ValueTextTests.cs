/*
 * Pins the exact strings the app uses for resistances, likelihoods and temperature coefficients.
 * Two theories call ValueText directly, while the fact drives a calculator, an assistant panel and
 * an SMD panel with the same part and compares what they show. The assistant panel is built on the
 * calculator, so a submission to the panel is checked on the calculator's own readout too.
 */
using ResistorCalculator.Assistant;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Calculator;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Resistors;

/// <summary>The one way the app's own texts write a value, and the same value written the same way on every page that names it.</summary>
public sealed class ValueTextTests
{
    [Theory]
    [InlineData("0.22", "0.22 \u2126")]
    [InlineData("0.988", "0.988 \u2126")]
    [InlineData("0.01", "0.01 \u2126")]
    [InlineData("0", "0 \u2126")]
    [InlineData("1", "1 \u2126")]
    [InlineData("999", "999 \u2126")]
    [InlineData("4700", "4.7 k\u2126")]
    [InlineData("2200000", "2.2 M\u2126")]
    [InlineData("910000000000", "910 G\u2126")]
    public void A_resistance_has_a_prefix_from_a_kilohm_up_and_is_plain_ohms_below_one_as_on_the_readout(string ohms, string text)
    {
        // The value travels as text because an attribute argument cannot be a decimal; the
        // invariant culture keeps the point a decimal point on any machine.
        Assert.Equal(text, ValueText.Ohms(decimal.Parse(ohms, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The half case 0.825 must go up to 83%, not to the even 82%, and 0.4% drops to 0%.
    /// </summary>
    [Theory]
    [InlineData(0.82, "82%")]
    [InlineData(0.825, "83%")]
    [InlineData(1.0, "100%")]
    [InlineData(0.004, "0%")]
    public void A_likelihood_is_a_whole_percentage(double probability, string text)
    {
        Assert.Equal(text, ValueText.Chance(probability));
    }

    [Fact]
    public void A_fraction_of_an_ohm_and_a_coefficient_read_the_same_on_the_readout_the_answer_the_smd_page_and_the_copy_line()
    {
        var calculator = Calculators.StartedIn(4);
        var panel = new AssistantPanel(calculator);
        var smd = new SmdPanel(SmdTexts.Portuguese, EntryTexts.Portuguese);

        // One value in three spellings; a rejected entry would leave older text for the checks
        // below.
        Assert.True(panel.Submit("220 m\u2126"));
        Assert.True(smd.SubmitCode("0R22"));
        Assert.True(smd.SubmitValue("0.22"));

        Assert.StartsWith("0.22 \u2126 ", calculator.Segundo.Text, StringComparison.Ordinal);
        Assert.StartsWith("0.22 \u2126 ±5% ", panel.Message, StringComparison.Ordinal);
        Assert.StartsWith("0.22 \u2126 ±5% ", panel.CopyText(), StringComparison.Ordinal);
        Assert.Equal("notação R: 0.22 \u2126", smd.CodeReadings);
        Assert.StartsWith("0.22 \u2126\n", smd.ValueMarkings, StringComparison.Ordinal);

        // This second entry replaces the 0.22 Ω part in both the panel and the calculator.
        Assert.True(panel.Submit("100k 1% 50ppm"));
        Assert.EndsWith("% 50 ppm/K", calculator.Segundo.Text.TrimEnd(), StringComparison.Ordinal);
        Assert.Contains(" 50 ppm/K ", panel.CopyText(), StringComparison.Ordinal);
        Assert.Contains("50 ppm/K", panel.Texts.BandLabels[^1], StringComparison.Ordinal);
    }
}
