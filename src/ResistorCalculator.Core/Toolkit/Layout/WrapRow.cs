using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// Children at their natural size side by side, <see cref="LayoutBox.Spacing"/> apart, starting a new line
/// <see cref="LineSpacing"/> below when the next would pass the right edge: a row of swatches that keeps every
/// swatch whole however narrow the row. <see cref="LayoutBox.Content"/> places each line across the width.
/// </summary>
public class WrapRow : LayoutBox
{
    /// <summary>Space between two lines.</summary>
    public float LineSpacing { get; set; }

    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        var lines = Lines(measure, MathF.Max(0f, width - Padding.Horizontal));
        if (lines.Count == 0) return new Vector2(Padding.Horizontal, Padding.Vertical);
        return new Vector2(lines.Max(l => l.Width) + Padding.Horizontal,
            lines.Sum(l => l.Height) + LineSpacing * (lines.Count - 1) + Padding.Vertical);
    }

    /// <inheritdoc />
    protected override void PlaceChildren(TextMeasure measure, RectF inner)
    {
        var y = inner.Y;
        foreach (var line in Lines(measure, inner.Width))
        {
            var x = inner.X + ContentOffset(inner.Width - line.Width);
            foreach (var (child, size) in line.Items)
            {
                var (top, height) = Across(y, line.Height, size.Y, SlotOf(child).Align == Align.Stretch ? Align.Centre : SlotOf(child).Align);
                PlaceChild(measure, child, new RectF(x, top, size.X, height));
                x += size.X + Spacing;
            }
            y += line.Height + LineSpacing;
        }
    }

    private List<(List<(Widget Child, Vector2 Size)> Items, float Width, float Height)> Lines(TextMeasure measure, float width)
    {
        var lines = new List<(List<(Widget, Vector2)> Items, float Width, float Height)>();
        List<(Widget, Vector2)>? items = null;
        float used = 0f, tallest = 0f;
        foreach (var child in Shown)
        {
            var size = MeasureChild(measure, child, width);
            if (items is not null && used + Spacing + size.X > width + 0.01f)
            {
                lines.Add((items, used, tallest));
                items = null;
            }
            if (items is null)
            {
                items = [];
                used = -Spacing;
                tallest = 0f;
            }
            items.Add((child, size));
            used += Spacing + size.X;
            tallest = MathF.Max(tallest, size.Y);
        }
        if (items is not null) lines.Add((items, used, tallest));
        return lines;
    }
}
