namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Where a resistor body seems to lie, in photo pixels: its centre, the unit vector along its axis, and half its
/// length and width. Candidates of one <see cref="Group"/> are measurements of the same object, of which at most one is the body.
/// <see cref="Whole"/> is the share of its length over which the foreground is as wide as the body: near 1 where the body
/// stands out from the surface, about the bands' share where only its bands do.
/// </summary>
internal readonly record struct BodyCandidate(float CenterX, float CenterY, float AxisX, float AxisY, float HalfLength, float HalfWidth, int Group = 0, float Whole = 1)
{
    /// <summary>The point <paramref name="along"/> pixels along the axis and <paramref name="across"/> pixels across it from the centre.</summary>
    public (float X, float Y) Point(float along, float across) =>
        (CenterX + AxisX * along - AxisY * across, CenterY + AxisY * along + AxisX * across);

    /// <summary>Whether the point lies on the body.</summary>
    public bool Contains(float x, float y)
    {
        var (dx, dy) = (x - CenterX, y - CenterY);
        return MathF.Abs(dx * AxisX + dy * AxisY) <= HalfLength && MathF.Abs(-dx * AxisY + dy * AxisX) <= HalfWidth;
    }

    /// <summary>The same body measured in pixels <paramref name="factor"/> times larger.</summary>
    public BodyCandidate Scaled(int factor) => new(
        (CenterX + 0.5f) * factor - 0.5f, (CenterY + 0.5f) * factor - 0.5f, AxisX, AxisY, HalfLength * factor, HalfWidth * factor, Group, Whole);
}
