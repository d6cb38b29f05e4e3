namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Measures resistor bodies in the foreground mask (<see cref="ForegroundMask"/>): the mask split into connected
/// parts; inside each part the thick core (far from the part's edge) drops the thin leads, its principal axis
/// gives the body's direction at any angle, and the width measured across that axis gives where the body ends.
/// </summary>
internal static class BodyFinder
{
    /// <summary>How deep inside the foreground a pixel must lie to survive each erosion: thin leads break off at the first.</summary>
    private static readonly float[] Depths = [2.5f, 4f, 6.5f];

    public static IReadOnlyList<BodyCandidate> Find(LabImage image, BackgroundModel background)
    {
        var (w, h) = (image.Width, image.Height);
        var mask = ForegroundMask.Of(image, background);
        var distance = DistanceInside(mask, w, h);
        var found = new List<(BodyCandidate Body, float Area)>();
        var group = 0;
        foreach (var depth in Depths)
        {
            // Thick parts first: a body measured from its own core stands before the same body found along a lead.
            foreach (var part in Parts(distance, depth, w, h).OrderByDescending(p => p.Max(i => distance[i])))
            {
                if (part.Count < 12) continue;
                var variants = Measure(part, distance, mask, w, h, group);
                if (variants.Count == 0) continue;
                var own = -1;
                var before = found.Take(found.Count).ToArray();
                foreach (var body in variants)
                {
                    var same = before.Where(f => MathF.Abs(f.Body.CenterX - body.CenterX) < f.Body.HalfWidth && MathF.Abs(f.Body.CenterY - body.CenterY) < f.Body.HalfWidth).ToArray();
                    if (same.Any(f => MathF.Abs(f.Body.HalfLength - body.HalfLength) < 0.15f * f.Body.HalfLength)) continue;
                    // A body lying inside one measured before is a piece of the same object (a band of the
                    // surface's own colour cut the mask in two), the same one found along its lead, or measured
                    // again from a deeper core that no longer joins something beside it: not a second resistor.
                    var within = same.Length > 0 ? same[0] : before.FirstOrDefault(f => f.Body.Contains(body.CenterX, body.CenterY));
                    var of = within.Body.HalfLength > 0 ? within.Body.Group : own >= 0 ? own : own = group++;
                    found.Add((body with { Group = of }, body.HalfLength * body.HalfWidth));
                }
            }
        }
        return found.OrderByDescending(f => f.Area).Select(f => f.Body).ToArray();
    }

    /// <summary>The connected parts of the pixels at least <paramref name="depth"/> inside the foreground, grown back by that depth.</summary>
    private static IEnumerable<List<int>> Parts(float[] distance, float depth, int w, int h)
    {
        var labels = new int[w * h];
        var next = 0;
        for (var start = 0; start < w * h; start++)
        {
            if (distance[start] < depth || labels[start] != 0) continue;
            next++;
            var part = new List<int> { start };
            labels[start] = next;
            for (var q = 0; q < part.Count; q++)
            {
                var p = part[q];
                var (x, y) = (p % w, p / w);
                if (x > 0) Visit(p - 1);
                if (x < w - 1) Visit(p + 1);
                if (y > 0) Visit(p - w);
                if (y < h - 1) Visit(p + w);
            }
            yield return part;

            void Visit(int p)
            {
                if (distance[p] < depth || labels[p] != 0) return;
                labels[p] = next;
                part.Add(p);
            }
        }
    }

