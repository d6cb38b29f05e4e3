namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Which pixels of the search image are objects rather than the surface: those further from the background model
/// than the photo's own spread allows, less lamp reflections, their glow and shadows, closed over small gaps and
/// with small enclosed holes filled. <see cref="BodyFinder"/> measures bodies in it.
/// </summary>
internal static class ForegroundMask
{
    /// <summary>Lightness counts less than hue: a soft shadow on the surface is no object.</summary>
    private const float LightWeight = 0.6f;

    /// <summary>How many pixels a weak foreground pixel may lie from a strong one.</summary>
    private const int MaxGrowth = 4;

    /// <summary>The foreground closed and its small holes filled.</summary>
    public static bool[] Of(LabImage image, BackgroundModel background)
    {
        var (w, h) = (image.Width, image.Height);
        var mask = Close(Foreground(image, background), w, h, 2f);
        FillHoles(mask, w, h);
        return mask;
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
        var outside = BodyFinder.DistanceInside(mask.Select(m => !m).ToArray(), w, h);
        var grown = new bool[mask.Length];
        for (var i = 0; i < mask.Length; i++) grown[i] = mask[i] || outside[i] <= radius;
        var inside = BodyFinder.DistanceInside(grown, w, h);
        var closed = new bool[mask.Length];
        for (var i = 0; i < mask.Length; i++) closed[i] = mask[i] || inside[i] > radius;
        return closed;
    }
}
