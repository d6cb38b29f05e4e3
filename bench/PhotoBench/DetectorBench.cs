using System.Diagnostics;
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;

namespace PhotoBench;

/// <summary>
/// Measures the body detector through <see cref="BodyDetector.Find"/>: per source, the share of bodies found
/// (a box with intersection over union at least 0.5), the share of boxes that are bodies, and the photos without a
/// resistor that got a box. Held out: each source by the net fitted without it (<c>without-SOURCE.onnx</c>), er-train
/// also fold by fold of part groups (<c>fold-K.onnx</c>), all in one folder the fitting script wrote.
/// </summary>
internal static class DetectorBench
{
    private const float Match = 0.5f;

    public static void Measure(string models, string erFolder, string? export, string? misses = null, float? floor = null)
    {
        _floor = floor;
        _misses = misses is null ? null : new List<string>();
        Console.WriteLine("source          net              photos bodies  recall  precision  no-body photos with a box  Find ms (median, max)");
        var shipped = File.Exists(Path.Combine(models, "shipped.onnx")) ? Path.Combine(models, "shipped.onnx") : null;
        foreach (var source in DetectorPhotos.Sources)
        {
            var photos = DetectorPhotos.Load(source, erFolder, export);
            if (photos.Count == 0) continue;
            var without = Path.Combine(models, $"without-{source}.onnx");
            if (File.Exists(without)) Print(source, "held out", photos, without);
            if (shipped is not null) Print(source, "shipped (fitted)", photos, shipped);
            if (source != "er-train") continue;
            var folds = Enumerable.Range(0, 5).Select(k => (k, Path.Combine(models, $"fold-{k}.onnx"))).Where(f => File.Exists(f.Item2)).ToList();
            if (folds.Count == 0) continue;
            var total = new Tally();
            foreach (var (k, file) in folds)
            {
                var fold = photos.Where(p => DetectorPhotos.FoldOf(p.Group) == k).ToList();
                var tally = Run(fold, file);
                Console.WriteLine(tally.Line(source, $"fold {k}"));
                total.Add(tally);
            }
            Console.WriteLine(total.Line(source, $"{folds.Count} folds"));
        }
        if (misses is not null) File.WriteAllLines(misses, _misses!);
    }

    /// <summary>The score floor to measure at, where not the one each net was fitted with.</summary>
    private static float? _floor;

    /// <summary>Where asked, every missed body and every box that is no body, one line each: photo, kind, box.</summary>
    private static List<string>? _misses;

    private static void Print(string source, string net, List<DetectorPhoto> photos, string file) => Console.WriteLine(Run(photos, file).Line(source, net));

