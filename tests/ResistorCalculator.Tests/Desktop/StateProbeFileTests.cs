/*
 * Checks how StateProbe treats its output path, in a temporary folder that each test gets for
 * itself and deletes afterwards. Tests feed the probe frames through AfterFrame, then compare the
 * folder's contents and the messages collected in _errors. Obstacles are planted either before the
 * first frame or between two frames.
 */
using System.Diagnostics;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>The probe's file is the only one it writes: a file, a link or a node found in its place or its temporary's is left as it was.</summary>
public sealed class StateProbeFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("resistor-probe-file-");
    private readonly StringWriter _errors = new();

    public void Dispose() => _folder.Delete(recursive: true);

    private string In(string name) => Path.Combine(_folder.FullName, name);

    /// <summary>
    /// Sends all frames through one probe, with screens named from Demo0 up, so a count of 3 must
    /// leave Demo2 in the file.
    /// </summary>
    private void Snapshots(string path, int count)
    {
        var probe = new StateProbe(path, _errors);
        for (var i = 0; i < count; i++) probe.AfterFrame(new UiScreen("Demo" + i), new Viewport(100, 100), i, i, handledInput: true);
    }

    [Fact]
    public void Snapshots_replace_each_other_in_a_file_of_the_probes_own()
    {
        var path = In("probe.json");
        Snapshots(path, 3);
        Assert.Contains("\"Demo2\"", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal("", _errors.ToString());
    }

    public static TheoryData<string> Planted => new() { "a file", "a link to a file", "a named pipe", "a link as the temporary" };

    [Theory]
    [MemberData(nameof(Planted))]
    public void What_is_found_in_the_probes_way_is_left_as_it_was_and_the_probe_stops(string planted)
    {
        var path = In("probe.json");
        var victim = In("victim.txt");
        File.WriteAllText(victim, "precious");
        switch (planted)
        {
            case "a file":
                File.Copy(victim, path);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, victim);
                break;
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            default:
                File.CreateSymbolicLink(path + ".tmp", victim);
                break;
        }
        // Taken after planting and before the probe runs, so an added file, a replaced link or a
        // leftover temporary shows as a difference.
        var before = Listing();

        Snapshots(path, 3);

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(before, Listing());
        // Three frames but a single line of errors: the probe reports the obstacle once and stays
        // quiet for the frames after it.
        Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_file_put_in_place_of_the_last_snapshot_is_kept_and_the_probe_stops()
    {
        var path = In("probe.json");
        var probe = new StateProbe(path, _errors);
        probe.AfterFrame(new UiScreen("First"), new Viewport(100, 100), 1, 1, handledInput: true);
        // The first frame has succeeded by now, so the probe has written this path before; the new
        // file has the same name but is not the one it wrote.
        File.Delete(path);
        File.WriteAllText(path, "someone else's");

        probe.AfterFrame(new UiScreen("Second"), new Viewport(100, 100), 2, 2, handledInput: true);

        Assert.Equal("someone else's", File.ReadAllText(path));
        Assert.NotEqual("", _errors.ToString());
    }

    /// <summary>
    /// One line per entry, sorted by name because enumeration order is not guaranteed: name, link
    /// target and size. The size is 0 for links, device nodes and names ending in json, so
    /// victim.txt, holding "precious", lists 8 while an entry at probe.json is compared by its name
    /// and link target.
    /// </summary>
    private string Listing() => string.Join('\n', _folder.EnumerateFileSystemInfos().OrderBy(f => f.Name)
        .Select(f => $"{f.Name} {f.LinkTarget} {(f is FileInfo { LinkTarget: null } file && (file.Attributes & FileAttributes.Device) == 0 && !f.Name.EndsWith("json", StringComparison.Ordinal) ? file.Length : 0)}"));
}
