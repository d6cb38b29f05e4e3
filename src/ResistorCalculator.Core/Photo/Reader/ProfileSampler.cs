namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Straightens a body: samples the photo on a grid aligned with the body's axis, drops the lines along the axis
/// that are much lighter (a reflection of the lamp on the lacquer) or darker (the side turned from the light)
/// than the rest, and takes the median of the lines left at each step.
/// </summary>
internal static class ProfileSampler
{
    private const int Lines = 11;

    public static BodyProfile Sample(PhotoImage photo, BodyCandidate body)
    {
        var span = body.HalfLength * 1.08f;
        var count = Math.Clamp((int)MathF.Round(2 * span), 60, 400);
        var step = 2 * span / (count - 1);
        var taps = Math.Clamp((int)MathF.Round(step), 1, 4);
        var grid = new float[Lines][][];
        for (var line = 0; line < Lines; line++)
        {
            var across = (line / (Lines - 1f) - 0.5f) * 1.1f * body.HalfWidth;
            grid[line] = new float[count][];
            for (var i = 0; i < count; i++)
            {
                var t = -span + i * step;
                float r = 0, g = 0, b = 0;
                for (var k = 0; k < taps; k++)
                {
                    var (x, y) = body.Point(t + (k + 0.5f - taps / 2f) * step / taps, across);
                    var (pr, pg, pb) = Bilinear(photo, x, y);
                    r += pr;
                    g += pg;
                    b += pb;
                }
                grid[line][i] = [r / taps, g / taps, b / taps];
            }
        }

        var lineLight = new float[Lines];
        for (var line = 0; line < Lines; line++)
            lineLight[line] = MedianOf(grid[line].Select(c => Lab.FromLinearRgb(c[0], c[1], c[2]).L));
        var typical = MedianOf(lineLight);
        var kept = Enumerable.Range(0, Lines).Where(line => lineLight[line] <= typical + 6 && lineLight[line] >= typical - 10).ToList();
        if (kept.Count < 3) kept = Enumerable.Range(Lines / 2 - 1, 3).ToList();

        // How much the lightest line outshines the middling ones at each step: metal paint catches the lamp over
        // more of its width than lacquer does.
        var sheen = new float[count];
        var lights = new float[Lines];
        for (var i = 0; i < count; i++)
        {
            for (var line = 0; line < Lines; line++) lights[line] = Lab.FromLinearRgb(grid[line][i][0], grid[line][i][1], grid[line][i][2]).L;
            sheen[i] = Selection.Nth(lights, Lines - 2) - Selection.Nth(lights, Lines / 2);
        }

        var along = new float[count];
        var linear = new float[count][];
        var colours = new Lab[count];
        var channel = new float[kept.Count];
        for (var i = 0; i < count; i++)
        {
            along[i] = -span + i * step;
            linear[i] = new float[3];
            for (var c = 0; c < 3; c++)
            {
                for (var k = 0; k < kept.Count; k++) channel[k] = grid[kept[k]][i][c];
                linear[i][c] = Selection.Median(channel);
            }
            colours[i] = Lab.FromLinearRgb(linear[i][0], linear[i][1], linear[i][2]);
        }
        return new BodyProfile(along, linear, colours, sheen);
    }

    private static (float R, float G, float B) Bilinear(PhotoImage photo, float x, float y)
    {
        x = Math.Clamp(x, 0, photo.Width - 1);
        y = Math.Clamp(y, 0, photo.Height - 1);
        var x0 = (int)x;
        var y0 = (int)y;
        var x1 = Math.Min(x0 + 1, photo.Width - 1);
        var y1 = Math.Min(y0 + 1, photo.Height - 1);
        var fx = x - x0;
        var fy = y - y0;
        var rgb = photo.Rgb;
        float Channel(int c)
        {
            var p00 = Lab.ToLinear(rgb[(y0 * photo.Width + x0) * 3 + c]);
            var p10 = Lab.ToLinear(rgb[(y0 * photo.Width + x1) * 3 + c]);
            var p01 = Lab.ToLinear(rgb[(y1 * photo.Width + x0) * 3 + c]);
            var p11 = Lab.ToLinear(rgb[(y1 * photo.Width + x1) * 3 + c]);
            return (p00 * (1 - fx) + p10 * fx) * (1 - fy) + (p01 * (1 - fx) + p11 * fx) * fy;
        }
        return (Channel(0), Channel(1), Channel(2));
    }

    private static float MedianOf(IEnumerable<float> values) => Selection.Median(values.ToArray());
}
