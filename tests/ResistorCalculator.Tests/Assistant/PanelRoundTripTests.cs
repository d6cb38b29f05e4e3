/*
 * Drives AssistantPanel on started calculators by typing values and stepping through series, then
 * compares the readouts, the state and the band reading with the expected ohms. Accepted input
 * must show exactly the value typed, whichever mode it started from. Refused input must leave the
 * calculator's snapshot unchanged and alter only the panel's message.
 */
using System.Globalization;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using ResistorCalculator.Tests.Calculator;

using ResistorCalculator.Tests.Resistors;

namespace ResistorCalculator.Tests.Assistant;

/// <summary>Typing values and stepping through series on the real calculator, judged by its readouts.</summary>
public class PanelRoundTripTests
{
    /// <summary>
    /// Many E96 values, such as 102 Ω, need three digits, so starting from three or four bands also
    /// tests that the panel changes the mode.
    /// </summary>
    public static TheoryData<StandardSeries, int> SeriesFromEveryMode => new()
    {
        { StandardSeries.E24, 3 }, { StandardSeries.E24, 4 }, { StandardSeries.E24, 5 }, { StandardSeries.E24, 6 },
        { StandardSeries.E96, 3 }, { StandardSeries.E96, 4 }, { StandardSeries.E96, 5 }, { StandardSeries.E96, 6 },
    };

    /// <summary>
    /// Multiplied by each mantissa of a series: 4.7 gives 470 Ω and 4700 Ω. The 10 kΩ that closes
    /// the range belongs to the next decade and is appended separately.
    /// </summary>
    private static readonly decimal[] Decades = [100m, 1000m];

    [Theory]
    [MemberData(nameof(SeriesFromEveryMode))]
    public void Every_standard_value_from_100_ohm_to_10_kilohm_as_people_type_it_shows_in_the_readouts(
        StandardSeries series, int startMode)
    {
        // Typing and readouts must work the same where the current culture uses a decimal comma.
        using var comma = CultureScope.CommaCulture();
        var values = Decades
            .SelectMany(decade => StandardValues.DecadeOf(series).Select(mantissa => mantissa * decade))
            .Append(10_000m);
        foreach (var ohms in values)
        {
            foreach (var text in AsTyped(ohms))
            {
                // A new calculator for each spelling, so a correct readout cannot be left over
                // from the previous one.
                var calculator = Calculators.StartedIn(startMode);
                var panel = new AssistantPanel(calculator);

                Assert.True(panel.Submit(text), $"'{text}' from {startMode} bands: {panel.Message}");

                Assert.Equal(ohms, RealCalculator.PlainOhms(calculator));
                Assert.Equal(ohms, ExpectedReadouts.AssertAgree(calculator.Primeiro.Text, calculator.Segundo.Text));
                Assert.Equal(ohms, calculator.State.Ohms);
                RealCalculator.AssertReadingMatchesReadouts(calculator, panel.Controls.Reading);
            }
        }
    }

    /// <summary>
    /// Besides malformed text, this holds values the bands cannot state: 1.234k needs four digits,
    /// 0.123 needs a factor below 0.01, and 1000G exceeds 999 × 1 G.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "", "   ", "abc", "4k7k", "4.7.1k", "0", "0R0", "1.234k", "0.05", "0.123", "1T", "1000G",
        "4k7 3%", "4k7 33ppm", "4k7 20% 50ppm", "4k7 5% 1%", "1.23k 20%",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_the_bands_cannot_show_changes_nothing_on_the_calculator_from_any_mode(string text)
    {
        foreach (var mode in new[] { 3, 4, 5, 6 })
        {
            var calculator = Calculators.StartedIn(mode);
            var panel = new AssistantPanel(calculator);
            // 470 Ω fits every mode, so the mode stays and the earlier answer is one of success.
            Assert.True(panel.Submit("470"));
            // Kept so that the later comparison proves the refusal replaced the old message.
            var success = panel.Message;
            var before = Snapshot.Of(calculator);

            Assert.False(panel.Submit(text));

            before.AssertUnchanged(Snapshot.Of(calculator));
            Assert.NotEqual(success, panel.Message);
            // Interpreting the text again after the refusal gives the same answer because the
            // reading has not changed.
            Assert.Equal(Said.Pt(ValueEntry.Interpret(text, panel.Controls.Reading)), panel.Message);
        }
    }

