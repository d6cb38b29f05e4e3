/*
 * Builds a picture three photos wide: the marked photo on the left, the mask in the middle, the
 * distances on the right. Write runs the background, mask and candidate steps itself on the search
 * image, and separately has PhotoReader analyse the whole photo for the chosen body and its bands.
 * Search pixels are photo pixels divided by Factor, so candidates are scaled up before Outline and
 * Dot draw them. Both draw in the left panel only.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Resistors;
using StbImageWriteSharp;

namespace PhotoBench;

/// <summary>
/// Writes what the reader saw in one photo: the photo with every body candidate (green), the body read (magenta)
/// and its bands drawn on it, the foreground mask, and each pixel's distance from the background model; and lists
/// the candidates with their groups.
/// </summary>
internal static class Debug
{
    public static void Write(string file, string output)
    {
        var image = PhotoDecoder.Decode(File.ReadAllBytes(file)).Image!;
        var search = PhotoReader.SearchImage(image);
        var background = BackgroundModel.Fit(search);
        var mask = ForegroundMask.Of(search, background);
        var distances = ForegroundMask.Distances(search, background);
        var bodies = BodyFinder.Find(search, background);
        var analysis = new PhotoReader().Analyse(image);
        // Fixed probe points in photo pixels; at a factor of 2, 265,245 becomes search pixel
        // 132,122. The background is sampled half a pixel further on, at that pixel's centre.
        foreach (var (px, py) in new[] { (265, 245), (300, 240), (345, 235), (200, 150) })
        {
            var (sx, sy) = (px / search.Factor, py / search.Factor);
            var here = search.At(sy * search.Width + sx);
            var bg = background.At(sx + 0.5f, sy + 0.5f);
            Console.WriteLine($"  at {px},{py}: lab {here.L:0} {here.A:0} {here.B:0}  bg {bg.L:0} {bg.A:0} {bg.B:0}  d {here.Distance(bg, 0.6f):0.0} mask {mask[sy * search.Width + sx]}");
        }
        var (w, h) = (image.Width, image.Height);
        // Three panels side by side at three bytes a pixel: a 640 × 480 photo takes 1920 × 480
        // pixels, 2,764,800 bytes.
        var canvas = new byte[w * 3 * h * 3];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                Array.Copy(image.Rgb, (y * w + x) * 3, canvas, (y * 3 * w + x) * 3, 3);
                // The clamp covers a photo size that Factor does not divide: at x 640 and factor
                // 2, a search image 320 wide ends at 319.
                var mx = Math.Min(search.Width - 1, x / search.Factor);
                var my = Math.Min(search.Height - 1, y / search.Factor);
                var v = mask[my * search.Width + mx] ? (byte)255 : (byte)0;
                var t = (y * 3 * w + w + x) * 3;
                canvas[t] = canvas[t + 1] = canvas[t + 2] = v;
                // Scaled by 8 to make small distances visible: 10 gives grey 80, and from 32 up
                // all is white.
                var d = (byte)Math.Clamp(distances[my * search.Width + mx] * 8, 0, 255);
                canvas[t + w * 3] = canvas[t + w * 3 + 1] = canvas[t + w * 3 + 2] = d;
            }
        foreach (var b in bodies) Outline(canvas, w, b.Scaled(search.Factor), 0, 255, 0);
        foreach (var b in bodies.Select(b => b.Scaled(search.Factor)))
            Console.WriteLine($"  candidate group {b.Group} at {b.CenterX:0},{b.CenterY:0} len {b.HalfLength * 2:0} wid {b.HalfWidth * 2:0} whole {b.Whole:0.00}");
        var body = analysis.Body;
        // Drawn after the candidates, so magenta covers green where the two coincide.
        Outline(canvas, w, body, 255, 0, 255);
        // Each band is marked by a yellow line at 1.3 half-widths from the axis, beside the body,
        // which leaves the band's own pixels visible.
        foreach (var band in analysis.Bands)
            for (var a = band.Start; a <= band.End; a += 0.5f)
                Dot(canvas, w, h, body.Point(a, body.HalfWidth * 1.3f), 255, 255, 0);
        Console.WriteLine($"bodies {bodies.Count}; chosen len {body.HalfLength * 2:0} wid {body.HalfWidth * 2:0}; bands {analysis.Bands.Count}; {analysis.Reading.Error}");
        for (var i = 0; i < analysis.Bands.Count; i++)
        {
            var b = analysis.Bands[i];
            // Seen runs parallel to Bands: the same index is the same band.
            var seen = analysis.Seen[i];
            var top = BandColourModel.Default.Classify(seen).Take(3).Select(c => $"{ColourWords.Of(c.Colour)} {c.Probability:0.00}");
            Console.WriteLine($"  band {b.Start:0}..{b.End:0} contrast {b.Contrast:0.0} lab {seen.L:0} {seen.A:0} {seen.B:0}  {string.Join(", ", top)}");
        }
        if (analysis.Reading.Best is { } best) Console.WriteLine($"  read {best.Bands} = {best.Value.Ohms} ({best.Confidence:0.00}) {analysis.Reading.Reason}");
        using var stream = File.Create(output);
        new ImageWriter().WritePng(canvas, w * 3, h, ColorComponents.RedGreenBlue, stream);
    }

    /// <summary>
    /// Takes the width of one panel and gets the height back from the canvas size: 2,764,800 / (640
    /// × 9) = 480. The half-pixel steps keep slanted sides free of gaps.
    /// </summary>
    private static void Outline(byte[] canvas, int w, BodyCandidate b, byte r, byte g, byte bl)
    {
        var h = canvas.Length / (w * 3 * 3);
        for (var t = -b.HalfLength; t <= b.HalfLength; t += 0.5f)
        {
            Dot(canvas, w, h, b.Point(t, -b.HalfWidth), r, g, bl);
            Dot(canvas, w, h, b.Point(t, b.HalfWidth), r, g, bl);
        }
        for (var s = -b.HalfWidth; s <= b.HalfWidth; s += 0.5f)
        {
            Dot(canvas, w, h, b.Point(-b.HalfLength, s), r, g, bl);
            Dot(canvas, w, h, b.Point(b.HalfLength, s), r, g, bl);
        }
    }

    private static void Dot(byte[] canvas, int w, int h, (float X, float Y) p, byte r, byte g, byte b)
    {
        var x = (int)p.X;
        var y = (int)p.Y;
        // A body may reach past the photo's edge. Without the test on x, such a dot would land in
        // the mask panel or wrap into another row.
        if (x < 0 || y < 0 || x >= w || y >= h) return;
        var i = (y * 3 * w + x) * 3;
        canvas[i] = r;
        canvas[i + 1] = g;
        canvas[i + 2] = b;
    }
}
