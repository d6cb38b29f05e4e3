using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>An axis-aligned rectangle in logical pixels; y grows downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The left edge.</summary>
    public float Left => X;

    /// <summary>The top edge.</summary>
    public float Top => Y;

    /// <summary>The right edge (exclusive).</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge (exclusive).</summary>
    public float Bottom => Y + Height;

    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The size as a vector.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>True when the rectangle covers no area.</summary>
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>True when <paramref name="point"/> lies inside; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The rectangle grown by <paramref name="dx"/> on the left and right and <paramref name="dy"/> on the top and bottom.</summary>
    public RectF Inflate(float dx, float dy) => new(X - dx, Y - dy, Width + 2f * dx, Height + 2f * dy);

    /// <summary>The rectangle moved by <paramref name="dx"/>, <paramref name="dy"/>.</summary>
    public RectF Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);

    /// <summary>The overlap with <paramref name="other"/>; empty (zero size) when they do not overlap.</summary>
    public RectF Intersect(RectF other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return new RectF(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>The rectangle grown about its centre to at least <paramref name="minWidth"/> by <paramref name="minHeight"/>.</summary>
    public RectF AtLeast(float minWidth, float minHeight) =>
        Inflate(MathF.Max(0f, (minWidth - Width) / 2f), MathF.Max(0f, (minHeight - Height) / 2f));

    /// <summary>The rectangle scaled about its centre.</summary>
    public RectF ScaleAboutCenter(float sx, float sy)
    {
        var c = Center;
        var w = Width * sx;
        var h = Height * sy;
        return new RectF(c.X - w / 2f, c.Y - h / 2f, w, h);
    }

    /// <summary>The rectangle shrunk by <paramref name="left"/>, <paramref name="top"/>, <paramref name="right"/> and <paramref name="bottom"/> on each side.</summary>
    public RectF Inset(float left, float top, float right, float bottom) =>
        new(X + left, Y + top, Width - left - right, Height - top - bottom);

    /// <summary>
    /// <paramref name="count"/> cells of equal width side by side, <paramref name="gap"/> apart,
    /// filling the rectangle's width.
    /// </summary>
    public RectF[] SplitColumns(int count, float gap = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var width = (Width - gap * (count - 1)) / count;
        var cells = new RectF[count];
        for (var i = 0; i < count; i++) cells[i] = new RectF(X + i * (width + gap), Y, width, Height);
        return cells;
    }

    /// <summary>
    /// <paramref name="count"/> cells of equal height one below the other, <paramref name="gap"/>
    /// apart, filling the rectangle's height.
    /// </summary>
    public RectF[] SplitRows(int count, float gap = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var height = (Height - gap * (count - 1)) / count;
        var cells = new RectF[count];
        for (var i = 0; i < count; i++) cells[i] = new RectF(X, Y + i * (height + gap), Width, height);
        return cells;
    }
}