    /// <summary>
    /// Thirteen steps: the rest of the decade above 1 kΩ, then 10 kΩ and 12 kΩ to cross into the
    /// next one. E12Down mirrors this, ending with 82 Ω below 100 Ω.
    /// </summary>
    private static readonly decimal[] E12Up =
        [1_200m, 1_500m, 1_800m, 2_200m, 2_700m, 3_300m, 3_900m, 4_700m, 5_600m, 6_800m, 8_200m, 10_000m, 12_000m];

    private static readonly decimal[] E12Down =
        [820m, 680m, 560m, 470m, 390m, 330m, 270m, 220m, 180m, 150m, 120m, 100m, 82m];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Stepping_through_E12_from_1_kilohm_crosses_the_decades_in_both_directions(int mode)
    {
        foreach (var (direction, expected) in new[] { (StepDirection.Up, E12Up), (StepDirection.Down, E12Down) })
        {
            var calculator = Calculators.StartedIn(mode);
            var panel = new AssistantPanel(calculator);
            Assert.True(panel.Submit("1k"));
            // Three bands are ±20%, coarser than E12's ±10%: the first step adds the tolerance band.
            var (bands, tolerance) = mode == 3 ? (4, "10") : (mode, calculator.State.Tolerancia);

            // The calculator is not reset between steps, so each one starts from the value the
            // last one set, while band count and tolerance must stay the same.
            foreach (var ohms in expected)
            {
                Assert.True(panel.Step(StandardSeries.E12, direction), panel.Message);
                Assert.Equal(ohms, RealCalculator.PlainOhms(calculator));
                Assert.Equal(bands, calculator.State.ContValor);
                Assert.Equal(tolerance, calculator.State.Tolerancia);
                RealCalculator.AssertReadingMatchesReadouts(calculator, panel.Controls.Reading);
            }
        }
    }

    [Fact]
    public void A_step_past_the_largest_value_changes_nothing_and_says_why()
    {
        var calculator = Calculators.StartedIn(4);
        var panel = new AssistantPanel(calculator);
        // 910 × 1 G needs three digits, so this entry already leaves four-band mode. The snapshot
        // is taken afterwards and so covers the new mode.
        Assert.True(panel.Submit("910G"));
        var before = Snapshot.Of(calculator);

        Assert.False(panel.Step(StandardSeries.E24, StepDirection.Up));

        before.AssertUnchanged(Snapshot.Of(calculator));
        Assert.StartsWith("O valor E24 seguinte, 1000 G\u2126, não pode ser mostrado.", panel.Message);
    }

    /// <summary>
    /// Ways people write <paramref name="ohms"/> (100 Ω to 10 kΩ): plain ohms, with R or the ohm sign, with a
    /// k after a full stop or a comma, and with the k as decimal point.
    /// </summary>
    private static IEnumerable<string> AsTyped(decimal ohms)
    {
        // The format drops trailing zeros, so 4700 Ω gives "4700" here and "4.7" once divided into
        // kilohms.
        var plain = ohms.ToString("0.##", CultureInfo.InvariantCulture);
        if (ohms < 1000m) return [plain, plain + "R", plain + " \u2126"];
        var kilo = (ohms / 1000m).ToString("0.##", CultureInfo.InvariantCulture);
        // The k takes the place of the decimal point, 4.75 becoming "4k75". A whole number has no
        // point to replace, so 2 becomes "2k".
        var letterAsPoint = kilo.Contains('.') ? kilo.Replace(".", "k") : kilo + "k";
        // For 4750 Ω: "4750", "4.75k", "4,75 kΩ" and "4k75". For whole kilohms the second and last
        // are the same text.
        return [plain, kilo + "k", kilo.Replace('.', ',') + " k\u2126", letterAsPoint];
    }
}
