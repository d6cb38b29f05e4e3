/*
 * Checks the smd command in both directions: from a code printed on a part to its resistance, and
 * with --value from a resistance to its markings. Most tests parse the JSON, one object a line,
 * and compare ohms as strings because the digits must be exact. Codes that do not read must keep
 * their place among the others and turn the exit code to Failure.
 */
using System.Text.Json;
using ResistorCalculator.Cli;

namespace ResistorCalculator.Tests.Cli;

public class SmdCommandTests
{
    [Fact]
    public void Json_gives_one_object_a_code_with_the_ohms_as_an_exact_decimal_string()
    {
        var run = CliRun.Of("smd", "01C", "68X", "000", "R47", "--json");

        Assert.Equal((ExitCode.Ok, ""), (run.ExitCode, run.Error));
        var lines = run.OutLines.Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(["01C", "68X", "000", "R47"], lines.Select(l => l.GetProperty("code").GetString()));
        // In EIA-96 a two-digit number stands for three digits and the letter for a multiplier:
        // 01C is 100 × 100 = 10000 and 68X is 499 × 0.1 = 49.9. In R47 the R is the decimal point.
        Assert.Equal(["10000", "49.9", "0", "0.47"], lines.Select(l => l.GetProperty("ohms").GetString()));
        Assert.Equal(["eia-96", "eia-96", "three-digit", "r-notation"],
            lines.Select(l => l.GetProperty("readings")[0].GetProperty("system").GetString()));
    }

    [Fact]
    public void An_ambiguous_code_gives_every_reading_and_no_single_ohms()
    {
        // 47R is 47 Ω when R is the decimal point, but 301 × 0.01 = 3.01 Ω in EIA-96. With two
        // values there is no ohms on the object itself, only one in each reading.
        var line = JsonDocument.Parse(Assert.Single(CliRun.Of("smd", "--json", "47R").OutLines)).RootElement;

        Assert.False(line.TryGetProperty("ohms", out _));
        Assert.Equal([("r-notation", "47"), ("eia-96", "3.01")],
            line.GetProperty("readings").EnumerateArray().Select(r => (r.GetProperty("system").GetString(), r.GetProperty("ohms").GetString())));
    }

    [Fact]
    public void A_code_that_does_not_read_is_an_error_object_in_its_place_and_the_exit_is_1()
    {
        var run = CliRun.Of("smd", "--json", "472", "01g", "9999999");

        Assert.Equal(ExitCode.Failure, run.ExitCode);
        var lines = run.OutLines.Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal("4700", lines[0].GetProperty("ohms").GetString());
        Assert.Equal(("01g", "No EIA-96 a letra é Z, Y, R, X, S, A, B, H, C, D, E ou F."), (lines[1].GetProperty("code").GetString(), lines[1].GetProperty("error").GetString()));
        Assert.Equal("9999999", lines[2].GetProperty("code").GetString());
        // For the last code only the presence of an error is checked, so its wording may change
        // without touching this test.
        Assert.True(lines[2].TryGetProperty("error", out _));
    }

    [Fact]
    public void Without_json_readings_go_to_stdout_and_problems_to_stderr()
    {
        // "4 7 2" is one argument with spaces inside, not three codes, so it fails as a whole
        // while the codes on either side are read.
        var run = CliRun.Of("smd", "472", "4 7 2", "_01C");

        Assert.Equal(ExitCode.Failure, run.ExitCode);
        Assert.Equal(["472: 3 dígitos: 4.7 k\u2126", "_01C: EIA-96: 10 k\u2126 | O traço marca orientação ou peça de precisão; o valor não muda."], run.OutLines);
        Assert.Equal("resistor: 4 7 2: O código não tem espaços: digite-o junto, por exemplo 4R7.", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void A_value_gives_its_marking_in_each_system_and_the_nearest_where_it_has_none()
    {
        var run = CliRun.Of("smd", "--value", "4k7", "--json");

        var markings = JsonDocument.Parse(Assert.Single(run.OutLines)).RootElement.GetProperty("markings").EnumerateArray()
            .Select(m => $"{m.GetProperty("system").GetString()} {m.GetProperty("kind").GetString()} {string.Join('/', m.GetProperty("codes").EnumerateArray().Select(c => c.GetString()))}");
        // 4k7 is 47 × 100 as 472 and 470 × 10 as 4701. EIA-96 has no 470, so the nearest is 475 ×
        // 10, written 66B or 66H since both letters mean × 10. The entry for r-notation ends in a
        // space because its list of codes is empty.
        Assert.Equal(["three-digit exact 472", "four-digit exact 4701", "r-notation none ", "eia-96 nearest 66B/66H"], markings);
    }

    /// <summary>
    /// An option does not count as a code or value, so these rows stop as bad usage and not as a
    /// reading that failed.
    /// </summary>
    [Theory]
    [InlineData("smd")]
    [InlineData("smd", "--json")]
    [InlineData("smd", "--value")]
    public void No_code_is_bad_usage(params string[] args)
    {
        Assert.Equal(ExitCode.Usage, CliRun.Of(args).ExitCode);
    }
}
