/*
 * Checks how SmdDecoder turns the text printed on a chip resistor into readings or a problem.
 * Tables and inline rows cover single, ambiguous, underlined, lower-case and refused input. The
 * last test goes through the whole EIA-96 grid, working out the expected ohms from the E96 decade
 * and its own letter factors, then passes the decoded ohms back through SmdEncoder.
 */
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Resistors.Standard;
using static ResistorCalculator.Resistors.Smd.SmdSystem;

namespace ResistorCalculator.Tests.Resistors.Smd;

public class SmdDecoderTests
{
    /// <summary>
    /// In the digit systems the last digit is a power of ten: 472 is 47 × 10² and 4702 is 470 ×
    /// 10². An R or an inner underscore stands for the decimal point. In EIA-96 two digits pick a
    /// place in the E96 decade and the letter scales it: 68X is 499 × 0.1, or 49.9.
    /// </summary>
    public static TheoryData<string, SmdSystem, decimal> SingleReadings => new()
    {
        { "472", ThreeDigit, 4_700m },
        { "220", ThreeDigit, 22m },
        { "102", ThreeDigit, 1_000m },
        { "100", ThreeDigit, 10m },
        { "000", ThreeDigit, 0m },
        { "0", ThreeDigit, 0m },
        { "4702", FourDigit, 47_000m },
        { "1000", FourDigit, 100m },
        { "9999", FourDigit, 999_000_000_000m },
        { "0000", FourDigit, 0m },
        { "4R7", RNotation, 4.7m },
        { "R47", RNotation, 0.47m },
        { "0R22", RNotation, 0.22m },
        { "10R0", RNotation, 10m },
        { "R010", RNotation, 0.01m },
        { "4_7", RNotation, 4.7m },
        { "01C", Eia96, 10_000m },
        { "68X", Eia96, 49.9m },
        { "96F", Eia96, 97_600_000m },
        { "01Z", Eia96, 0.1m },
        { "12S", Eia96, 13m },
        { "12H", Eia96, 1_300m },
        { " 01C ", Eia96, 10_000m },
    };

    [Theory]
    [MemberData(nameof(SingleReadings))]
    public void A_marking_valid_in_one_system_has_one_reading(string code, SmdSystem system, decimal ohms)
    {
        var decoding = SmdDecoder.Decode(code);

        var reading = Assert.Single(decoding.Readings);
        Assert.Equal((system, ohms, (SmdProblem?)null), (reading.System, reading.Ohms, decoding.Problem));
        Assert.Equal(ohms == 0, reading.IsZeroOhmLink);
    }

    /// <summary>
    /// As R notation 47R is 47, but place 47 of E96 is 3.01, which R reads as 301 × 0.01. The
    /// expected list also fixes the order, R notation first.
    /// </summary>
    [Theory]
    [InlineData("47R", 47, 3.01)]
    [InlineData("10R", 10, 1.24)]
    [InlineData("96R", 96, 9.76)]
    public void Two_digits_and_R_read_both_as_R_notation_and_as_EIA_96_and_neither_is_preferred(string code, decimal rNotation, decimal eia96)
    {
        var decoding = SmdDecoder.Decode(code);

        Assert.Equal([new SmdReading(RNotation, rNotation), new SmdReading(Eia96, eia96)], decoding.Readings);
        Assert.True(decoding.IsAmbiguous);
    }

    /// <summary>
    /// Place 1 with R is 100 × 0.01, the same 1 ohm that R notation gives. Ambiguity depends on
    /// differing ohms, not on the number of readings.
    /// </summary>
    [Fact]
    public void A_marking_whose_two_readings_agree_is_not_ambiguous()
    {
        var decoding = SmdDecoder.Decode("01R");

        Assert.Equal(2, decoding.Readings.Count);
        Assert.All(decoding.Readings, r => Assert.Equal(1m, r.Ohms));
        Assert.False(decoding.IsAmbiguous);
    }

    [Theory]
    [InlineData("_472", "472")]
    [InlineData("472_", "472")]
    [InlineData("_01C_", "01C")]
    public void A_bar_before_or_after_the_marking_keeps_its_value_and_is_noted(string underlined, string plain)
    {
        var decoding = SmdDecoder.Decode(underlined);

        Assert.True(decoding.Underlined);
        Assert.Equal(SmdDecoder.Decode(plain).Readings, decoding.Readings);
    }

