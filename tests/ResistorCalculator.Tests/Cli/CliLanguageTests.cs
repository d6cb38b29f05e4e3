/*
 * Checks which language the tool answers in by running it under chosen locale variables and
 * comparing exit code and text. One large table feeds a theory that sets LANG or leaves it out;
 * CliRun.With passes only the variables given, so the test machine's own locale has no effect. Two
 * more theories cover the precedence of LC_ALL, LC_MESSAGES and LANG, and JSON output produced in
 * both languages and compared line by line. The last fact pins the error codes a script can rely
 * on.
 */
using System.Text.Json;
using ResistorCalculator.Cli;

namespace ResistorCalculator.Tests.Cli;

/// <summary>The tool speaks the app's language: the locale variables pick it, --lang outweighs them, JSON stays the same.</summary>
public class CliLanguageTests
{
    private const string En = "en_US.UTF-8";
    private const string Pt = "pt_BR.UTF-8";

    /// <summary>LANG (null: unset), the command line, the exit code, and the start of the first line of the stream written to.</summary>
    public static TheoryData<string?, string[], int, string> Table => new()
    {
        { En, ["--help"], ExitCode.Ok, "Usage: resistor COMMAND [ARGUMENTS…]" },
        { Pt, ["--help"], ExitCode.Ok, "Uso: resistor COMANDO [ARGUMENTOS…]" },
        { null, ["--help"], ExitCode.Ok, "Uso: resistor COMANDO [ARGUMENTOS…]" },
        { En, ["smd", "--help"], ExitCode.Ok, "Usage: resistor smd CODE… [--json]" },
        { Pt, ["smd", "--help"], ExitCode.Ok, "Uso: resistor smd CÓDIGO… [--json]" },
        { En, ["--version"], ExitCode.Ok, $"resistor {ResistorCalculator.Engine.AppInfo.Version} (Resistor Calculator)" },
        { null, ["--version"], ExitCode.Ok, $"resistor {ResistorCalculator.Engine.AppInfo.Version} (Calculadora de Resistores)" },
        { En, [], ExitCode.Usage, "resistor: no command given. Try 'resistor --help'." },
        { Pt, [], ExitCode.Usage, "resistor: nenhum comando dado. Veja 'resistor --help'." },
        { null, ["fly"], ExitCode.Usage, "resistor: comando desconhecido 'fly'. Veja 'resistor --help'." },
        { En, ["decode", "--bogus", "red", "red", "red"], ExitCode.Usage, "resistor decode: unknown option '--bogus'. Try 'resistor decode --help'." },
        { Pt, ["decode", "--bogus", "red", "red", "red"], ExitCode.Usage, "resistor decode: opção desconhecida '--bogus'. Veja 'resistor decode --help'." },
        { En, ["decode", "red", "banana", "red"], ExitCode.Usage, "resistor decode: 'banana' is no band colour." },
        { Pt, ["decode", "red", "banana", "red"], ExitCode.Usage, "resistor decode: 'banana' não é cor de faixa." },
        { Pt, ["decode", "red", "red"], ExitCode.Usage, "resistor decode: aceita de 3 a 6 cores, não 2." },
        { Pt, ["encode"], ExitCode.Usage, "resistor encode: precisa de um valor." },
        { Pt, ["smd", "--value"], ExitCode.Usage, "resistor smd: precisa de pelo menos um valor." },
        { Pt, ["photo"], ExitCode.Usage, "resistor photo: precisa de pelo menos um arquivo." },
        { En, ["decode", "yellow", "violet", "red", "gold"], ExitCode.Ok, "4.7 k\u2126 \u00B15% (yellow violet red gold)" },
        { Pt, ["decode", "yellow", "violet", "red", "gold"], ExitCode.Ok, "4.7 k\u2126 \u00B15% (amarelo violeta vermelho dourado)" },
        { En, ["decode", "brown", "orange", "red", "yellow"], ExitCode.Failure, "resistor: band 4: yellow gives no tolerance" },
        { Pt, ["decode", "brown", "orange", "red", "yellow"], ExitCode.Failure, "resistor: 4ª faixa: amarelo não indica tolerância" },
        { En, ["decode", "black", "red", "red", "gold"], ExitCode.Failure, "resistor: band 1: the first digit cannot be black" },
        { En, ["encode", "4k7 1%"], ExitCode.Ok, "4.7 k\u2126 \u00B11% on 4 bands: yellow violet red brown." },
        { En, ["encode", "abc"], ExitCode.Failure, "resistor: Could not read \"abc\"." },
        { En, ["smd", "472"], ExitCode.Ok, "472: 3 digits: 4.7 k\u2126" },
        { Pt, ["smd", "472"], ExitCode.Ok, "472: 3 dígitos: 4.7 k\u2126" },
        { En, ["smd", "01g"], ExitCode.Failure, "resistor: 01g: In EIA-96 the letter is Z, Y, R, X, S, A, B, H, C, D, E or F." },
        { En, ["smd", "--value", "4k7"], ExitCode.Ok, "4.7 k\u2126: 3 digits: 472 | 4 digits: 4701 | R notation: none" },
        { En, ["photo", "/nowhere/missing.png"], ExitCode.Failure, "resistor: /nowhere/missing.png: File not found." },
        { Pt, ["photo", "/nowhere/missing.png"], ExitCode.Failure, "resistor: /nowhere/missing.png: Arquivo não encontrado." },
        // Any locale but English is Portuguese, the app's own language.
        { "fr_FR.UTF-8", ["encode"], ExitCode.Usage, "resistor encode: precisa de um valor." },
        { "C", ["encode"], ExitCode.Usage, "resistor encode: precisa de um valor." },
        // --lang outweighs the locale, wherever it stands before "--".
        { Pt, ["--lang", "en", "encode"], ExitCode.Usage, "resistor encode: needs a value." },
        { En, ["decode", "--lang=pt", "gold", "red", "red"], ExitCode.Failure, "resistor: 1ª faixa: dourado não é dígito" },
        { Pt, ["decode", "red", "red", "red", "--lang", "EN"], ExitCode.Ok, "2.2 k\u2126 \u00B120% (red red red)" },
        { En, ["--lang", "fr", "--help"], ExitCode.Usage, "resistor: unknown language 'fr': use pt or en." },
        { Pt, ["decode", "red", "red", "red", "--lang"], ExitCode.Usage, "resistor: --lang precisa de um valor: pt ou en." },
        { En, ["--lang", "--help"], ExitCode.Usage, "resistor: --lang needs a value: pt or en." },
        { En, ["-V"], ExitCode.Ok, $"resistor {ResistorCalculator.Engine.AppInfo.Version} (Resistor Calculator)" },
        { En, ["decode", "--", "--lang", "en", "red"], ExitCode.Usage, "resistor decode: '--lang' is no band colour." },
    };

