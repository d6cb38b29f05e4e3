/*
 * Checks that reading many photos in one run gives the same text on each stream, in the same
 * order, as reading them singly, and that one unreadable file is enough for exit Failure. Photos
 * writes generated pictures to a temporary folder, which Dispose deletes with all it holds.
 */
using ResistorCalculator.Cli;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Tests.Photo;

namespace ResistorCalculator.Tests.Cli;

/// <summary><c>resistor photo</c> over many files, which it reads on several cores at once.</summary>
public sealed class PhotoBatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo-batch").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Different generated photos, so that two readings swapped would show.</summary>
    private List<string> Photos(int count)
    {
        var synth = new PhotoSynthesizer(31);
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var path = Path.Combine(_folder, $"photo {i}.jpg");
            File.WriteAllBytes(path, synth.Next(allowEmpty: false).File);
            return path;
        })];
    }

    [Fact]
    public void A_batch_of_good_bad_and_missing_files_prints_and_exits_as_its_files_read_one_at_a_time()
    {
        // Three good photos for each bad file let Chunk(3) and Zip come out even, in groups of
        // good, good, good, bad. The list is then doubled until it is longer than twice the
        // processor count plus one, so files may repeat.
        var good = Photos(3 * BadPhotoFiles.Names.Length);
        var bad = BadPhotoFiles.Names.Select(name => BadPhotoFiles.Make(name, _folder).Path).ToList();
        // More files than the batch starts at once on this machine, each bad one among good ones.
        var files = good.Chunk(3).Zip(bad, (g, b) => g.Append(b)).SelectMany(f => f).ToList();
        while (files.Count <= 2 * Environment.ProcessorCount + 1) files.AddRange(files);

        // The expected text is joined from runs of one file each, so a result out of order or on
        // the wrong stream shows as a difference.
        foreach (var options in new string[][] { [], ["--json"] })
        {
            var batch = CliRun.Of(["photo", .. options, .. files]);
            var alone = files.Select(file => CliRun.Of(["photo", .. options, file])).ToList();
            Assert.Equal(string.Concat(alone.Select(r => r.Out)), batch.Out);
            Assert.Equal(string.Concat(alone.Select(r => r.Error)), batch.Error);
            Assert.Equal(ExitCode.Failure, batch.ExitCode);
        }
    }

    /// <summary>
    /// The missing file goes first, in the middle and last: 23 is the position after the last of 23
    /// photos.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(23)]
    public void One_missing_file_among_many_read_makes_the_batch_exit_1(int at)
    {
        var files = Photos(23);
        // The photos alone exit with Ok, so the later Failure can only come from the inserted
        // file.
        Assert.Equal(ExitCode.Ok, CliRun.Of(["photo", .. files]).ExitCode);

        var missing = Path.Combine(_folder, "missing.jpg");
        files.Insert(at, missing);
        var run = CliRun.Of(["photo", .. files]);
        Assert.Equal(ExitCode.Failure, run.ExitCode);
        // Each line is cut at ".jpg: " to get its path back, which checks the order and that no
        // photo was dropped.
        Assert.Equal(files.Where(f => f != missing), run.OutLines.Select(l => l[..l.IndexOf(".jpg: ", StringComparison.Ordinal)] + ".jpg"));
        Assert.Equal($"resistor: {missing}: Arquivo não encontrado.", Assert.Single(run.ErrorLines));
    }
}
