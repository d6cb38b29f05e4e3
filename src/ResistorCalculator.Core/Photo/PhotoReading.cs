using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo;

/// <summary>Why a photo gave no reading.</summary>
public enum PhotoReadError
{
    /// <summary>Nothing in the photo looks like a resistor body.</summary>
    NoResistor,
    /// <summary>More than one resistor body with bands; the reader will not pick one.</summary>
    SeveralResistors,
    /// <summary>A body was found but its bands do not make a resistor.</summary>
    NoBands,
}

/// <summary>What would help the reader read a photo it is unsure of, or could not read.</summary>
public enum PhotoAdvice
{
    /// <summary>The body is few pixels across: its bands are too narrow to be told apart.</summary>
    Closer,
    /// <summary>The surface shows texture, lines or other objects that pass for bodies or bands.</summary>
    PlainBackground,
    /// <summary>The light has a strong colour or is dim, so the bands' colours had to be corrected far.</summary>
    Daylight,
    /// <summary>The body lies across the photo: along its longer side the body would span more pixels.</summary>
    BodyAlongPhoto,
}

/// <summary>What decided which end the bands are read from.</summary>
public enum DirectionReason
{
    /// <summary>Read the other way, the bands are no resistor (e.g. gold where a digit belongs).</summary>
    ColourRules,
    /// <summary>The widest gap between bands sits before the last band, where the tolerance band stands apart.</summary>
    ToleranceGap,
    /// <summary>The first band sits nearer its end of the body than the last band sits to the other.</summary>
    NearerEnd,
    /// <summary>Only this way the value is one of the standard series for its tolerance.</summary>
    StandardSeries,
}

/// <summary>A point of the photo, in pixels.</summary>
public readonly record struct PhotoPoint(float X, float Y);

/// <summary>How likely one colour is for a band.</summary>
public readonly record struct ColourChance(BandColour Colour, double Probability);

/// <summary>
/// A band as seen: its centre on the body's axis, the two points where it meets the body's edges, the colour
/// measured (white-balanced, 8-bit sRGB) and the colours it may be, likeliest first.
/// </summary>
public sealed record PhotoBand(PhotoPoint Center, PhotoPoint EdgeA, PhotoPoint EdgeB, (byte R, byte G, byte B) Seen, IReadOnlyList<ColourChance> Chances);

/// <summary>One way to read the bands, with the resistor it states and its share of the reader's belief.</summary>
public sealed record PhotoCandidate(BandReading Bands, ResistorValue Value, double Confidence);

/// <summary>
/// The result of reading a photo. On success: the body's outline (four corners), the bands in reading order,
/// the readings likeliest first (at most three), the end the reading starts from and why. <see cref="Sure"/> says
/// the best reading's confidence reached <see cref="SureConfidence"/>, which readings like it earn only where they
/// were right nearly always; an unsure or failed reading lists what would help in <see cref="Advice"/>.
/// </summary>
public sealed record PhotoReading(
    PhotoReadError? Error,
    IReadOnlyList<PhotoPoint> Outline,
    IReadOnlyList<PhotoBand> Bands,
    IReadOnlyList<PhotoCandidate> Candidates,
    PhotoPoint StartEnd,
    DirectionReason Reason)
{
    /// <summary>The confidence from which a reading is offered as sure.</summary>
    public const double SureConfidence = 0.8;

    /// <summary>Whether the best reading is sure.</summary>
    public bool Sure => Best is { Confidence: >= SureConfidence };

    /// <summary>What would help, for a reading that is not sure or failed; empty otherwise.</summary>
    public IReadOnlyList<PhotoAdvice> Advice { get; init; } = [];

    /// <summary>
    /// For a photo of several resistors, each body found, in photo order (left to right), to read one of with
    /// <see cref="PhotoReader.ReadBody"/>; empty otherwise.
    /// </summary>
    public IReadOnlyList<PhotoBody> Bodies { get; init; } = [];

    /// <summary>The likeliest reading, if any.</summary>
    public PhotoCandidate? Best => Candidates.Count > 0 ? Candidates[0] : null;

    /// <summary>A reading that failed.</summary>
    public static PhotoReading Failed(PhotoReadError error, IReadOnlyList<PhotoPoint>? outline = null) =>
        new(error, outline ?? [], [], [], default, DirectionReason.ColourRules);
}
