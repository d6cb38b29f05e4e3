using ResistorCalculator.Photo.Reader;

namespace PhotoBench;

/// <summary>
/// Fits the reading confidence on readings of photos the reader's models were not fitted on, and sets its sure line:
/// the lowest chance at which, on each source, the readings from there up are right at least as often as asked, and
/// never below that share itself.
/// </summary>
internal static class Calibration
{
    /// <summary>How often the sure readings must be right on each source fitted on: above the promise, to leave room for a source not seen.</summary>
    public const double Target = 0.99;

    /// <summary>
    /// The least chance a sure reading may have: above the 97 % promised, since a line at 0.97 let held-out generated
    /// photos through at 94 % (a margin chosen after seeing that, so not itself held out).
    /// </summary>
    public const double Promise = 0.985;

    public static ReadingConfidence Fit(IReadOnlyList<IReadOnlyList<Outcome>> sources)
    {
        var weights = ReadingConfidence.Fit(Samples(sources));
        var model = new ReadingConfidence(weights, 1);
        // Never below the promise itself: a chance under it cannot keep it, whatever the sources fitted on showed.
        var line = Math.Max(Promise, sources.Max(s => Line(s, model.Chance)));
        return new ReadingConfidence(weights, line);
    }

    /// <summary>The readings that gave a value, each source weighing alike whatever its size.</summary>
    public static List<(double[], bool, double)> Samples(IReadOnlyList<IReadOnlyList<Outcome>> sources)
    {
        var samples = new List<(double[], bool, double)>();
        foreach (var source in sources)
        {
            var read = source.Where(o => o.Valued && o.Features is not null).ToList();
            samples.AddRange(read.Select(o => (o.Features!, o.Right, 1000.0 / read.Count)));
        }
        return samples;
    }

    /// <summary>
    /// The lowest chance from which the readings of <paramref name="source"/> are right at least <see cref="Target"/>
    /// of the time; where even its likeliest reading is wrong, just above that one, so nothing of it is sure.
    /// </summary>
    public static double Line(IReadOnlyList<Outcome> source, Func<double[], double> chance)
    {
        var ranked = source.Where(o => o.Valued && o.Features is not null).Select(o => (Chance: chance(o.Features!), o.Right))
            .OrderByDescending(r => r.Chance).ToList();
        if (ranked.Count == 0) return 0;
        var line = Math.Min(1, ranked[0].Chance + 1e-6);
        var right = 0;
        for (var i = 0; i < ranked.Count; i++)
        {
            if (ranked[i].Right) right++;
            if (right >= Target * (i + 1) && (i + 1 == ranked.Count || ranked[i + 1].Chance < ranked[i].Chance)) line = ranked[i].Chance;
        }
        return line;
    }
}
