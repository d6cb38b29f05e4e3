using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;

namespace PhotoBench;

/// <summary>
/// Measures the learned reader through <see cref="PhotoReader.Read"/>, the entry point the page and the tool ship,
/// source by source: with the shipped models (fitted on every source, for orientation only), and leaving one source
/// out, where each source is read by the models fitted without it (<c>DIR/without-SOURCE/</c>, written by the fitting
/// tool in bench/PhotoFit) and called sure by a confidence fitted on the other sources' held-out readings alone.
/// The figure that counts is the worst held-out source's. <c>--fit-confidence</c> writes the shipped confidence,
/// fitted on every source's held-out readings.
/// </summary>
internal static class LearnedBench
{
    /// <summary>The sources, each with the family it is held out as: both generated sizes come from one generator.</summary>
    private static readonly string[] Families = ["rig128", "er-train", "generated", "varied"];

    public static int Run(string root, string[] args, Func<string, string> photoFolder, Func<string, int, int> number)
    {
        if (Arg(args, "--write-several") is { } several)
        {
            // Photos of two resistors side by side, as the tests draw them (seed 11), to look at with --show.
            Directory.CreateDirectory(several);
            var synth = new ResistorCalculator.PhotoSynth.PhotoSynthesizer(number("--seed", 11));
            for (var i = 0; i < number("--count", 16); i++) File.WriteAllBytes(Path.Combine(several, $"several-{i}.jpg"), synth.SeveralOf(2).File);
            return 0;
        }
        if (Arg(args, "--show") is { } shown)
        {
            // What the detector and the strip reader make of one photo.
            var image = PhotoDecoder.Load(shown).Image ?? throw new InvalidDataException($"{shown} does not decode");
            foreach (var box in BodyDetector.Shipped.Find(image))
            {
                var strip = StripReader.Shipped.Read(image, box);
                Console.WriteLine($"box {box.X0:0},{box.Y0:0}-{box.X1:0},{box.Y1:0} score {box.Score:0.00}; axis {strip.Axis.Angle:0} deg, half length {strip.Axis.HalfLength:0}, half width {strip.Axis.HalfWidth:0}");
                foreach (var s in strip.Sequences.Take(4)) Console.WriteLine($"  {s.Probability:0.000} {string.Join(' ', s.Colours)}");
            }
            var reading = new PhotoReader().Read(image);
            Console.WriteLine($"read: {reading.Error?.ToString() ?? string.Join(' ', reading.Best!.Bands.Colors)} {reading.Best?.Confidence:0.00}, bodies {reading.Bodies.Count}");
            return 0;
        }
        var models = Arg(args, "--models") ?? Path.Combine(root, "bench", "PhotoFit", "models");
        var count = number("--gen", 300);
        var sources = new List<(string Name, string Family, IReadOnlyList<Case> Cases)>();
        var rig = photoFolder("rig128");
        var er = photoFolder("er-train");
        if (Directory.Exists(rig)) sources.Add(("rig128", "rig128", Cases.Rig(rig).ToList()));
        if (Directory.Exists(er)) sources.Add(("er-train", "er-train", Cases.ErTrain(er).ToList()));
        sources.Add(("generated 640x480", "generated", Cases.Generated(count, 7)));
        sources.Add(("generated 1920x1080", "generated", Cases.Generated(Math.Max(10, count / 3), 8, 1920, 1080)));
        sources.Add(("generated varied", "varied", Cases.Generated(count, 9, varied: true)));
        var verbose = args.Contains("--verbose");
        if (Arg(args, "--only") is { } only) sources.RemoveAll(s => !s.Name.StartsWith(only, StringComparison.Ordinal));

        if (args.Contains("--several-stats"))
        {
            SeveralStats.Print(sources.SelectMany(s => s.Cases).ToList());
            return 0;
        }
        var shipped = new PhotoReader();
        Console.WriteLine("The shipped models (fitted on every source, so not held out):");
        Console.WriteLine(Report.Header);
        foreach (var (name, _, cases) in sources)
        {
            var outcomes = ReadAll(cases, shipped);
            Report.Print(name, outcomes, verbose && args.Contains("--self"), timed: true);
            PrintBodies("  " + name, outcomes);
        }

        // Each family read by models fitted without it.
        var heldOut = new Dictionary<string, List<Outcome>>();
        foreach (var family in Families)
        {
            var folder = Path.Combine(models, "without-" + family);
            if (!LearnedModels.TryLoad(folder, out var without))
            {
                Console.WriteLine($"no models fitted without {family} in {folder}");
                continue;
            }
            var reader = new PhotoReader(without!);
            foreach (var (name, f, cases) in sources.Where(s => s.Family == family))
                heldOut[name] = ReadAll(cases, reader);
        }
        if (heldOut.Count == 0) return 1;

        string FamilyOf(string name) => sources.First(s => s.Name == name).Family;
        var confidenceWithout = Families.ToDictionary(f => f, f => FitConfidence(heldOut.Where(h => FamilyOf(h.Key) != f).Select(h => (IReadOnlyList<Outcome>)h.Value).ToList()));
        Console.WriteLine();
        Console.WriteLine("Leave one source out (each source read by models fitted on the other sources alone, sure by a confidence fitted on their held-out readings):");
        Console.WriteLine(Report.Header);
        foreach (var (name, outcomes) in heldOut)
        {
            var confidence = confidenceWithout[FamilyOf(name)];
            Report.Print(name, outcomes, verbose, timed: true, isSure: o => o.Features is { } x && confidence.Confidence(x) >= PhotoReading.SureConfidence);
            PrintBodies("  " + name, outcomes);
        }
        var worst = heldOut.Where(h => h.Value.Any(o => o.Valued)).Select(h => (h.Key, Right: 100.0 * h.Value.Count(o => o.Valued && o.Right) / h.Value.Count(o => o.Valued))).MinBy(h => h.Right);
        Console.WriteLine($"worst held-out source: {worst.Key}, {worst.Right:0.0}% right");
        Console.WriteLine($"sure lines fitted without a source: {string.Join(", ", confidenceWithout.Select(c => $"{c.Key} {c.Value.SureLine:0.000}"))}");

        if (args.Contains("--fit-confidence"))
        {
            var all = FitConfidence(heldOut.Values.Select(v => (IReadOnlyList<Outcome>)v).ToList());
            var file = Path.Combine(root, "src", "ResistorCalculator.Core", "Photo", "Reader", "Learned", "LearnedConfidence.csv");
            File.WriteAllText(file, all.ToCsv());
            Console.WriteLine($"confidence fitted on every source's held-out readings (sure line {all.SureLine:0.000}); written to {file}");
        }
        return 0;
    }

