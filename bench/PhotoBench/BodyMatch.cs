using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;

namespace PhotoBench;

/// <summary>How well a body the reader found lies on a box drawn round a resistor: the overlap of the body's upright bounds with the box.</summary>
internal static class BodyMatch
{
    /// <summary>The overlap (intersection over union) at which a body counts as the boxed resistor.</summary>
    public const double Enough = 0.3;

    public static double Iou(BodyCandidate body, Box box, int width, int height) =>
        Iou(new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(c => body.Point(c.Item1 * body.HalfLength, c.Item2 * body.HalfWidth))
            .Select(p => new PhotoPoint(p.X, p.Y)).ToArray(), box, width, height);

    public static double Iou(IReadOnlyList<PhotoPoint> outline, Box box, int width, int height)
    {
        if (outline.Count == 0) return 0;
        var (x0, y0, x1, y1) = (outline.Min(p => p.X), outline.Min(p => p.Y), outline.Max(p => p.X), outline.Max(p => p.Y));
        var (bx0, by0, bx1, by1) = (box.X0 * width, box.Y0 * height, box.X1 * width, box.Y1 * height);
        var iw = Math.Max(0, Math.Min(x1, bx1) - Math.Max(x0, bx0));
        var ih = Math.Max(0, Math.Min(y1, by1) - Math.Max(y0, by0));
        var inter = iw * ih;
        var union = (x1 - x0) * (y1 - y0) + (bx1 - bx0) * (by1 - by0) - inter;
        return union <= 0 ? 0 : inter / union;
    }

    /// <summary>Whether the outline lies on any of the boxes.</summary>
    public static bool OnABox(IReadOnlyList<PhotoPoint> outline, MeasuredCase c) =>
        c.Case.Boxes?.Any(b => Iou(outline, b, c.Width, c.Height) >= Enough) == true;
}
