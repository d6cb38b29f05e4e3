using ResistorCalculator.Photo;

namespace PhotoBench;

/// <summary>The reading the app ships for a measured photo: the one entry point the page and the tool read through.</summary>
internal static class Shipped
{
    public static PhotoReading Read(PhotoReader reader, MeasuredCase c)
    {
        var analysis = reader.Decide(c.Bodies);
        return OtherResistors.Besides(reader, c.Bodies, analysis) ? PhotoReading.Failed(PhotoReadError.SeveralResistors) : analysis.Reading;
    }

    /// <summary>Reads every case with the reader <paramref name="readerFor"/> gives for it, on the bench's threads.</summary>
    public static List<Outcome> ReadAll(IReadOnlyList<MeasuredCase> cases, Func<MeasuredCase, Fitted> readerFor)
    {
        var outcomes = new Outcome[cases.Count];
        Parallel.For(0, cases.Count, Cases.Threads, i =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var fitted = readerFor(cases[i]);
            var reading = Read(fitted.Reader, cases[i]);
            outcomes[i] = new Outcome(cases[i], reading, cases[i].Milliseconds + watch.Elapsed.TotalMilliseconds, fitted.Colours);
        });
        return outcomes.ToList();
    }
}
