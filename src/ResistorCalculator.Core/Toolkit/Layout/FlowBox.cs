using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// Children one after another along one axis, <see cref="LayoutBox.Spacing"/> apart: down for a
/// <see cref="VStack"/>, across for an <see cref="HStack"/>. Each takes its natural, fixed or filling length along
/// the flow and is stretched, or placed at its own alignment, across it.
/// </summary>
public abstract class FlowBox : LayoutBox
{
    /// <summary>True when the children follow one another downwards.</summary>
    protected abstract bool Down { get; }

    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        ArgumentNullException.ThrowIfNull(measure);
        var inner = MathF.Max(0f, width - Padding.Horizontal);
        var shown = Shown;
        if (shown.Count == 0) return new Vector2(Padding.Horizontal, Padding.Vertical);
        if (Down)
        {
            var sizes = shown.Select(c => (Child: c, Asked: MeasureChild(measure, c, inner))).ToList();
            var lengths = sizes.Select(s => Length(s.Child, s.Asked.Y)).ToList();
            return new Vector2(sizes.Max(s => s.Asked.X) + Padding.Horizontal, Spaced(lengths) + Padding.Vertical);
        }
        var widths = Widths(measure, shown, inner, out var fills);
        var height = shown.Select((c, i) => MeasureChild(measure, c, widths[i]).Y).Max();
        return new Vector2((fills ? inner : Spaced(widths)) + Padding.Horizontal, height + Padding.Vertical);
    }

    /// <inheritdoc />
    protected override void PlaceChildren(TextMeasure measure, RectF inner)
    {
        var shown = Shown;
        if (shown.Count == 0) return;
        if (Down)
        {
            var asked = shown.Select(c => MeasureChild(measure, c, inner.Width)).ToList();
            var lengths = shown.Select((c, i) => Length(c, asked[i].Y)).ToList();
            var left = inner.Height - Spaced(lengths);
            var grown = Grow(shown, lengths, left, out var filled);
            if (left < 0f) FoldingColumns.Shrink(shown, grown, -left);
            var y = inner.Y + (filled ? 0f : ContentOffset(left));
            for (var i = 0; i < shown.Count; i++)
            {
                var slot = SlotOf(shown[i]);
                var (x, w) = Across(inner.X, inner.Width, asked[i].X, slot.Align);
                w = MathF.Min(w, slot.MaxWidth);
                if (slot.Align == Align.Stretch && w < inner.Width) x = inner.X + (inner.Width - w) / 2f;
                PlaceChild(measure, shown[i], new RectF(x, y, w, grown[i]));
                y += grown[i] + Spacing;
            }
            return;
        }
        var widths = Widths(measure, shown, inner.Width, out var fills);
        var x0 = inner.X + (fills ? 0f : ContentOffset(inner.Width - Spaced(widths)));
        for (var i = 0; i < shown.Count; i++)
        {
            var slot = SlotOf(shown[i]);
            var height = MeasureChild(measure, shown[i], widths[i]).Y;
            var (y, h) = Across(inner.Y, inner.Height, height, slot.Align);
            PlaceChild(measure, shown[i], new RectF(x0, y, widths[i], h));
            x0 += widths[i] + Spacing;
        }
    }

    private float Length(Widget child, float asked) => SlotOf(child).Size is { Kind: ExtentKind.Fixed, Value: var pixels } ? pixels : asked;

    // Across: the natural and fixed widths first, then what is left shared by the filling children.
    private List<float> Widths(TextMeasure measure, IReadOnlyList<Widget> shown, float inner, out bool filled)
    {
        var lengths = shown.Select(c => SlotOf(c).Size.Kind == ExtentKind.Fill
            ? MathF.Max(SlotOf(c).MinWidth, SlotOf(c).Made.X)
            : Length(c, MeasureChild(measure, c, inner).X)).ToList();
        return Grow(shown, lengths, inner - Spaced(lengths), out filled);
    }

    private List<float> Grow(IReadOnlyList<Widget> shown, List<float> lengths, float left, out bool filled)
    {
        var weights = shown.Select(c => SlotOf(c).Size is { Kind: ExtentKind.Fill, Value: var w } ? MathF.Max(0f, w) : 0f).ToList();
        var total = weights.Sum();
        filled = total > 0f;
        if (!filled || left <= 0f) return lengths;
        return [.. lengths.Select((length, i) => length + left * weights[i] / total)];
    }
}

/// <summary>Children one below the other, each across the box's width unless it asks for an alignment.</summary>
public class VStack : FlowBox
{
    /// <inheritdoc />
    protected override bool Down => true;
}

/// <summary>Children side by side from the left, each as tall as the box unless it asks for an alignment.</summary>
public class HStack : FlowBox
{
    /// <inheritdoc />
    protected override bool Down => false;
}
