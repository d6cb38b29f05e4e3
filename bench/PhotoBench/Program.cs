using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace PhotoBench;

/// <summary>
/// Measures the reader and fits its colour model. Without options it prints, for the development photos and for
/// generated photos, how often the reader gets the value right, every band right, or gives no reading, and the
/// time per photo. The development figure is cross-validated: each fold of resistors is read by a model refitted
/// without it. The generated sets are read by the shipped model, which was fitted on another seed.
/// <c>--fit</c> rewrites the shipped model from the same data.
/// </summary>
public static class Program
{
    /// <summary>The generated photos the model is fitted on; the measured sets use other seeds.</summary>
    private const int FitSeed = 1;

    private const int Folds = 8;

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
        var dev = Value(args, "--dev") ?? DevFolder(root);
        var generated = Number(args, "--gen", 300);
        var fitCount = Number(args, "--fit-gen", 400);
        var verbose = args.Contains("--verbose");
        var fit = args.Contains("--fit");

        if (Value(args, "--save") is { } save)
        {
            Directory.CreateDirectory(save);
            var (width, height) = args.Contains("--wide") ? (1920, 1080) : (640, 480);
            foreach (var c in Cases.Generated(generated, Number(args, "--seed", 7), width, height)) File.WriteAllBytes(Path.Combine(save, c.Name + ".jpg"), c.File());
            return 0;
        }

        var devCases = Directory.Exists(dev) ? Cases.Measure(Cases.Development(dev)) : [];
        if (devCases.Count == 0) Console.WriteLine($"development photos not found at {dev}");
        var fitCases = Cases.Measure(Cases.Generated(fitCount, FitSeed), parallel: true);
        var aligner = ModelFitting.GeneratedOnly(fitCases);

        if (Value(args, "--samples") is { } dump)
        {
            var score = ModelFitting.ModelScore(aligner);
            var rows = ModelFitting.Bodies(fitCases, score).SelectMany(b => b).Select(s => ("gen", s)).Concat(ModelFitting.Bodies(devCases, score).SelectMany(b => b).Select(s => ("dev", s)));
            File.WriteAllLines(dump, rows.Select(r => FormattableString.Invariant($"{r.Item1},{ColourWords.Of(r.s.Colour)},{r.s.Seen.L:0.0},{r.s.Seen.A:0.0},{r.s.Seen.B:0.0},{r.s.Sheen:0.00}")));
            return 0;
        }
        if (fit)
        {
            var folder = Path.Combine(root, "src", "ResistorCalculator.Core", "Photo", "Reader");
            var (colours, pairs) = ModelFitting.Fit(fitCases, devCases, aligner);
            File.WriteAllText(Path.Combine(folder, "BandColours.csv"), colours);
            File.WriteAllText(Path.Combine(folder, "BandPairs.csv"), pairs);
            Console.WriteLine($"fitted on {fitCases.Count} generated photos (seed {FitSeed}) and {devCases.Count} development photos, written to {folder}");
            return 0;
        }

        var shipped = new PhotoReader();
        Console.WriteLine(Report.Header);
        if (devCases.Count > 0)
        {
            // Folds of whole resistors, drawn with a fixed seed.
            var groups = devCases.Select(c => c.Case.Group).Distinct().OrderBy(g => new Random(g * 7919 + 2026).Next()).ToList();
            var foldOf = groups.Select((g, i) => (g, i % Folds)).ToDictionary(p => p.g, p => p.Item2);
            var readers = Enumerable.Range(0, Folds).Select(fold =>
                ModelFitting.Reader(ModelFitting.Fit(fitCases, devCases.Where(c => foldOf[c.Case.Group] != fold), aligner))).ToArray();
            Report.Print($"development, {Folds}-fold", devCases, c => readers[foldOf[c.Case.Group]], verbose);
            if (args.Contains("--self")) Report.Print("development, on itself", devCases, _ => shipped, verbose, timed: false);
        }
        Report.Print("generated 640x480", Cases.Measure(Cases.Generated(generated, 7)), _ => shipped, verbose);
        Report.Print("generated 1920x1080", Cases.Measure(Cases.Generated(Math.Max(10, generated / 3), 8, 1920, 1080)), _ => shipped, verbose);
        return 0;
    }

    private static string? Value(string[] args, string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();

    private static int Number(string[] args, string name, int fallback) =>
        int.TryParse(Value(args, name), out var v) ? v : fallback;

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
