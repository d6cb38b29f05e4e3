namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// The foreground's width across a line through the search image, at every half pixel along it from one side of
/// the photo to the other, and the bodies that can be read off it. The line runs far enough to leave the photo: a
/// lead's piece must be followed to the body it leads into or off the photo, or it would pass for a short body.
/// </summary>
internal sealed class BodyAxis
{
    /// <summary>The distance between steps, in search pixels.</summary>
    public const float Step = 0.5f;

    private readonly bool[] _mask;
    private readonly int _w, _h, _group;
    private readonly float _x, _y, _ux, _uy, _reach, _coreWidth;

    /// <summary>The line through (<paramref name="x"/>, <paramref name="y"/>) along (<paramref name="ux"/>, <paramref name="uy"/>); <paramref name="coreWidth"/> is the width a body's run along it must keep.</summary>
    public BodyAxis(bool[] mask, int w, int h, float x, float y, float ux, float uy, float coreWidth, int group)
    {
        (_mask, _w, _h, _x, _y, _ux, _uy, _coreWidth, _group) = (mask, w, h, x, y, ux, uy, coreWidth, group);
        _reach = w + h;
        Steps = (int)(2 * _reach / Step);
        Widths = new float[Steps];
        Middles = new float[Steps];
        for (var s = 0; s < Steps; s++)
        {
            var t = -_reach + s * Step;
            var (px, py) = (x + ux * t, y + uy * t);
            var plus = Walk(px, py, -uy, ux);
            var minus = Walk(px, py, uy, -ux);
            Widths[s] = plus + minus;
            Middles[s] = (plus - minus) / 2;
        }
    }

    public int Steps { get; }

    /// <summary>The step through the point the line was drawn through.</summary>
    public int Centre => (int)(_reach / Step);

    /// <summary>The foreground's width across the line at each step.</summary>
    public float[] Widths { get; }

    /// <summary>How far the middle of that width lies to one side of the line.</summary>
    public float[] Middles { get; }

    /// <summary>The last step from <paramref name="from"/> on in <paramref name="direction"/> still as wide as the core, over gaps of at most <paramref name="maxGap"/> steps.</summary>
    public int Extend(int from, int direction, int maxGap)
    {
        var end = from;
        var gap = 0;
        for (var i = from + direction; i >= 0 && i < Steps; i += direction)
        {
            if (Widths[i] >= 0.55f * _coreWidth)
            {
                end = i;
                gap = 0;
            }
            else if (++gap > maxGap) break;
        }
        return end;
    }

    /// <summary>
    /// Where the body is the surface's own colour the mask holds only its bands: the stretch of steps at least
    /// <paramref name="wide"/> wide, bridging gaps narrower than itself, that reaches to within such a gap of the
    /// steps <paramref name="nearFirst"/> to <paramref name="nearLast"/>, is the body.
    /// </summary>
    public BodyCandidate? Stretch(float wide, int nearFirst, int nearLast)
    {
        BodyCandidate? best = null;
        var (from, to, sum, count) = (-1, -1, 0f, 0);
        for (var i = 0; i <= Steps; i++)
        {
            var isWide = i < Steps && Widths[i] >= wide;
            var open = from >= 0 && (i - to) * Step <= 0.8f * (sum / count);
            if (isWide && open)
                (to, sum, count) = (i, sum + Widths[i], count + 1);
            else if (isWide)
                (from, to, sum, count) = (i, i, Widths[i], 1);
            else if (from >= 0 && (!open || i == Steps))
            {
                if (count >= 4 && Math.Max(0, Math.Max(from - nearLast, nearFirst - to)) * Step <= 0.8f * (sum / count))
                    best = Body(from, to, wide) ?? best;
                (from, to, sum, count) = (-1, -1, 0f, 0);
            }
        }
        return best;
    }

    /// <summary>
    /// The body from step <paramref name="from"/> to <paramref name="to"/>, as wide as the median of its steps (of
    /// those at least <paramref name="wideOnly"/> wide, when given), or none when it is too thin, of no resistor's
    /// shape, or touches the photo's edge.
    /// </summary>
    public BodyCandidate? Body(int from, int to, float wideOnly = 0)
    {
        var length = (to - from + 1) * Step;
        var width = Median(Widths, from, to, wideOnly, Widths);
        if (width < 5 || length < 1.5f * width || length > 8 * width) return null;
        // A thin core followed into something much wider is a lead's piece run into its body: that body is
        // measured from its own core, or as a stretch along the lead when it has none.
        if (wideOnly == 0 && width > 1.5f * _coreWidth) return null;
        var tMiddle = -_reach + (from + to) / 2f * Step;
        var across = Median(Middles, from, to, wideOnly, Widths);
        var whole = 0;
        for (var i = from; i <= to; i++)
            if (Widths[i] >= 0.7f * width) whole++;
        var body = new BodyCandidate(_x + _ux * tMiddle - _uy * across, _y + _uy * tMiddle + _ux * across, _ux, _uy, length / 2, width / 2, _group, whole / (to - from + 1f));
        foreach (var (cx, cy) in new[] { body.Point(-body.HalfLength, -body.HalfWidth), body.Point(body.HalfLength, body.HalfWidth), body.Point(-body.HalfLength, body.HalfWidth), body.Point(body.HalfLength, -body.HalfWidth) })
            if (cx < 1 || cy < 1 || cx > _w - 2 || cy > _h - 2) return null;
        return body;
    }

    private float Walk(float x, float y, float dx, float dy)
    {
        var d = 0f;
        while (true)
        {
            var ix = (int)MathF.Round(x + dx * d);
            var iy = (int)MathF.Round(y + dy * d);
            if (ix < 0 || iy < 0 || ix >= _w || iy >= _h || !_mask[iy * _w + ix]) return d;
            d += Step;
        }
    }

    /// <summary>The median of <paramref name="values"/> from <paramref name="first"/> to <paramref name="last"/> where <paramref name="by"/> is at least <paramref name="least"/>.</summary>
    private static float Median(float[] values, int first, int last, float least, float[] by)
    {
        var kept = new List<float>(last - first + 1);
        for (var i = first; i <= last; i++)
            if (by[i] >= least) kept.Add(values[i]);
        if (kept.Count == 0) return 0;
        kept.Sort();
        return kept[kept.Count / 2];
    }
}
