using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>How colour swatches are drawn: an outline that stands out from a dark background, a sheen for metals, a check mark for the chosen one.</summary>
public static class Swatch
{
    /// <summary>
    /// The outline of every swatch: light enough for at least 3:1 contrast with the dark theme's background, so
    /// that black and grey swatches keep a visible edge.
    /// </summary>
    public static readonly Rgba32 Outline = new(150, 158, 176, 255);

    private static readonly Rgba32 Highlight = new(255, 255, 255, 120);
    private static readonly Rgba32 Shade = new(0, 0, 0, 70);

    /// <summary>Fills <paramref name="face"/> with <paramref name="color"/>, with a sheen when metallic, and outlines it.</summary>
    public static void Draw(ICanvas canvas, RectF face, float radius, Rgba32 color, bool metallic)
    {
        canvas.FillRoundedRect(face, radius, color);
        if (metallic) DrawSheen(canvas, face, radius);
        canvas.StrokeRoundedRect(face, radius, 1.5f, Outline);
    }

    /// <summary>
    /// A metal's sheen over <paramref name="face"/>: a light band across its upper part and a shaded one across
    /// its lower part, as light falls on a polished surface; the middle keeps the colour beneath.
    /// </summary>
    public static void DrawSheen(ICanvas canvas, RectF face, float radius)
    {
        var inset = MathF.Min(radius / 2f, face.Width / 4f);
        canvas.FillRect(new RectF(face.X + inset, face.Y + face.Height * 0.14f, face.Width - 2f * inset, face.Height * 0.2f), Highlight);
        canvas.FillRect(new RectF(face.X + inset, face.Y + face.Height * 0.72f, face.Width - 2f * inset, face.Height * 0.16f), Shade);
    }

    /// <summary>A check mark in the middle of <paramref name="face"/>, dark on light colours and light on dark ones, edged in the other.</summary>
    public static void DrawCheck(ICanvas canvas, RectF face, Rgba32 under)
    {
        var light = Luminance(under) > 0.35f;
        var ink = light ? new Rgba32(0, 0, 0, 255) : new Rgba32(255, 255, 255, 255);
        var edge = light ? new Rgba32(255, 255, 255, 255) : new Rgba32(0, 0, 0, 255);
        var s = MathF.Min(face.Width, face.Height) * 0.5f;
        var c = face.Center;
        var a = new Vector2(c.X - s * 0.45f, c.Y + s * 0.02f);
        var b = new Vector2(c.X - s * 0.1f, c.Y + s * 0.38f);
        var d = new Vector2(c.X + s * 0.5f, c.Y - s * 0.36f);
        canvas.DrawLine(a, b, 5f, edge);
        canvas.DrawLine(b, d, 5f, edge);
        canvas.DrawLine(a, b, 2.5f, ink);
        canvas.DrawLine(b, d, 2.5f, ink);
    }

    /// <summary>Relative luminance of <paramref name="c"/> (sRGB, 0 to 1).</summary>
    public static float Luminance(Rgba32 c)
    {
        static float Linear(byte v)
        {
            var x = v / 255f;
            return x <= 0.04045f ? x / 12.92f : MathF.Pow((x + 0.055f) / 1.055f, 2.4f);
        }
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
