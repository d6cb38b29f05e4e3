/*
 * Runs the smd, decode and encode commands through CliRun and checks their exit code, standard
 * output and standard error. CliRun.Reading supplies text as standard input, while CliRun.Of gives
 * the command only its arguments. The theory rows hold the expected lines in full and in
 * Portuguese, so a change of wording, spacing or JSON property order breaks them.
 */
using System.Text.Json;
using ResistorCalculator.Cli;

namespace ResistorCalculator.Tests.Cli;

/// <summary>Given no operands, smd, decode and encode read standard input, one run a line, as a filter in a pipe.</summary>
public class StandardInputTests
{
    /// <summary>
    /// Columns are the command, the whole standard input, the lines expected on stdout and those
    /// expected on stderr. The blank line between 472 and 01C yields neither a result nor a reason,
    /// and spaces around a line are ignored. The rows whose input lacks a final newline show that
    /// the last line still counts.
    /// </summary>
    public static TheoryData<string, string, string[], string[]> Lines => new()
    {
        { "smd", "472\n\n01C\n", ["472: 3 dígitos: 4.7 k\u2126", "01C: EIA-96: 10 k\u2126"], [] },
        { "decode", "yellow violet red gold\r\n  brown black orange  \n", ["4.7 k\u2126 \u00B15% (amarelo violeta vermelho dourado)", "10 k\u2126 \u00B120% (marrom preto laranja)"], [] },
        { "encode", "4k7 1%\n100\n", ["4.7 k\u2126 \u00B11% em 4 faixas: amarelo violeta vermelho marrom.", "100 \u2126 \u00B15% em 4 faixas: marrom preto marrom dourado."], [] },
        // A line that gives no answer is named on stderr, fails the run, and the lines after it are still read.
        { "smd", "4 7 2\n472", ["472: 3 dígitos: 4.7 k\u2126"], ["resistor: 4 7 2: O código não tem espaços: digite-o junto, por exemplo 4R7."] },
        { "decode", "gold red red\nred red red", ["2.2 k\u2126 \u00B120% (vermelho vermelho vermelho)"], ["resistor: 1ª faixa: dourado não é dígito"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_line_is_one_run_and_one_failing_line_fails_the_whole(string command, string input, string[] results, string[] reasons)
    {
        var run = CliRun.Reading(input, command);

        // One reason is enough to expect Failure, even beside a good result: "4 7 2\n472" prints
        // one answer and still fails.
        Assert.Equal(reasons.Length == 0 ? ExitCode.Ok : ExitCode.Failure, run.ExitCode);
        Assert.Equal(results, run.OutLines);
        Assert.Equal(reasons, run.ErrorLines);
    }

    [Fact]
    public void Options_apply_to_every_line_and_no_line_at_all_is_the_usage_error_of_no_operands()
    {
        var json = CliRun.Reading("472\nR47\n", "smd", "--json");
        // GetString throws on a JSON number, so this also holds ohms to being a string, which R47
        // gives as "0.47".
        Assert.Equal(["4700", "0.47"], json.OutLines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("ohms").GetString()));

        var empty = CliRun.Reading(" \n\n", "smd");
        // Input of nothing but blank lines must end as a usage error, not as a success with no
        // output.
        Assert.Equal((ExitCode.Usage, "resistor smd: precisa de pelo menos um código. Veja 'resistor smd --help'."), (empty.ExitCode, empty.Error.Trim()));
        // Operands given: standard input is not read.
        Assert.Equal(["472: 3 dígitos: 4.7 k\u2126"], CliRun.Reading("01C\n", "smd", "472").OutLines);
    }

    /// <summary>
    /// Ohms and tolerance are strings but ppm is a number, present only when a sixth band gives it:
    /// brown black black red is 100 x 100 = 10000. A failed run keeps its bands or value and adds
    /// error and errorCode.
    /// </summary>
    public static TheoryData<string[], string> Json => new()
    {
        { ["decode", "--json", "yellow", "violet", "red", "gold"], """{"bands":["yellow","violet","red","gold"],"ohms":"4700","tolerance":"5"}""" },
        { ["decode", "--json", "brown", "black", "black", "red", "brown", "red"], """{"bands":["brown","black","black","red","brown","red"],"ohms":"10000","tolerance":"1","ppm":50}""" },
        { ["decode", "--json", "gold", "red", "red"], """{"bands":["gold","red","red"],"error":"1ª faixa: dourado não é dígito","errorCode":"not-a-digit"}""" },
        { ["encode", "--json", "4k7", "1%"], """{"value":"4k7 1%","bands":["yellow","violet","red","brown"],"ohms":"4700","tolerance":"1"}""" },
        { ["encode", "--json", "abc"], """{"value":"abc","error":"Não entendi \"abc\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm.","errorCode":"not-understood"}""" },
    };

    [Theory]
    [MemberData(nameof(Json))]
    public void Decode_and_encode_answer_one_json_object_a_line_as_smd_and_photo_do(string[] args, string line)
    {
        var run = CliRun.Of(args);

        // The expected exit code comes from the row itself. A failure also leaves stderr empty,
        // because its reason is already in the JSON line.
        Assert.Equal((line.Contains("\"error\"", StringComparison.Ordinal) ? ExitCode.Failure : ExitCode.Ok, line, ""), (run.ExitCode, Assert.Single(run.OutLines), run.Error));
    }
}