    private static Tally Run(List<DetectorPhoto> photos, string file)
    {
        using var detector = new BodyDetector(File.ReadAllBytes(file), _floor);
        var tallies = new Tally[photos.Count];
        Parallel.For(0, photos.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            var photo = photos[i];
            var image = PhotoDecoder.Decode(File.ReadAllBytes(photo.Path)).Image!;
            var watch = Stopwatch.StartNew();
            var found = detector.Find(image);
            var ms = watch.Elapsed.TotalMilliseconds;
            var truth = photo.Bodies.Select(b => new DetectedBody(b.X0 * image.Width, b.Y0 * image.Height, b.X1 * image.Width, b.Y1 * image.Height, 1)).ToList();
            var t = new Tally
            {
                Photos = 1,
                Bodies = truth.Count,
                Boxes = found.Count,
                Found = truth.Count(g => found.Any(f => f.Overlap(g) >= Match)),
                Right = found.Count(f => truth.Any(g => f.Overlap(g) >= Match)),
                Empty = truth.Count == 0 ? 1 : 0,
                EmptyWithBox = truth.Count == 0 && found.Count > 0 ? 1 : 0,
            };
            t.Times.Add(ms);
            tallies[i] = t;
            if (_misses is null) return;
            lock (_misses)
            {
                _misses.AddRange(truth.Where(g => !found.Any(f => f.Overlap(g) >= Match)).Select(g => $"{photo.Path} missed {g.X0:0} {g.Y0:0} {g.X1:0} {g.Y1:0} {found.Select(f => f.Overlap(g)).DefaultIfEmpty(0).Max():0.00}"));
                _misses.AddRange(found.Where(f => !truth.Any(g => f.Overlap(g) >= Match)).Select(f => $"{photo.Path} wrong {f.X0:0} {f.Y0:0} {f.X1:0} {f.Y1:0} {f.Score:0.00}"));
            }
        });
        var total = new Tally();
        foreach (var t in tallies) total.Add(t);
        return total;
    }

    /// <summary>Time of Find alone, one photo after another on one thread, on generated photos of 1920 × 1080 and 640 × 480.</summary>
    public static void Speed(string? model)
    {
        using var detector = model is null ? null : new BodyDetector(File.ReadAllBytes(model));
        var find = detector ?? BodyDetector.Shipped;
        foreach (var (width, height) in new[] { (1920, 1080), (640, 480) })
        {
            var photos = Cases.Generated(30, 8, width, height).Select(c => PhotoDecoder.Decode(c.File()).Image!).ToList();
            find.Find(photos[0]);
            var times = photos.Select(p =>
            {
                var watch = Stopwatch.StartNew();
                find.Find(p);
                return watch.Elapsed.TotalMilliseconds;
            }).Order().ToList();
            Console.WriteLine($"{width}x{height}: Find on one thread, {times.Count} photos: median {times[times.Count / 2]:0.0} ms, max {times[^1]:0.0} ms");
        }
    }

    /// <summary>
    /// The largest difference between the app's input to the net and the fitting script's, photo by photo: the script
    /// resizes the pixels the app decoded (<c>detector.py --prep</c>), the bench computes its own; and, for
    /// orientation, the script's input from its own decoding of the file.
    /// </summary>
    public static int Parity(string root, IReadOnlyList<string> photos)
    {
        var worst = 0.0;
        foreach (var path in photos)
        {
            var image = PhotoDecoder.Decode(File.ReadAllBytes(path)).Image!;
            var (width, height) = BodyDetector.Shipped.InputSize(image);
            var ours = DetectorInput.Resize(image, width, height);
            var pixels = Path.Combine(Path.GetTempPath(), $"detector-pixels-{Environment.ProcessId}.npy");
            var file = Path.Combine(Path.GetTempPath(), $"detector-input-{Environment.ProcessId}.npy");
            try
            {
                Npy.WritePixels(pixels, image);
                var same = Difference(root, pixels, file, ours);
                var decoded = Difference(root, path, file, ours);
                worst = Math.Max(worst, same);
                Console.WriteLine($"{Path.GetFileName(path)} {image.Width}x{image.Height} -> {width}x{height}: max difference {same:0.######} (of 0..255); " +
                                  $"with the script's own JPEG decoding {decoded:0.###}");
            }
            finally
            {
                File.Delete(pixels);
                File.Delete(file);
            }
        }
        Console.WriteLine($"worst: {worst:0.######}");
        return worst < 0.01 ? 0 : 1;
    }

    private static double Difference(string root, string source, string file, float[] ours)
    {
        var script = Path.Combine(root, "bench", "PhotoFit", "detector.py");
        using var python = Process.Start(new ProcessStartInfo("/usr/bin/python3", [script, "--prep", source, file]) { RedirectStandardError = true })!;
        var error = python.StandardError.ReadToEnd();
        python.WaitForExit();
        if (python.ExitCode != 0) throw new InvalidOperationException(error);
        var theirs = Npy.ReadFloats(file);
        if (theirs.Length != ours.Length) throw new InvalidOperationException($"{source}: {theirs.Length} values from the script, {ours.Length} here");
        return ours.Zip(theirs, (a, b) => Math.Abs(a - b)).Max();
    }

    private sealed class Tally
    {
        public int Photos, Bodies, Boxes, Found, Right, Empty, EmptyWithBox;
        public List<double> Times { get; } = [];

        public void Add(Tally t)
        {
            Photos += t.Photos;
            Bodies += t.Bodies;
            Boxes += t.Boxes;
            Found += t.Found;
            Right += t.Right;
            Empty += t.Empty;
            EmptyWithBox += t.EmptyWithBox;
            Times.AddRange(t.Times);
        }

        public string Line(string source, string net)
        {
            var times = Times.Order().ToList();
            return $"{source,-15} {net,-16} {Photos,6} {Bodies,6}  {Share(Found, Bodies),6}  {Share(Right, Boxes),9}  {EmptyWithBox,5} of {Empty,-19} {times[times.Count / 2],6:0.0} {times[^1],6:0.0}";
        }

        private static string Share(int part, int whole) => whole == 0 ? "-" : $"{100.0 * part / whole:0.0} %";
    }
}
