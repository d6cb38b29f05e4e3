namespace ResistorCalculator.Photo;

/// <summary>
/// The bodies of a photo of several resistors that a person may pick one of: each object whose own bands read as a
/// resistor, and which the reader would count as a resistor beside another (one of like width, or a smaller one read
/// surely), left to right.
/// </summary>
internal static class SeveralBodies
{
    /// <summary>A body narrower than this share of the widest is a resistor only when its own reading is at least <see cref="SureReading"/>.</summary>
    private const float LikeWidth = 0.35f;

    private const double SureReading = 0.75;

    public static IReadOnlyList<PhotoBody> Of(PhotoReader reader, IReadOnlyList<PhotoReader.MeasuredBody> measured)
    {
        var read = measured.GroupBy(m => m.Body.Group).Select(g => reader.ReadBodies([.. g])).Where(a => a.Decided).ToList();
        if (read.Count == 0) return [];
        var widest = read.Max(a => a.Body.HalfWidth);
        return read.Where(a => a.Body.HalfWidth > LikeWidth * widest || a.Reading.Best is { Confidence: >= SureReading })
            .OrderBy(a => a.Body.CenterX).ThenBy(a => a.Body.CenterY)
            .Select(a => new PhotoBody(new PhotoPoint(a.Body.CenterX, a.Body.CenterY), a.Reading.Outline))
            .ToArray();
    }

    /// <summary>
    /// The measurements of the object <paramref name="body"/> stands for: of the groups with a measurement that holds its
    /// centre, the one measured nearest to it (measuring the same photo again gives the same bodies, so that is the body
    /// itself); empty when no measurement holds it.
    /// </summary>
    public static IReadOnlyList<PhotoReader.MeasuredBody> Chosen(IReadOnlyList<PhotoReader.MeasuredBody> measured, PhotoBody body)
    {
        var (x, y) = (body.Center.X, body.Center.Y);
        var nearest = measured.Where(m => m.Body.Contains(x, y))
            .OrderBy(m => Squared(m.Body.CenterX - x) + Squared(m.Body.CenterY - y))
            .FirstOrDefault();
        return nearest is null ? [] : [.. measured.Where(m => m.Body.Group == nearest.Body.Group)];
    }

    private static float Squared(float v) => v * v;
}
