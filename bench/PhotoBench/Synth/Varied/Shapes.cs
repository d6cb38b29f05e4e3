namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>Geometry the painters share: distances to segments and smooth steps.</summary>
internal static class Shapes
{
    /// <summary>The distance from (px, py) to the segment from (ax, ay) to (bx, by), and where along it (0 to 1) the nearest point lies.</summary>
    public static (float Distance, float T) ToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var lengthSquared = dx * dx + dy * dy;
        var t = lengthSquared <= 0 ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / lengthSquared, 0, 1);
        var (ex, ey) = (px - ax - t * dx, py - ay - t * dy);
        return (MathF.Sqrt(ex * ex + ey * ey), t);
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The nearest distance between two segments, sampled along the first.</summary>
    public static float Between((float X, float Y) a0, (float X, float Y) a1, (float X, float Y) b0, (float X, float Y) b1)
    {
        var best = float.MaxValue;
        for (var k = 0; k <= 16; k++)
        {
            var t = k / 16f;
            var (x, y) = (a0.X + (a1.X - a0.X) * t, a0.Y + (a1.Y - a0.Y) * t);
            best = Math.Min(best, ToSegment(x, y, b0.X, b0.Y, b1.X, b1.Y).Distance);
            var (u, v) = (b0.X + (b1.X - b0.X) * t, b0.Y + (b1.Y - b0.Y) * t);
            best = Math.Min(best, ToSegment(u, v, a0.X, a0.Y, a1.X, a1.Y).Distance);
        }
        return best;
    }

    /// <summary>Random in [<paramref name="low"/>, <paramref name="high"/>).</summary>
    public static float Range(this Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>True with chance <paramref name="p"/>.</summary>
    public static bool Chance(this Random random, double p) => random.NextDouble() < p;

    /// <summary>An sRGB colour in linear light.</summary>
    public static float[] Linear(int r, int g, int b) => [Photo.Reader.Lab.ToLinear(r), Photo.Reader.Lab.ToLinear(g), Photo.Reader.Lab.ToLinear(b)];

    /// <summary>One of <paramref name="weights"/>' indexes, each as likely as its weight.</summary>
    public static int Pick(this Random random, params double[] weights)
    {
        var roll = random.NextDouble() * weights.Sum();
        for (var i = 0; i < weights.Length; i++)
        {
            roll -= weights[i];
            if (roll < 0) return i;
        }
        return weights.Length - 1;
    }
}
