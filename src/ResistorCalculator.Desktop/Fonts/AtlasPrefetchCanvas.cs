using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// A canvas that draws nothing but rasterises the font atlas of every text it is asked to draw or
/// measure, and measures as the window will. Drawing a screen into it before the window is open
/// prepares that screen's atlases without a graphics context.
/// </summary>
internal sealed class AtlasPrefetchCanvas(FontCache fonts, Viewport viewport) : ICanvas
{
    /// <inheritdoc />
    public void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
    {
        if (color.A == 0 || text.Length == 0) return;
        fonts.Rasterised(weight, FontCache.PixelSize(size, viewport.Scale));
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        var font = fonts.Rasterised(weight, FontCache.PixelSize(size, viewport.Scale));
        return FontCache.Measure(font.ForMeasuring, text, size, viewport.Scale);
    }

    /// <inheritdoc />
    public void FillRect(RectF rect, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public void FillRoundedRect(RectF rect, float radius, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public void StrokeRect(RectF rect, float thickness, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public void FillCircle(Vector2 center, float radius, Rgba32 color)
    {
    }

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
    }

    /// <inheritdoc />
    public void PopClip()
    {
    }

    /// <inheritdoc />
    public void Draw3D(RectF viewport, I3DScene scene)
    {
    }
}
