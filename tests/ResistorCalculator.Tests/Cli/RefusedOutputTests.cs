/*
 * Checks what happens when an output stream cannot be written. The first two theories call
 * CliApp.Run in-process with a RefusingWriter in place of stdout or stderr; the last runs the
 * built tool under shell redirections, where the real console streams are closed or full. A
 * refused stdout turns the run into a failure reported on stderr, while a refused stderr leaves
 * the exit code alone.
 */
using ResistorCalculator.Cli;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Cli;

/// <summary>Standard output or error closed or full: the tool says so on the other stream and fails, never throws.</summary>
public class RefusedOutputTests
{
    public static TheoryData<string[], int> Commands => new()
    {
        { ["decode", "red", "red", "red"], ExitCode.Failure },
        { ["encode", "4k7 1%"], ExitCode.Failure },
        { ["smd", "472", "--json"], ExitCode.Failure },
        { ["--help"], ExitCode.Failure },
        { ["--version"], ExitCode.Failure },
        { ["decode", "--help"], ExitCode.Failure },
        // A run that already failed keeps its own code.
        { ["smd", "472", "x"], ExitCode.Failure },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Refused_results_are_reported_on_stderr_with_a_failing_code(string[] args, int code)
    {
        foreach (var refusing in new[] { RefusingWriter.Full(), RefusingWriter.Closed() })
        {
            using var stderr = new StringWriter();

            var exit = CliApp.Run(args, refusing, stderr, _ => null);

            Assert.Equal(code, exit);
            // Only the last line is compared, so a run may report problems of its own before it.
            // The lookup returns null for each variable, hence the Portuguese text.
            Assert.Equal("resistor: não foi possível escrever os resultados na saída padrão.", stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Last());
            // After the first refusal nothing more is tried.
            Assert.Equal(1, refusing.Refused);
        }
    }

    /// <summary>
    /// The decode row has nothing to say on stderr, so it stays Ok; the other two lose their
    /// message and keep their code.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fly" }, ExitCode.Usage)]
    [InlineData(new[] { "encode", "abc" }, ExitCode.Failure)]
    [InlineData(new[] { "decode", "red", "red", "red" }, ExitCode.Ok)]
    public void A_refused_error_stream_leaves_the_exit_code_as_it_was(string[] args, int code)
    {
        using var stdout = new StringWriter();

        Assert.Equal(code, CliApp.Run(args, stdout, RefusingWriter.Closed(), _ => null));
    }

    /// <summary>
    /// Writing to /dev/full fails as on a full disk, while "&gt;&amp;-" starts the tool with the
    /// descriptor closed.
    /// </summary>
    public static TheoryData<string, string[], int> Redirections => new()
    {
        { ">/dev/full", ["decode", "red", "red", "red"], ExitCode.Failure },
        { ">&-", ["decode", "red", "red", "red"], ExitCode.Failure },
        { ">&-", ["--help"], ExitCode.Failure },
        { "2>/dev/full", ["decode", "banana", "red", "red"], ExitCode.Usage },
        { "2>&-", ["encode", "abc"], ExitCode.Failure },
        { ">/dev/full 2>&-", ["smd", "472"], ExitCode.Failure },
    };

    [Theory]
    [MemberData(nameof(Redirections))]
    public void The_built_tool_ends_with_its_code_not_an_unhandled_exception(string redirection, string[] args, int code)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Cli.dll");

        var (exit, errors) = ShellRedirect.Run(redirection, [ShellRedirect.DotnetHost, tool, .. args]);

        // This text can be seen only where stderr is left open. In the rows that redirect it, the
        // exit code has to tell, as a crashed .NET process does not end with these codes.
        Assert.DoesNotContain("Unhandled exception", errors);
        Assert.Equal(code, exit);
    }
}
