/*
 * Follows the command-line tool along the way a user gets it: packed, inspected, installed from
 * that package and then run. A single test covers the whole path because each step needs the
 * result of the one before. The package, the NuGet configuration, the installed tool and the photo
 * all live under one temporary folder. It is a plain Fact, so it does not depend on the Debian
 * tools.
 */
using System.Diagnostics;
using System.Text.Json;
using ResistorCalculator.Tests.Photo;

namespace ResistorCalculator.Tests.Packaging;

/// <summary>The command-line tool packed as a .NET tool, installed from that package alone, and run as "resistor".</summary>
public sealed class ToolPackageTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("resistor-tool-");

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the folder goes even
    /// when an assertion fails.
    /// </summary>
    public void Dispose() => _work.Delete(recursive: true);

    [Fact]
    public void The_tool_packs_installs_from_its_package_and_answers_as_resistor()
    {
        var repository = DebPackage.RepositoryRoot();
        var feed = Path.Combine(_work.FullName, "feed");
        // The test run has built the tool already; packing builds nothing again.
        DebPackage.Run("dotnet", ["pack", Path.Combine(repository, "src", "ResistorCalculator.Cli"), "-c", "Release", "--no-build", "-o", feed, "-nologo"],
            repository, TimeSpan.FromMinutes(3));
        // Exactly one package may come out, and its path is what the next steps open. The name
        // check below leaves the version open.
        var package = Assert.Single(Directory.GetFiles(feed, "*.nupkg"));
        Assert.StartsWith("ResistorCalculator.Cli.", Path.GetFileName(package));
        using (var archive = System.IO.Compression.ZipFile.OpenRead(package))
        {
            // A tool to run: its licence, readme, address and authors, and no debugging symbols or API documentation.
            var nuspec = System.Xml.Linq.XDocument.Load(archive.GetEntry("ResistorCalculator.Cli.nuspec")!.Open()).Root!.Elements().First();
            // Compares local names because nuspec elements carry an XML namespace. A missing
            // element gives an empty string, so the assertion shows a plain difference.
            string Field(string name) => (string?)nuspec.Elements().FirstOrDefault(e => e.Name.LocalName == name) ?? "";
            Assert.Equal("MIT", Field("license"));
            Assert.Equal("README.md", Field("readme"));
            Assert.NotNull(archive.GetEntry("README.md"));
            Assert.StartsWith("https://", Field("projectUrl"));
            // NuGet uses the assembly name as author when none is set, so finding that name here
            // would mean the field was left out.
            Assert.NotEqual("ResistorCalculator.Cli", Field("authors"));
            // && binds before ||: a .pdb is refused anywhere, an .xml only under tools/, and there
            // DotnetToolSettings.xml is exempt because a tool package must contain it.
            Assert.DoesNotContain(archive.Entries, e => e.FullName.EndsWith(".pdb", StringComparison.Ordinal) || e.FullName.EndsWith(".xml", StringComparison.Ordinal) && e.FullName.StartsWith("tools/", StringComparison.Ordinal) && !e.FullName.EndsWith("DotnetToolSettings.xml", StringComparison.Ordinal));
        }

        // Only the package's own folder is a source: the tool needs nothing else to install.
        var config = Path.Combine(_work.FullName, "nuget.config");
        // The clear element drops the sources inherited from the user's and the machine's
        // configuration, so a dependency missing from the package makes the installation fail.
        File.WriteAllText(config, $"""
            <?xml version="1.0" encoding="utf-8"?>
            <configuration><packageSources><clear /><add key="here" value="{feed}" /></packageSources></configuration>
            """);
        var tools = Path.Combine(_work.FullName, "tools");
        // --tool-path puts the tool into the test's own folder and leaves the user's global tools
        // untouched.
        DebPackage.Run("dotnet", ["tool", "install", "ResistorCalculator.Cli", "--tool-path", tools, "--configfile", config], _work.FullName, TimeSpan.FromMinutes(3));
        var resistor = Path.Combine(tools, "resistor");

        // The installed tool answers as the tool run in this process does.
        Assert.Equal((0, Cli.CliRun.Of("decode", "yellow", "violet", "red", "gold").Out.Trim()), Run(resistor, "decode", "yellow", "violet", "red", "gold"));
        Assert.Equal(0, Run(resistor, "photo", "--help").ExitCode);
        // Asking for help succeeds, while the same command without a photo is a usage error with
        // its own code, 2.
        Assert.Equal(2, Run(resistor, "photo").ExitCode);

        var photo = Path.Combine(_work.FullName, "resistor.jpg");
        File.WriteAllBytes(photo, GeneratedPhotos.Readable(77).File);
        // One file exists and one does not. The missing one turns the exit code into 1, but the
        // first file's result must still be printed.
        var (code, output) = Run(resistor, "photo", "--json", photo, Path.Combine(_work.FullName, "missing.jpg"));
        Assert.Equal(1, code);
        // The output is one JSON object per line, in the order of the arguments. Run has trimmed
        // it, since an empty last line would make Parse throw.
        var lines = output.Split('\n').Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.True(lines[0].TryGetProperty("ohms", out _));
        Assert.Equal("not-found", lines[1].GetProperty("errorCode").GetString());
    }

    private static (int ExitCode, string Out) Run(string file, params string[] arguments)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // Both variables would override LANG, which alone sets the language here.
        info.Environment.Remove("LC_ALL");
        info.Environment.Remove("LC_MESSAGES");
        info.Environment["LANG"] = "pt_BR.UTF-8";
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        // Read and discarded, so that a long error text cannot fill its pipe and block the tool.
        _ = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), $"{file} did not finish");
        // The final newline is cut, as it is from the in-process answer this is compared with.
        return (process.ExitCode, output.Result.Trim());
    }
}
