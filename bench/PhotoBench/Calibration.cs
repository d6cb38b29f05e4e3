using ResistorCalculator.Photo.Reader;

namespace PhotoBench;

/// <summary>
/// Fits the reading confidence on readings of photos the reader's models were not fitted on, and sets its sure line:
/// the lowest chance at which, on each source, the readings from there up are right at least as often as asked.
/// </summary>
internal static class Calibration
{
    /// <summary>How often the sure readings must be right on each source fitted on: above the promise, to leave room for a source not seen.</summary>
    public const double Target = 0.99;

    public static double[] Features(Outcome o)
    {
        var outline = o.Reading.Outline;
        var read = o.Case.Bodies.FirstOrDefault(b => outline.Count == 4 && MathF.Abs((outline[0].X + outline[2].X) / 2 - b.Body.CenterX) < 0.5f
            && MathF.Abs((outline[0].Y + outline[2].Y) / 2 - b.Body.CenterY) < 0.5f);
        var balance = read is null ? (0, 0) : ReadingConfidence.Balance(read.Bands, read.Seen);
        return ReadingConfidence.Features(o.Reading, o.Case.Bodies.Select(b => b.Body.Group).Distinct().Count(), o.Colours, balance);
    }

    public static ReadingConfidence Fit(IReadOnlyList<IReadOnlyList<Outcome>> sources)
    {
        var samples = new List<(double[], bool, double)>();
        foreach (var source in sources)
        {
            var read = source.Where(o => o.Valued && o.Reading.Best is not null).ToList();
            samples.AddRange(read.Select(o => (Features(o), o.Right, 1000.0 / read.Count)));
        }
        var weights = ReadingConfidence.Fit(samples);
        var model = new ReadingConfidence(weights, 1);
        var line = sources.Max(s => Line(s, model));
        return new ReadingConfidence(weights, line);
    }

    /// <summary>The lowest chance from which the readings of <paramref name="source"/> are right at least <see cref="Target"/> of the time; 1 when none are.</summary>
    private static double Line(IReadOnlyList<Outcome> source, ReadingConfidence model)
    {
        var ranked = source.Where(o => o.Valued && o.Reading.Best is not null).Select(o => (Chance: model.Chance(Features(o)), o.Right))
            .OrderByDescending(r => r.Chance).ToList();
        var line = 1.0;
        var right = 0;
        for (var i = 0; i < ranked.Count; i++)
        {
            if (ranked[i].Right) right++;
            if (right >= Target * (i + 1) && (i + 1 == ranked.Count || ranked[i + 1].Chance < ranked[i].Chance)) line = ranked[i].Chance;
        }
        return line;
    }
}
