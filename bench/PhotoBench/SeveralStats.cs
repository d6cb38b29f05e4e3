using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;

namespace PhotoBench;

/// <summary>
/// On photos with drawn boxes: how the detector's second-surest body compares with the first where the photo holds one
/// resistor and where it holds several, so that the line between "one resistor and some texture" and "several" is
/// drawn where the two differ.
/// </summary>
internal static class SeveralStats
{
    public static void Print(IReadOnlyList<Case> cases)
    {
        var rows = new List<(int Boxes, float First, float Second, float AreaRatio, double SecondSequence)>();
        var gate = new object();
        Parallel.ForEach(cases.Where(c => c.Boxes is { Count: > 0 }), Cases.Threads, c =>
        {
            var image = PhotoDecoder.Decode(c.File()).Image;
            if (image is null) return;
            var found = BodyDetector.Shipped.Find(image);
            if (found.Count == 0) return;
            var second = found.Count > 1 ? found[1] : null;
            var sequence = second is null ? 0 : StripReader.Shipped.Read(image, second).Best?.Probability ?? 0;
            var ratio = second is null ? 0 : second.Width * second.Height / Math.Max(1, found[0].Width * found[0].Height);
            lock (gate) rows.Add((c.Boxes!.Count, found[0].Score, second?.Score ?? 0, ratio, sequence));
        });
        foreach (var several in new[] { false, true })
        {
            var set = rows.Where(r => r.Boxes > 1 == several).ToList();
            Console.WriteLine($"{(several ? "several boxes" : "one box")}: {set.Count} photos");
            foreach (var line in new[] { 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f })
                Console.WriteLine($"  second score >= {line:0.0}: {set.Count(r => r.Second >= line)}; and area >= 0.3 of the first: {set.Count(r => r.Second >= line && r.AreaRatio >= 0.3f)}; and its sequence >= 0.5: {set.Count(r => r.Second >= line && r.AreaRatio >= 0.3f && r.SecondSequence >= 0.5)}");
        }
    }
}
