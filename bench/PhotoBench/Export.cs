using System.Globalization;
using System.Text;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;

namespace PhotoBench;

/// <summary>
/// Writes labelled photos for fitting models outside the bench. Each set gets <c>images/</c>, <c>boxes/</c> (one
/// YOLO line <c>0 cx cy w h</c> per body, fractions of the photo) and <c>labels.csv</c> with
/// <c>file,ohms,boxes,original,bands,angle,cx,cy,halflength,halfwidth</c>: the value where the photo shows exactly
/// one resistor, the number of boxes, the part the photo shows (photos of one part share it), and for one resistor
/// its bands in reading order (colour words joined by '-'), the direction of its axis from the first band's end
/// towards the other (degrees, clockwise from the x axis as y points down) and its centre and half sizes in pixels,
/// the photo spanning 0 to its width. <c>bodies.csv</c> lists every body, several to a photo at times.
/// Sets: <c>gen640</c> and <c>gen1920</c> from the classic generator, <c>varied</c> from the varied scenes, and
/// <c>rig128</c>: the rig's photos (linked, not copied) with the body the classical reader found, only where its
/// reading states the labelled value.
/// </summary>
internal static class Export
{
    private const string LabelsHeader = "file,ohms,boxes,original,bands,angle,cx,cy,halflength,halfwidth";
    private const string BodiesHeader = "file,body,ohms,bands,angle,cx,cy,halflength,halfwidth,x0,y0,x1,y1";

    private sealed record Row(string File, IReadOnlyList<SynthTruth> Bodies, string Original);

