namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Splits a profile into body and bands. The body's colour is the profile's mode (the colour most samples lie
/// close to: the body shows between and beside the bands more than any one band colour does), followed along the
/// body by a windowed median so that a gradient of light is not taken for a band. Bands are the runs that stand
/// out from it by more than the body's own noise allows.
/// </summary>
internal static class BandFinder
{
    private const float LightWeight = 0.7f;

    public static (Lab Body, float[] BodyLinear, IReadOnlyList<FoundBand> Bands) Find(BodyProfile profile, float halfLength)
    {
        var inside = Enumerable.Range(0, profile.Count).Where(i => MathF.Abs(profile.Along[i]) <= halfLength * 0.96f).ToArray();
        if (inside.Length < 10) return (default, [0, 0, 0], []);
        var colours = profile.Colours;

        var bestCount = -1;
        var mode = inside[0];
        foreach (var i in inside)
        {
            var count = inside.Count(j => colours[i].Distance(colours[j], 0.5f) < 5f);
            if (count > bestCount)
            {
                bestCount = count;
                mode = i;
            }
        }
        var isBody = new bool[profile.Count];
        foreach (var i in inside) isBody[i] = colours[i].Distance(colours[mode], 0.5f) < 9f;
        var bodySamples = inside.Where(i => isBody[i]).ToArray();
        var bodyLinear = MedianLinear(profile, bodySamples);
        var body = Lab.FromLinearRgb(bodyLinear[0], bodyLinear[1], bodyLinear[2]);

        var window = halfLength * 0.35f;
        var local = new Lab[profile.Count];
        var distance = new float[profile.Count];
        foreach (var i in inside)
        {
            var near = bodySamples.Where(j => MathF.Abs(profile.Along[j] - profile.Along[i]) <= window).ToArray();
            var lin = near.Length >= 5 ? MedianLinear(profile, near) : bodyLinear;
            local[i] = Lab.FromLinearRgb(lin[0], lin[1], lin[2]);
            distance[i] = colours[i].Distance(local[i], LightWeight);
        }
        var noise = bodySamples.Select(i => distance[i]).ToArray();
        var spread = noise.Length == 0 ? 0 : Selection.Nth(noise, (int)(noise.Length * 0.75));
        var threshold = Math.Max(7f, 3f * spread);

        var bands = new List<FoundBand>();
        var weak = new List<FoundBand>();
        var minimum = Math.Max(2, (int)(inside.Length * 0.025f));
        var k = 0;
        while (k < inside.Length)
        {
            if (distance[inside[k]] <= threshold)
            {
                k++;
                continue;
            }
            var first = k;
            while (first > 0 && distance[inside[first - 1]] > threshold * 0.5f) first--;
            var last = k;
            while (last < inside.Length - 1 && distance[inside[last + 1]] > threshold * 0.5f) last++;
            k = last + 1;
            if (last - first + 1 < minimum) continue;
            if (first == 0 || last == inside.Length - 1) continue;
            foreach (var (from, to) in Split(inside, distance, first, last, Math.Max(minimum, (int)(inside.Length * NarrowestBand)), threshold))
            {
                var width = to - from + 1;
                var core = Enumerable.Range(from + width / 4, Math.Max(1, width - 2 * (width / 4))).Select(j => inside[j]).ToArray();
                var lin = MedianLinear(profile, core);
                var colour = Lab.FromLinearRgb(lin[0], lin[1], lin[2]);
                var peak = core.Max(j => distance[j]);
                bands.Add(new FoundBand(profile.Along[inside[from]], profile.Along[inside[to]], lin, colour, peak));
            }
        }
        // Faint runs between the bands: a dull gold on a beige body stands out by less than the body's noise
        // allows for certain. They are offered as weak bands for the decision to take or leave.
        var weakThreshold = Math.Max(4.5f, 1.6f * spread);
        k = 0;
        while (k < inside.Length)
        {
            var i = inside[k];
            if (distance[i] <= weakThreshold || bands.Any(b => profile.Along[i] >= b.Start - 1 && profile.Along[i] <= b.End + 1))
            {
                k++;
                continue;
            }
            var first = k;
            while (first > 0 && distance[inside[first - 1]] > weakThreshold * 0.6f && !InBand(inside[first - 1])) first--;
            var last = k;
            while (last < inside.Length - 1 && distance[inside[last + 1]] > weakThreshold * 0.6f && !InBand(inside[last + 1])) last++;
            k = last + 1;
            if (last - first + 1 < minimum || first == 0 || last == inside.Length - 1) continue;
            var width = last - first + 1;
            var core = Enumerable.Range(first + width / 4, Math.Max(1, width - 2 * (width / 4))).Select(j => inside[j]).ToArray();
            var lin = MedianLinear(profile, core);
            weak.Add(new FoundBand(profile.Along[inside[first]], profile.Along[inside[last]], lin, Lab.FromLinearRgb(lin[0], lin[1], lin[2]), core.Max(j => distance[j]), Weak: true));
        }
        var bodySheen = Median(bodySamples.Select(i => profile.Sheen[i]));
        return (body, bodyLinear, bands.Concat(weak.OrderByDescending(b => b.Contrast).Take(2))
            .Select(b => b with { Sheen = Median(inside.Where(i => profile.Along[i] >= b.Start && profile.Along[i] <= b.End).Select(i => profile.Sheen[i])) - bodySheen })
            .OrderBy(b => b.Start).ToList());

        bool InBand(int j) => bands.Any(b => profile.Along[j] >= b.Start - 1 && profile.Along[j] <= b.End + 1);
    }

    /// <summary>
    /// Two bands of one colour a narrow gap apart run together once blur fills the gap with their mixture. A run is
    /// two bands where its colour falls back well towards the body's between two stretches that each stand out as a
    /// band does; each part must be as wide as a band can be, and parts are split again in turn.
    /// </summary>
    private static IEnumerable<(int From, int To)> Split(int[] inside, float[] distance, int first, int last, int minimum, float threshold)
    {
        var best = -1;
        var deepest = Dip;
        for (var q = first + minimum; q <= last - minimum; q++)
        {
            var lower = Math.Min(Peak(first, q - 1), Peak(q + 1, last));
            if (lower <= threshold) continue;
            var dip = distance[inside[q]] / lower;
            if (dip < deepest)
            {
                deepest = dip;
                best = q;
            }
        }
        if (best < 0)
        {
            yield return (first, last);
            yield break;
        }
        // The deepest point is the mixture and belongs to neither band.
        foreach (var part in Split(inside, distance, first, best - 1, minimum, threshold)) yield return part;
        foreach (var part in Split(inside, distance, best + 1, last, minimum, threshold)) yield return part;

        float Peak(int from, int to)
        {
            var max = 0f;
            for (var j = from; j <= to; j++) max = Math.Max(max, distance[inside[j]]);
            return max;
        }
    }

    /// <summary>The narrowest a band printed on a body is, as a share of the body's length.</summary>
    private const float NarrowestBand = 0.045f;

    /// <summary>How far towards the body, as a share of the lower of the two peaks beside it, a run must fall to be two bands.</summary>
    private const float Dip = 0.5f;

    private static float Median(IEnumerable<float> values) => Selection.Median(values.ToArray());

    private static float[] MedianLinear(BodyProfile profile, int[] samples)
    {
        var result = new float[3];
        if (samples.Length == 0) return result;
        var channel = new float[samples.Length];
        for (var c = 0; c < 3; c++)
        {
            for (var k = 0; k < samples.Length; k++) channel[k] = profile.Linear[samples[k]][c];
            result[c] = Selection.Median(channel);
        }
        return result;
    }
}
