using System.Diagnostics;
using System.Globalization;
using ResistorCalculator.Calculator;
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.PhotoSynth;

namespace PhotoBench;

/// <summary>
/// Prints, for the development photos and for generated photos, how often the reader gets the value right, every
/// band right, or gives no reading, and the time per photo; with --fit it refits the colour model from both.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "--debug")
        {
            Debug.Write(args[1], args[2]);
            return 0;
        }
        if (args.Length == 2 && args[0] == "--several")
        {
            File.WriteAllBytes(args[1], new PhotoSynthesizer(3).Several(2));
            return 0;
        }
        var root = FindRoot();
        var dev = args.SkipWhile(a => a != "--dev").Skip(1).FirstOrDefault() ?? DevFolder(root);
        var generated = ArgValue(args, "--gen", 300);
        var verbose = args.Contains("--verbose");
        var fit = args.SkipWhile(a => a != "--fit").Skip(1).FirstOrDefault();
        var model = args.SkipWhile(a => a != "--model").Skip(1).FirstOrDefault() is { } path
            ? BandColourModel.Parse(File.ReadAllText(path)) : BandColourModel.Default;
        var reader = new PhotoReader(model);

        var devCases = Directory.Exists(dev) ? DevCases(dev).ToList() : [];
        // The colour model is fitted on seed 1; the figures come from other seeds, photos the fit never saw.
        var genCases = GeneratedCases(generated, ArgValue(args, "--seed", fit is null ? 7 : 1)).ToList();
        if (args.SkipWhile(a => a != "--save").Skip(1).FirstOrDefault() is { } save)
        {
            Directory.CreateDirectory(save);
            foreach (var c in genCases) File.WriteAllBytes(Path.Combine(save, c.Name + ".jpg"), c.File());
        }
        if (fit is not null)
        {
            var samples = new List<(ColourCode, Lab)>();
            Collect(reader, model, devCases, samples);
            Collect(reader, model, genCases, samples);
            File.WriteAllText(fit, BandColourModel.Fit(samples));
            Console.WriteLine($"fitted on {samples.Count} bands, written to {fit}");
            return 0;
        }

        Console.WriteLine("set                      photos  value right  every band  no reading  wrong   ms/photo (median, max)");
        if (devCases.Count > 0) Report("development (rig128)", reader, devCases, verbose);
        else Console.WriteLine($"development photos not found at {dev}");
        Report("generated 640x480", reader, genCases, verbose);
        Report("generated 1920x1080", reader, GeneratedCases(Math.Max(10, generated / 5), 8, 1920, 1080).ToList(), verbose);
        return 0;
    }

    private sealed record Case(string Name, Func<byte[]> File, IReadOnlyList<ColourCode> Bands, decimal Ohms, bool HasResistor);

    private static IEnumerable<Case> DevCases(string folder)
    {
        foreach (var line in File.ReadLines(Path.Combine(folder, "labels.csv")).Skip(1))
        {
            var cells = line.Split(',');
            if (cells.Length < 2) continue;
            var ohms = decimal.Parse(cells[1], CultureInfo.InvariantCulture);
            var file = Path.Combine(folder, cells[0]);
            yield return new Case(cells[0], () => File.ReadAllBytes(file), FourBandGold(ohms), ohms, true);
        }
    }

    /// <summary>The development photos label only the value; most are four-band 5 % parts, so those bands are the expectation.</summary>
    private static IReadOnlyList<ColourCode> FourBandGold(decimal ohms)
    {
        var exponent = 0;
        var v = ohms;
        while (v >= 100) { v /= 10; exponent++; }
        while (v < 10) { v *= 10; exponent--; }
        var digits = (int)Math.Round(v);
        var multiplier = exponent switch { -1 => ColourCode.Ouro, -2 => ColourCode.Prata, _ => (ColourCode)exponent };
        return [(ColourCode)(digits / 10), (ColourCode)(digits % 10), multiplier, ColourCode.Ouro];
    }

    private static IEnumerable<Case> GeneratedCases(int count, int seed, int width = 640, int height = 480)
    {
        var synth = new PhotoSynthesizer(seed);
        for (var i = 0; i < count; i++)
        {
            var (file, truth) = synth.Next(width, height);
            yield return new Case($"gen{seed}-{i}", () => file, truth.Bands, truth.Ohms, truth.HasResistor);
        }
    }

    private static void Report(string name, PhotoReader reader, List<Case> cases, bool verbose)
    {
        int value = 0, bands = 0, none = 0, wrong = 0, empties = 0, emptyRight = 0;
        var times = new List<double>();
        foreach (var c in cases)
        {
            var file = c.File();
            var watch = Stopwatch.StartNew();
            var load = PhotoDecoder.Decode(file);
            var reading = load.Image is { } image ? reader.Read(image) : PhotoReading.Failed(PhotoReadError.NoResistor);
            times.Add(watch.Elapsed.TotalMilliseconds);
            var best = reading.Best;
            if (!c.HasResistor)
            {
                empties++;
                if (best is null) emptyRight++;
                if (verbose && best is not null) Console.WriteLine($"  {c.Name}: empty photo read as {best.Bands}");
                continue;
            }
            if (best is null) none++;
            else if (best.Value.Ohms == c.Ohms) value++;
            else wrong++;
            if (best is not null && best.Bands.Colors.SequenceEqual(c.Bands)) bands++;
            if (verbose && (best is null || best.Value.Ohms != c.Ohms))
                Console.WriteLine($"  {c.Name}: want {c.Ohms} ({string.Join(' ', c.Bands.Select(ColourWords.Of))}), got " +
                                  (best is null ? reading.Error.ToString() : $"{best.Value.Ohms} ({string.Join(' ', best.Bands.Colors.Select(ColourWords.Of))}) {best.Confidence:0.00}"));
        }
        var n = cases.Count - empties;
        if (times.Count == 0) return;
        times.Sort();
        string P(int k) => n == 0 ? "-" : $"{100.0 * k / n,5:0.0}%";
        Console.WriteLine($"{name,-24} {n,6}  {P(value),11}  {P(bands),10}  {P(none),10}  {P(wrong),5}   {times[times.Count / 2],6:0.0}, {times[^1],6:0.0}");
        if (empties > 0) Console.WriteLine($"{"  photos with no resistor",-24} {empties,6}  said so: {emptyRight}/{empties}");
    }

    private static void Collect(PhotoReader reader, BandColourModel model, List<Case> cases, List<(ColourCode, Lab)> samples)
    {
        foreach (var c in cases.Where(c => c.HasResistor))
        {
            if (PhotoDecoder.Decode(c.File()).Image is not { } image) continue;
            var analysis = reader.Analyse(image);
            if (analysis.Bands.Count != c.Bands.Count) continue;
            var forward = Enumerable.Range(0, c.Bands.Count).Sum(i => Score(model, analysis.Seen[i], c.Bands[i]));
            var backward = Enumerable.Range(0, c.Bands.Count).Sum(i => Score(model, analysis.Seen[i], c.Bands[c.Bands.Count - 1 - i]));
            for (var i = 0; i < c.Bands.Count; i++)
                samples.Add((forward >= backward ? c.Bands[i] : c.Bands[c.Bands.Count - 1 - i], analysis.Seen[i]));
        }
    }

    private static double Score(BandColourModel model, Lab seen, ColourCode colour) =>
        Math.Log(model.Classify(seen).First(ch => ch.Colour == colour).Probability);

    private static int ArgValue(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    /// <summary>The development photos sit beside the project, in <c>../shared/photos/rig128</c>; a worktree nests one level deeper.</summary>
    private static string DevFolder(string root)
    {
        for (var dir = Path.GetDirectoryName(root); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            var candidate = Path.Combine(dir, "shared", "photos", "rig128");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.GetFullPath(Path.Combine(root, "..", "shared", "photos", "rig128"));
    }

    private static string FindRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "ResistorCalculator.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? Directory.GetCurrentDirectory();
    }
}
