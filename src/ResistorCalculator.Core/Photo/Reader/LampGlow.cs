namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Where a lamp's reflection on a glossy surface may light the surface around it: within three radii of each
/// clipped patch. There the surface looks lighter than its model by light of the lamp's own colour, which is no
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
            var reach = 3 * Math.Sqrt(patch.Count / Math.PI) + 2;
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
    /// the surface's own (a near-white surface has the lamp's colour).
    /// </summary>
    public static bool IsGlow(float r, float g, float b, (float R, float G, float B) surface)
    {
        var (dr, dg, db) = (r - surface.R, g - surface.G, b - surface.B);
        if (dr <= 0 || dg <= 0 || db <= 0) return false;
        var sum = dr + dg + db;
        var third = 1 / 3f;
        var neutral = MathF.Abs(dr / sum - third) + MathF.Abs(dg / sum - third) + MathF.Abs(db / sum - third);
        var total = surface.R + surface.G + surface.B;
        var own = total <= 1e-4f ? 2f
            : MathF.Abs(dr / sum - surface.R / total) + MathF.Abs(dg / sum - surface.G / total) + MathF.Abs(db / sum - surface.B / total);
        return MathF.Min(neutral, own) < 0.12f;
    }

    private static bool IsClipped(LabImage image, int i) => IsClipped(image.R[i], image.G[i], image.Bl[i]);

    /// <summary>
    /// White past what the camera records: a lamp's reflection. One channel alone at its top is a bright
    /// coloured body (a light blue one in cool light), not a reflection.
    /// </summary>
    public static bool IsClipped(float r, float g, float b) => Math.Max(r, Math.Max(g, b)) > 0.93f && Math.Min(r, Math.Min(g, b)) > 0.7f;
}
