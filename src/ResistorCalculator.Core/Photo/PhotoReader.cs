using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Photo.Reader.Learned;

namespace ResistorCalculator.Photo;

/// <summary>
/// Reads a resistor's bands from a photo. The reader shipped is learned: a detector finds the bodies, a strip
/// model names the band sequence along each, and the colour code's rules decide band count and direction (see
/// <see cref="LearnedReader"/>). The classical steps it grew from stay for the bench and their tests: the body
/// found against a model of the background, a straightened colour profile, bands found against the body's colour
/// and classified under the photo's own light. Both are described in docs/photo-reader.md.
/// </summary>
public sealed class PhotoReader
{
    /// <summary>
    /// The shorter and longer side the search for bodies works at at most: bodies narrower than a few of its pixels
    /// are unreadable anyway, and a panorama's long side is bounded too.
    /// </summary>
    private const int SearchShortSide = 240, SearchLongSide = 640;

    /// <summary>How near (ΔE, lightness weighted less) a body's colour is to the surface's for the body to be lost against it.</summary>
    private const float SameAsSurface = 12;

    /// <summary>Below this share of its length standing out from the surface, a body was found by its bands alone.</summary>
    private const float WholeBody = 0.75f;

    private readonly BandColourModel _model;
    private readonly BandPairModel _pairs;
    private readonly ReadingConfidence _confidence;
    private readonly Lazy<LearnedReader>? _learned;

    /// <summary>
    /// The reader shipped with the app. Its nets are loaded at the first reading, not here: the window is made
    /// before any photo is opened, and a session that never opens one never pays for them.
    /// </summary>
    public PhotoReader()
        : this(null, null, null) => _learned = new Lazy<LearnedReader>(() => new LearnedReader(LearnedModels.Shipped));

    /// <summary>A reader with learned models of the bench's (fitted without some source).</summary>
    internal PhotoReader(LearnedModels learned)
        : this(null, null, null) => _learned = new Lazy<LearnedReader>(new LearnedReader(learned));

    /// <summary>A classical reader with the given models (the bench's refits), the shipped ones where null.</summary>
    internal PhotoReader(BandColourModel? model, BandPairModel? pairs, ReadingConfidence? confidence)
    {
        _model = model ?? BandColourModel.Default;
        _pairs = pairs ?? BandPairModel.Default;
        _confidence = confidence ?? ReadingConfidence.Default;
    }

    /// <summary>
    /// Reads <paramref name="photo"/>: the one entry point the page, the tool and the bench all read through, so
    /// that what is measured is what ships.
    /// </summary>
    public PhotoReading Read(PhotoImage photo, CancellationToken cancellation = default) => ReadWithFeatures(photo, cancellation).Reading;

    /// <summary>What <see cref="Read"/> gives, with the features its confidence was computed from (the bench fits the confidence on them).</summary>
    internal (PhotoReading Reading, double[]? Features) ReadWithFeatures(PhotoImage photo, CancellationToken cancellation = default)
    {
        if (_learned is not null) return _learned.Value.Read(photo, cancellation);
        var analysis = Analyse(photo, cancellation);
        return (analysis.Reading, analysis.Features);
    }

    /// <summary>
    /// Reads one of the <see cref="PhotoReading.Bodies"/> that reading <paramref name="photo"/> found, as if it lay
    /// alone in the photo: the same steps as <see cref="Read"/>, with the other resistors left out.
    /// </summary>
    public PhotoReading ReadBody(PhotoImage photo, PhotoBody body, CancellationToken cancellation = default) =>
        _learned is not null
            ? _learned.Value.ReadBody(photo, body, cancellation).Reading
            : Decide(SeveralBodies.Chosen(Measure(photo, cancellation), body), (photo.Width, photo.Height)).Reading;

    internal Analysis Analyse(PhotoImage photo, CancellationToken cancellation = default) =>
        Decide(Measure(photo, cancellation), (photo.Width, photo.Height));

