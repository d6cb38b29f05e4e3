using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// A canvas that draws nothing but rasterises the font atlas of every text it is asked to draw or
/// measure, and measures as the window will. Drawing a screen into it before the window is open
/// prepares that screen's atlases, with the glyphs its texts use, without a graphics context.
/// </summary>
internal sealed class AtlasPrefetchCanvas(FontCache fonts, Viewport viewport) : NullCanvas
{
    /// <inheritdoc />
    public override void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
    {
        if (color.A == 0 || text.Length == 0) return;
        fonts.Rasterised(weight, FontCache.PixelSize(size, viewport.Scale), text);
    }

    /// <inheritdoc />
    public override Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        var font = fonts.Rasterised(weight, FontCache.PixelSize(size, viewport.Scale), text);
        return FontCache.Measure(font.ForMeasuring, text, size, viewport.Scale);
    }
}
