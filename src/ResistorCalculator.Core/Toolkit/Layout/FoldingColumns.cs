using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// Parts of a page that stand in two columns side by side while the box is at least <see cref="FoldBelow"/> wide,
/// and fold into one column, in the order they were added, when it is narrower. Each part is added to a column
/// (its place in the wide arrangement) and may ask for other lengths in either arrangement: a photo of a fixed
/// height under the page's title, and the whole height of the left column beside the title. In a column the parts
/// follow one another as in a <see cref="VStack"/>, standing where <see cref="ColumnContent"/> says when they leave
/// room over. Widgets anywhere in the parts can be kept to one of the two arrangements (a second table's header).
/// </summary>
public class FoldingColumns : LayoutBox
{
    private readonly Dictionary<Widget, (int Column, Extent Wide)> _parts = [];
    private readonly List<Widget> _wideOnly = [];
    private readonly List<Widget> _foldedOnly = [];

    /// <summary>The narrowest box that shows its columns side by side: the wide layout's, not the portrait page's.</summary>
    public float FoldBelow { get; set; } = WideWidth;

    /// <summary>The widths of the two columns side by side: a fixed width, or a share of the rest by weight.</summary>
    public Extent[] ColumnWidths { get; set; } = [Extent.Fill(), Extent.Fill()];

    /// <summary>Where the parts of a column stand in its height when they leave room over.</summary>
    public Align ColumnContent { get; set; } = Align.Centre;

    /// <summary>Space between the two columns side by side.</summary>
    public float ColumnSpacing { get; set; } = 16f;

    /// <summary>True while the parts lie in one column.</summary>
    public bool IsFolded { get; private set; } = true;

    /// <summary>
    /// Adds <paramref name="part"/> to column <paramref name="column"/> (0 or 1), taking <paramref name="folded"/> down the
    /// single column and <paramref name="wide"/> down its own, at <paramref name="align"/> across.
    /// </summary>
    public T Add<T>(T part, int column, Extent folded = default, Extent wide = default, Align align = Align.Stretch) where T : Widget
    {
        ArgumentOutOfRangeException.ThrowIfNegative(column);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(column, 1);
        Add(part, folded, align);
        _parts[part] = (column, wide);
        return part;
    }

    /// <summary>Shows <paramref name="widget"/> only while the columns stand side by side.</summary>
    public T WideOnly<T>(T widget) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        _wideOnly.Add(widget);
        widget.Visible = !IsFolded;
        return widget;
    }

    /// <summary>Shows <paramref name="widget"/> only while the columns are folded into one.</summary>
    public T FoldedOnly<T>(T widget) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        _foldedOnly.Add(widget);
        widget.Visible = IsFolded;
        return widget;
    }

    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        var inner = MathF.Max(0f, width - Padding.Horizontal);
        Fold(inner);
        var columns = Columns(inner);
        // Side by side, a scroll box asks only for its least height: it scrolls in its column rather than the page.
        var height = columns.Select(c => Spaced([.. c.Parts.Select(p => Length(p, Asked(measure, p, c.Width)))])).DefaultIfEmpty(0f).Max();
        return new Vector2(width, height + Padding.Vertical);
    }

    /// <inheritdoc />
    protected override void PlaceChildren(TextMeasure measure, RectF inner)
    {
        Fold(inner.Width);
        var x = inner.X;
        foreach (var (parts, width) in Columns(inner.Width))
        {
            PlaceColumn(measure, parts, new RectF(x, inner.Y, width, inner.Height), IsFolded ? Content : ColumnContent);
            x += width + ColumnSpacing;
        }
    }

    private void PlaceColumn(TextMeasure measure, IReadOnlyList<Widget> parts, RectF room, Align content)
    {
        var asked = parts.Select(p => MeasureChild(measure, p, room.Width)).ToList();
        var lengths = parts.Select((p, i) => Length(p, asked[i].Y)).ToList();
        var left = room.Height - Spaced(lengths);
        var weights = parts.Select(p => ExtentOf(p) is { Kind: ExtentKind.Fill, Value: var w } ? MathF.Max(0f, w) : 0f).ToList();
        var total = weights.Sum();
        if (left > 0f && total > 0f)
            for (var i = 0; i < parts.Count; i++) lengths[i] += left * weights[i] / total;
        else if (left < 0f)
            Shrink(parts, lengths, -left);
        var y = room.Y + (total > 0f || left <= 0f ? 0f : content switch { Align.Centre => left / 2f, Align.End => left, _ => 0f });
        for (var i = 0; i < parts.Count; i++)
        {
            var slot = SlotOf(parts[i]);
            var (px, w) = Across(room.X, room.Width, asked[i].X, slot.Align);
            w = MathF.Min(w, slot.MaxWidth);
            if (slot.Align == Align.Stretch && w < room.Width) px = room.X + (room.Width - w) / 2f;
            PlaceChild(measure, parts[i], new RectF(px, y, w, lengths[i]));
            y += lengths[i] + Spacing;
        }
    }

    /// <summary>A scroll box gives up what its column lacks, down to its least height: it scrolls what it then cannot show.</summary>
    internal static void Shrink(IReadOnlyList<Widget> parts, List<float> lengths, float excess)
    {
        for (var i = 0; i < parts.Count && excess > 0f; i++)
        {
            if (parts[i] is not ScrollBox scroll) continue;
            var give = MathF.Min(excess, MathF.Max(0f, lengths[i] - scroll.LeastHeight));
            lengths[i] -= give;
            excess -= give;
        }
    }

    private float Asked(TextMeasure measure, Widget part, float width)
    {
        var asked = MeasureChild(measure, part, width).Y;
        return !IsFolded && part is ScrollBox scroll ? MathF.Min(asked, scroll.LeastHeight) : asked;
    }

    private Extent ExtentOf(Widget part) => IsFolded || !_parts.TryGetValue(part, out var p) ? SlotOf(part).Size : p.Wide;

    private float Length(Widget part, float asked) => ExtentOf(part) is { Kind: ExtentKind.Fixed, Value: var pixels } ? pixels : asked;

    private List<(IReadOnlyList<Widget> Parts, float Width)> Columns(float inner)
    {
        var shown = Shown;
        if (IsFolded) return [(shown, inner)];
        var fixedWidths = ColumnWidths.Select(e => e.Kind == ExtentKind.Fixed ? e.Value : 0f).ToList();
        var weights = ColumnWidths.Select(e => e.Kind == ExtentKind.Fixed ? 0f : e.Kind == ExtentKind.Fill ? MathF.Max(0f, e.Value) : 1f).ToList();
        var left = MathF.Max(0f, inner - fixedWidths.Sum() - ColumnSpacing * (ColumnWidths.Length - 1));
        var total = weights.Sum();
        return [.. ColumnWidths.Select((_, c) => (
            (IReadOnlyList<Widget>)[.. shown.Where(p => (_parts.TryGetValue(p, out var part) ? part.Column : 0) == c)],
            fixedWidths[c] + (total > 0f ? left * weights[c] / total : 0f)))];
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
