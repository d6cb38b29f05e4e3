namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Where a lamp's reflection on a glossy surface may light the surface around it: within a little over two radii
/// of each round clipped patch. There the surface looks lighter than its model by light of the lamp's own colour, which is no
/// object; a body is a colour of its own.
/// </summary>
internal static class LampGlow
{

    public static bool[] Near(LabImage image)
    {
        var (w, h) = (image.Width, image.Height);
        var near = new bool[w * h];
        var seen = new bool[w * h];
        var patch = new List<int>();
        for (var start = 0; start < w * h; start++)
        {
            if (seen[start] || !IsClipped(image, start)) continue;
            patch.Clear();
            patch.Add(start);
            seen[start] = true;
            for (var q = 0; q < patch.Count; q++)
            {
                var p = patch[q];
                var (x, y) = (p % w, p / w);
                if (x > 0) Visit(p - 1);
                if (x < w - 1) Visit(p + 1);
                if (y > 0) Visit(p - w);
                if (y < h - 1) Visit(p + w);
            }
            if (patch.Count < 4) continue;
            double sx = 0, sy = 0;
            foreach (var p in patch)
            {
                sx += p % w;
                sy += p / w;
            }
            var (cx, cy) = (sx / patch.Count, sy / patch.Count);
            // A lamp's reflection is round; a highlight along a body's lacquer is a line, and lights no surface.
            double cxx = 0, cyy = 0, cxy = 0;
            foreach (var p in patch)
            {
                var (dx, dy) = (p % w - cx, p / w - cy);
                cxx += dx * dx;
                cyy += dy * dy;
                cxy += dx * dy;
            }
            var spread = Math.Sqrt((cxx - cyy) * (cxx - cyy) + 4 * cxy * cxy);
            var major = (cxx + cyy + spread) / 2;
            var minor = (cxx + cyy - spread) / 2;
            if (major > 4 * Math.Max(minor, 1e-6)) continue;
            var reach = 2.2 * Math.Sqrt(patch.Count / Math.PI) + 2;
            for (var y = Math.Max(0, (int)(cy - reach)); y <= Math.Min(h - 1, (int)(cy + reach)); y++)
                for (var x = Math.Max(0, (int)(cx - reach)); x <= Math.Min(w - 1, (int)(cx + reach)); x++)
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= reach * reach) near[y * w + x] = true;
        }
        return near;

        void Visit(int p)
        {
            if (seen[p] || !IsClipped(image, p)) return;
            seen[p] = true;
            patch.Add(p);
        }
    }

    /// <summary>
    /// Whether a pixel is its surface plus light: lighter in every channel, by an amount whose colour is neutral or
    /// the surface's own (a near-white surface has the lamp's colour), or so much lighter and no more colourful
    /// that it is the surface washed out towards white (channels saturate one before another near a reflection).
    /// </summary>
    public static bool IsGlow(float r, float g, float b, Lab here, Lab surface)
    {
        var (sr, sg, sb) = surface.ToLinearRgb();
        var (dr, dg, db) = (r - sr, g - sg, b - sb);
        if (dr <= 0 || dg <= 0 || db <= 0) return false;
        if (here.L > surface.L + 8 && here.Chroma < surface.Chroma + 10) return true;
        var sum = dr + dg + db;
        var third = 1 / 3f;
        var neutral = MathF.Abs(dr / sum - third) + MathF.Abs(dg / sum - third) + MathF.Abs(db / sum - third);
        var total = sr + sg + sb;
        var own = total <= 1e-4f ? 2f
            : MathF.Abs(dr / sum - sr / total) + MathF.Abs(dg / sum - sg / total) + MathF.Abs(db / sum - sb / total);
        return MathF.Min(neutral, own) < 0.12f;
    }

    private static bool IsClipped(LabImage image, int i) => IsClipped(image.R[i], image.G[i], image.Bl[i]);

    /// <summary>
    /// White past what the camera records: a lamp's reflection. One channel alone at its top is a bright
    /// coloured body (a light blue one in cool light), not a reflection.
    /// </summary>
    public static bool IsClipped(float r, float g, float b) => Math.Max(r, Math.Max(g, b)) > 0.88f && Math.Min(r, Math.Min(g, b)) > 0.7f;
}
