using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// Drawing primitives in logical coordinates (the 480 x 854 design, y down).
/// Colours with alpha 0 draw nothing.
/// </summary>
public interface ICanvas
{
    /// <summary>Fills a rectangle.</summary>
    void FillRect(RectF rect, Rgba32 color);

    /// <summary>Fills a rectangle with rounded corners of <paramref name="radius"/>.</summary>
    void FillRoundedRect(RectF rect, float radius, Rgba32 color);

    /// <summary>Outlines a rectangle with a line of <paramref name="thickness"/> drawn inside its edges.</summary>
    void StrokeRect(RectF rect, float thickness, Rgba32 color);

    /// <summary>Outlines a rounded rectangle with a line of <paramref name="thickness"/>.</summary>
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color);

    /// <summary>Draws a straight line.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color);

    /// <summary>Fills a circle.</summary>
    void FillCircle(Vector2 center, float radius, Rgba32 color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>; <paramref name="size"/> is the line height in logical pixels.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular);

    /// <summary>The width and height that <see cref="DrawText"/> would cover.</summary>
    Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular);

    /// <summary>Limits drawing to <paramref name="rect"/> intersected with the current clip until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    /// <summary>Restores the clip that was in force before the last <see cref="PushClip"/>.</summary>
    void PopClip();

    /// <summary>Renders <paramref name="scene"/> through its camera into <paramref name="viewport"/>.</summary>
    void Draw3D(RectF viewport, I3DScene scene);

    /// <summary>Draws <paramref name="image"/> stretched over <paramref name="rect"/>; a canvas that shows no pictures draws nothing.</summary>
    void DrawImage(RectF rect, RasterImage image)
    {
    }
}
