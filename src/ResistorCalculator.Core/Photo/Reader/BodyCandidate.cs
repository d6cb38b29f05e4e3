namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Where a resistor body seems to lie, in photo pixels: its centre, the unit vector along its axis, and half its
/// length and width. Candidates of one <see cref="Group"/> are measurements of the same object, of which at most one is the body.
/// </summary>
internal readonly record struct BodyCandidate(float CenterX, float CenterY, float AxisX, float AxisY, float HalfLength, float HalfWidth, int Group = 0)
{
    /// <summary>The point <paramref name="along"/> pixels along the axis and <paramref name="across"/> pixels across it from the centre.</summary>
    public (float X, float Y) Point(float along, float across) =>
        (CenterX + AxisX * along - AxisY * across, CenterY + AxisY * along + AxisX * across);

    /// <summary>The same body measured in pixels <paramref name="factor"/> times larger.</summary>
    public BodyCandidate Scaled(int factor) => new(
        (CenterX + 0.5f) * factor - 0.5f, (CenterY + 0.5f) * factor - 0.5f, AxisX, AxisY, HalfLength * factor, HalfWidth * factor, Group);
}
