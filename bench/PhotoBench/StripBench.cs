/*
 * Scores strip readers against labelled photos and checks strip sampling against files written by
 * the fitting script. Run gathers photos from er-train and, on request, from an exported folder,
 * then hands a chosen subset and one model to Measure, which prints one table row. The true box is
 * given to the reader, so a row says nothing about how well bodies are found. Run sets the verbose
 * flag before the first Measure, which reads it. Parity is a separate entry that uses none of this
 * and only reports: its exit code is 0 whatever the differences.
 */
using System.Diagnostics;
using System.Globalization;
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;

namespace PhotoBench;

/// <summary>
/// Measures the strip reader on the true boxes of photos that hold one labelled resistor: the share whose best band
/// sequence, read from either end, states the labelled value, per source, and the time a body takes. Also checks
/// that the strips sampled here match the fitting script's.
/// </summary>
internal static class StripBench
{
    /// <summary>
    /// Box holds left, top, right, bottom, as fractions of the image size unless BoxInPixels is
    /// set. Fold is -1 for photos outside er-train. Angle is the drawn axis in degrees, null where
    /// none is known.
    /// </summary>
    private sealed record BoxedPhoto(string Source, string Name, string File, decimal Ohms, int Fold, double[] Box, bool BoxInPixels, double? Angle = null);

