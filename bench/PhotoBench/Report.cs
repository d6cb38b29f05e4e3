/*
 * Scores readers on photos that were measured beforehand, so only the decision is run here and one
 * measurement can serve several readers. Print sorts each photo into one outcome, gathers the
 * times and writes one table line under Header. Photos without a resistor are tallied apart and
 * get a second line.
 */
using System.Diagnostics;
using ResistorCalculator.Photo;

namespace PhotoBench;

/// <summary>One line of the bench's table: value right, every band right, no reading, wrong, and time per photo.</summary>
internal static class Report
{
    /// <summary>
    /// The column widths match the format in Print's last lines; change both together.
    /// </summary>
    public const string Header = "set                      photos  value right  every band  no reading  wrong   ms/photo (median, max)";

    /// <summary>Prints the line for <paramref name="cases"/>, each read by the reader <paramref name="readerFor"/> gives for it.</summary>
    public static void Print(string name, IReadOnlyList<MeasuredCase> cases, Func<MeasuredCase, PhotoReader> readerFor, bool verbose, bool timed = true)
    {
        int value = 0, bands = 0, none = 0, wrong = 0, empties = 0, emptyRight = 0;
        var times = new List<double>();
        foreach (var c in cases)
        {
            var watch = Stopwatch.StartNew();
            var reading = readerFor(c).Decide(c.Bodies).Reading;
            // Decoding and measuring were timed earlier, so their time is added to that of the
            // decision.
            times.Add(c.Milliseconds + watch.Elapsed.TotalMilliseconds);
            var best = reading.Best;
            var truth = c.Case;
            if (!truth.HasResistor)
            {
                empties++;
                if (best is null) emptyRight++;
                if (verbose && best is not null) Console.WriteLine($"  {truth.Name}: empty photo read as {best.Bands}");
                continue;
            }
            // Exactly one of these three counts grows for each resistor, so they add up to the
            // photo count.
            if (best is null) none++;
            else if (best.Value.Ohms == truth.Ohms) value++;
            else wrong++;
            // Stricter than the value: the order and the tolerance band must match too.
            if (best is not null && best.Bands.Colors.SequenceEqual(truth.Bands)) bands++;
            if (verbose && (best is null || best.Value.Ohms != truth.Ohms))
                Console.WriteLine($"  {truth.Name}: want {truth.Ohms} ({string.Join(' ', truth.Bands.Select(ColourWords.Of))}), got " +
                                  (best is null ? reading.Error.ToString() : $"{best.Value.Ohms} ({string.Join(' ', best.Bands.Colors.Select(ColourWords.Of))}) {best.Confidence:0.00}"));
        }
        var n = cases.Count - empties;
        if (times.Count == 0) return;
        times.Sort();
        // With only empty photos there is nothing to divide by, so a dash is shown.
        string P(int k) => n == 0 ? "-" : $"{100.0 * k / n,5:0.0}%";
        // Relies on the sort above; of four times, the third is taken as the median.
        var time = timed ? $"   {times[times.Count / 2],6:0.0}, {times[^1],6:0.0}" : "";
        Console.WriteLine($"{name,-24} {n,6}  {P(value),11}  {P(bands),10}  {P(none),10}  {P(wrong),5}{time}");
        if (empties > 0) Console.WriteLine($"{"  photos with no resistor",-24} {empties,6}  said so: {emptyRight}/{empties}");
    }
}
