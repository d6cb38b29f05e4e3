using ResistorCalculator.Photo;

namespace PhotoBench;

/// <summary>
/// The reading the app ships for a measured photo: the second half of <see cref="PhotoReader.Read"/>, the one entry point the
/// page and the tool read through, after the measurement (which no model changes) was taken once for every refit.
/// </summary>
internal static class Shipped
{
    public static PhotoReader.Analysis Read(PhotoReader reader, MeasuredCase c) => reader.Decide(c.Bodies, (c.Width, c.Height));

    /// <summary>Reads every case with the reader <paramref name="readerFor"/> gives for it, on the bench's threads.</summary>
    public static List<Outcome> ReadAll(IReadOnlyList<MeasuredCase> cases, Func<MeasuredCase, Fitted> readerFor)
    {
        var outcomes = new Outcome[cases.Count];
        Parallel.For(0, cases.Count, Cases.Threads, i =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var fitted = readerFor(cases[i]);
            var analysis = Read(fitted.Reader, cases[i]);
            outcomes[i] = new Outcome(cases[i], analysis.Reading, cases[i].Milliseconds + watch.Elapsed.TotalMilliseconds, analysis.Features);
        });
        return outcomes.ToList();
    }
}