    private static List<Outcome> ReadAll(IReadOnlyList<Case> cases, PhotoReader reader)
    {
        var outcomes = new Outcome[cases.Count];
        Parallel.For(0, cases.Count, Cases.Threads, i =>
        {
            var file = cases[i].File();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var image = PhotoDecoder.Decode(file).Image;
            var (reading, features) = image is null ? (PhotoReading.Failed(PhotoReadError.NoResistor), null) : reader.ReadWithFeatures(image);
            var measured = new MeasuredCase(cases[i], [], image?.Width ?? 0, image?.Height ?? 0, 0);
            outcomes[i] = new Outcome(measured, reading, watch.Elapsed.TotalMilliseconds, features);
        });
        return outcomes.ToList();
    }

    /// <summary>The confidence fitted on held-out readings, its sure line set so each source's sure readings were right often enough.</summary>
    private static LearnedConfidence FitConfidence(IReadOnlyList<IReadOnlyList<Outcome>> sources)
    {
        var samples = Calibration.Samples(sources);
        if (samples.Count == 0) return LearnedConfidence.Share;
        var weights = LearnedConfidence.Fit(samples);
        var model = new LearnedConfidence(weights, 1);
        var line = Math.Max(Calibration.Promise, sources.Max(s => Calibration.Line(s, model.Chance)));
        return new LearnedConfidence(weights, line);
    }

    /// <summary>Where boxes are drawn: how often the body read lies on one, and how many bodies read lie on none.</summary>
    private static void PrintBodies(string name, IReadOnlyList<Outcome> outcomes)
    {
        var boxed = outcomes.Where(o => o.Case.Case.Boxes is { Count: > 0 }).ToList();
        if (boxed.Count == 0) return;
        var withOutline = boxed.Where(o => o.Reading.Outline.Count > 0).ToList();
        var onBox = withOutline.Count(o => BodyMatch.OnABox(o.Reading.Outline, o.Case));
        var several = boxed.Count(o => o.Reading.Error == PhotoReadError.SeveralResistors);
        var unboxed = outcomes.Where(o => o.Case.Case.Boxes is { Count: 0 }).ToList();
        string P(int k, int of) => of == 0 ? "-" : $"{100.0 * k / of:0.0}%";
        Console.WriteLine($"{name}: {boxed.Count} photos with boxes; the body read on a box {P(onBox, boxed.Count)}, bodies read on no box {withOutline.Count - onBox}, " +
                          $"\"several\" {several}; {unboxed.Count} without a box, read as a resistor {unboxed.Count(o => o.Reading.Best is not null)}");
    }

    private static string? Arg(string[] args, string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();
}
