using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;

namespace PhotoBench;

/// <summary>What the reader made of one case.</summary>
internal sealed record Outcome(MeasuredCase Case, PhotoReading Reading, double Milliseconds, double[]? Features)
{
    public bool Valued => Case.Case.HasResistor && Case.Case.Ohms > 0;

    public bool Right => Reading.Best is { } best && best.Value.Ohms == Case.Case.Ohms;

    public bool Sure => Reading.Sure;
}

/// <summary>
/// The bench's tables: per source, value right, wrong and no reading; how many readings were sure and how many of
/// those were right; every band right where the bands are known; and, where boxes are drawn, how often the body was found.
/// </summary>
internal static class Report
{
    public const string Header = "source                         photos  right   wrong   none  |  sure  sure right  | every band  ms (median, max)";

    public static void Print(string name, IReadOnlyList<Outcome> outcomes, bool verbose, bool timed = false, Func<Outcome, bool>? isSure = null)
    {
        isSure ??= o => o.Sure;
        var valued = outcomes.Where(o => o.Valued).ToList();
        var n = valued.Count;
        var right = valued.Count(o => o.Right);
        var none = valued.Count(o => o.Reading.Best is null);
        var wrong = n - right - none;
        var sure = valued.Where(o => o.Reading.Best is not null && isSure(o)).ToList();
        var sureRight = sure.Count(o => o.Right);
        var known = valued.Where(o => o.Case.Case.BandsKnown).ToList();
        var bands = known.Count(o => o.Reading.Best?.Bands.Colors.SequenceEqual(o.Case.Case.Bands) == true);
        string P(int k, int of) => of == 0 ? "     -" : $"{100.0 * k / of,5:0.0}%";
        var times = outcomes.Select(o => o.Milliseconds).Order().ToList();
        var time = timed && times.Count > 0 ? $"  {times[times.Count / 2],6:0.0}, {times[^1],6:0.0}" : "";
        Console.WriteLine($"{name,-30} {n,6}  {P(right, n)}  {P(wrong, n)}  {P(none, n)} | {sure.Count,5}  {P(sureRight, sure.Count),9}  | {(known.Count > 0 ? P(bands, known.Count) : "     -"),10}{time}");
        var empties = outcomes.Where(o => !o.Case.Case.HasResistor && o.Case.Case.Boxes is null).ToList();
        if (empties.Count > 0) Console.WriteLine($"{"  photos with no resistor",-30} {empties.Count,6}  said so: {empties.Count(o => o.Reading.Best is null)}/{empties.Count}");
        if (!verbose) return;
        foreach (var o in valued.Where(o => !o.Right))
        {
            var best = o.Reading.Best;
            Console.WriteLine($"  {o.Case.Case.Name}: want {o.Case.Case.Ohms}, got " +
                              (best is null ? o.Reading.Error.ToString() : $"{best.Value.Ohms} ({string.Join(' ', best.Bands.Colors.Select(ColourWords.Of))}) {best.Confidence:0.00}"));
        }
    }

    /// <summary>
    /// Body finding against drawn boxes: of the photos with a box, how often some body measured lies on one, how
    /// often the body read (or found without bands) does; how many bodies read lie on no box; photos without a box
    /// that were read as a resistor.
    /// </summary>
    public static void PrintBodies(string name, IReadOnlyList<Outcome> outcomes)
    {
        var boxed = outcomes.Where(o => o.Case.Case.Boxes is { Count: > 0 }).ToList();
        if (boxed.Count == 0) return;
        var anyCandidate = boxed.Count(o => o.Case.Bodies.Any(b => o.Case.Case.Boxes!.Any(x => BodyMatch.Iou(b.Body, x, o.Case.Width, o.Case.Height) >= BodyMatch.Enough)));
        var withOutline = boxed.Where(o => o.Reading.Outline.Count > 0).ToList();
        var onBox = withOutline.Count(o => BodyMatch.OnABox(o.Reading.Outline, o.Case));
        var several = boxed.Count(o => o.Reading.Error == PhotoReadError.SeveralResistors);
        var single = boxed.Where(o => o.Case.Case.Boxes!.Count == 1).ToList();
        var singleSeveral = single.Count(o => o.Reading.Error == PhotoReadError.SeveralResistors);
        var unboxed = outcomes.Where(o => o.Case.Case.Boxes is { Count: 0 }).ToList();
        string P(int k, int of) => of == 0 ? "-" : $"{100.0 * k / of:0.0}%";
        Console.WriteLine($"{name}: {boxed.Count} photos with boxes; a body on a box among those measured {P(anyCandidate, boxed.Count)}, " +
                          $"the body read on a box {P(onBox, boxed.Count)}, bodies read on no box {withOutline.Count - onBox}, " +
                          $"\"several\" {several} ({singleSeveral} of {single.Count} with one box); {unboxed.Count} without a box, read as a resistor {unboxed.Count(o => o.Reading.Best is not null)}");
    }
}
