using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>Draws through another canvas with every coordinate and size scaled by <paramref name="scale"/> and then moved by <paramref name="offset"/>.</summary>
public sealed class ScaledCanvas(ICanvas inner, float scale, Vector2 offset) : ICanvas
{
    /// <summary>Where a point of this canvas lands on the inner one.</summary>
    public Vector2 Map(Vector2 p) => p * scale + offset;

    private RectF Map(RectF r) => new(r.X * scale + offset.X, r.Y * scale + offset.Y, r.Width * scale, r.Height * scale);

    /// <inheritdoc />
    public void FillRect(RectF rect, Rgba32 color) => inner.FillRect(Map(rect), color);

    /// <inheritdoc />
    public void FillRoundedRect(RectF rect, float radius, Rgba32 color) => inner.FillRoundedRect(Map(rect), radius * scale, color);

    /// <inheritdoc />
    public void StrokeRect(RectF rect, float thickness, Rgba32 color) => inner.StrokeRect(Map(rect), thickness * scale, color);

    /// <inheritdoc />
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color) =>
        inner.StrokeRoundedRect(Map(rect), radius * scale, thickness * scale, color);

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color) => inner.DrawLine(Map(from), Map(to), thickness * scale, color);

    /// <inheritdoc />
    public void FillCircle(Vector2 center, float radius, Rgba32 color) => inner.FillCircle(Map(center), radius * scale, color);

    /// <inheritdoc />
    public void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular) =>
        inner.DrawText(text, Map(topLeft), size * scale, color, weight);

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular) => inner.MeasureText(text, size * scale, weight) / scale;

    /// <inheritdoc />
    public void PushClip(RectF rect) => inner.PushClip(Map(rect));

    /// <inheritdoc />
    public void PopClip() => inner.PopClip();

    /// <inheritdoc />
    public void Draw3D(RectF viewport, I3DScene scene) => inner.Draw3D(Map(viewport), scene);
}
