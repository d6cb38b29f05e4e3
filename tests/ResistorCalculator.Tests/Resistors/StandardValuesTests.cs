/*
 * Checks the E-series tables and the lookups built on them: membership, nearest values, stepping
 * and the series that suits a tolerance. The first tests compare the decades with their counts,
 * with each other and with the geometric progression, so the later ones can rely on them. The step
 * tests go further and apply the resulting plan to a FakeCalculator, because Step starts from a
 * band reading and must end in one the bands can show.
 */
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using static ResistorCalculator.Resistors.Standard.StandardSeries;

namespace ResistorCalculator.Tests.Resistors;

public class StandardValuesTests
{
    [Theory]
    [InlineData(E3, 3)]
    [InlineData(E6, 6)]
    [InlineData(E12, 12)]
    [InlineData(E24, 24)]
    [InlineData(E48, 48)]
    [InlineData(E96, 96)]
    [InlineData(E192, 192)]
    public void Each_decade_has_its_count_of_increasing_values_from_1_below_10(StandardSeries series, int count)
    {
        var values = StandardValues.DecadeOf(series);

        Assert.Equal(count, values.Count);
        Assert.Equal(1m, values[0]);
        Assert.True(values[^1] < 10m);
        // Zipping the list with itself shifted by one pairs each value with its successor, so a
        // repeated value fails as well as a falling one.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.First < pair.Second, $"{pair.First} !< {pair.Second}"));
    }

    /// <summary>
    /// There are two separate chains, E192 to E96 to E48 and E24 to E12 to E6 to E3. E24 is not
    /// drawn from E48: 4.7 is in E24 but not in E48.
    /// </summary>
    [Fact]
    public void The_coarser_series_are_every_other_value_of_the_finer_ones()
    {
        Assert.Equal(StandardValues.DecadeOf(E192).Where((_, i) => i % 2 == 0), StandardValues.DecadeOf(E96));
        Assert.Equal(StandardValues.DecadeOf(E96).Where((_, i) => i % 2 == 0), StandardValues.DecadeOf(E48));
        Assert.Equal(StandardValues.DecadeOf(E24).Where((_, i) => i % 2 == 0), StandardValues.DecadeOf(E12));
        Assert.Equal(StandardValues.DecadeOf(E12).Where((_, i) => i % 2 == 0), StandardValues.DecadeOf(E6));
        Assert.Equal(StandardValues.DecadeOf(E6).Where((_, i) => i % 2 == 0), StandardValues.DecadeOf(E3));
    }

    [Fact]
    public void The_three_digit_series_stay_within_rounding_of_the_geometric_progression()
    {
        var values = StandardValues.DecadeOf(E192);
        for (var k = 0; k < values.Count; k++)
        {
            // The divisor must be floating point, since integer division would give 0 for every k
            // here. The 0.6% margin leaves room for rounding to three digits and for the irregular
            // 9.20.
            var ideal = Math.Pow(10, k / 192.0);
            Assert.InRange((double)values[k], ideal * 0.994, ideal * 1.006);
        }
    }

    /// <summary>
    /// Computing these entries would give other values: place 10 of E24, counted from 0, is
    /// 10^(10/24), about 2.61, but the list has 2.7. Likewise 10^(185/192) rounds to 9.19 where
    /// E192 has 9.20.
    /// </summary>
    [Fact]
    public void The_irregular_entries_are_as_listed_not_as_computed()
    {
        Assert.Equal(
            [1.0m, 1.1m, 1.2m, 1.3m, 1.5m, 1.6m, 1.8m, 2.0m, 2.2m, 2.4m, 2.7m, 3.0m,
             3.3m, 3.6m, 3.9m, 4.3m, 4.7m, 5.1m, 5.6m, 6.2m, 6.8m, 7.5m, 8.2m, 9.1m],
            StandardValues.DecadeOf(E24));
        Assert.Contains(9.20m, StandardValues.DecadeOf(E192));
        Assert.DoesNotContain(9.19m, StandardValues.DecadeOf(E192));
        Assert.Equal(9.76m, StandardValues.DecadeOf(E96)[^1]);
        Assert.Equal(9.53m, StandardValues.DecadeOf(E48)[^1]);
    }

    /// <summary>
    /// The value is reduced to its decade before the lookup, so 0.47 and 4700 give the same answer.
    /// 4.7 is missing from E48 and E96 but present in E192, which is why the expected list skips
    /// two series.
    /// </summary>
    [Theory]
    [InlineData("4700", "E3 E6 E12 E24 E192")]
    [InlineData("0.47", "E3 E6 E12 E24 E192")]
    [InlineData("10000", "E3 E6 E12 E24 E48 E96 E192")]
    [InlineData("120", "E12 E24 E192")]
    [InlineData("9200", "E192")]
    [InlineData("9760000", "E96 E192")]
    [InlineData("4500", "")]
    public void Membership_holds_in_every_decade(string ohms, string series)
    {
        Assert.Equal(series, string.Join(" ", StandardValues.SeriesContaining(D(ohms))));
    }

