/*
 * Checks how the desktop app answers its command line, at three levels. AppProcess runs the built
 * app without a display, to prove that help, version and usage errors need no window.
 * AppCommandLine.Parse is called directly for the choice between opening the window and exiting
 * with a code. ShellRedirect starts the app with a closed or full output stream, where only the
 * exit code may be left to tell the result.
 */
using ResistorCalculator.App;
using ResistorCalculator.Desktop.CommandLine;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Desktop;

public class AppCommandLineTests
{
    [Fact]
    public void Help_gives_the_usage_every_page_and_the_photo_argument_without_a_display()
    {
        var (code, output, errors) = AppProcess.RunWithoutDisplay("--help");

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains("Uso: calculadora-de-resistores [-- FOTO]", output);
        Assert.Contains("-- foto.jpg", output);
        // Built from AppPages.All, so a page added there must appear in the help, in the same
        // order.
        Assert.Contains("Páginas: " + string.Join(", ", AppPages.All.Select(p => p.Caption(ResistorCalculator.Texts.UiTexts.Portuguese))), output);
        Assert.Contains("RESISTOR_SCALE", output);
    }

    [Fact]
    public void Help_speaks_the_locales_language()
    {
        // The arguments must be an array here: two plain strings would pick the params overload,
        // which takes both as app arguments and runs in Portuguese.
        var (code, output, _) = AppProcess.RunWithoutDisplay("en_GB.UTF-8", ["--help"]);

        Assert.Equal(0, code);
        Assert.Contains("Usage: calculadora-de-resistores [-- PHOTO]", output);
        Assert.Contains("Pages: " + string.Join(", ", AppPages.All.Select(p => p.Caption(ResistorCalculator.Texts.UiTexts.English))), output);
    }

    [Fact]
    public void Version_prints_the_name_and_version_without_a_display()
    {
        var (code, output, errors) = AppProcess.RunWithoutDisplay("--version");

        Assert.Equal((0, "", $"Calculadora de Resistores {AppInfo.Version}\n"), (code, errors, output));
    }

    [Fact]
    public void An_unknown_option_is_one_line_on_stderr_and_exit_2_without_a_display()
    {
        var (code, output, errors) = AppProcess.RunWithoutDisplay("--fullscreen");

        Assert.Equal((2, ""), (code, output));
        // Dropping empty entries removes the piece after the final newline, so Single counts only
        // real lines.
        Assert.Equal("calculadora-de-resistores: opção desconhecida \"--fullscreen\"; veja calculadora-de-resistores --help",
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// A null exit code means the window opens, with the photo if one was named. "--version"
    /// followed by an unknown option still ends with 0, while a second photo is a usage error, 2.
    /// </summary>
    public static TheoryData<string[], int?, string?> Lines => new()
    {
        { [], null, null },
        { ["--", "foto.jpg"], null, "foto.jpg" },
        { ["foto.jpg"], null, "foto.jpg" },
        // After "--" a file may be named like an option.
        { ["--", "--help"], null, "--help" },
        { ["-h"], 0, null },
        { ["--version", "--bogus"], 0, null },
        { ["-x"], 2, null },
        { ["a.jpg", "b.jpg"], 2, null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_command_line_opens_the_window_only_when_it_asks_for_nothing_else(string[] args, int? exitCode, string? photo)
    {
        var launch = AppCommandLine.Parse(args);

        // The one nullable exit code decides all three values: when it is set, the window must
        // stay closed and the photo path must be null.
        Assert.Equal((exitCode, exitCode is null, exitCode is null ? photo : null), (launch.ExitCode, launch.OpensWindow, launch.PhotoPath));
    }

    /// <summary>
    /// Columns are the shell redirection, the arguments, the exit code and the stderr line. Writes
    /// to /dev/full fail as on a full disk, and &gt;&amp;- closes the stream. A lost answer on
    /// stdout gives 1, but a usage error keeps its 2 even when its message cannot be written.
    /// </summary>
    public static TheoryData<string, string[], int, string?> Refusals => new()
    {
        { ">/dev/full", ["--help"], 1, "calculadora-de-resistores: não foi possível escrever na saída padrão" },
        { ">&-", ["--version"], 1, "calculadora-de-resistores: não foi possível escrever na saída padrão" },
        { "2>&-", ["--bogus"], 2, null },
        // With no display the start-up failure's line has nowhere to go, and the exit code says it all.
        { "2>/dev/full", [], 1, null },
        { "2>&-", [], 1, null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_closed_or_full_stream_ends_the_answer_with_its_code_not_an_unhandled_exception(string redirection, string[] args, int code, string? line)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Desktop.dll");

        var (exit, errors) = ShellRedirect.Run(redirection, [ShellRedirect.DotnetHost, app, .. args]);

        Assert.Equal(code, exit);
        // A null line marks the rows that redirect stderr itself, where no message can be read
        // back.
        if (line is not null) Assert.Equal(line, errors.Trim());
    }
}
