using System.Diagnostics;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Packaging;

/// <summary>The .deb that packaging/build-deb.sh builds, unpacked into a temporary root once for the test class.</summary>
public sealed class DebPackage : IDisposable
{
    public const string Name = "calculadora-de-resistores";

    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("resistor-deb-");

    public DebPackage()
    {
        var repository = RepositoryRoot();
        var output = Run(Path.Combine(repository, "packaging", "build-deb.sh"), [Path.Combine(_work.FullName, "build")], repository, TimeSpan.FromMinutes(10));
        DebFile = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last().Trim();
        Root = Path.Combine(_work.FullName, "root");
        Run("dpkg", ["-x", DebFile, Root], repository, TimeSpan.FromMinutes(1));
        LinkDependencies();
    }

    /// <summary>The folder the build wrote into.</summary>
    public string BuildFolder => Path.Combine(_work.FullName, "build");

    /// <summary>The .deb built.</summary>
    public string DebFile { get; }

    /// <summary>Where the package was unpacked, as if installed with that prefix.</summary>
    public string Root { get; }

    /// <summary>The installed command.</summary>
    public string Command => Path.Combine(Root, "usr", "bin", Name);

    /// <summary>The installed command-line tool.</summary>
    public string Tool => Path.Combine(Root, "usr", "bin", "resistor");

    /// <summary>A field of the package's control file.</summary>
    public string Field(string field) => Run("dpkg-deb", ["-f", DebFile, field], _work.FullName, TimeSpan.FromSeconds(30)).Trim();

    /// <summary>Why the package cannot be built here, or null: the tools it needs.</summary>
    public static string? Unavailable()
    {
        foreach (var tool in new[] { "dpkg-deb", "dpkg-query", "dpkg-shlibdeps", "strip", "lintian", "appstreamcli", "update-mime", "desktop-file-validate" })
            if (!OnPath(tool)) return $"{tool} is missing";
        return OnPath("clang") || OnPath("gcc") ? null : "no C toolchain for the Native AOT link";
    }

    public static string Run(string file, IEnumerable<string> arguments, string directory, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = directory };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // The test host's MSBuild settings would steer the nested build into the test run's own.
        foreach (var key in info.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase) || k == "DOTNET_HOST_PATH").ToArray())
            info.Environment.Remove(key);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish in {timeout}");
        }
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', info.ArgumentList)} failed ({process.ExitCode}): {errors.Result}{output.Result}");
        return output.Result;
    }

    public void Dispose() => _work.Delete(recursive: true);

    /// <summary>
    /// The package links files of its dependencies (the fonts): each link that leads out of the unpacked root is
    /// made to reach the file as this machine installed it, as if the root were the system.
    /// </summary>
    private void LinkDependencies()
    {
        foreach (var link in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Select(f => new FileInfo(f)).Where(f => f.LinkTarget is not null))
        {
            var target = Path.GetFullPath(link.LinkTarget!, link.DirectoryName!);
            if (File.Exists(target)) continue;
            var installed = "/" + Path.GetRelativePath(Root, target);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (File.Exists(installed)) File.CreateSymbolicLink(target, installed);
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ResistorCalculator.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository holding the tests was not found");
    }
}

/// <summary>A package test: skipped, with the reason, only where the packaging tools are missing.</summary>
public sealed class PackageFactAttribute : FactAttribute
{
    public PackageFactAttribute()
    {
        if (DebPackage.Unavailable() is { } reason) Skip = reason;
        else if (VirtualDisplay.Unavailable is { } display) Skip = display;
    }
}
