using System.Globalization;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Photo.PhotoReader;

namespace PhotoBench;

/// <summary>A box drawn round a resistor, as fractions of the photo's width and height.</summary>
internal readonly record struct Box(double X0, double Y0, double X1, double Y1);

/// <summary>
/// A labelled photo: its value, and whether it shows a resistor at all. <see cref="Bands"/> are its bands in reading
/// order where the source knows them (generated photos); where only the value is known they are empty, and any band
/// sequence that states the value is the truth. <see cref="Group"/> holds the photos of one physical part, which
/// are never split between fitting and measuring. <see cref="Boxes"/> are the resistors' boxes where drawn.
/// </summary>
internal sealed record Case(string Name, Func<byte[]> File, IReadOnlyList<BandColour> Bands, decimal Ohms, bool HasResistor, int Group,
    IReadOnlyList<Box>? Boxes = null)
{
    public bool BandsKnown => Bands.Count > 0;

    /// <summary>Whether the photo has a value to read (the er-train photos without one only have boxes).</summary>
    public bool Labelled => !HasResistor || Ohms > 0;
}

/// <summary>A case with what the reader measured on it (no colour named yet), the photo's size, and how long decoding and measuring took.</summary>
internal sealed record MeasuredCase(Case Case, IReadOnlyList<MeasuredBody> Bodies, int Width, int Height, double Milliseconds);

internal static class Cases
{
    /// <summary>The threads the bench measures and reads on: other work shares the machine.</summary>
    public static readonly ParallelOptions Threads = new() { MaxDegreeOfParallelism = 8 };

    /// <summary>
    /// The rig128 photos. Each resistor was photographed in a row of files with the same label, so those
    /// files share a group.
    /// </summary>
    public static IEnumerable<Case> Rig(string folder)
    {
        var group = -1;
        decimal? previous = null;
        foreach (var line in System.IO.File.ReadLines(Path.Combine(folder, "labels.csv")).Skip(1))
        {
            var cells = line.Split(',');
            if (cells.Length < 2) continue;
            var ohms = decimal.Parse(cells[1], CultureInfo.InvariantCulture);
            if (ohms != previous) group++;
            previous = ohms;
            var file = Path.Combine(folder, cells[0]);
            yield return new Case(cells[0], () => System.IO.File.ReadAllBytes(file), [], ohms, true, group);
        }
    }

    /// <summary>
    /// The er-train photos: every photo with its boxes, the value where the label gives one. The original file
    /// names (<c>470R_1-4W_-12-</c>) name the part before the photo's number; photos of one part share a group.
    /// </summary>
    public static IEnumerable<Case> ErTrain(string folder)
    {
        var groups = new Dictionary<string, int>();
        foreach (var line in System.IO.File.ReadLines(Path.Combine(folder, "labels.csv")).Skip(1))
        {
            var cells = line.Split(',');
            if (cells.Length < 4) continue;
            var name = cells[0];
            var ohms = cells[1].Length > 0 ? decimal.Parse(cells[1], CultureInfo.InvariantCulture) : 0m;
            var part = cells[3];
            var cut = part.IndexOf("_-", StringComparison.Ordinal);
            if (cut > 0) part = part[..cut];
            if (!groups.TryGetValue(part, out var group)) groups[part] = group = groups.Count;
            var boxFile = Path.Combine(folder, "boxes", Path.ChangeExtension(name, ".txt"));
            var boxes = System.IO.File.Exists(boxFile) ? ReadBoxes(boxFile) : [];
            var file = Path.Combine(folder, "images", name);
            yield return new Case(name, () => System.IO.File.ReadAllBytes(file), [], ohms, boxes.Count > 0, group, boxes);
        }
    }

    private static List<Box> ReadBoxes(string file)
    {
        var boxes = new List<Box>();
        foreach (var line in System.IO.File.ReadLines(file))
        {
            var v = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            if (v.Length == 4) boxes.Add(new Box(v[0] - v[2] / 2, v[1] - v[3] / 2, v[0] + v[2] / 2, v[1] + v[3] / 2));
        }
        return boxes;
    }

    /// <summary>
    /// Generated photos, each drawn from its own seed (made of the set's seed and its index) so that they can be
    /// drawn in parallel and a set's photos do not change when its size does.
    /// </summary>
    public static IReadOnlyList<Case> Generated(int count, int seed, int width = 640, int height = 480, bool varied = false)
    {
        var cases = new Case[count];
        Parallel.For(0, count, Threads, i =>
        {
            var photo = new PhotoSynthesizer(seed * 100_003 + i).NextPhoto(width, height, new SynthScene(Varied: varied));
            // A photo of several resistors has no one value to read, as in er-train.
            var one = photo.Truths.Count == 1 ? photo.Truths[0] : null;
            cases[i] = new Case($"gen{seed}-{i}", () => photo.File, one?.Bands ?? [], one?.Ohms ?? 0, photo.Truths.Count > 0, i);
        });
        return cases;
    }

    /// <summary>
    /// Decodes and measures every case once; the colour model is applied later, so one measurement serves every
    /// refit. <paramref name="parallel"/> measures on the bench's threads, otherwise one after another on one thread.
    /// </summary>
    public static List<MeasuredCase> Measure(IEnumerable<Case> cases, bool parallel = true)
    {
        var list = cases.ToList();
        var measured = new MeasuredCase[list.Count];
        void One(int i)
        {
            var file = list[i].File();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var image = PhotoDecoder.Decode(file).Image;
            var bodies = image is null ? [] : PhotoReader.Measure(image);
            measured[i] = new MeasuredCase(list[i], bodies, image?.Width ?? 0, image?.Height ?? 0, watch.Elapsed.TotalMilliseconds);
        }
        if (parallel) Parallel.For(0, list.Count, Threads, One);
        else for (var i = 0; i < list.Count; i++) One(i);
        return measured.ToList();
    }
}
