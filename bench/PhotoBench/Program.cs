using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.PhotoSynth;

namespace PhotoBench;

/// <summary>
/// Measures the reader source by source and fits its models. Sources: the rig128 photos, the er-train photos, and
/// generated photos at 640 × 480 and 1920 × 1080. Three tables: the shipped model on each source (fitted on all of
/// them, so only a figure for orientation); leave one source out, where each source is read by models fitted on the
/// others alone (the figure that counts is the worst source's); and folds within each source, where each fold of
/// parts is read by models fitted on everything but that fold. <c>--fit</c> rewrites the shipped models from all sources.
/// </summary>
public static class Program
{
    /// <summary>The generated photos the models are fitted on; the measured sets use other seeds.</summary>
    private const int FitSeed = 1;

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "--debug")
        {
            Debug.Write(args[1], args[2]);
            return 0;
        }
        if (args.Length >= 2 && args[0] == "--detector-parity") return DetectorBench.Parity(FindRoot(), args[1..]);
        if (args.Length >= 2 && args[0] == "--detector")
        {
            DetectorBench.Measure(args[1], Value(args, "--er") ?? PhotoFolder(FindRoot(), "er-train"), Value(args, "--export"), Value(args, "--misses"),
                Value(args, "--floor") is { } floor ? float.Parse(floor, System.Globalization.CultureInfo.InvariantCulture) : null);
            return 0;
        }
        if (args.Length >= 1 && args[0] == "--detector-speed")
        {
            DetectorBench.Speed(args.Length > 1 ? args[1] : null);
            return 0;
        }
        if (args.Length == 2 && args[0] == "--several")
        {
            File.WriteAllBytes(args[1], new PhotoSynthesizer(3).Several(2));
            return 0;
        }
        var root = FindRoot();
        if (args.Contains("--learned")) return LearnedBench.Run(root, args, name => PhotoFolder(root, name), (name, fallback) => Number(args, name, fallback));
        if (Value(args, "--strip-parity") is { } parity) return StripBench.Parity(parity);
        if (args.Contains("--strip") || args.Contains("--strip-table")) return StripBench.Run(args, Value(args, "--er") ?? PhotoFolder(root, "er-train"));
        if (Value(args, "--export") is { } export)
        {
            Export.Write(export, Number(args, "--count", 1000), Number(args, "--seed", 1000), Value(args, "--rig") ?? PhotoFolder(root, "rig128"));
            return 0;
        }
        var generated = Number(args, "--gen", 300);
        var fitCount = Number(args, "--fit-gen", 400);
        var verbose = args.Contains("--verbose");

        if (Value(args, "--save") is { } save)
        {
            Directory.CreateDirectory(save);
            var (width, height) = args.Contains("--wide") ? (1920, 1080) : (640, 480);
            foreach (var c in Cases.Generated(generated, Number(args, "--seed", 7), width, height, args.Contains("--varied"))) File.WriteAllBytes(Path.Combine(save, c.Name + ".jpg"), c.File());
            return 0;
        }

        if (args.Contains("--speed")) return Speed.Run(Number(args, "--gen", 60), Number(args, "--batch", 0), PhotoFolder(root, "rig128"));

        var rigFolder = Value(args, "--rig") ?? PhotoFolder(root, "rig128");
        var erFolder = Value(args, "--er") ?? PhotoFolder(root, "er-train");
        var rig = Directory.Exists(rigFolder) ? Cases.Measure(Cases.Rig(rigFolder)) : [];
        var er = Directory.Exists(erFolder) ? Cases.Measure(Cases.ErTrain(erFolder)) : [];
        if (rig.Count == 0) Console.WriteLine($"rig128 photos not found at {rigFolder}");
        if (er.Count == 0) Console.WriteLine($"er-train photos not found at {erFolder}");
        var genFit = Cases.Measure(Cases.Generated(fitCount, FitSeed));
        var aligner = ModelFitting.GeneratedOnly(genFit);
        var variedFit = Cases.Measure(Cases.Generated(fitCount, FitSeed + 1, varied: true));
        var gen = new ModelFitting.Part("generated", genFit);
        var variedPart = new ModelFitting.Part("varied", variedFit);
        var rigPart = new ModelFitting.Part("real", rig);
        // The er-train photos' weak labels (a value, not its bands) fit a colour component of their own only with
        // --weak-er: that gained er-train little and blurred brown, orange, grey and black for every source.
        var weakEr = args.Contains("--weak-er");
        var erPart = new ModelFitting.Part("er", weakEr ? er.Where(c => c.Case.Ohms > 0).ToList() : []);

        var gen640 = Cases.Measure(Cases.Generated(generated, 7));
        var gen1920 = Cases.Measure(Cases.Generated(Math.Max(10, generated / 3), 8, 1920, 1080));
        var genVaried = Cases.Measure(Cases.Generated(generated, 9, varied: true));
        var sources = new (string Name, List<MeasuredCase> Cases)[] { ("rig128", rig), ("er-train", er), ("generated 640x480", gen640), ("generated 1920x1080", gen1920), ("generated varied", genVaried) };

        // Each source read by models never fitted on it, fold by fold: the confidence is fitted on these readings.
        var all = ModelFitting.Fit([gen, variedPart, rigPart, erPart], aligner);
        var allReader = ModelFitting.Reader(all);
        var folded = new Dictionary<string, List<Outcome>>
        {
            ["rig128"] = Folded(rig, 8, rest => [gen, variedPart, erPart, new ModelFitting.Part("real", rest)], aligner),
            ["er-train"] = weakEr ? Folded(er, 5, rest => [gen, variedPart, rigPart, new ModelFitting.Part("er", rest.Where(c => c.Case.Ohms > 0).ToList())], aligner) : Shipped.ReadAll(er, _ => allReader),
            ["generated 640x480"] = Shipped.ReadAll(gen640, _ => allReader),
            ["generated 1920x1080"] = Shipped.ReadAll(gen1920, _ => allReader),
            ["generated varied"] = Shipped.ReadAll(genVaried, _ => allReader),
        };
        var confidence = Calibration.Fit(folded.Values.Select(f => (IReadOnlyList<Outcome>)f).ToList());

        if (Value(args, "--features") is { } dump)
            File.WriteAllLines(dump, folded.SelectMany(f => f.Value.Where(o => o.Valued && o.Features is not null).Select(o =>
                $"{f.Key},{o.Case.Case.Name}:{o.Case.Case.Ohms}:{string.Join(' ', o.Reading.Best!.Bands.Colors)},{(o.Right ? 1 : 0)},{confidence.Chance(o.Features!):0.0000}," +
                string.Join(",", o.Features!.Select(v => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture))))));
        if (args.Contains("--fit"))
        {
            var folder = Path.Combine(root, "src", "ResistorCalculator.Core", "Photo", "Reader");
            File.WriteAllText(Path.Combine(folder, "BandColours.csv"), all.Colours);
            File.WriteAllText(Path.Combine(folder, "BandPairs.csv"), all.Pairs);
            File.WriteAllText(Path.Combine(folder, "ReadingConfidence.csv"), confidence.ToCsv());
            Console.WriteLine($"colours fitted on {genFit.Count} generated photos (seed {FitSeed}), {variedFit.Count} varied ones (seed {FitSeed + 1}), {rig.Count} rig128 and {erPart.Cases.Count} er-train photos; " +
                              $"the confidence on the readings of every source by models not fitted on it (sure line {confidence.SureLine:0.000}); written to {folder}");
            return 0;
        }

        var shipped = new Fitted(new PhotoReader(), BandColourModel.Default);
        Console.WriteLine("The shipped models (fitted on every source, so not held out):");
        Console.WriteLine(Report.Header);
        foreach (var (name, cases) in sources)
        {
            var outcomes = Shipped.ReadAll(cases, _ => shipped);
            Report.Print(name, outcomes, verbose && args.Contains("--self"), timed: true);
            Report.PrintBodies("  " + name, outcomes);
        }

        // Each source read by models fitted on the other sources alone.
        var withoutRig = ModelFitting.Reader(ModelFitting.Fit([gen, variedPart, erPart], aligner));
        var withoutEr = ModelFitting.Reader(ModelFitting.Fit([gen, variedPart, rigPart], aligner));
        var withoutGenerated = ModelFitting.Reader(ModelFitting.Fit([rigPart, erPart], null));
        var leftOut = new Dictionary<string, List<Outcome>>
        {
            ["rig128"] = Shipped.ReadAll(rig, _ => withoutRig),
            ["er-train"] = Shipped.ReadAll(er, _ => withoutEr),
            ["generated 640x480"] = Shipped.ReadAll(gen640, _ => withoutGenerated),
            ["generated 1920x1080"] = Shipped.ReadAll(gen1920, _ => withoutGenerated),
            ["generated varied"] = Shipped.ReadAll(genVaried, _ => withoutGenerated),
        };
        // The confidence for a left-out source is fitted on the other sources' fold-by-fold readings; the generated
        // sets are one source for this, as they come from one generator.
        string Family(string name) => name.StartsWith("generated", StringComparison.Ordinal) ? "generated" : name;
        var confidenceWithout = folded.Keys.ToDictionary(s => s, s => Calibration.Fit(folded.Where(f => Family(f.Key) != Family(s)).Select(f => (IReadOnlyList<Outcome>)f.Value).ToList()));
        bool SureUnder(ReadingConfidence c, Outcome o) => o.Features is { } f && c.Confidence(f) >= PhotoReading.SureConfidence;

        Console.WriteLine();
        Console.WriteLine("Leave one source out (each source read by models fitted on the other sources alone, sure by a confidence fitted on them):");
        Console.WriteLine(Report.Header);
        foreach (var (name, outcomes) in leftOut)
        {
            Report.Print(name, outcomes, verbose, isSure: o => SureUnder(confidenceWithout[name], o));
            Report.PrintBodies("  " + name, outcomes);
        }
        Console.WriteLine();
        Console.WriteLine("Folds within each source (each fold of parts read by models fitted on all but that fold; generated sets by models fitted on other seeds; sure by a confidence fitted on the other sources):");
        Console.WriteLine(Report.Header);
        foreach (var (name, outcomes) in folded) Report.Print(name == "rig128" ? "rig128, 8-fold" : name == "er-train" ? weakEr ? "er-train, 5-fold" : "er-train, not fitted on" : name, outcomes, verbose, isSure: o => SureUnder(confidenceWithout[name], o));
        Console.WriteLine($"confidence: sure line {confidence.SureLine:0.000}; fitted without a source: {string.Join(", ", confidenceWithout.Select(c => $"{c.Key} {c.Value.SureLine:0.000}"))}");
        return 0;
    }

    /// <summary>Reads each fold of parts (groups dealt with a fixed seed) by models fitted on the rest.</summary>
    private static List<Outcome> Folded(List<MeasuredCase> cases, int folds, Func<List<MeasuredCase>, ModelFitting.Part[]> parts, BandColourModel aligner)
    {
        var groups = cases.Select(c => c.Case.Group).Distinct().OrderBy(g => new Random(g * 7919 + 2026).Next()).ToList();
        var foldOf = groups.Select((g, i) => (g, i % folds)).ToDictionary(p => p.g, p => p.Item2);
        var readers = Enumerable.Range(0, folds).Select(fold =>
            ModelFitting.Reader(ModelFitting.Fit(parts(cases.Where(c => foldOf[c.Case.Group] != fold).ToList()), aligner))).ToArray();
        return Shipped.ReadAll(cases, c => readers[foldOf[c.Case.Group]]);
    }

    private static string? Value(string[] args, string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();

    private static int Number(string[] args, string name, int fallback) =>
        int.TryParse(Value(args, name), out var v) ? v : fallback;

    /// <summary>The photos sit beside the project, in <c>../shared/photos/NAME</c>; a worktree nests deeper.</summary>
    private static string PhotoFolder(string root, string name)
    {
        for (var dir = Path.GetDirectoryName(root); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            var candidate = Path.Combine(dir, "shared", "photos", name);
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.GetFullPath(Path.Combine(root, "..", "shared", "photos", name));
    }

    private static string FindRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "ResistorCalculator.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? Directory.GetCurrentDirectory();
    }
}