    /// <summary>
    /// Some rows of the table mark the edges of --lang. Followed by --help or by nothing it lacks a
    /// value, while fr is a value that is refused, and both complaints come in the locale's
    /// language. Its value may be upper case, as EN shows. After a double dash it is an operand:
    /// '--lang', en and red make up the three colours decode needs, and the first of them is no
    /// colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Help_messages_and_readings_speak_the_language_of_the_locale_or_of_lang(string? lang, string[] args, int exit, string first)
    {
        // A null lang leaves the dictionary empty, so the tool's lookup of LANG returns null, as
        // for a variable that is not set.
        var run = CliRun.With(lang is null ? [] : new() { ["LANG"] = lang }, args);

        Assert.Equal(exit, run.ExitCode);
        // Readings go to stdout; a reason or a usage error goes to stderr and nothing to stdout.
        var (written, silent) = exit == ExitCode.Ok ? (run.Out, run.Error) : (run.Error, run.Out);
        // This also catches a run that prints a partial reading to stdout before it fails, or a
        // warning beside a good reading.
        Assert.Equal("", silent);
        // Only the start of the first line is compared, so a row may stop before a hint or
        // examples that follow, as the row for "abc" does. Split gives one empty string for empty
        // output, so index 0 exists and a silent run fails the comparison instead of throwing.
        Assert.StartsWith(first, written.Split('\n')[0]);
    }