    /// <summary>
    /// What the photo shows before any colour is named: each likely body with its bands and their white-balanced
    /// colours. Nothing here depends on the colour model, so a model can be refitted and tried on stored measurements.
    /// </summary>
    internal static IReadOnlyList<MeasuredBody> Measure(PhotoImage photo, CancellationToken cancellation = default)
    {
        var search = SearchImage(photo);
        cancellation.ThrowIfCancellationRequested();
        var background = BackgroundModel.Fit(search);
        var candidates = BodyFinder.Find(search, background);
        cancellation.ThrowIfCancellationRequested();

        var measured = new List<MeasuredBody>();
        foreach (var candidate in candidates.Take(8))
        {
            var body = candidate.Scaled(search.Factor);
            var surface = background.At(candidate.CenterX, candidate.CenterY);
            var balance = WhiteBalance.From(surface, search);
            var profile = ProfileSampler.Sample(photo, body);
            var (bodyColour, _, bands) = BandFinder.Find(profile, body.HalfLength);
            measured.Add(new MeasuredBody(body, bands, bands.Select(b => balance.Apply(b.Linear)).ToArray()));
            if (bodyColour.Distance(surface, 0.6f) < SameAsSurface && body.Whole < WholeBody)
            {
                // A body of the surface's own colour shows only its bands, so what was found ends at the outer
                // bands; read it once more a quarter longer, which takes in the outer bands (they span about three
                // quarters of a body) but not the rounded caps, whose shading would pass for bands. One that stood
                // out whole (its shading or a colour a little off the surface's) was found to its ends already.
                var longer = body with { HalfLength = body.HalfLength * 1.25f };
                var (_, _, more) = BandFinder.Find(ProfileSampler.Sample(photo, longer), longer.HalfLength);
                measured.Add(new MeasuredBody(longer, more, more.Select(b => balance.Apply(b.Linear)).ToArray()));
            }
            cancellation.ThrowIfCancellationRequested();
        }
        return measured;
    }

    /// <summary>The reduced copy of <paramref name="photo"/> that bodies are searched for in.</summary>
    internal static LabImage SearchImage(PhotoImage photo) => LabImage.Reduce(photo, SearchShortSide, SearchLongSide);

    /// <summary>
    /// Names the colours of measured bodies with this reader's model and decides what, if anything, the photo of
    /// <paramref name="size"/> shows: the body read most surely, unless another resistor lies beside it; its
    /// confidence is how often readings like it were right, and an unsure reading says what would help.
    /// </summary>
    internal Analysis Decide(IReadOnlyList<MeasuredBody> measured, (int Width, int Height) size = default)
    {
        var analysis = ReadBodies(measured);
        var objects = measured.Select(m => m.Body.Group).Distinct().Count();
        if (OtherResistors.Besides(this, measured, analysis))
            analysis = new Analysis(PhotoReading.Failed(PhotoReadError.SeveralResistors), analysis.Body, [], [], false);
        var balance = ReadingConfidence.Balance(analysis.Bands, analysis.Seen);
        var reading = analysis.Reading;
        if (reading.Error == PhotoReadError.SeveralResistors) reading = reading with { Bodies = SeveralBodies.Of(this, measured) };
        double[]? features = null;
        if (analysis.Decided)
        {
            features = ReadingConfidence.Features(reading, objects, _model, balance);
            reading = Calibrated(reading, _confidence.Confidence(features));
        }
        if (!reading.Sure)
            reading = reading with { Advice = ReadingAdvice.For(reading, measured.Count > 0 ? analysis.Body : null, objects, balance, size) };
        return analysis with { Reading = reading, Features = features };
    }

    /// <summary>The reading with its best candidate at <paramref name="confidence"/>, the rest sharing what is left in their old proportions.</summary>
    internal static PhotoReading Calibrated(PhotoReading reading, double confidence)
    {
        var best = reading.Candidates[0].Confidence;
        var rest = 1 - best;
        var candidates = reading.Candidates.Select((c, i) => c with
        {
            Confidence = i == 0 ? confidence : rest <= 0 ? 0 : c.Confidence / rest * (1 - confidence),
        }).ToArray();
        return reading with { Candidates = candidates };
    }

