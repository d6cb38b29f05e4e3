/*
 * Checks the spread that a tolerance allows and the drift that a temperature coefficient causes.
 * Results are compared as exact decimals, so any rounding on the way would fail.
 */
using ResistorCalculator.Texts;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Resistors;

public class ResistanceRangeTests
{
    /// <summary>
    /// For 4700 Ω ±5%, 5 % is 235 Ω, so the range is 4465 to 4935. The numbers are strings because
    /// attributes cannot hold decimals.
    /// </summary>
    [Theory]
    [InlineData("4700", "5", "4465", "4935")]
    [InlineData("100000", "0.05", "99950", "100050")]
    [InlineData("0.22", "20", "0.176", "0.264")]
    [InlineData("999000000000", "10", "899100000000", "1098900000000")]
    public void The_tolerance_range_is_exact(string ohms, string tolerance, string low, string high)
    {
        var range = ResistanceRange.FromTolerance(new ResistorValue(D(ohms), D(tolerance), null));

        Assert.Equal(new ValueRange(D(low), D(high)), range);
    }

    [Fact]
    public void The_drift_from_room_temperature_to_85_degrees_is_shown_as_a_range()
    {
        // 4700 Ω × 50 ppm/K × 60 K is 14.1 Ω.
        var drift = ResistanceRange.Drift(new ResistorValue(4700m, 1m, 50))!;

        Assert.Equal(14.1m, drift.DeltaOhms);
        Assert.Equal(new ValueRange(4685.9m, 4714.1m), drift.Range);
        Assert.Equal("De 25 °C a 85 °C: \u00B114.1 \u2126 (4.6859 k\u2126 a 4.7141 k\u2126)", UiTexts.Portuguese.Describe(drift));
    }

    [Fact]
    public void The_drift_takes_any_span_either_way_and_needs_a_coefficient()
    {
        var value = new ResistorValue(100m, 1m, 250);

        // 100 Ω × 250 ppm/K × 100 K is 2.5 Ω; cooling gives a positive delta too.
        Assert.Equal(2.5m, ResistanceRange.Drift(value, 25m, -75m)!.DeltaOhms);
        Assert.Equal(ResistanceRange.Drift(value, -75m, 25m)!.Range, ResistanceRange.Drift(value, 25m, -75m)!.Range);
        Assert.Null(ResistanceRange.Drift(value with { CoefficientPpm = null }));
    }

    private static decimal D(string text) => decimal.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
