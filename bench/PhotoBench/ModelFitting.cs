using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;

namespace PhotoBench;

/// <summary>One labelled band of a measured body: the colour the label gives it, the colour seen and its sheen.</summary>
internal readonly record struct BandSample(BandColour Colour, Lab Seen, float Sheen);

/// <summary>
/// Turns measured, labelled photos into colour samples and fits the colour and pair models on them. Each source is
/// a component of its own in every colour's mixture.
/// <para>Where the bands are known (generated photos), a photo gives samples when the reader found as many bands as
/// the label has, matched to the body in whichever direction the generator-only model likes better. Where only the
/// value is known (real photos), the value still allows a few band sequences, read from either end: each body's
/// bands take the sequence the current model likes best, the model is refitted on that, and so on a few times
/// (hard expectation-maximisation). A body is used only where it lies on a box drawn round a resistor, when the
/// source has boxes.</para>
/// </summary>
/// <summary>A reader and the colour model it names colours with.</summary>
internal sealed record Fitted(PhotoReader Reader, BandColourModel Colours);

internal static class ModelFitting
{
    /// <summary>Rounds of assigning the weak labels and refitting.</summary>
    private const int Rounds = 3;

    /// <summary>The least mean chance per band of a weak assignment for its body to be used: below it the body is not the resistor, or its bands were not found.</summary>
    private static readonly double LeastMeanLog = Math.Log(0.3);

    /// <summary>A source fitted on: its component name, and its measured cases.</summary>
    public sealed record Part(string Component, IReadOnlyList<MeasuredCase> Cases);

    /// <summary>The labelled bands of each usable photo whose bands are known, one array a body.</summary>
    public static List<BandSample[]> KnownBodies(IEnumerable<MeasuredCase> cases, Func<Lab, BandColour, double> score)
    {
        var samples = new List<BandSample[]>();
        foreach (var c in cases.Where(c => c.Case.HasResistor && c.Case.BandsKnown))
        {
            if (c.Bodies.Count == 0) continue;
            var body = c.Bodies[0];
            var truth = c.Case.Bands;
            var n = truth.Count;
            var used = Enumerable.Range(0, body.Bands.Count).Where(i => !body.Bands[i].Weak).ToArray();
            if (used.Length != n) used = Enumerable.Range(0, body.Bands.Count).ToArray();
            if (used.Length != n) continue;
            var seen = used.Select(i => body.Seen[i]).ToArray();
            var sheen = used.Select(i => body.Bands[i].Sheen).ToArray();
            var forward = Enumerable.Range(0, n).Sum(i => score(seen[i], truth[i]));
            var backward = Enumerable.Range(0, n).Sum(i => score(seen[i], truth[n - 1 - i]));
            samples.Add(Enumerable.Range(0, n).Select(i => new BandSample(forward >= backward ? truth[i] : truth[n - 1 - i], seen[i], sheen[i])).ToArray());
        }
        return samples;
    }

    /// <summary>
    /// Each value-labelled photo's bands under the band sequence of its value that <paramref name="model"/> likes
    /// best, over the bodies that lie on a drawn box (every body where none is drawn), the clear bands or all.
    /// </summary>
    public static List<BandSample[]> WeakBodies(IEnumerable<MeasuredCase> cases, BandColourModel model)
    {
        var list = cases.Where(c => c.Case.HasResistor && !c.Case.BandsKnown && c.Case.Ohms > 0).ToList();
        var found = new BandSample[]?[list.Count];
        Parallel.For(0, list.Count, Cases.Threads, k => found[k] = Assign(list[k], model));
        return found.Where(f => f is not null).Select(f => f!).ToList();
    }

    private static BandSample[]? Assign(MeasuredCase c, BandColourModel model)
    {
        var sequences = LabelSequences.For(c.Case.Ohms);
        BandSample[]? best = null;
        var bestScore = LeastMeanLog;
        foreach (var body in c.Bodies)
        {
            if (c.Case.Boxes is { Count: > 0 } boxes && !boxes.Any(b => BodyMatch.Iou(body.Body, b, c.Width, c.Height) >= BodyMatch.Enough)) continue;
            var strong = Enumerable.Range(0, body.Bands.Count).Where(i => !body.Bands[i].Weak).ToArray();
            var all = Enumerable.Range(0, body.Bands.Count).ToArray();
            foreach (var used in strong.Length == all.Length ? [all] : new[] { strong, all })
            {
                var n = used.Length;
                var logs = used.Select(i => model.Classify(body.Seen[i], body.Bands[i].Sheen).ToDictionary(ch => ch.Colour, ch => Math.Log(ch.Probability))).ToArray();
                foreach (var (bands, prior) in sequences.Where(s => s.Bands.Length == n))
                    foreach (var reversed in new[] { false, true })
                    {
                        var score = prior / n;
                        for (var i = 0; i < n; i++) score += logs[i][bands[reversed ? n - 1 - i : i]] / n;
                        if (score <= bestScore) continue;
                        bestScore = score;
                        best = Enumerable.Range(0, n).Select(i => new BandSample(bands[reversed ? n - 1 - i : i], body.Seen[used[i]], body.Bands[used[i]].Sheen)).ToArray();
                    }
            }
        }
        return best;
    }

