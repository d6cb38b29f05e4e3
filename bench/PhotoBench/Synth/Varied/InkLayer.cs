namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>Line art drawn into a coverage mask (0 to 1 a pixel): the wires and symbols of printed diagrams, a board's traces.</summary>
internal sealed class InkLayer(int width, int height)
{
    public float[] Cover { get; } = new float[width * height];

    /// <summary>A straight stroke <paramref name="thickness"/> pixels wide, its edge smoothed over a pixel.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness)
    {
        var reach = thickness / 2 + 1;
        var (x0, y0) = (Math.Max(0, (int)(Math.Min(ax, bx) - reach)), Math.Max(0, (int)(Math.Min(ay, by) - reach)));
        var (x1, y1) = (Math.Min(width - 1, (int)(Math.Max(ax, bx) + reach)), Math.Min(height - 1, (int)(Math.Max(ay, by) + reach)));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var d = Shapes.ToSegment(x + 0.5f, y + 0.5f, ax, ay, bx, by).Distance;
                var c = Math.Clamp(thickness / 2 - d + 0.5f, 0, 1);
                if (c > Cover[y * width + x]) Cover[y * width + x] = c;
            }
    }

    /// <summary>A filled disc.</summary>
    public void Dot(float cx, float cy, float radius) => Line(cx, cy, cx, cy, radius * 2);

    /// <summary>A circle's outline.</summary>
    public void Ring(float cx, float cy, float radius, float thickness)
    {
        var steps = Math.Max(8, (int)(radius * 1.5f));
        for (var k = 0; k < steps; k++)
        {
            var (a, b) = (k * MathF.Tau / steps, (k + 1) * MathF.Tau / steps);
            Line(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a), cx + radius * MathF.Cos(b), cy + radius * MathF.Sin(b), thickness);
        }
    }

    /// <summary>A row of letter-like marks, as a label or a value printed beside a symbol.</summary>
    public void Text(Random random, float x, float y, float ux, float uy, float size, int letters, float thickness)
    {
        var (vx, vy) = (-uy, ux);
        for (var k = 0; k < letters; k++)
        {
            var (ox, oy) = (x + ux * k * size * 0.75f, y + uy * k * size * 0.75f);
            // Two or three strokes a letter, between the corners and mid-points of its cell.
            for (var s = random.Next(2, 4); s > 0; s--)
            {
                var (a, b) = (random.Next(6), random.Next(6));
                (float U, float V) P(int i) => (i % 2 * 0.55f * size, i / 2 * 0.5f * size);
                var (pa, pb) = (P(a), P(b));
                Line(ox + ux * pa.U + vx * pa.V, oy + uy * pa.U + vy * pa.V, ox + ux * pb.U + vx * pb.V, oy + uy * pb.U + vy * pb.V, thickness);
            }
        }
    }
}
