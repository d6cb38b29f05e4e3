namespace ResistorCalculator.Toolkit;

/// <summary>
/// Lays rectangles out down an area, one below the other, each as wide as the area or centred in
/// it: a page states the heights and the gaps between them instead of each rectangle's corners.
/// </summary>
public sealed class Column(RectF area)
{
    private float _y = area.Y;

    /// <summary>Where the next rectangle starts.</summary>
    public float Y => _y;

    /// <summary>The part of the area not yet taken.</summary>
    public RectF Rest => new(area.X, _y, area.Width, MathF.Max(0f, area.Bottom - _y));

    /// <summary>Leaves <paramref name="height"/> empty.</summary>
    public Column Space(float height)
    {
        _y += height;
        return this;
    }

    /// <summary>The next <paramref name="height"/> of the area, across its whole width.</summary>
    public RectF Take(float height)
    {
        var taken = new RectF(area.X, _y, area.Width, height);
        _y += height;
        return taken;
    }

    /// <summary>The next <paramref name="height"/> of the area, <paramref name="width"/> wide and centred.</summary>
    public RectF Take(float height, float width)
    {
        var row = Take(height);
        return new RectF(row.X + (row.Width - width) / 2f, row.Y, width, height);
    }
}