    /// <summary>
    /// <c>--strip [--strip-model FILE] [--strip-export DIR] [--strip-source NAME] [--strip-fold K]</c>: one model on
    /// the chosen photos. <c>--strip-table DIR</c>: every model DIR holds, <c>holdout-SOURCE.onnx</c> on that source
    /// and <c>fold-K.onnx</c> on er-train's fold K, and the shipped model on everything.
    /// </summary>
    public static int Run(string[] args, string erFolder)
    {
        // Gives the argument after the first occurrence of the flag, or null when the flag is
        // absent or comes last.
        string? Value(string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();
        _verbose = args.Contains("--verbose");
        var photos = ErTrain(erFolder).ToList();
        // Without an export folder the sources are er-train alone, so holdout models for other
        // sources get no row.
        if (Value("--strip-export") is { } export) photos.AddRange(Exported(export));
        if (Value("--strip-table") is { } table)
        {
            Console.WriteLine(Header);
            Measure("shipped, all sources", StripReader.Shipped, photos);
            foreach (var file in Directory.GetFiles(table, "*.onnx").Order())
            {
                var name = Path.GetFileNameWithoutExtension(file);
                using var reader = new StripReader(File.ReadAllBytes(file));
                // The file name decides which photos a model may be scored on: those it is meant
                // not to have been fitted on. The rest of the name must equal a Source exactly, as
                // in holdout-rig128; otherwise the selection is empty and Measure prints nothing.
                // Files with neither prefix are loaded but not measured.
                if (name.StartsWith("holdout-", StringComparison.Ordinal))
                {
                    var source = name["holdout-".Length..];
                    Measure($"{source}, held out", reader, photos.Where(p => p.Source == source).ToList());
                }
                else if (name.StartsWith("fold-", StringComparison.Ordinal))
                {
                    var fold = int.Parse(name["fold-".Length..], CultureInfo.InvariantCulture);
                    Measure($"er-train fold {fold}", reader, photos.Where(p => p.Source == "er-train" && p.Fold == fold).ToList());
                }
            }
            return 0;
        }
        // Asking for a fold also restricts the photos to er-train, so a fold combined with another
        // source selects nothing and just the header is printed.
        var chosen = photos.Where(p => (Value("--strip-source") is not { } s || p.Source == s)
            && (Value("--strip-fold") is not { } f || p.Source == "er-train" && p.Fold == int.Parse(f, CultureInfo.InvariantCulture))).ToList();
        var model = Value("--strip-model");
        // Disposes a model loaded here, while the shared shipped reader, used when this is null,
        // stays open.
        using var own = model is null ? null : new StripReader(File.ReadAllBytes(model));
        Console.WriteLine(Header);
        foreach (var group in chosen.GroupBy(p => p.Source))
            Measure(group.Key, own ?? StripReader.Shipped, group.ToList());
        return 0;
    }

    private static bool _verbose;

    private static void Measure(string label, StripReader reader, List<BoxedPhoto> photos)
    {
        // An empty selection gets no row, which also keeps the ranks and shares below from working
        // on an empty list.
        if (photos.Count == 0) return;
        var best = 0;
        var top = 0;
        var times = new List<double>();
        var angleErrors = new List<double>();
        int sure = 0, sureRight = 0;
        foreach (var photo in photos)
        {
            var image = PhotoDecoder.Decode(File.ReadAllBytes(photo.File)).Image;
            // A photo that cannot be decoded adds no time, and the shares are divided by the
            // number of times, so it leaves the row altogether instead of counting as a miss.
            if (image is null) continue;
            var b = photo.Box;
            // Scales fractions to pixels, the unit the reader's box is in: a left edge of 0.25 in
            // a 640-pixel-wide image becomes 160.
            var (sx, sy) = photo.BoxInPixels ? (1.0, 1.0) : (image.Width, image.Height);
            var box = new DetectedBody((float)(b[0] * sx), (float)(b[1] * sy), (float)(b[2] * sx), (float)(b[3] * sy), 1f);
            // The clock starts after decoding, so the figure covers the reader's work on one body
            // alone.
            var watch = Stopwatch.StartNew();
            var reading = reader.Read(image, box);
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (photo.Angle is { } drawn)
            {
                // An axis has no direction, so angles 180° apart are the same. For 178° read and
                // 2° drawn the difference is 176, and the smaller of 176 and 4 gives the true
                // error of 4°.
                var off = Math.Abs(reading.Axis.Angle - drawn) % 180;
                angleErrors.Add(Math.Min(off, 180 - off));
            }
            // One value can have several valid band sequences, and a photo's label does not say
            // which is on the part, so a match with any of them counts.
            var truth = LabelSequences.For(photo.Ohms).Select(s => s.Bands).ToList();
            // The reader may start from either end of the body, so the reversed colours count as
            // well.
            bool States(BandSequence s) => truth.Any(t => t.SequenceEqual(s.Colours) || t.SequenceEqual(s.Colours.Reverse()));
            if (reading.Best is { } first && States(first)) best++;
            else if (_verbose)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {photo.Name} {photo.Ohms}: read {string.Join('-', reading.Best?.Colours ?? [])} ({reading.Best?.Probability:0.00}); next {string.Join("; ", reading.Sequences.Skip(1).Take(2).Select(q => $"{string.Join('-', q.Colours)} ({q.Probability:0.00})"))}"));
            // Confidence is judged separately from correctness: sure counts readings at 0.8 or
            // above, sureRight those of them that state the value. The row divides the first by
            // the photos and the second by sure.
            if (reading.Best is { Probability: >= 0.8 } likely)
            {
                sure++;
                if (States(likely)) sureRight++;
            }
            // Searches the whole list without a cut, so the 8 in the table's header rests on how
            // many sequences the reader returns.
            if (reading.Sequences.Any(States)) top++;
        }
        // The median and 90th percentile are picked by index, which needs ascending order: with 10
        // times they are items 5 and 9, counted from 0.
        times.Sort();
        var n = times.Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label,-25} {n,6}  {best,6} = {100.0 * best / n,5:0.0} %         {100.0 * top / n,5:0.0} %      {times[n / 2]:0.00}, {times[n * 9 / 10]:0.00}   {100.0 * sure / n,5:0.0} %  {(sure > 0 ? 100.0 * sureRight / sure : 0),5:0.0} %{AngleErrors(angleErrors)}"));
    }