    /// <summary>
    /// Deviation is measured from the value asked for: 3900 against 4500 is -600 / 4500, or
    /// -13.33%. For 9500 the upper neighbour is 10000, the first value of the next decade.
    /// </summary>
    [Theory]
    // value, series, lower, its deviation, higher, its deviation (percent, rounded to two decimals)
    [InlineData("4500", E12, "3900", "-13.33", "4700", "4.44")]
    [InlineData("4700", E12, "4700", "0", "4700", "0")]
    [InlineData("9500", E12, "8200", "-13.68", "10000", "5.26")]
    [InlineData("0.95", E24, "0.91", "-4.21", "1", "5.26")]
    [InlineData("1.02", E12, "1", "-1.96", "1.2", "17.65")]
    [InlineData("990", E96, "976", "-1.41", "1000", "1.01")]
    public void Nearest_values_lie_either_side_across_decades(
        string ohms, StandardSeries series, string lower, string lowerDeviation, string higher, string higherDeviation)
    {
        var fit = StandardValues.FitIn(D(ohms), series);

        Assert.Equal(D(lower), fit.Lower.Ohms);
        Assert.Equal(D(lowerDeviation), Math.Round(fit.Lower.DeviationPercent, 2));
        Assert.Equal(D(higher), fit.Higher.Ohms);
        Assert.Equal(D(higherDeviation), Math.Round(fit.Higher.DeviationPercent, 2));
        // Comparing the strings works because a row for a member spells the value the same way in
        // both columns.
        Assert.Equal(lower == ohms, fit.IsMember);
    }

    /// <summary>
    /// 4500 is 200 from 4700 and 600 from 3900; 4000 is 100 from 3900 and 700 from 4700.
    /// </summary>
    [Fact]
    public void The_nearest_is_the_closer_side()
    {
        Assert.Equal(4700m, StandardValues.FitIn(4500m, E12).Nearest.Ohms);
        Assert.Equal(3900m, StandardValues.FitIn(4000m, E12).Nearest.Ohms);
        Assert.Equal("4.7 k\u2126 (+4.44%)", StandardValues.FitIn(4500m, E12).Nearest.ToString());
    }

    /// <summary>
    /// A member moves on to its neighbour and never stays put, while 4500, which is not in E24,
    /// goes to the member on either side: 4700 up, 4300 down.
    /// </summary>
    [Theory]
    [InlineData("9100", E24, StepDirection.Up, "10000")]
    [InlineData("1", E12, StepDirection.Down, "0.82")]
    [InlineData("4700", E24, StepDirection.Up, "5100")]
    [InlineData("4700", E24, StepDirection.Down, "4300")]
    [InlineData("4500", E24, StepDirection.Up, "4700")]
    [InlineData("4500", E24, StepDirection.Down, "4300")]
    [InlineData("976", E96, StepDirection.Up, "1000")]
    [InlineData("1000", E96, StepDirection.Down, "976")]
    [InlineData("9100", E192, StepDirection.Up, "9200")]
    [InlineData("0.22", E3, StepDirection.Down, "0.1")]
    public void Stepping_moves_to_the_strictly_next_value_crossing_decades(
        string ohms, StandardSeries series, StepDirection direction, string expected)
    {
        Assert.Equal(D(expected), StandardValues.Next(D(ohms), series, direction));
    }

    [Fact]
    public void A_step_plans_the_bands_and_keeps_the_tolerance_on_screen()
    {
        var calculator = new FakeCalculator();
        ValueEntry.Interpret("9k1 1% em 5 faixas", calculator.Reading).Value!.ApplyTo(calculator);
        Assert.Equal(5, calculator.BandCount);

        var up = StandardValues.Step(calculator.Reading, E24, StepDirection.Up);
        Assert.True(up.Succeeded, Said.Pt(up));
        up.Value.ApplyTo(calculator);
        Assert.Equal((10000m, 1m), (calculator.Ohms, calculator.TolerancePercent));

        // The step starts from the reading left by the previous plan, so that plan must be applied
        // first. From 10000 the E96 value below is 9760.
        var down = StandardValues.Step(calculator.Reading, E96, StepDirection.Down);
        down.Value!.ApplyTo(calculator);
        Assert.Equal((9760m, 1m), (calculator.Ohms, calculator.TolerancePercent));
    }

    /// <summary>
    /// 0.988 would need 988 × 0.001, a multiplier below the smallest one, ×0.01. The message names
    /// the value sought before giving the reason.
    /// </summary>
    [Fact]
    public void A_step_to_a_value_the_bands_cannot_show_changes_nothing_and_says_why()
    {
        var oneOhm = new FakeCalculator();
        ValueEntry.Interpret("1R0", oneOhm.Reading).Value!.ApplyTo(oneOhm);
        var down = StandardValues.Step(oneOhm.Reading, E192, StepDirection.Down);
        Assert.False(down.Succeeded);
        Assert.Equal("O valor E192 anterior, 0.988 \u2126, não pode ser mostrado. "
            + "Valor com casas decimais demais: o menor multiplicador é \u00D70.01 (prateado).", Said.Pt(down));

        // White, brown, black and white read as 910 × 1 G. The next E24 value is 1000 G, just past
        // the 999 G maximum.
        var top = StandardValues.Step(BandReading.Of(BandColour.White, BandColour.Brown, BandColour.Black, BandColour.White, BandColour.Gold),
            E24, StepDirection.Up);
        Assert.False(top.Succeeded);
        Assert.EndsWith("Valor acima do máximo: 999 G\u2126.", Said.Pt(top));
    }

    [Theory]
    [InlineData("20", E6)]
    [InlineData("10", E12)]
    [InlineData("5", E24)]
    [InlineData("2", E48)]
    [InlineData("1", E96)]
    [InlineData("0.5", E192)]
    [InlineData("0.05", E192)]
    public void Each_tolerance_has_its_series(string tolerance, StandardSeries series)
    {
        Assert.Equal(series, StandardValues.SeriesForTolerance(D(tolerance)));
    }

    /// <summary>
    /// Attributes cannot hold decimal constants, so the rows carry text. The invariant culture
    /// keeps the point a decimal separator whatever the machine's settings.
    /// </summary>
    private static decimal D(string text) => decimal.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
