/*
 * Runs the packaging script through DebPackage.Run, which throws when a command exits with a
 * non-zero code. One test expects that failure for folders the script must not take over, the
 * other builds from two clones and compares the resulting bytes. What the tests create goes under
 * a temporary folder that Dispose deletes.
 */
namespace ResistorCalculator.Tests.Packaging;

/// <summary>How packaging/build-deb.sh treats its output folder, and that the same commit builds the same .deb.</summary>
public sealed class DebBuildTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("resistor-deb-build-");

    public void Dispose() => _work.Delete(recursive: true);

    private static string Script => Path.Combine(DebPackage.RepositoryRoot(), "packaging", "build-deb.sh");

    [PackageFact]
    public void A_folder_the_script_did_not_make_is_refused_and_left_whole()
    {
        var someone = Directory.CreateDirectory(Path.Combine(_work.FullName, "notes"));
        File.WriteAllText(Path.Combine(someone.FullName, "keep.txt"), "mine");
        var repository = DebPackage.RepositoryRoot();

        // Besides a stranger's folder, the list holds the repository, a folder inside it and its
        // parent, where clearing the output would destroy the sources.
        foreach (var folder in new[] { someone.FullName, repository, Path.Combine(repository, "docs"), Path.GetDirectoryName(repository)! })
        {
            // Throws wants this exact type, so a script that hangs and ends in a TimeoutException
            // does not pass as a refusal. The prefix checked next ties the failure to the script's
            // own message, which Run copies from its streams.
            var refusal = Assert.Throws<InvalidOperationException>(() => DebPackage.Run(Script, [folder], repository, TimeSpan.FromMinutes(1)));
            Assert.Contains("build-deb: ", refusal.Message);
        }
        Assert.Equal("mine", File.ReadAllText(Path.Combine(someone.FullName, "keep.txt")));
        Assert.True(File.Exists(Path.Combine(repository, "README.md")));
        Assert.True(Directory.Exists(Path.Combine(repository, "docs")));
    }

    [PackageFact]
    public void Two_clones_of_one_commit_build_the_same_deb_byte_for_byte()
    {
        var repository = DebPackage.RepositoryRoot();
        // A clone holds committed files only, so uncommitted changes are not tested here. The
        // script's last non-empty output line is taken as the path of the .deb.
        byte[] Build(string clone)
        {
            var path = Path.Combine(_work.FullName, clone);
            DebPackage.Run("git", ["clone", "--quiet", "--no-hardlinks", repository, path], _work.FullName, TimeSpan.FromMinutes(2));
            var output = DebPackage.Run(Path.Combine(path, "packaging", "build-deb.sh"), [Path.Combine(path, "out")], path, TimeSpan.FromMinutes(10));
            return File.ReadAllBytes(output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last().Trim());
        }

        // Each clone has a path of its own, fresh object files and its own file times.
        var first = Build("one");
        // The deeper folder gives the second clone a path of another length and depth, so a build
        // path that leaked into the package would show as a difference.
        var second = Build(Path.Combine("deeper", "two"));

        Assert.True(first.AsSpan().SequenceEqual(second), "the two .deb files differ");
    }
}
