namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Finds resistor bodies: pixels that differ from the background model, split into connected parts; inside each
/// part the thick core (far from the part's edge) drops the thin leads, its principal axis gives the body's
/// direction at any angle, and the width measured across that axis gives where the body ends.
/// </summary>
internal static class BodyFinder
{
    /// <summary>Lightness counts less than hue: a soft shadow on the surface is no object.</summary>
    private const float LightWeight = 0.6f;

    /// <summary>How deep inside the foreground a pixel must lie to survive each erosion: thin leads break off at the first.</summary>
    private static readonly float[] Depths = [2.5f, 4f, 6.5f];

    /// <summary>How many pixels a weak foreground pixel may lie from a strong one.</summary>
    private const int MaxGrowth = 4;

    public static IReadOnlyList<BodyCandidate> Find(LabImage image, BackgroundModel background)
    {
        var (w, h) = (image.Width, image.Height);
        var mask = Mask(image, background);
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

    /// <summary>The foreground closed and its small holes filled.</summary>
    internal static bool[] Mask(LabImage image, BackgroundModel background)
    {
        var (w, h) = (image.Width, image.Height);
        var mask = Close(Foreground(image, background), w, h, 2f);
        FillHoles(mask, w, h);
        return mask;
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

    /// <summary>
    /// Small background islands enclosed by foreground are foreground: a reflection on the body is still the body.
    /// Large ones (a plate framed by a darker surface) stay background.
    /// </summary>
    private static void FillHoles(bool[] mask, int w, int h)
    {
        var largest = w * h / 100;
        var seen = new bool[w * h];
        var island = new List<int>();
        for (var start = 0; start < w * h; start++)
        {
            if (mask[start] || seen[start]) continue;
            island.Clear();
            island.Add(start);
            seen[start] = true;
            var open = false;
            for (var q = 0; q < island.Count; q++)
            {
                var p = island[q];
                var (x, y) = (p % w, p / w);
                if (x == 0 || y == 0 || x == w - 1 || y == h - 1) open = true;
                if (x > 0) Visit(p - 1);
                if (x < w - 1) Visit(p + 1);
                if (y > 0) Visit(p - w);
                if (y < h - 1) Visit(p + w);
            }
            if (!open && island.Count <= largest)
                foreach (var p in island) mask[p] = true;
        }

        void Visit(int p)
        {
            if (mask[p] || seen[p]) return;
            seen[p] = true;
            island.Add(p);
        }
    }

    /// <summary>
    /// Pixels further from the background model than the photo's own spread of such distances allows, with
    /// hysteresis: a pixel half as far counts when it touches one that is clearly foreground, so a pale body on a
    /// pale surface stays whole between its bands. Clipped pixels (a lamp's reflection on the surface) never seed
    /// the foreground; inside a body they are filled back in as holes.
    /// </summary>
    internal static bool[] Foreground(LabImage image, BackgroundModel background)
    {
        var (w, h) = (image.Width, image.Height);
        var d = Distances(image, background);
        var sample = new List<float>(w * h / 4 + 1);
        for (var i = 0; i < d.Length; i += 4) sample.Add(d[i]);
        var median = BackgroundModel.Median(sample);
        for (var i = 0; i < sample.Count; i++) sample[i] = Math.Abs(sample[i] - median);
        var spread = 1.4826f * BackgroundModel.Median(sample);
        var strong = Math.Clamp(median + 5f * spread, 8f, 16f);
        var weak = Math.Max(median + 2.5f * spread, strong * 0.45f);
        // Weak pixels join only near strong ones: grown without bound they would follow a surface's own grain.
        var mask = new bool[w * h];
        var steps = new int[w * h];
        var queue = new Queue<int>();
        for (var i = 0; i < d.Length; i++)
            if (d[i] > strong)
            {
                mask[i] = true;
                queue.Enqueue(i);
            }
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            if (steps[p] >= MaxGrowth) continue;
            var (x, y) = (p % w, p / w);
            if (x > 0) Grow(p - 1, p);
            if (x < w - 1) Grow(p + 1, p);
            if (y > 0) Grow(p - w, p);
            if (y < h - 1) Grow(p + w, p);
        }
        return mask;

        void Grow(int p, int from)
        {
            if (mask[p] || d[p] <= weak) return;
            mask[p] = true;
            steps[p] = steps[from] + 1;
            queue.Enqueue(p);
        }
    }

    /// <summary>Each pixel's distance from the background model; glare, lamp glow and shadows are at no distance.</summary>
    internal static float[] Distances(LabImage image, BackgroundModel background)
    {
        var (w, h) = (image.Width, image.Height);
        var d = new float[w * h];
        var nearLamp = LampGlow.Near(image);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var i = y * w + x;
            var here = image.At(i);
            var surface = background.At(x + 0.5f, y + 0.5f);
            var glow = nearLamp[i] && LampGlow.IsGlow(image.R[i], image.G[i], image.Bl[i], here, surface);
            d[i] = glow || IsGlareOrShadow(image, i, here, surface) ? 0 : here.Distance(surface, LightWeight);
        }
        return d;
    }

    /// <summary>
    /// Clipped, or a near-white patch clearly lighter than the surface (a lamp's reflection or its halo), or the
    /// surface's own colour only darker (a shadow): never a body. Inside a body such pixels are filled back in.
    /// </summary>
    private static bool IsGlareOrShadow(LabImage image, int i, Lab here, Lab surface)
    {
        var (r, g, b) = (image.R[i], image.G[i], image.Bl[i]);
        if (LampGlow.IsClipped(r, g, b)) return true;
        if (here.L > surface.L + 10 && here.L > 80 && here.Chroma < 8) return true;
        if (here.L > surface.L - 6) return false;
        var (sr, sg, sb) = surface.ToLinearRgb();
        var sum = r + g + b;
        var surfaceSum = sr + sg + sb;
        if (sum <= 1e-4f || surfaceSum <= 1e-4f) return false;
        var chromaticity = MathF.Abs(r / sum - sr / surfaceSum) + MathF.Abs(g / sum - sg / surfaceSum) + MathF.Abs(b / sum - sb / surfaceSum);
        return chromaticity < 0.03f && here.L > surface.L * 0.35f;
    }

    /// <summary>Bridges gaps narrower than twice <paramref name="radius"/>: a highlight along the body must not split it in two.</summary>
    private static bool[] Close(bool[] mask, int w, int h, float radius)
    {
        var outside = DistanceInside(mask.Select(m => !m).ToArray(), w, h);
        var grown = new bool[mask.Length];
        for (var i = 0; i < mask.Length; i++) grown[i] = mask[i] || outside[i] <= radius;
        var inside = DistanceInside(grown, w, h);
        var closed = new bool[mask.Length];
        for (var i = 0; i < mask.Length; i++) closed[i] = mask[i] || inside[i] > radius;
        return closed;
    }

    /// <summary>Each foreground pixel's distance to the nearest background pixel (chamfer 1, √2).</summary>
    private static float[] DistanceInside(bool[] mask, int w, int h)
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
