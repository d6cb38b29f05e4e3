using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>Breaking text into lines and placing it in a box.</summary>
public static class TextLayout
{
    /// <summary>Line pitch as a multiple of the text size.</summary>
    public const float LineSpacing = 1.25f;

    /// <summary>
    /// Splits <paramref name="text"/> at line breaks and, when <paramref name="maxWidth"/> is given,
    /// between words (at plain spaces, never at no-break ones) so that no line is wider; a single word wider
    /// than the box keeps a line of its own.
    /// </summary>
    public static IReadOnlyList<string> Lines(ICanvas canvas, string text, float size, FontWeight weight, float? maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth is not { } width)
            {
                lines.Add(Spaced(paragraph));
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? Spaced(word) : line + " " + Spaced(word);
                if (line.Length > 0 && canvas.MeasureText(candidate, size, weight).X > width)
                {
                    lines.Add(line);
                    line = Spaced(word);
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>
    /// A no-break space only keeps two words on one line: it is drawn as a plain space, which the font's atlas
    /// gives its width (its own glyph has none there).
    /// </summary>
    private static string Spaced(string text) => text.Replace('\u00A0', ' ');

    /// <summary>Draws <paramref name="lines"/> in <paramref name="box"/> with the given alignment.</summary>
    public static void Draw(ICanvas canvas, IReadOnlyList<string> lines, RectF box, float size, Rgba32 color,
        FontWeight weight, TextAlign align, VerticalAlign verticalAlign)
    {
        var pitch = size * LineSpacing;
        var blockHeight = lines.Count == 0 ? 0f : (lines.Count - 1) * pitch + size;
        var y = verticalAlign switch
        {
            VerticalAlign.Top => box.Y,
            VerticalAlign.Bottom => box.Bottom - blockHeight,
            _ => box.Y + (box.Height - blockHeight) / 2f,
        };
        foreach (var line in lines)
        {
            if (line.Length > 0)
            {
                var width = align == TextAlign.Left ? 0f : canvas.MeasureText(line, size, weight).X;
                var x = align switch
                {
                    TextAlign.Center => box.X + (box.Width - width) / 2f,
                    TextAlign.Right => box.Right - width,
                    _ => box.X,
                };
                canvas.DrawText(line, new Vector2(x, y), size, color, weight);
            }
            y += pitch;
        }
    }
}
