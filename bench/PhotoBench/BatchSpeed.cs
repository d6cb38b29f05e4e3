/*
 * Times the command-line tool as a child process over a temporary folder of photos and prints wall
 * time, peak memory and the speed-up from more cores. Run writes the files, orders the runs and
 * sums them up; Once starts one process, times it and polls PeakMiB until it exits. Output and
 * exit code of each run are kept too, since the two times compare only if both ways did the same
 * work.
 */
using System.Diagnostics;
using System.Globalization;

namespace PhotoBench;

/// <summary>
/// A batch of photo files through <c>resistor photo FILE…</c>, the tool a person runs, once on every core and once
/// held to one (the runtime told of one processor); each way a few times in turn, process start included.
/// </summary>
internal static class BatchSpeed
{
    private const int Rounds = 3;

    public static void Run(IReadOnlyList<byte[]> photos, int count)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Cli");
        if (!File.Exists(tool))
        {
            Console.WriteLine($"batch: the tool is not built beside the bench ({tool})");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("photo-batch").FullName;
        try
        {
            // The photos repeat in turn when there are fewer than count: of 3 photos, 0003.jpg
            // holds the first again. ToList writes them all here, before any run is timed.
            var files = Enumerable.Range(0, count).Select(i =>
            {
                var path = Path.Combine(folder, $"{i:0000}.jpg");
                File.WriteAllBytes(path, photos[i % photos.Count]);
                return path;
            }).ToList();
            var (one, all) = (new List<Timing>(), new List<Timing>());
            var load = MachineLoad.Start();
            for (var round = 0; round < Rounds; round++)
            {
                // Each way goes first every other round, so a change of load falls on both alike.
                if (round % 2 == 0) one.Add(Once(tool, files, oneCore: true));
                // With three rounds the order is one, all, all, one, one, all.
                all.Add(Once(tool, files, oneCore: false));
                if (round % 2 == 1) one.Add(Once(tool, files, oneCore: true));
            }
            var others = load.OthersCores();
            var (oneSeconds, allSeconds) = (Speed.Median([.. one.Select(r => r.Seconds)]), Speed.Median([.. all.Select(r => r.Seconds)]));
            // The first one-core run is the yardstick for both ways; Output holds standard output
            // followed by standard error, so a changed error message counts as a difference too.
            var same = one.Concat(all).All(r => r.Output == one[0].Output && r.Code == one[0].Code);
            Console.WriteLine($"Batch: {count} files ({Math.Min(count, photos.Count)} distinct, of the sets above) through resistor photo FILE…, median of {Rounds} runs each way, process start included:");
            Console.WriteLine($"  one core:   {oneSeconds,6:0.00} s wall ({1000 * oneSeconds / count:0.0} ms a file), peak resident {one.Max(r => r.PeakMiB):0} MiB");
            Console.WriteLine($"  {Environment.ProcessorCount,2} cores:   {allSeconds,6:0.00} s wall ({1000 * allSeconds / count:0.0} ms a file), peak resident {all.Max(r => r.PeakMiB):0} MiB");
            Console.WriteLine($"  speed-up {oneSeconds / allSeconds:0.0} × on {Environment.ProcessorCount} cores; other processes kept {others:0.0} cores busy meanwhile; " +
                              $"output and exit code {(same ? "the same" : "DIFFERENT")} every run");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed record Timing(double Seconds, double PeakMiB, string Output, int Code);

    private static Timing Once(string tool, IReadOnlyList<string> files, bool oneCore)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("photo");
        foreach (var file in files) info.ArgumentList.Add(file);
        // The child inherits this process's environment, so a limit set there must go, or the run
        // on every core would be held to it as well.
        if (oneCore) info.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
        else info.Environment.Remove("DOTNET_PROCESSOR_COUNT");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // Both pipes are drained while the tool runs: a full one would block it, and the wait
        // below would never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // The high-water mark only grows, so its last reading before the exit is the run's peak.
        double peak = 0;
        while (!process.WaitForExit(10)) peak = Math.Max(peak, PeakMiB(process.Id) ?? peak);
        // Read before the output tasks are awaited, so only the process's life counts.
        var seconds = watch.Elapsed.TotalSeconds;
        return new Timing(seconds, peak, output.Result + errors.Result, process.ExitCode);
    }

    private static double? PeakMiB(int id)
    {
        try
        {
            // The kernel gives the figure in kB: "VmHWM: 204800 kB" yields 204800 and so 200 MiB.
            // Without such a line the result is null, and the caller keeps its last peak.
            var line = File.ReadLines($"/proc/{id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? null : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
