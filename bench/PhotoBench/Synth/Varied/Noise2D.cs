namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>Smooth value noise over the plane in 0 to 1, with octaves summed for a natural texture.</summary>
internal sealed class Noise2D
{
    private const int Size = 64;
    private readonly float[] _grid = new float[Size * Size];

    public Noise2D(Random random)
    {
        for (var i = 0; i < _grid.Length; i++) _grid[i] = (float)random.NextDouble();
    }

    /// <summary>One octave at (x, y) in grid cells.</summary>
    public float At(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float G(int gx, int gy) => _grid[(gy & (Size - 1)) * Size + (gx & (Size - 1))];
        var top = G(x0, y0) + (G(x0 + 1, y0) - G(x0, y0)) * fx;
        var bottom = G(x0, y0 + 1) + (G(x0 + 1, y0 + 1) - G(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary><paramref name="octaves"/> octaves, each twice as fine and half as strong, in 0 to 1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            // Each octave is shifted so that grid lines of the octaves do not coincide.
            sum += amplitude * At(x + o * 17.3f, y + o * 9.1f);
            weight += amplitude;
            amplitude *= 0.5f;
            x *= 2;
            y *= 2;
        }
        return sum / weight;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
