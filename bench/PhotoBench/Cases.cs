using System.Globalization;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Photo.PhotoReader;

namespace PhotoBench;

/// <summary>A labelled photo: its bands in reading order (as far as known), its value, and whether it shows a resistor at all.</summary>
internal sealed record Case(string Name, Func<byte[]> File, IReadOnlyList<ColourCode> Bands, decimal Ohms, bool HasResistor, int Group);

/// <summary>A case with what the reader measured on it (no colour named yet) and how long decoding and measuring took.</summary>
internal sealed record MeasuredCase(Case Case, IReadOnlyList<MeasuredBody> Bodies, double Milliseconds);

internal static class Cases
{
    /// <summary>
    /// The development photos. Each resistor was photographed in a row of files with the same label, so those
    /// files share a group and are never split between the part a model is fitted on and the part it is measured on.
    /// </summary>
    public static IEnumerable<Case> Development(string folder)
    {
        var group = -1;
        decimal? previous = null;
        foreach (var line in System.IO.File.ReadLines(Path.Combine(folder, "labels.csv")).Skip(1))
        {
            var cells = line.Split(',');
            if (cells.Length < 2) continue;
            var ohms = decimal.Parse(cells[1], CultureInfo.InvariantCulture);
            if (ohms != previous) group++;
            previous = ohms;
            var file = Path.Combine(folder, cells[0]);
            yield return new Case(cells[0], () => System.IO.File.ReadAllBytes(file), FourBandGold(ohms), ohms, true, group);
        }
    }

    /// <summary>The development photos label only the value; most are four-band 5 % parts, so those bands are the expectation.</summary>
    private static IReadOnlyList<ColourCode> FourBandGold(decimal ohms)
    {
        var exponent = 0;
        var v = ohms;
        while (v >= 100) { v /= 10; exponent++; }
        while (v < 10) { v *= 10; exponent--; }
        var digits = (int)Math.Round(v);
        var multiplier = exponent switch { -1 => ColourCode.Ouro, -2 => ColourCode.Prata, _ => (ColourCode)exponent };
        return [(ColourCode)(digits / 10), (ColourCode)(digits % 10), multiplier, ColourCode.Ouro];
    }

    /// <summary>
    /// Generated photos, each drawn from its own seed (made of the set's seed and its index) so that they can be
    /// drawn in parallel and a set's photos do not change when its size does.
    /// </summary>
    public static IReadOnlyList<Case> Generated(int count, int seed, int width = 640, int height = 480)
    {
        var cases = new Case[count];
        Parallel.For(0, count, i =>
        {
            var (file, truth) = new PhotoSynthesizer(seed * 100_003 + i).Next(width, height);
            cases[i] = new Case($"gen{seed}-{i}", () => file, truth.Bands, truth.Ohms, truth.HasResistor, i);
        });
        return cases;
    }

    /// <summary>
    /// Decodes and measures every case once; the colour model is applied later, so one measurement serves every
    /// refit. Timed sets are measured one after another on one thread; others may run in parallel.
    /// </summary>
    public static List<MeasuredCase> Measure(IEnumerable<Case> cases, bool parallel = false)
    {
        var list = cases.ToList();
        var measured = new MeasuredCase[list.Count];
        void One(int i)
        {
            var file = list[i].File();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var image = PhotoDecoder.Decode(file).Image;
            var bodies = image is null ? [] : PhotoReader.Measure(image);
            measured[i] = new MeasuredCase(list[i], bodies, watch.Elapsed.TotalMilliseconds);
        }
        if (parallel) Parallel.For(0, list.Count, One);
        else for (var i = 0; i < list.Count; i++) One(i);
        return measured.ToList();
    }
}