    /// <summary>Each foreground pixel's distance to the nearest background pixel (chamfer 1, √2).</summary>
    internal static float[] DistanceInside(bool[] mask, int w, int h)
    {
        const float diagonal = 1.4142f;
        var d = new float[w * h];
        for (var i = 0; i < d.Length; i++) d[i] = mask[i] ? float.MaxValue : 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if (d[i] == 0) continue;
                var v = d[i];
                v = Math.Min(v, x > 0 ? d[i - 1] + 1 : 1);
                v = Math.Min(v, y > 0 ? d[i - w] + 1 : 1);
                v = Math.Min(v, x > 0 && y > 0 ? d[i - w - 1] + diagonal : diagonal);
                v = Math.Min(v, x < w - 1 && y > 0 ? d[i - w + 1] + diagonal : diagonal);
                d[i] = v;
            }
        for (var y = h - 1; y >= 0; y--)
            for (var x = w - 1; x >= 0; x--)
            {
                var i = y * w + x;
                if (d[i] == 0) continue;
                var v = d[i];
                v = Math.Min(v, x < w - 1 ? d[i + 1] + 1 : 1);
                v = Math.Min(v, y < h - 1 ? d[i + w] + 1 : 1);
                v = Math.Min(v, x < w - 1 && y < h - 1 ? d[i + w + 1] + diagonal : diagonal);
                v = Math.Min(v, x > 0 && y < h - 1 ? d[i + w - 1] + diagonal : diagonal);
                d[i] = v;
            }
        return d;
    }

    /// <summary>
    /// The body around a core, measured along its axis: the run of steps as wide as the core says, and, when it
    /// differs, the same run carried on past gaps narrower than the body is wide (a band of the surface's own
    /// colour splits the mask). Which of the two is the body is left to the bands found on each. A lead's core and
    /// a band's give the body too where only the bands stand out from the surface (see <see cref="BodyAxis"/>).
    /// </summary>
    private static IReadOnlyList<BodyCandidate> Measure(List<int> core, float[] distance, bool[] mask, int w, int h, int group)
    {
        // The part is a body's core; its principal axis is the body's direction.
        double sx = 0, sy = 0, n = core.Count;
        var maxDistance = 0f;
        foreach (var p in core)
        {
            sx += p % w;
            sy += p / w;
            maxDistance = Math.Max(maxDistance, distance[p]);
        }
        var (mx, my) = ((float)(sx / n), (float)(sy / n));
        double cxx = 0, cyy = 0, cxy = 0;
        foreach (var p in core)
        {
            var dx = p % w - mx;
            var dy = p / w - my;
            cxx += dx * dx;
            cyy += dy * dy;
            cxy += dx * dy;
        }
        var angle = 0.5 * Math.Atan2(2 * cxy, cxx - cyy);
        var (ux, uy) = ((float)Math.Cos(angle), (float)Math.Sin(angle));
        var fullWidth = 2 * maxDistance;
        var axis = new BodyAxis(mask, w, h, mx, my, ux, uy, fullWidth, group);

        var centreStep = axis.Centre;
        if (axis.Widths[centreStep] < 0.6f * fullWidth)
        {
            // The core's centre can fall between two thick parts; start from the widest step instead.
            var near = (int)(((float)Math.Sqrt(core.Count) * 2 + 2 * maxDistance + 4) / BodyAxis.Step);
            var (from, to) = (Math.Max(0, centreStep - near), Math.Min(axis.Steps - 1, centreStep + near));
            for (var s = from; s <= to; s++)
                if (axis.Widths[s] > axis.Widths[centreStep]) centreStep = s;
        }
        var result = new List<BodyCandidate>();
        var maxGap = (int)(1.6f * fullWidth);
        var (strictFirst, strictLast) = (axis.Extend(centreStep, -1, 0), axis.Extend(centreStep, 1, 0));
        if (axis.Body(strictFirst, strictLast) is { } strict) result.Add(strict);
        var (bridgedFirst, bridgedLast) = (axis.Extend(centreStep, -1, maxGap), axis.Extend(centreStep, 1, maxGap));
        if ((bridgedLast - bridgedFirst) > 1.1f * (strictLast - strictFirst) && axis.Body(bridgedFirst, bridgedLast) is { } bridged) result.Add(bridged);
        // A lead's core points along its body: the stretch much wider than the lead next to the lead's end.
        if (axis.Stretch(2.5f * fullWidth, strictFirst, strictLast) is { } led) result.Add(led);
        // A band's core lies across its body: the stretch across it about as wide as the band is long.
        var bandLength = (strictLast - strictFirst + 1) * BodyAxis.Step;
        if (bandLength < 5 * fullWidth)
        {
            var crossing = new BodyAxis(mask, w, h, mx, my, -uy, ux, bandLength, group);
            if (crossing.Stretch(0.55f * bandLength, crossing.Centre, crossing.Centre) is { } banded) result.Add(banded);
        }
        return result;
    }
}
