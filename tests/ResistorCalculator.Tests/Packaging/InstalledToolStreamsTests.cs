using System.Diagnostics;
using ResistorCalculator.Cli;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Packaging;

/// <summary>The shipped native resistor on standard streams closed, full or read by nobody, beside the tool run by the dotnet host.</summary>
[Collection(DebPackageCollection.Name)]
public sealed class InstalledToolStreamsTests(DebPackage package)
{
    private static readonly string JitTool = Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Cli.dll");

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

        Assert.Equal((code, jit.Errors), (native.Code, native.Errors));
        Assert.Equal(code, jit.Code);
        Assert.DoesNotContain("Unhandled exception", native.Errors);
    }

    [PackageFact]
    public void A_reader_that_stops_reading_ends_the_native_and_the_jit_tool_at_once_with_status_1_and_no_trace()
    {
        // More lines than a pipe holds: the tool is still writing when the reader goes.
        string[] codes = ["smd", .. Enumerable.Range(0, 30_000).Select(i => (100 + i % 900).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        foreach (var command in new[] { new[] { package.Tool }, [ShellRedirect.DotnetHost, JitTool] })
        {
            var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in command.Skip(1).Concat(codes)) info.ArgumentList.Add(argument);
            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();

            Assert.StartsWith("100: ", process.StandardOutput.ReadLine());
            process.StandardOutput.Close();

            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"{command[0]} went on after its reader left");
            Assert.Equal((ExitCode.Failure, ""), (process.ExitCode, errors.Result));
        }
    }
}

/// <summary>A package test with data rows: skipped, with the reason, only where the packaging tools are missing.</summary>
public sealed class PackageTheoryAttribute : TheoryAttribute
{
    public PackageTheoryAttribute()
    {
        if (DebPackage.Unavailable() is { } reason) Skip = reason;
    }
}
