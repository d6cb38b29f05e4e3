namespace ResistorCalculator.Toolkit;

/// <summary>
/// Lays rectangles out across an area, left to right from its start or right to left from its end,
/// each as tall as the area: the horizontal counterpart of <see cref="Column"/>.
/// </summary>
public sealed class Row(RectF area)
{
    private float _left = area.X;
    private float _right = area.Right;

    /// <summary>The part of the area between what was taken from either end.</summary>
    public RectF Rest => new(_left, area.Y, MathF.Max(0f, _right - _left), area.Height);

    /// <summary>Leaves <paramref name="width"/> empty at the start.</summary>
    public Row Space(float width)
    {
        _left += width;
        return this;
    }

    /// <summary>The next <paramref name="width"/> from the start.</summary>
    public RectF Take(float width)
    {
        var taken = new RectF(_left, area.Y, width, area.Height);
        _left += width;
        return taken;
    }

    /// <summary>The next <paramref name="width"/> from the end.</summary>
    public RectF TakeFromEnd(float width)
    {
        _right -= width;
        return new RectF(_right, area.Y, width, area.Height);
    }

    /// <summary>Leaves <paramref name="width"/> empty at the end.</summary>
    public Row SpaceAtEnd(float width)
    {
        _right -= width;
        return this;
    }
}