    /// <summary>
    /// The two rows swap the locales. The second alone would pass even if the tool ignored the
    /// variables, because Portuguese is its default; the first rules that out.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "en_US.UTF-8", "needs a value")]
    [InlineData("en_US.UTF-8", "pt_BR.UTF-8", "precisa de um valor")]
    public void Lc_all_outweighs_lc_messages_and_lang_and_an_empty_one_is_skipped(string weaker, string stronger, string fragment)
    {
        // LC_ALL is set but empty, so the choice falls to LC_MESSAGES, which must win over LANG.
        // With en_US there and pt_BR in LANG the message is "needs a value".
        var run = CliRun.With(new() { ["LC_ALL"] = "", ["LC_MESSAGES"] = stronger, ["LANG"] = weaker }, "encode");
        Assert.Contains(fragment, run.Error);

        // The stronger locale now stands in LC_ALL alone, against the weaker one in both other
        // variables, so the answer is right only if LC_ALL is asked first.
        var all = CliRun.With(new() { ["LC_ALL"] = stronger, ["LC_MESSAGES"] = weaker, ["LANG"] = weaker }, "encode");
        Assert.Contains(fragment, all.Error);
    }

    /// <summary>
    /// Each row mixes inputs that read, such as 01C or 4k7, with inputs that do not, such as
    /// 9999999 or abc. Both branches of the loop are therefore entered, and both runs exit with
    /// Failure.
    /// </summary>
    [Theory]
    [InlineData("smd", "--json", "01C", "47R", "4r7", "9999999")]
    [InlineData("smd", "--json", "--value", "4k7", "abc", "1.234k")]
    public void Json_is_the_same_in_every_language_but_for_the_message_beside_its_stable_code(params string[] args)
    {
        var english = CliRun.With(new() { ["LANG"] = En }, args);
        var portuguese = CliRun.With(new() { ["LANG"] = Pt }, args);

        Assert.Equal((ExitCode.Failure, ExitCode.Failure), (english.ExitCode, portuguese.ExitCode));
        // Zip stops at the shorter sequence, so without this check a line missing in one language
        // would go unnoticed.
        Assert.Equal(english.OutLines.Length, portuguese.OutLines.Length);
        foreach (var (en, pt) in english.OutLines.Zip(portuguese.OutLines))
        {
            var enJson = JsonDocument.Parse(en).RootElement;
            var ptJson = JsonDocument.Parse(pt).RootElement;
            // The English line decides the branch. If it holds an error, GetProperty throws when
            // the Portuguese line has none, which fails the test as well; if it holds a reading,
            // the two lines must match to the character.
            if (enJson.TryGetProperty("error", out var enError))
            {
                // The messages must differ, or a text left untranslated would pass as the same in
                // both languages.
                Assert.NotEqual(enError.GetString(), ptJson.GetProperty("error").GetString());
                Assert.Equal(enJson.GetProperty("errorCode").GetString(), ptJson.GetProperty("errorCode").GetString());
                // The code must be lower-case words joined by single hyphens: not-understood fits,
                // a sentence with spaces or capitals does not.
                Assert.Matches("^[a-z]+(-[a-z0-9]+)*$", enJson.GetProperty("errorCode").GetString()!);
            }
            else Assert.Equal(en, pt);
        }
    }

    [Fact]
    public void Error_codes_name_the_problem_the_same_way_for_each_kind_of_input()
    {
        var smd = CliRun.Of("smd", "--json", "01g");
        var value = CliRun.Of("smd", "--json", "--value", "abc");
        var photo = CliRun.Of("photo", "--json", "/nowhere/missing.png");

        // Each run gets one input and so prints one line; Single throws on none or several, so a
        // code is not read from the wrong object.
        string Code(CliRun run) => JsonDocument.Parse(run.OutLines.Single()).RootElement.GetProperty("errorCode").GetString()!;
        Assert.Equal(("eia96-letter", "not-understood", "not-found"), (Code(smd), Code(value), Code(photo)));
    }
}