    /// <summary>
    /// The rows also fix which problem is reported: 47021 is all digits but too long, 047 fails on
    /// its leading zero although 000 is accepted, and 01G has a good place but an unknown letter.
    /// </summary>
    public static TheoryData<string?, SmdProblem> BadInput => new()
    {
        { null, SmdProblem.Empty },
        { "", SmdProblem.Empty },
        { "   ", SmdProblem.Empty },
        { "4 7 2", SmdProblem.InnerSpace },
        { "4R 7", SmdProblem.InnerSpace },
        { "abc", SmdProblem.NotACode },
        { "01g", SmdProblem.Eia96Letter },
        { "9999999", SmdProblem.TooLong },
        { "47021", SmdProblem.TooLong },
        { "47", SmdProblem.TooShort },
        { "047", SmdProblem.LeadingZero },
        { "00C", SmdProblem.Eia96Index },
        { "97A", SmdProblem.Eia96Index },
        { "01G", SmdProblem.Eia96Letter },
        { "ABC", SmdProblem.NotACode },
        { "4RR", SmdProblem.NotACode },
        { "4R7R", SmdProblem.NotACode },
        { "4_R7", SmdProblem.NotACode },
        { "4.7", SmdProblem.NotACode },
        { "___", SmdProblem.NotACode },
        { "4Ω", SmdProblem.NotACode },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Input_that_is_no_marking_has_no_reading_and_says_why(string? code, SmdProblem problem)
    {
        var decoding = SmdDecoder.Decode(code);

        Assert.Equal((false, problem), (decoding.IsValid, decoding.Problem));
        Assert.Empty(decoding.Readings);
    }

    [Theory]
    [InlineData("4r7", "4R7", "4R7")]
    [InlineData("01c", "01C", "01C")]
    [InlineData("47r", "47R", "47R")]
    [InlineData("r47", "R47", "R47")]
    [InlineData("_01c", "_01C", "01C")]
    public void Lower_case_reads_as_the_capitals_printed_on_the_part(string typed, string code, string marking)
    {
        var decoding = SmdDecoder.Decode(typed);

        Assert.Equal(SmdDecoder.Decode(code).Readings, decoding.Readings);
        // Two empty lists would also be equal, so this rules out both spellings being refused.
        Assert.NotEmpty(decoding.Readings);
        // Code keeps the bar and Marking drops it: _01c gives _01C and 01C.
        Assert.Equal((code, marking), (decoding.Code, decoding.Marking));
    }

    [Fact]
    public void Every_EIA_96_place_is_its_E96_value_under_every_multiplier_letter()
    {
        var e96 = StandardValues.DecadeOf(StandardSeries.E96);
        var multipliers = new Dictionary<char, decimal>
        {
            ['Z'] = 0.001m, ['Y'] = 0.01m, ['R'] = 0.01m, ['X'] = 0.1m, ['S'] = 0.1m, ['A'] = 1m,
            ['B'] = 10m, ['H'] = 10m, ['C'] = 100m, ['D'] = 1_000m, ['E'] = 10_000m, ['F'] = 100_000m,
        };
        Assert.Equal(96, e96.Count);
        // Sorting makes the order of the table irrelevant, while a missing, extra or repeated
        // letter still fails.
        Assert.Equal(multipliers.Keys.Order(), Eia96Table.Letters.Select(l => l.Letter).Order());

        for (var place = 1; place <= 96; place++)
        {
            foreach (var (letter, factor) in multipliers)
            {
                var code = $"{place:00}{letter}";
                // With the letter R the decoder also returns an R-notation reading, so the filter
                // is needed to find one match.
                var reading = Assert.Single(SmdDecoder.Decode(code).Readings, r => r.System == Eia96);
                Assert.True(e96[place - 1] * 100m * factor == reading.Ohms, $"{code}: {reading.Ohms}, not {e96[place - 1] * 100m * factor}");
                // Y and R share a factor, as do X and S, and B and H, so ohms alone cannot tell
                // which was typed. The encoder is expected to offer the first letter listed for
                // that exponent.
                Assert.Contains(code[..2] + Eia96Table.LettersOf(Eia96Table.ExponentOf(letter)!.Value)[0], SmdEncoder.CodesOf(Eia96, reading.Ohms));
            }
        }
    }
}