    private static string AngleErrors(List<double> errors)
    {
        // Sets without drawn angles leave the end of the row blank.
        if (errors.Count == 0) return "";
        errors.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"   axis off the drawn one by {errors[errors.Count / 2]:0.0}° (median), {errors[errors.Count * 9 / 10]:0.0}° (90th pct), over 10° on {100.0 * errors.Count(e => e > 10) / errors.Count:0.0} %");
    }

    /// <summary>
    /// The column positions are aligned by hand with the widths in Measure's row, so change both
    /// together.
    /// </summary>
    private const string Header = "photos                    count  best states the value  in the top 8  ms a body (median, 90th pct)  p >= 0.8, right";

    /// <summary>er-train photos with exactly one box and a value; fold = the part group's index mod 5, groups numbered in file order.</summary>
    private static IEnumerable<BoxedPhoto> ErTrain(string folder)
    {
        // A missing folder yields no photos rather than failing, so exported sets can still be
        // measured alone.
        if (!Directory.Exists(folder)) yield break;
        foreach (var c in Cases.ErTrain(folder))
        {
            if (c.Ohms <= 0 || c.Boxes is not { Count: 1 } boxes) continue;
            var b = boxes[0];
            // Group 12 falls in fold 2. This must agree with the split used when fitting the
            // fold-K models, or their rows would include photos they were fitted on.
            yield return new BoxedPhoto("er-train", c.Name, Path.Combine(folder, "images", c.Name), c.Ohms, c.Group % 5, [b.X0, b.Y0, b.X1, b.Y1], false);
        }
    }

    /// <summary>The bench's exported sets (gen640 and gen1920 make the source "generated"): photos with one box and a value.</summary>
    private static IEnumerable<BoxedPhoto> Exported(string folder)
    {
        foreach (var (set, source) in new[] { ("gen640", "generated"), ("gen1920", "generated"), ("varied", "varied"), ("rig128", "rig128") })
        {
            var labels = Path.Combine(folder, set, "labels.csv");
            if (!File.Exists(labels)) continue;
            var lines = File.ReadAllLines(labels);
            var header = lines[0].Split(',').ToList();
            // Columns are found by name, so their order is free. The boxes and angle columns may
            // be missing, which leaves -1 and is tested below; file and ohms are required.
            int file = header.IndexOf("file"), ohms = header.IndexOf("ohms"), count = header.IndexOf("boxes"), angle = header.IndexOf("angle");
            foreach (var line in lines.Skip(1))
            {
                var cells = line.Split(',');
                if (cells[ohms].Length == 0 || count >= 0 && cells[count] != "1") continue;
                var boxFile = Path.Combine(folder, set, "boxes", Path.ChangeExtension(cells[file], ".txt"));
                if (!File.Exists(boxFile)) continue;
                // Skips the first number and takes the next four: centre x, centre y, width and
                // height, as fractions. An empty file gives fewer than four, and the photo is
                // passed over.
                var v = File.ReadAllText(boxFile).Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1).Take(4)
                    .Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                if (v.Length < 4) continue;
                // Turns centre and size into corners: 0.5, 0.4, 0.2, 0.1 becomes 0.4, 0.35, 0.6,
                // 0.45. Fold -1 matches no er-train fold, and a blank angle cell becomes null,
                // which keeps the photo out of the axis errors.
                yield return new BoxedPhoto(source, set + "/" + cells[file], Path.Combine(folder, set, "images", cells[file]),
                    decimal.Parse(cells[ohms], CultureInfo.InvariantCulture), -1, [v[0] - v[2] / 2, v[1] - v[3] / 2, v[0] + v[2] / 2, v[1] + v[3] / 2], false,
                    angle >= 0 && double.TryParse(cells[angle], CultureInfo.InvariantCulture, out var a) ? a : null);
            }
        }
    }

    /// <summary>
    /// <c>--strip-parity DIR</c>: redoes the axes and strips the fitting script wrote to DIR (its photos' decoded
    /// pixels, so both sides start from the same pixels) and prints the largest differences.
    /// </summary>
    public static int Parity(string folder)
    {
        var lines = File.ReadAllLines(Path.Combine(folder, "cases.csv")).Skip(1).ToList();
        double worstAxis = 0, worstStrip = 0;
        var angleMismatch = 0;
        var worstPixel = 0;
        var meanPixel = 0.0;
        foreach (var line in lines)
        {
            // Cells are the case name, width, height, four box corners in pixels, then the
            // script's axis: centre x, centre y, angle, half length, half width. A thirteenth cell
            // may name the JPEG.
            var c = line.Split(',');
            double D(int i) => double.Parse(c[i], CultureInfo.InvariantCulture);
            int width = int.Parse(c[1], CultureInfo.InvariantCulture), height = int.Parse(c[2], CultureInfo.InvariantCulture);
            var image = new PhotoImage(width, height, File.ReadAllBytes(Path.Combine(folder, c[0] + ".rgb")));
            var axis = StripGeometry.Estimate(image, new DetectedBody((float)D(3), (float)D(4), (float)D(5), (float)D(6), 1f));
            double[] theirs = [D(7), D(8), D(9), D(10), D(11)];
            double[] ours = [axis.CentreX, axis.CentreY, axis.Angle, axis.HalfLength, axis.HalfWidth];
            // The largest of five differences, so one figure mixes pixels and degrees; the angle
            // is also counted on its own below.
            var axisDiff = theirs.Zip(ours, (a, b) => Math.Abs(a - b)).Max();
            if (Math.Abs(theirs[2] - ours[2]) > 1e-9) angleMismatch++;
            // Sample along the script's own axis, so a strip difference is the sampler's alone.
            var strip = StripSampler.Sample(image, new StripAxis(theirs[0], theirs[1], theirs[2], theirs[3], theirs[4]));
            var raw = File.ReadAllBytes(Path.Combine(folder, c[0] + ".strip"));
            var expected = new float[raw.Length / 4];
            Buffer.BlockCopy(raw, 0, expected, 0, raw.Length);
            var plane = StripSampler.Rows * StripSampler.Columns;
            var stripDiff = 0.0;
            // The script's strip keeps a pixel's three channels together, while the sampler
            // returns one plane per channel. Pixel 2 of channel 1 is therefore item 7 there and
            // item plane + 2 here.
            for (var i = 0; i < plane; i++)
                for (var ch = 0; ch < 3; ch++)
                    stripDiff = Math.Max(stripDiff, Math.Abs(expected[i * 3 + ch] - strip[ch * plane + i]));
            // The app decodes JPEG itself; how far its pixels lie from the script's decoder's.
            if (c.Length > 12 && File.Exists(c[12]) && PhotoDecoder.Decode(File.ReadAllBytes(c[12])).Image is { } decoded && decoded.Rgb.Length == image.Rgb.Length)
            {
                var sum = 0L;
                for (var i = 0; i < decoded.Rgb.Length; i++)
                {
                    var d = Math.Abs(decoded.Rgb[i] - image.Rgb[i]);
                    sum += d;
                    worstPixel = Math.Max(worstPixel, d);
                }
                // Keeps the worst photo's mean, not the mean over all photos, so one badly
                // differing decode is not averaged away.
                meanPixel = Math.Max(meanPixel, (double)sum / decoded.Rgb.Length);
            }
            worstAxis = Math.Max(worstAxis, axisDiff);
            worstStrip = Math.Max(worstStrip, stripDiff);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{c[0]}: axis max difference {axisDiff:g3}, strip max difference {stripDiff:g3}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{lines.Count} photos: axis max difference {worstAxis:g3} (angle differs on {angleMismatch}), strip max difference {worstStrip:g3} (0..1 scale); this decoder against the script's: largest pixel difference {worstPixel}, largest mean {meanPixel:0.00} (0..255)"));
        return 0;
    }
}
