using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A canvas that draws nothing. Canvases that only measure text, or note what a screen would draw,
/// derive from it and override what they need; <see cref="MeasureText"/> is theirs to give.
/// </summary>
public abstract class NullCanvas : ICanvas
{
    /// <inheritdoc />
    public virtual void FillRect(RectF rect, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public virtual void FillRoundedRect(RectF rect, float radius, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public virtual void StrokeRect(RectF rect, float thickness, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public virtual void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public virtual void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public virtual void FillCircle(Vector2 center, float radius, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public virtual void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
    {
    }

    /// <inheritdoc />
    public abstract Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular);

    /// <inheritdoc />
    public virtual void PushClip(RectF rect)
    {
    }

    /// <inheritdoc />
    public virtual void PopClip()
    {
    }

    /// <inheritdoc />
    public virtual void Draw3D(RectF viewport, I3DScene scene)
    {
    }
}
