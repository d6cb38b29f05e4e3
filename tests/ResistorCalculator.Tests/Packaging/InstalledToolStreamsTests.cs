/*
 * Holds the packaged native tool to the behaviour of the same program run by the dotnet host,
 * giving both the same arguments and streams. Shell redirections go through ShellRedirect, while
 * the tests on pipes start the processes themselves so that they control when a pipe is closed.
 * Both kinds of launch are written as a command array, the executable followed by any fixed
 * arguments, to which the test's own arguments are added. The attribute at the end gives tests
 * with data rows their skip condition.
 */
using System.Diagnostics;
using ResistorCalculator.Cli;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Packaging;

/// <summary>The shipped native resistor on standard streams closed, full or read by nobody, beside the tool run by the dotnet host.</summary>
[Collection(DebPackageCollection.Name)]
public sealed class InstalledToolStreamsTests(DebPackage package)
{
    /// <summary>
    /// Taken from the folder the tests run in. It is a dll, so it needs the dotnet host in front of
    /// it, while package.Tool starts by itself.
    /// </summary>
    private static readonly string JitTool = Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Cli.dll");

    /// <summary>
    /// A row holds the redirection, the arguments and the expected exit code. Closed and full are
    /// separate cases: for bad input the closed error stream is expected to give Failure, the full
    /// one still Usage.
    /// </summary>
    public static TheoryData<string, string[], int> Redirections => new()
    {
        { ">&-", ["--version"], ExitCode.Failure },
        { ">&-", ["smd", "--json", "472"], ExitCode.Failure },
        { ">/dev/full", ["decode", "red", "red", "red"], ExitCode.Failure },
        { ">&- 2>&-", ["--help"], ExitCode.Failure },
        { "2>&-", ["encode", "abc"], ExitCode.Failure },
        { "2>/dev/full", ["decode", "banana", "red", "red"], ExitCode.Usage },
        { ">/dev/full 2>&-", ["smd", "472"], ExitCode.Failure },
    };

    [PackageTheory]
    [MemberData(nameof(Redirections))]
    public void The_native_tool_ends_with_the_code_and_line_of_the_jit_tool(string redirection, string[] args, int code)
    {
        var native = ShellRedirect.Run(redirection, [package.Tool, .. args]);
        var jit = ShellRedirect.Run(redirection, [ShellRedirect.DotnetHost, JitTool, .. args]);

        // The error text is compared with the other tool's, so the messages need not be repeated
        // in the rows.
        Assert.Equal((code, jit.Errors), (native.Code, native.Errors));
        Assert.Equal(code, jit.Code);
        // Equal error text would also hold if both tools crashed with the same trace, so that is
        // ruled out separately.
        Assert.DoesNotContain("Unhandled exception", native.Errors);
    }

    [PackageFact]
    public void A_reader_that_stops_reading_ends_the_native_and_the_jit_tool_at_once_with_status_1_and_no_trace()
    {
        // More lines than a pipe holds: the tool is still writing when the reader goes.
        string[] codes = ["smd", .. Enumerable.Range(0, 30_000).Select(i => (100 + i % 900).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        // The codes run from 100 to 999 and start over, since 100 + 900 % 900 is 100 again. Both
        // tools get the same list.
        foreach (var command in new[] { new[] { package.Tool }, [ShellRedirect.DotnetHost, JitTool] })
        {
            var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in command.Skip(1).Concat(codes)) info.ArgumentList.Add(argument);
            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();

            // Reading one line first proves that the tool has begun to write. Closing the stream
            // then breaks the pipe in the middle of its output, not before it.
            Assert.StartsWith("100: ", process.StandardOutput.ReadLine());
            process.StandardOutput.Close();

            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"{command[0]} went on after its reader left");
            Assert.Equal((ExitCode.Failure, ""), (process.ExitCode, errors.Result));
        }
    }

    [PackageFact]
    public void A_photo_or_codes_piped_in_are_read_by_the_native_and_the_jit_tool_alike()
    {
        var photo = ResistorCalculator.Tests.Photo.GeneratedPhotos.Readable(77).File;
        foreach (var command in new[] { new[] { package.Tool }, [ShellRedirect.DotnetHost, JitTool] })
        {
            // A dash and /dev/stdin are two ways to name the same input. Their results are
            // compared with each other, so the photo's value need not be known here.
            var dash = Piped(command, photo, "photo", "--json", "-");
            var stdin = Piped(command, photo, "photo", "--json", "/dev/stdin");
            Assert.Equal(0, dash.Code);
            Assert.Equal(0, stdin.Code);
            var (fromDash, fromStdin) = (System.Text.Json.JsonDocument.Parse(dash.Out).RootElement, System.Text.Json.JsonDocument.Parse(stdin.Out).RootElement);
            Assert.Equal(fromDash.GetProperty("ohms").GetString(), fromStdin.GetProperty("ohms").GetString());

            // Without codes as arguments smd reads them from its input, one to a line. 472 is 47
            // followed by two zeros, 4700 Ω; 01C is 100 times 100, 10 kΩ.
            Assert.Equal((0, "472: 3 dígitos: 4.7 k\u2126\n01C: EIA-96: 10 k\u2126\n"), Piped(command, "472\n01C\n"u8.ToArray(), "smd"));
        }
    }

    private static (int Code, string Out) Piped(string[] command, byte[] input, params string[] args)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in command.Skip(1).Concat(args)) info.ArgumentList.Add(argument);
        // With no language variable set the tool falls back to its own default, and the Portuguese
        // text expected above depends on that.
        info.Environment.Remove("LC_ALL");
        info.Environment.Remove("LC_MESSAGES");
        info.Environment.Remove("LANG");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        // The error text is not used, but it is still read so that a full pipe cannot stall the
        // tool.
        _ = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        // Closing marks the end of the input. A tool that reads to the end would otherwise wait
        // until the time limit.
        process.StandardInput.Close();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), $"{command[0]} did not finish");
        return (process.ExitCode, output.Result);
    }
}

/// <summary>A package test with data rows: skipped, with the reason, only where the packaging tools are missing.</summary>
public sealed class PackageTheoryAttribute : TheoryAttribute
{
    public PackageTheoryAttribute()
    {
        // When Unavailable returns null, Skip stays unset and the test runs.
        if (DebPackage.Unavailable() is { } reason) Skip = reason;
    }
}
