using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;

namespace PhotoBench;

/// <summary>
/// Turns measured, labelled photos into colour samples and fits the colour model on them. A photo gives samples
/// only when the reader found as many bands as the label has; the label's order is matched to the body's by
/// whichever direction the colours fit better, first by the generator's paint and then by a model fitted on
/// generated photos alone, so the development photos' own labels never choose their direction.
/// </summary>
internal static class ModelFitting
{
    public static IReadOnlyList<(ColourCode Colour, Lab Seen)> Samples(IEnumerable<MeasuredCase> cases, Func<Lab, ColourCode, double> score) =>
        Bodies(cases, score).SelectMany(b => b).Select(b => (b.Colour, b.Seen)).ToList();

    /// <summary>The labelled bands of each usable photo, one list a body.</summary>
    public static IReadOnlyList<(ColourCode Colour, Lab Seen, float Sheen)[]> Bodies(IEnumerable<MeasuredCase> cases, Func<Lab, ColourCode, double> score)
    {
        var samples = new List<(ColourCode, Lab, float)[]>();
        foreach (var c in cases.Where(c => c.Case.HasResistor))
        {
            if (c.Bodies.Count == 0) continue;
            var body = c.Bodies[0];
            var truth = c.Case.Bands;
            var n = truth.Count;
            // The clear bands, or with the faint ones when only then the count is the label's.
            var used = Enumerable.Range(0, body.Bands.Count).Where(i => !body.Bands[i].Weak).ToArray();
            if (used.Length != n) used = Enumerable.Range(0, body.Bands.Count).ToArray();
            if (used.Length != n) continue;
            var seen = used.Select(i => body.Seen[i]).ToArray();
            var sheen = used.Select(i => body.Bands[i].Sheen).ToArray();
            var forward = Enumerable.Range(0, n).Sum(i => score(seen[i], truth[i]));
            var backward = Enumerable.Range(0, n).Sum(i => score(seen[i], truth[n - 1 - i]));
            samples.Add(Enumerable.Range(0, n).Select(i => (forward >= backward ? truth[i] : truth[n - 1 - i], seen[i], sheen[i])).ToArray());
        }
        return samples;
    }

    /// <summary>How well a colour fits the paint the generator uses for a band colour: the closer, the higher.</summary>
    public static double PaintScore(Lab seen, ColourCode colour)
    {
        var (r, g, b) = PhotoSynthesizer.PaintOf(colour);
        return -seen.Distance(Lab.FromSrgb(r, g, b));
    }

    public static Func<Lab, ColourCode, double> ModelScore(BandColourModel model) =>
        (seen, colour) => Math.Log(model.Classify(seen).First(ch => ch.Colour == colour).Probability);

    /// <summary>The model fitted on generated photos alone, used to match labels to bodies.</summary>
    public static BandColourModel GeneratedOnly(IReadOnlyList<MeasuredCase> generated) =>
        BandColourModel.Parse(BandColourModel.Fit(Bodies(generated, PaintScore).SelectMany(b => b).Select(s => ("generated", s.Colour, s.Seen, s.Sheen))));

    /// <summary>
    /// The models as shipped, as their CSV texts: fitted on generated photos and the given development photos. The
    /// reader corrects the light on a body before it names the colours a second time, so the model it names them
    /// with is fitted on colours corrected the same way: a first model fitted on the colours as seen finds each
    /// body's sure bands, and the refit is made on every band after that body's correction.
    /// </summary>
    public static (string Colours, string Pairs) Fit(IReadOnlyList<MeasuredCase> generated, IEnumerable<MeasuredCase> development, BandColourModel aligner)
    {
        var score = ModelScore(aligner);
        var generatedBodies = Bodies(generated, score);
        var realBodies = Bodies(development, score);
        var colours = FitColours(generatedBodies, realBodies);
        var asSeen = BandColourModel.Parse(colours);
        generatedBodies = generatedBodies.Select(b => Corrected(b, asSeen)).ToList();
        realBodies = realBodies.Select(b => Corrected(b, asSeen)).ToList();
        colours = FitColours(generatedBodies, realBodies);
        var pairs = BandPairModel.Fit(generatedBodies.Concat(realBodies).SelectMany(b =>
            from i in Enumerable.Range(0, b.Length)
            from j in Enumerable.Range(0, b.Length)
            where i < j
            select (b[i].Colour == b[j].Colour, BandPairModel.Distance(b[i].Seen, b[j].Seen))));
        return (colours, pairs);
    }

    private static string FitColours(IEnumerable<(ColourCode Colour, Lab Seen, float Sheen)[]> generated, IEnumerable<(ColourCode Colour, Lab Seen, float Sheen)[]> real) =>
        BandColourModel.Fit(generated.SelectMany(b => b).Select(s => ("generated", s.Colour, s.Seen, s.Sheen))
            .Concat(real.SelectMany(b => b).Select(s => ("real", s.Colour, s.Seen, s.Sheen))));

    /// <summary>A body's bands under the light its sure bands imply, as the reader corrects them.</summary>
    private static (ColourCode Colour, Lab Seen, float Sheen)[] Corrected((ColourCode Colour, Lab Seen, float Sheen)[] body, BandColourModel model)
    {
        var seen = body.Select(b => b.Seen).ToArray();
        var sheens = body.Select(b => b.Sheen).ToArray();
        var lit = BandExposure.Correct(seen, body.Select(b => model.Classify(b.Seen, b.Sheen)).ToArray(), sheens, model);
        return body.Select((b, i) => (b.Colour, lit[i], b.Sheen)).ToArray();
    }

    public static PhotoReader Reader((string Colours, string Pairs) fitted) =>
        new(BandColourModel.Parse(fitted.Colours), BandPairModel.Parse(fitted.Pairs));
}
