using System.Diagnostics;
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Decoding;

namespace PhotoBench;

/// <summary>
/// <c>--speed</c>: how long reading a photo takes on one thread, beside a plain JPEG decode of the same file taken in
/// the same run (libjpeg-turbo into an RGB buffer, nothing else), so the figure says how much the reader adds to what
/// any program opening the photo pays and carries over from one machine or load to another; then a batch of files
/// through the tool on every core against the same batch on one.
/// </summary>
internal static class Speed
{
    /// <summary>Photos read before timing, so that the timed ones run the optimised code.</summary>
    private const int WarmUp = 12;

    /// <summary>One set of photos of one kind.</summary>
    internal sealed record PhotoSet(string Name, IReadOnlyList<byte[]> Files);

    public static int Run(int perSet, int batchFiles, string rigFolder)
    {
        Console.WriteLine(MachineLoad.Describe());
        var sets = new List<PhotoSet>
        {
            new("generated 640x480", [.. Cases.Generated(perSet, 8).Select(c => c.File())]),
            new("generated 1920x1080", [.. Cases.Generated(perSet, 8, 1920, 1080).Select(c => c.File())]),
        };
        if (Directory.Exists(rigFolder)) sets.Add(new("rig128 (640x480 camera)", [.. Cases.Rig(rigFolder).Take(perSet).Select(c => c.File())]));

        Console.WriteLine();
        Console.WriteLine("One thread; each photo decoded plainly (libjpeg-turbo into RGB) and read (the app's decode and the reader, what the tool");
        Console.WriteLine("pays a file) in turn; medians over the photos, ratios photo by photo; allocated = managed bytes; others = cores that other");
        Console.WriteLine("processes kept busy meanwhile:");
        Console.WriteLine("set                         photos  plain decode ms  read ms  read / decode (p90, max)  read p90, max ms  allocated read / decode  others");
        foreach (var set in sets) OneThread(set);

        Console.WriteLine();
        var photos = sets.SelectMany(s => s.Files).ToList();
        BatchSpeed.Run(photos, batchFiles > 0 ? batchFiles : photos.Count);
        return 0;
    }

    private static void OneThread(PhotoSet set)
    {
        var reader = new PhotoReader();
        foreach (var file in set.Files.Take(WarmUp))
        {
            PlainDecode(file);
            Read(reader, file);
        }
        var load = MachineLoad.Start();
        var (decode, read, ratio, allocated) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        for (var i = 0; i < set.Files.Count; i++)
        {
            // Each goes first every other photo, so a change of load or a cache warmed by the other falls on both alike.
            var (d, r) = i % 2 == 0
                ? (Timed(() => PlainDecode(set.Files[i])), Timed(() => Read(reader, set.Files[i])))
                : Swap(Timed(() => Read(reader, set.Files[i])), Timed(() => PlainDecode(set.Files[i])));
            decode.Add(d.Ms);
            read.Add(r.Ms);
            ratio.Add(r.Ms / d.Ms);
            allocated.Add((double)r.Bytes / d.Bytes);
        }
        var others = load.OthersCores();
        var spread = $"({Rank(ratio, 0.9):0.0}, {ratio.Max():0.0})";
        Console.WriteLine($"{set.Name,-27} {set.Files.Count,6}  {Median(decode),15:0.0}  {Median(read),7:0.0}  {Median(ratio),9:0.0} {spread,-14}  " +
                          $"{$"{Rank(read, 0.9):0.0}, {read.Max():0.0}",16}  {Median(allocated),23:0.0}  {others,6:0.0}");
    }

    private static (T, T) Swap<T>(T a, T b) => (b, a);

    /// <summary>What a person waits for: the file decoded as the app decodes it, then read.</summary>
    private static void Read(PhotoReader reader, byte[] file) => reader.Read(PhotoDecoder.Decode(file).Image!);

    /// <summary>The reference: the library's decode of the file into a buffer of its size, and nothing more.</summary>
    private static void PlainDecode(byte[] file)
    {
        var (width, height, _) = TurboJpeg.Size(file) ?? throw new InvalidOperationException("libjpeg-turbo cannot read a bench photo");
        if (TurboJpeg.Decode(file, width, height, new byte[width * height * 3]) != TurboJpeg.Outcome.Decoded)
            throw new InvalidOperationException("libjpeg-turbo refused a bench photo");
    }

    /// <summary>The milliseconds <paramref name="work"/> took and the managed bytes it allocated on this thread.</summary>
    private static (double Ms, long Bytes) Timed(Action work)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        work();
        return (watch.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    internal static double Median(IReadOnlyList<double> values) => Rank(values, 0.5);

    private static double Rank(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }
}
