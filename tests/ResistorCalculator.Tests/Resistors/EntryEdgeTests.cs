/*
 * Holds the typed-value parser, the SMD decoder and encoder, and the command-line tool to one
 * reading of awkward texts. Values go from marking to ohms and back, and limits are checked for
 * bands and markings separately, since the two parsers' entry points have different minimums.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Tests.Cli;

namespace ResistorCalculator.Tests.Resistors;

/// <summary>Texts that read one way in one place and another way elsewhere, or that change the line they are shown on.</summary>
public sealed class EntryEdgeTests
{
    [Theory]
    [InlineData("4k7 100.0ppm", 100)]
    [InlineData("4k7 100,0 ppm", 100)]
    [InlineData("4k7 50.00 ppm/K", 50)]
    [InlineData("4k7 100ppm", 100)]
    public void A_coefficient_written_with_a_zero_decimal_reads_as_a_tolerance_does(string text, int ppm)
    {
        var typed = ValueEntryParser.Parse(text);
        Assert.True(typed.Succeeded, text);
        // A decimal part of zeros, after a point or a comma, must not change the number: 100,0 is
        // 100, neither 1000 nor a refusal.
        Assert.Equal(ppm, typed.Value.CoefficientPpm);
        Assert.True(ValueEntryParser.Parse("4k7 1.0%").Succeeded);
    }

    [Fact]
    public void A_coefficient_no_band_has_is_refused_by_name_not_read_as_another()
    {
        // 100.5 must not be rounded or cut to 100, which is a coefficient a band does have.
        Assert.IsType<EntryProblem.NoSuchCoefficient>(ValueEntryParser.Parse("4k7 100.5ppm").Problem);
    }

    [Theory]
    [InlineData("R01", "0.01")]
    [InlineData("R015", "0.015")]
    [InlineData("R10", "0.1")]
    public void Every_value_a_marking_decodes_to_encodes_back_to_that_marking(string code, string value)
    {
        var decoded = SmdDecoder.Decode(code);
        Assert.True(decoded.IsValid);
        var typed = ValueEntryParser.ParseForMarkings(value);
        Assert.True(typed.Succeeded, value);
        Assert.Equal(decoded.Readings[0].Ohms, typed.Value.Ohms);
        // A value may have more than one code in this notation, so the marking need only be among
        // them.
        Assert.Contains(code, SmdEncoder.CodesOf(SmdSystem.RNotation, typed.Value.Ohms));
    }

    [Fact]
    public void Below_the_smallest_marking_the_value_is_refused_with_that_minimum()
    {
        // 0.001 is below even the marking limit, while 0.01 passes here as R01 and is refused by
        // Parse.
        var problem = Assert.IsType<EntryProblem.BelowMinimum>(ValueEntryParser.ParseForMarkings("0.001").Problem);
        Assert.Equal(ValueEntryParser.MinimumMarkedOhms, problem.MinimumOhms);
        // The bands' own limit stays where it was.
        Assert.IsType<EntryProblem.BelowMinimum>(ValueEntryParser.Parse("0.01").Problem);
    }

    /// <summary>
    /// The first row is three characters in six UTF-16 units, and the third is three digits each
    /// with a combining accent, so neither may count as too long; the second has five characters
    /// and does.
    /// </summary>
    [Theory]
    [InlineData("\U0001D7D2\U0001D7D5\U0001D7D0", SmdProblem.NotACode)]
    [InlineData("\U0001D7D2\U0001D7D5\U0001D7D0\U0001D7D0\U0001D7D0", SmdProblem.TooLong)]
    [InlineData("4\u03017\u03012\u0301", SmdProblem.NotACode)]
    public void A_marking_is_as_long_as_the_characters_a_person_sees(string code, SmdProblem problem)
    {
        Assert.Equal(problem, SmdDecoder.Decode(code).Problem);
    }

    [Fact]
    public void The_tool_gives_one_line_per_code_whatever_the_code_holds()
    {
        // The line break ending the first code must not add an output line, and the one inside the
        // refused code must not split its error in two.
        var run = CliRun.Of("smd", "472\n", "01C", "4\n7");
        Assert.Equal(2, run.OutLines.Length);
        Assert.StartsWith("472", run.OutLines[0], StringComparison.Ordinal);
        Assert.StartsWith("01C", run.OutLines[1], StringComparison.Ordinal);
        Assert.Single(run.ErrorLines);
        // Both arguments are the same value, 0.01 ohm and 10 milliohm, so each line printed must
        // name R01.
        var markings = CliRun.Of("smd", "--value", "0.01", "10m\u03a9");
        Assert.All(markings.OutLines, line => Assert.Contains("R01", line, StringComparison.Ordinal));
    }
}