    public static void Write(string folder, int count, int seed, string rigFolder)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Generated(Path.Combine(folder, "gen640"), "gen640", count, seed, 640, 480, false);
        Generated(Path.Combine(folder, "gen1920"), "gen1920", Math.Max(1, count / 3), seed + 1, 1920, 1080, false);
        Generated(Path.Combine(folder, "varied"), "varied", count, seed + 2, 640, 480, true);
        if (Directory.Exists(rigFolder)) Rig(Path.Combine(folder, "rig128"), rigFolder);
        else Console.WriteLine($"rig128 photos not found at {rigFolder}; no rig128 set written");
        Console.WriteLine($"written to {folder} in {watch.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>
    /// One generated set; photo i is drawn from its own seed as the bench draws its sets, so a set's photos do not
    /// change with its size.
    /// </summary>
    private static void Generated(string folder, string name, int count, int seed, int width, int height, bool varied)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var (images, boxes) = Folders(folder);
        var rows = new Row[count];
        Parallel.For(0, count, Cases.Threads, i =>
        {
            var photo = new PhotoSynthesizer(seed * 100_003 + i).NextPhoto(width, height, new SynthScene(Varied: varied));
            var stem = $"{name}-{i:000000}";
            File.WriteAllBytes(Path.Combine(images, stem + ".jpg"), photo.File);
            var drawn = photo.Truths.Where(t => t.Body is not null).ToList();
            File.WriteAllLines(Path.Combine(boxes, stem + ".txt"), drawn.Select(t => Yolo(t.Body!, photo.Width, photo.Height)));
            rows[i] = new Row(stem + ".jpg", drawn, stem);
        });
        WriteCsv(folder, rows);
        Console.WriteLine($"{name}: {count} photos, {rows.Count(r => r.Bodies.Count == 0)} without a resistor, {rows.Count(r => r.Bodies.Count > 1)} with several, in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>The rig's photos the classical reader reads right, with the body it read as their box.</summary>
    private static void Rig(string folder, string rigFolder)
    {
        var (images, boxes) = Folders(folder);
        var cases = Cases.Rig(rigFolder).ToList();
        var rows = new Row?[cases.Count];
        var reader = new PhotoReader();
        Parallel.For(0, cases.Count, Cases.Threads, i =>
        {
            var c = cases[i];
            var image = PhotoDecoder.Decode(c.File()).Image;
            if (image is null) return;
            var analysis = reader.Analyse(image);
            if (analysis.Reading.Best is not { } best || best.Value.Ohms != c.Ohms) return;
            var body = analysis.Body;
            // The reading starts at the end nearer its start point; the axis is turned to point away from it.
            var start = analysis.Reading.StartEnd;
            var (ex, ey) = body.Point(body.HalfLength, 0);
            var (sx, sy) = body.Point(-body.HalfLength, 0);
            var reversed = Sq(start.X - ex, start.Y - ey) < Sq(start.X - sx, start.Y - sy);
            var (ux, uy) = reversed ? (-body.AxisX, -body.AxisY) : (body.AxisX, body.AxisY);
            var corners = new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(k => body.Point(k.Item1 * body.HalfLength, k.Item2 * body.HalfWidth)).ToArray();
            // The reader puts pixel x's centre at x; the export at x + ½.
            var geometry = new SynthBody(body.CenterX + 0.5f, body.CenterY + 0.5f, Degrees(ux, uy), body.HalfLength, body.HalfWidth,
                Math.Clamp(corners.Min(p => p.X) + 0.5f, 0, image.Width), Math.Clamp(corners.Min(p => p.Y) + 0.5f, 0, image.Height),
                Math.Clamp(corners.Max(p => p.X) + 0.5f, 0, image.Width), Math.Clamp(corners.Max(p => p.Y) + 0.5f, 0, image.Height));
            var truth = new SynthTruth(best.Bands.Colors, c.Ohms, 0, true, geometry);
            var link = Path.Combine(images, c.Name);
            if (File.Exists(link)) File.Delete(link);
            File.CreateSymbolicLink(link, Path.GetFullPath(Path.Combine(rigFolder, c.Name)));
            File.WriteAllLines(Path.Combine(boxes, Path.ChangeExtension(c.Name, ".txt")), [Yolo(geometry, image.Width, image.Height)]);
            rows[i] = new Row(c.Name, [truth], $"rig-part-{c.Group}");
        });
        var kept = rows.OfType<Row>().ToArray();
        WriteCsv(folder, kept);
        Console.WriteLine($"rig128: {kept.Length} of {cases.Count} photos read right by the classical reader");
    }

    private static float Sq(float x, float y) => x * x + y * y;

    private static float Degrees(float ux, float uy)
    {
        var angle = MathF.Atan2(uy, ux) * 180 / MathF.PI;
        return angle < 0 ? angle + 360 : angle;
    }

    private static (string Images, string Boxes) Folders(string folder)
    {
        var images = Path.Combine(folder, "images");
        var boxes = Path.Combine(folder, "boxes");
        Directory.CreateDirectory(images);
        Directory.CreateDirectory(boxes);
        return (images, boxes);
    }

    private static void WriteCsv(string folder, IReadOnlyList<Row> rows)
    {
        var labels = new StringBuilder(LabelsHeader + "\n");
        var bodies = new StringBuilder(BodiesHeader + "\n");
        foreach (var row in rows)
        {
            var one = row.Bodies.Count == 1 ? row.Bodies[0] : null;
            labels.Append(CultureInfo.InvariantCulture, $"{row.File},{(one is null ? "" : Ohms(one.Ohms))},{row.Bodies.Count},{row.Original},");
            labels.Append(one is null ? ",,,,," : $"{Bands(one)},{Geometry(one.Body!)}").Append('\n');
            for (var k = 0; k < row.Bodies.Count; k++)
            {
                var t = row.Bodies[k];
                var b = t.Body!;
                bodies.Append(CultureInfo.InvariantCulture, $"{row.File},{k},{Ohms(t.Ohms)},{Bands(t)},{Geometry(b)},{F(b.X0)},{F(b.Y0)},{F(b.X1)},{F(b.Y1)}\n");
            }
        }
        File.WriteAllText(Path.Combine(folder, "labels.csv"), labels.ToString());
        File.WriteAllText(Path.Combine(folder, "bodies.csv"), bodies.ToString());
    }

    private static string Bands(SynthTruth t) => string.Join('-', t.Bands.Select(ColourWords.Of));

    private static string Geometry(SynthBody b) => $"{F(b.Angle)},{F(b.CenterX)},{F(b.CenterY)},{F(b.HalfLength)},{F(b.HalfWidth)}";

    private static string Yolo(SynthBody b, int width, int height) =>
        $"0 {F6((b.X0 + b.X1) / 2 / width)} {F6((b.Y0 + b.Y1) / 2 / height)} {F6((b.X1 - b.X0) / width)} {F6((b.Y1 - b.Y0) / height)}";

    /// <summary>Ohms without trailing zeros: 4700, 0.47.</summary>
    private static string Ohms(decimal ohms) => (ohms / 1.000000000000000000000000000000000m).ToString(CultureInfo.InvariantCulture);

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string F6(float v) => v.ToString("0.######", CultureInfo.InvariantCulture);
}
