namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// What would help with a photo the reader is unsure of or could not read, from what the reading shows: a body few
/// pixels across (closer), a photo of many objects or of none found (a plain background), colours corrected far
/// (daylight), a body lying across the photo (along it).
/// </summary>
internal static class ReadingAdvice
{
    /// <summary>A body narrower than this (photo pixels) has bands only a few pixels wide.</summary>
    private const float NarrowBody = 40;

    /// <summary>Objects measured beyond which the background itself passes for bodies.</summary>
    private const int BusyPhoto = 3;

    /// <summary>A white balance with channel gains further apart than this (natural log), or a level beyond <see cref="DimLight"/>, corrected a strong cast or dim light.</summary>
    private const double StrongCast = 0.6, DimLight = 1.1;

    /// <summary>An axis more than this many degrees off the photo's longer side lies across it.</summary>
    private const double Across = 20;

    public static IReadOnlyList<PhotoAdvice> For(PhotoReading reading, BodyCandidate? body, int objects, (double Spread, double Level) balance, (int Width, int Height) size)
    {
        var advice = new List<PhotoAdvice>();
        if (body is not { } b || b.HalfWidth * 2 < NarrowBody) advice.Add(PhotoAdvice.Closer);
        if (objects >= BusyPhoto || reading.Error is PhotoReadError.SeveralResistors or PhotoReadError.NoResistor) advice.Add(PhotoAdvice.PlainBackground);
        if (balance.Spread > StrongCast || balance.Level > DimLight) advice.Add(PhotoAdvice.Daylight);
        if (body is { } found)
        {
            var degrees = Math.Atan2(Math.Abs(found.AxisY), Math.Abs(found.AxisX)) * 180 / Math.PI;
            var offLong = size.Height > size.Width ? 90 - degrees : degrees;
            if (offLong > Across) advice.Add(PhotoAdvice.BodyAlongPhoto);
        }
        // Unsure with nothing amiss that the reading shows: more pixels a band is what helps any reading.
        if (advice.Count == 0) advice.Add(PhotoAdvice.Closer);
        return advice;
    }
}