    /// <summary>Each measured body read on its own, the surest one a group standing for it; several read bodies of like width are several resistors.</summary>
    internal Analysis ReadBodies(IReadOnlyList<MeasuredBody> measured)
    {
        var readable = new List<Analysis>();
        foreach (var (body, bands, seen) in measured)
        {
            var first = seen.Select((colour, i) => _model.Classify(colour, bands[i].Sheen)).ToArray();
            var lit = BandExposure.Correct(seen, first, bands.Select(b => b.Sheen).ToArray(), _model);
            var levels = BodyLight.Levels(lit, bands.Select(b => b.Sheen).ToArray(), _model);
            var decision = ReadingDecider.Decide(bands, levels, body.HalfLength, _pairs);
            var chances = levels[decision?.Level ?? levels.Length / 2].Chances;
            readable.Add(new Analysis(Build(body, bands, seen, chances, decision), body, bands, seen, decision is not null));
        }
        // Of the measurements of one object the one read most surely stands for it.
        var read = readable.Where(a => a.Decided).GroupBy(a => a.Body.Group)
            .Select(g => g.MaxBy(a => a.Reading.Best!.Confidence)!)
            .OrderByDescending(a => a.Body.HalfLength * a.Body.HalfWidth).ToList();
        if (read.Count > 1 && read[1].Body.HalfWidth > 0.35f * read[0].Body.HalfWidth)
            return new Analysis(PhotoReading.Failed(PhotoReadError.SeveralResistors), read[0].Body, [], [], false);
        if (read.Count > 0) return read[0];
        if (readable.Count > 0)
            return readable[0] with { Reading = PhotoReading.Failed(PhotoReadError.NoBands, Outline(readable[0].Body)) };
        return new Analysis(PhotoReading.Failed(PhotoReadError.NoResistor), default, [], [], false);
    }

    private static PhotoReading Build(BodyCandidate body, IReadOnlyList<FoundBand> bands, Lab[] seen,
        IReadOnlyList<ColourChance>[] chances, ReadingDecider.Decision? decision)
    {
        if (decision is null) return PhotoReading.Failed(PhotoReadError.NoBands, Outline(body));
        var order = decision.Used.ToArray();
        if (decision.Reversed) Array.Reverse(order);
        var marked = order.Select(i =>
        {
            var centre = body.Point(bands[i].Middle, 0);
            var a = body.Point(bands[i].Middle, -body.HalfWidth);
            var b = body.Point(bands[i].Middle, body.HalfWidth);
            return new PhotoBand(new PhotoPoint(centre.X, centre.Y), new PhotoPoint(a.X, a.Y), new PhotoPoint(b.X, b.Y), seen[i].ToSrgb(), chances[i]);
        }).ToArray();
        var start = body.Point(decision.Reversed ? body.HalfLength : -body.HalfLength, 0);
        return new PhotoReading(null, Outline(body), marked, decision.Candidates, new PhotoPoint(start.X, start.Y), decision.Reason);
    }

    /// <summary>The body's four corners in photo pixels.</summary>
    internal static IReadOnlyList<PhotoPoint> Outline(BodyCandidate body) =>
        new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }
            .Select(c => body.Point(c.Item1 * body.HalfLength, c.Item2 * body.HalfWidth))
            .Select(p => new PhotoPoint(p.X, p.Y)).ToArray();

    internal sealed record MeasuredBody(BodyCandidate Body, IReadOnlyList<FoundBand> Bands, Lab[] Seen);

    /// <summary>
    /// What was read and from what: the body, its bands and their colours as seen, whether a reading was decided, and
    /// the features its confidence was computed from.
    /// </summary>
    internal sealed record Analysis(PhotoReading Reading, BodyCandidate Body, IReadOnlyList<FoundBand> Bands, Lab[] Seen, bool Decided)
    {
        public double[]? Features { get; init; }
    }
}
