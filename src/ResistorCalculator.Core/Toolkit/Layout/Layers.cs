using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>Children over one another in the same room, each stretched over it or at its natural size where its slot aligns it: a letter on an emblem.</summary>
public class Layers : LayoutBox
{
    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        var inner = MathF.Max(0f, width - Padding.Horizontal);
        var sizes = Shown.Select(c => MeasureChild(measure, c, inner)).ToList();
        return sizes.Count == 0
            ? new Vector2(Padding.Horizontal, Padding.Vertical)
            : new Vector2(sizes.Max(s => s.X) + Padding.Horizontal, sizes.Max(s => s.Y) + Padding.Vertical);
    }

    /// <inheritdoc />
    protected override void PlaceChildren(TextMeasure measure, RectF inner)
    {
        foreach (var child in Shown)
        {
            var asked = MeasureChild(measure, child, inner.Width);
            var align = SlotOf(child).Align;
            var (x, w) = Across(inner.X, inner.Width, asked.X, align);
            var (y, h) = Across(inner.Y, inner.Height, asked.Y, align);
            PlaceChild(measure, child, new RectF(x, y, w, h));
        }
    }
}
