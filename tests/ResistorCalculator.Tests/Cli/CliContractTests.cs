/*
 * Runs the tool in-process through CliRun and pins down what a user or script sees: exit code,
 * stream and wording. Three theories take their rows from static tables split by outcome: a
 * reading exits with Ok, input that makes no resistor with Failure, a wrong command line with
 * Usage. The facts cover help, version and the double dash. CliRun.Of sets no locale and so
 * answers in Portuguese, while CliRun.InEnglish sets LANG, so the expected text must match the
 * runner a test calls.
 */
using ResistorCalculator.Cli;

namespace ResistorCalculator.Tests.Cli;

public class CliContractTests
{
    /// <summary>
    /// Colour words are taken in English or Portuguese and in mixed case, as separate arguments or
    /// as one quoted argument. Three bands leave no tolerance band, so red red silver is 22 × 0.01
    /// = 0.22 Ω at ±20%. Asking for 5 faixas turns 47 × 100 into 470 × 10, hence the extra black
    /// and the brown multiplier.
    /// </summary>
    public static TheoryData<string[], string> Readings => new()
    {
        { ["decode", "yellow", "violet", "red", "gold"], "4.7 k\u2126 \u00B15% (amarelo violeta vermelho dourado)" },
        { ["decode", "Amarelo", "VIOLETA", "preto", "marrom", "marrom"], "4.7 k\u2126 \u00B11% (amarelo violeta preto marrom marrom)" },
        { ["decode", "brown black black orange gold red"], "100 k\u2126 \u00B15% 50 ppm/K (marrom preto preto laranja dourado vermelho)" },
        { ["decode", "red", "red", "silver"], "0.22 \u2126 \u00B120% (vermelho vermelho prateado)" },
        { ["encode", "4k7 1%"], "4.7 k\u2126 \u00B11% em 4 faixas: amarelo violeta vermelho marrom." },
        { ["encode", "4k7", "1%"], "4.7 k\u2126 \u00B11% em 4 faixas: amarelo violeta vermelho marrom." },
        { ["encode", "4k7", "1%", "5", "faixas"], "4.7 k\u2126 \u00B11% em 5 faixas: amarelo violeta preto marrom marrom." },
        // Without a tolerance the calculator's four-band default keeps its gold band.
        { ["encode", "470"], "470 \u2126 \u00B15% em 4 faixas: amarelo violeta marrom dourado." },
        { ["encode", "100k 1% 50ppm"], "100 k\u2126 \u00B11% 50 ppm/K em 6 faixas: marrom preto preto laranja marrom vermelho." },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_reading_is_one_line_on_stdout_with_the_apps_numbers_and_exit_0(string[] args, string line)
    {
        var run = CliRun.Of(args);

        Assert.Equal((ExitCode.Ok, ""), (run.ExitCode, run.Error));
        Assert.Equal(line, Assert.Single(run.OutLines));
    }

    /// <summary>
    /// The command line is well formed in these rows and its colours or value fail, hence Failure
    /// and not Usage. 1.234k has four significant digits, one over the limit of 3.
    /// </summary>
    public static TheoryData<string[], string> Failures => new()
    {
        { ["decode", "gold", "red", "red"], "1ª faixa: dourado não é dígito" },
        { ["decode", "black", "red", "red", "gold"], "1ª faixa: o primeiro dígito não pode ser preto" },
        { ["encode", "abc"], "Não entendi \"abc\". Exemplos: 4k7, 4,7k, 470R, 2M2 5%, 100k 1% 50ppm." },
        { ["encode", "1.234k"], "Valor com dígitos significativos demais: no máximo 3." },
        { ["encode", "4k7 3%"], "Nenhuma faixa indica tolerância de 3%. Use 20%, 10%, 5%, 2%, 1%, 0.5%, 0.25%, 0.1% ou 0.05%." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Input_that_is_no_resistor_gets_the_apps_message_on_stderr_and_exit_1(string[] args, string message)
    {
        var run = CliRun.Of(args);

        // Every line on stderr names the program, as a Unix tool's messages do.
        Assert.Equal((ExitCode.Failure, "", $"resistor: {message}"), (run.ExitCode, run.Out, run.ErrorLines.First()));
    }

    /// <summary>
    /// banana is a usage error because it is no colour word at all, whereas gold as a first band in
    /// Failures is a known colour in a wrong place. The counts 2 and 7 lie just outside the
    /// accepted 3 to 6.
    /// </summary>
    public static TheoryData<string[], string> BadUsage => new()
    {
        { [], "no command given" },
        { ["fly"], "unknown command 'fly'" },
        { ["--bogus"], "unknown option '--bogus'" },
        { ["decode", "--bogus", "red", "red", "red"], "unknown option '--bogus'" },
        { ["decode", "red", "red"], "takes 3 to 6 colours, not 2" },
        { ["decode", "red", "red", "red", "red", "red", "red", "red"], "takes 3 to 6 colours, not 7" },
        { ["decode", "red", "banana", "red"], "'banana' is no band colour" },
        { ["encode"], "needs a value" },
    };

    [Theory]
    [MemberData(nameof(BadUsage))]
    public void A_wrong_command_line_gets_one_line_on_stderr_and_exit_2(string[] args, string fragment)
    {
        var run = CliRun.InEnglish(args);

        Assert.Equal(ExitCode.Usage, run.ExitCode);
        Assert.Equal("", run.Out);
        Assert.Contains(fragment, Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void The_tool_help_lists_every_command_of_the_table()
    {
        var run = CliRun.InEnglish("--help");

        Assert.Equal(ExitCode.Ok, run.ExitCode);
        Assert.StartsWith("Usage: resistor COMMAND", run.Out);
        // The spaces on both sides of the name match a whole table entry, so a name that merely
        // begins like another does not pass. A command added to CommandTable.All is checked
        // without a change here.
        Assert.All(CommandTable.All, command => Assert.Contains($"  {command.Name} ", run.Out));
    }

    /// <summary>
    /// encode without a value is a usage error, so exit Ok here shows that --help is answered
    /// before operands are checked.
    /// </summary>
    [Fact]
    public void Every_command_answers_help_with_its_usage_and_runs_nothing()
    {
        Assert.All(CommandTable.All, command =>
        {
            var run = CliRun.InEnglish(command.Name, "--help");
            Assert.Equal((ExitCode.Ok, ""), (run.ExitCode, run.Error));
            Assert.StartsWith($"Usage: resistor {command.Name}", run.Out);
        });
    }

    [Fact]
    public void The_version_names_the_tool_and_the_apps_version()
    {
        var run = CliRun.Of("--version");

        Assert.Equal(ExitCode.Ok, run.ExitCode);
        Assert.Equal($"resistor {ResistorCalculator.Engine.AppInfo.Version} (Calculadora de Resistores)", run.OutLines.Single());
    }

    [Fact]
    public void After_a_double_dash_a_word_that_looks_like_an_option_is_an_operand()
    {
        // Three words follow the double dash, the fewest decode takes, so the complaint has to be
        // about the word and not the count. Without the dash, --help would print the usage and
        // exit with Ok.
        var run = CliRun.InEnglish("decode", "--", "--help", "red", "red");

        Assert.Equal(ExitCode.Usage, run.ExitCode);
        Assert.Contains("'--help' is no band colour", run.Error);
    }
}