    /// <summary>How well a colour fits the paint the generator uses for a band colour: the closer, the higher.</summary>
    public static double PaintScore(Lab seen, BandColour colour)
    {
        var (r, g, b) = PhotoSynthesizer.PaintOf(colour);
        return -seen.Distance(Lab.FromSrgb(r, g, b));
    }

    public static Func<Lab, BandColour, double> ModelScore(BandColourModel model) =>
        (seen, colour) => Math.Log(model.Classify(seen).First(ch => ch.Colour == colour).Probability);

    /// <summary>The model fitted on generated photos alone, used to match known labels to bodies.</summary>
    public static BandColourModel GeneratedOnly(IReadOnlyList<MeasuredCase> generated) =>
        BandColourModel.Parse(FitColours([("generated", KnownBodies(generated, PaintScore))]));

    /// <summary>
    /// The colour and pair models, as their CSV texts, fitted on <paramref name="parts"/>. The reader corrects the
    /// light on a body before it names the colours a second time, so the model it names them with is fitted on
    /// colours corrected the same way: a model fitted on the colours as seen finds each body's sure bands, and the
    /// refit is made on every band after that body's correction.
    /// </summary>
    public static (string Colours, string Pairs) Fit(IReadOnlyList<Part> parts, BandColourModel? aligner)
    {
        var known = parts.Select(p => (p.Component, Bodies: aligner is null ? [] : KnownBodies(p.Cases, ModelScore(aligner)))).ToList();
        var model = BandColourModel.Parse(FitColours(known));
        var bodies = known;
        for (var round = 0; round < Rounds; round++)
        {
            var current = model;
            bodies = parts.Select((p, i) => (p.Component, known[i].Bodies.Concat(WeakBodies(p.Cases, current)).ToList())).ToList();
            model = BandColourModel.Parse(FitColours(bodies));
        }
        var corrected = bodies.Select(b => (b.Component, b.Bodies.Select(body => Corrected(body, model)).ToList())).ToList();
        var colours = FitColours(corrected);
        var pairs = BandPairModel.Fit(corrected.SelectMany(p => p.Item2).SelectMany(b =>
            from i in Enumerable.Range(0, b.Length)
            from j in Enumerable.Range(0, b.Length)
            where i < j
            select (b[i].Colour == b[j].Colour, BandPairModel.Distance(b[i].Seen, b[j].Seen))));
        return (colours, pairs);
    }

    /// <summary>
    /// A component per colour and source. A colour that the sources show too rarely takes a broad component
    /// about the generator's clean paint instead, so that every colour stays possible.
    /// </summary>
    private static string FitColours(IEnumerable<(string Component, List<BandSample[]> Bodies)> parts)
    {
        var samples = parts.SelectMany(p => p.Bodies.SelectMany(b => b).Select(s => (p.Component, s.Colour, s.Seen, s.Sheen))).ToList();
        foreach (var colour in Enum.GetValues<BandColour>())
        {
            if (samples.Count(s => s.Colour == colour) >= 8) continue;
            var (r, g, b) = PhotoSynthesizer.PaintOf(colour);
            var paint = Lab.FromSrgb(r, g, b);
            foreach (var dl in new[] { -12f, 12f })
                foreach (var da in new[] { -12f, 12f })
                    foreach (var db in new[] { -12f, 12f })
                        samples.Add(("paint", colour, new Lab(paint.L + dl, paint.A + da, paint.B + db), 3f));
        }
        return BandColourModel.Fit(samples);
    }

    /// <summary>A body's bands under the light its sure bands imply, as the reader corrects them.</summary>
    private static BandSample[] Corrected(BandSample[] body, BandColourModel model)
    {
        var seen = body.Select(b => b.Seen).ToArray();
        var sheens = body.Select(b => b.Sheen).ToArray();
        var lit = BandExposure.Correct(seen, body.Select(b => model.Classify(b.Seen, b.Sheen)).ToArray(), sheens, model);
        return body.Select((b, i) => b with { Seen = lit[i] }).ToArray();
    }

    public static Fitted Reader((string Colours, string Pairs) fitted)
    {
        var colours = BandColourModel.Parse(fitted.Colours);
        return new Fitted(new PhotoReader(colours, BandPairModel.Parse(fitted.Pairs), ReadingConfidence.Share), colours);
    }
}
