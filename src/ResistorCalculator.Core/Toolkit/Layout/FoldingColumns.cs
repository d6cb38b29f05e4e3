using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// Columns side by side while the box is at least <see cref="FoldBelow"/> wide, each the box's height, their widths
/// by their slots (a fixed width, or a share of the rest by weight; natural counts as a share of one); narrower, the
/// columns fold into one, the first above the second, as a <see cref="VStack"/> lays them. Widgets anywhere in the
/// columns can be kept to one of the two arrangements (a second table's own header).
/// </summary>
public class FoldingColumns : LayoutBox
{
    private readonly List<Widget> _wideOnly = [];
    private readonly List<Widget> _foldedOnly = [];

    /// <summary>The narrowest box that shows its columns side by side: the wide layout's, not the portrait page's.</summary>
    public float FoldBelow { get; set; } = 720f;

    /// <summary>True while the columns lie one below the other.</summary>
    public bool IsFolded { get; private set; } = true;

    /// <summary>Shows <paramref name="widget"/> only while the columns stand side by side.</summary>
    public T WideOnly<T>(T widget) where T : Widget
    {
        _wideOnly.Add(widget);
        widget.Visible = !IsFolded;
        return widget;
    }

    /// <summary>Shows <paramref name="widget"/> only while the columns are folded into one.</summary>
    public T FoldedOnly<T>(T widget) where T : Widget
    {
        _foldedOnly.Add(widget);
        widget.Visible = IsFolded;
        return widget;
    }

    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        var inner = MathF.Max(0f, width - Padding.Horizontal);
        Fold(inner);
        var shown = Shown;
        if (shown.Count == 0) return new Vector2(Padding.Horizontal, Padding.Vertical);
        if (IsFolded)
        {
            var heights = shown.Select(c => MeasureChild(measure, c, inner).Y).ToList();
            return new Vector2(width, Spaced(heights) + Padding.Vertical);
        }
        var widths = Widths(shown, inner);
        return new Vector2(width, shown.Select((c, i) => MeasureChild(measure, c, widths[i]).Y).Max() + Padding.Vertical);
    }

    /// <inheritdoc />
    protected override void PlaceChildren(TextMeasure measure, RectF inner)
    {
        Fold(inner.Width);
        var shown = Shown;
        if (shown.Count == 0) return;
        if (IsFolded)
        {
            var heights = shown.Select(c => MeasureChild(measure, c, inner.Width).Y).ToList();
            var left = inner.Height - Spaced(heights);
            var weights = shown.Select(c => SlotOf(c).Size is { Kind: ExtentKind.Fill, Value: var w } ? w : 0f).ToList();
            var total = weights.Sum();
            var y = inner.Y + (total > 0f ? 0f : ContentOffset(left));
            for (var i = 0; i < shown.Count; i++)
            {
                var h = heights[i] + (total > 0f && left > 0f ? left * weights[i] / total : 0f);
                PlaceChild(measure, shown[i], new RectF(inner.X, y, inner.Width, h));
                y += h + Spacing;
            }
            return;
        }
        var widths = Widths(shown, inner.Width);
        var x = inner.X;
        for (var i = 0; i < shown.Count; i++)
        {
            PlaceChild(measure, shown[i], new RectF(x, inner.Y, widths[i], inner.Height));
            x += widths[i] + Spacing;
        }
    }

    private List<float> Widths(IReadOnlyList<Widget> shown, float inner)
    {
        var fixedWidths = shown.Select(c => SlotOf(c).Size is { Kind: ExtentKind.Fixed, Value: var w } ? w : 0f).ToList();
        var weights = shown.Select(c => SlotOf(c).Size switch
        {
            { Kind: ExtentKind.Fixed } => 0f,
            { Kind: ExtentKind.Fill, Value: var w } => MathF.Max(0f, w),
            _ => 1f,
        }).ToList();
        var left = MathF.Max(0f, inner - Spaced(fixedWidths));
        var total = weights.Sum();
        return [.. fixedWidths.Select((w, i) => total > 0f ? w + left * weights[i] / total : w)];
    }

    private void Fold(float width)
    {
        var folded = width < FoldBelow;
        if (folded == IsFolded && _wideOnly.All(w => w.Visible == !folded) && _foldedOnly.All(w => w.Visible == folded)) return;
        IsFolded = folded;
        foreach (var widget in _wideOnly) widget.Visible = !folded;
        foreach (var widget in _foldedOnly) widget.Visible = folded;
    }
}
