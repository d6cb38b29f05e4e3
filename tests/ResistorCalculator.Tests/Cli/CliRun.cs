using ResistorCalculator.Cli;

namespace ResistorCalculator.Tests.Cli;

/// <summary>The tool's entry point run in-process, with what it wrote to each stream.</summary>
internal sealed record CliRun(int ExitCode, string Out, string Error)
{
    /// <summary>A run with no locale variable set, so in Portuguese, whatever the test machine's locale.</summary>
    public static CliRun Of(params string[] args) => With(new Dictionary<string, string>(), args);

    /// <summary>A run in English, as under LANG=en_US.UTF-8.</summary>
    public static CliRun InEnglish(params string[] args) => With(new() { ["LANG"] = "en_US.UTF-8" }, args);

    /// <summary>A run whose environment holds exactly <paramref name="environment"/>.</summary>
    public static CliRun With(Dictionary<string, string> environment, params string[] args) => Run(environment, null, args);

    /// <summary>A run in Portuguese given <paramref name="input"/> on standard input.</summary>
    public static CliRun Reading(string input, params string[] args) => Run([], new MemoryStream(System.Text.Encoding.UTF8.GetBytes(input)), args);

    private static CliRun Run(Dictionary<string, string> environment, Stream? stdin, string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = CliApp.Run(args, stdout, stderr, name => environment.GetValueOrDefault(name), stdin);
        return new CliRun(code, stdout.ToString(), stderr.ToString());
    }

    public string[] OutLines => Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
