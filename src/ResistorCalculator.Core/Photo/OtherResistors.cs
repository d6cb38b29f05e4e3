using ResistorCalculator.Photo.Reader;

namespace ResistorCalculator.Photo;

/// <summary>
/// Looks for a second resistor beside the one the reader read. The reader tells several resistors of like
/// size apart; a much smaller one it leaves aside, since a small patch of texture can pass for a body. A small
/// body counts here only when it reads on its own as a resistor with high confidence, lies clear of the body
/// read, and is shaped like a resistor: then the photo holds several, and no reading is given.
/// </summary>
internal static class OtherResistors
{
    /// <summary>The least confidence of a small body's own reading for it to count as a resistor.</summary>
    private const double SureReading = 0.75;

    /// <summary>The least half-width in pixels: a thinner body has too few pixels across for its bands to be told.</summary>
    private const float ReadableHalfWidth = 4f;

    /// <summary>A resistor's body is between this many and <see cref="LongestShape"/> times as long as it is wide.</summary>
    private const float ShortestShape = 1.6f, LongestShape = 6f;

    /// <summary>True when a body of <paramref name="measured"/> other than <paramref name="read"/>'s reads as a resistor of its own.</summary>
    public static bool Besides(PhotoReader reader, IReadOnlyList<PhotoReader.MeasuredBody> measured, PhotoReader.Analysis read)
    {
        if (!read.Decided) return false;
        var body = read.Body;
        foreach (var other in measured)
        {
            var candidate = other.Body;
            if (candidate.Group == body.Group || candidate.HalfWidth < ReadableHalfWidth) continue;
            var shape = candidate.HalfLength / candidate.HalfWidth;
            if (shape is < ShortestShape or > LongestShape || Overlaps(body, candidate)) continue;
            var own = reader.ReadBodies([other]);
            if (own.Decided && own.Reading.Best is { Confidence: >= SureReading }) return true;
        }
        return false;
    }

    /// <summary>True when the other body's centre lies within the read body or just beside it, where a part of it measured again would lie.</summary>
    private static bool Overlaps(BodyCandidate body, BodyCandidate other)
    {
        var (dx, dy) = (other.CenterX - body.CenterX, other.CenterY - body.CenterY);
        var along = MathF.Abs(dx * body.AxisX + dy * body.AxisY);
        var across = MathF.Abs(-dx * body.AxisY + dy * body.AxisX);
        return along < body.HalfLength + other.HalfWidth && across < body.HalfWidth * 2 + other.HalfWidth;
    }
}
