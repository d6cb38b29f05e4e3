namespace ResistorCalculator.Photo;

/// <summary>
/// A resistor body found in a photo of several: its outline (four corners) and its centre, in photo pixels. The
/// centre is what <see cref="PhotoReader.ReadBody"/> finds the body by again.
/// </summary>
public sealed record PhotoBody(PhotoPoint Center, IReadOnlyList<PhotoPoint> Outline)
{
    /// <summary>Whether <paramref name="point"/> lies inside the outline, which is convex.</summary>
    public bool Contains(PhotoPoint point) => Inside(Outline, point.X, point.Y);

    /// <summary>Whether (<paramref name="x"/>, <paramref name="y"/>) lies inside the convex polygon <paramref name="corners"/>, given in either turn.</summary>
    public static bool Inside(IReadOnlyList<PhotoPoint> corners, float x, float y)
    {
        if (corners.Count < 3) return false;
        var sign = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            var cross = (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
            var side = Math.Sign(cross);
            if (side == 0) continue;
            if (sign != 0 && side != sign) return false;
            sign = side;
        }
        return true;
    }
}
