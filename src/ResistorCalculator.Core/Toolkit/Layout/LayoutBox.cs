using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// A widget that lays its children out: it measures what each shown child asks for (<see cref="Measure"/>) and gives
/// each its rectangle (<see cref="Place"/>), so a page says what it holds and in what order, not where. A hidden
/// child takes no room. A box inside a box is laid out by the outer one; the outermost lays out the whole tree
/// before every input and every frame, in <see cref="Area"/> or its own bounds, measuring text with the canvas
/// that draws it. A child that is not a box keeps its own children where they lie on it. Like a
/// <see cref="Panel"/>, a box may draw a face behind its children (a card).
/// </summary>
public abstract class LayoutBox : Panel
{
    private readonly Dictionary<Widget, LayoutSlot> _slots = [];
    private TextMeasure? _measure;

    /// <summary>Creates an empty box.</summary>
    protected LayoutBox() : base(default)
    {
    }

    /// <summary>Room kept free inside the box's edges.</summary>
    public Edges Padding { get; set; }

    /// <summary>Space between two shown children.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the content lies along the flow when it leaves room over and no child fills it.</summary>
    public Align Content { get; set; }

    /// <summary>When set, where the content lies instead of <see cref="Content"/> while the box is at least <see cref="WideWidth"/> wide.</summary>
    public Align? WideContent { get; set; }

    /// <summary>The width from which a box counts as wide: the two-column layout's, not the portrait page's.</summary>
    public const float WideWidth = 720f;

    /// <summary>For the outermost box: where it lies, asked at every layout (the page's room for the screen's size now).</summary>
    public Func<RectF>? Area { get; init; }

    /// <summary>Adds <paramref name="child"/> after the others, taking <paramref name="size"/> along the flow and lying at <paramref name="align"/> across it.</summary>
    public T Add<T>(T child, Extent size = default, Align align = Align.Stretch) where T : Widget
    {
        base.Add(child);
        var slot = SlotOf(child);
        slot.Size = size;
        slot.Align = align;
        return child;
    }

    /// <summary>The layout wishes of <paramref name="child"/>, made on first asking from the size it was made with.</summary>
    public LayoutSlot SlotOf(Widget child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (!_slots.TryGetValue(child, out var slot))
            _slots[child] = slot = new LayoutSlot { Made = child.Bounds.Size };
        return slot;
    }

    /// <summary>The children that take room now.</summary>
    protected IReadOnlyList<Widget> Shown => [.. Children.Where(c => c.IsShown)];

    /// <summary>The size the box asks for when it may be at most <paramref name="width"/> wide.</summary>
    public abstract Vector2 Measure(TextMeasure measure, float width);

    /// <summary>Puts the box at <paramref name="rect"/> and lays its children out inside it.</summary>
    public void Place(TextMeasure measure, RectF rect)
    {
        ArgumentNullException.ThrowIfNull(measure);
        Bounds = rect;
        PlaceChildren(measure, Padding.Inside(rect));
    }

    /// <summary>Lays the shown children out in <paramref name="inner"/>, the box's bounds inside its padding.</summary>
    protected abstract void PlaceChildren(TextMeasure measure, RectF inner);

    /// <summary>Lays the whole tree out again, as before an input: for a box that is not inside another.</summary>
    public void Relayout()
    {
        if (Parent is LayoutBox outer)
        {
            outer.Relayout();
            return;
        }
        _measure ??= new TextMeasure();
        Place(_measure, Area?.Invoke() ?? Bounds);
    }

    /// <summary>The size <paramref name="child"/> asks for when it may be at most <paramref name="width"/> wide, its slot's least size kept.</summary>
    protected Vector2 MeasureChild(TextMeasure measure, Widget child, float width)
    {
        var slot = SlotOf(child);
        var asked = child is LayoutBox box ? box.Measure(measure, width) : NaturalSize.Of(child, slot.Made, measure, width);
        return new Vector2(MathF.Min(MathF.Max(asked.X, slot.MinWidth), slot.MaxWidth), MathF.Max(asked.Y, slot.MinHeight));
    }

    /// <summary>Gives <paramref name="child"/> the rectangle <paramref name="rect"/>.</summary>
    protected static void PlaceChild(TextMeasure measure, Widget child, RectF rect)
    {
        if (child is LayoutBox box)
        {
            box.Place(measure, rect);
            return;
        }
        var (dx, dy) = (rect.X - child.Bounds.X, rect.Y - child.Bounds.Y);
        if (dx != 0f || dy != 0f)
            foreach (var below in child.DescendantsAndSelf().Skip(1)) below.Bounds = below.Bounds.Offset(dx, dy);
        child.Bounds = rect;
    }

    /// <summary>
    /// Where a child of <paramref name="asked"/> length lies in <paramref name="room"/> from <paramref name="start"/>
    /// for <paramref name="align"/>, and how long it is: the whole room when stretched, else no longer than the room.
    /// </summary>
    protected static (float Start, float Length) Across(float start, float room, float asked, Align align)
    {
        if (align == Align.Stretch) return (start, room);
        var length = MathF.Min(asked, room);
        return align switch
        {
            Align.Centre => (start + (room - length) / 2f, length),
            Align.End => (start + room - length, length),
            _ => (start, length),
        };
    }

    /// <summary>How far the content starts into <paramref name="left"/> room over, for <see cref="Content"/>.</summary>
    protected float ContentOffset(float left) => left <= 0f ? 0f : (Bounds.Width >= WideWidth ? WideContent ?? Content : Content) switch
    {
        Align.Centre => left / 2f,
        Align.End => left,
        _ => 0f,
    };

    /// <inheritdoc />
    protected internal override void OnArrange()
    {
        if (Parent is LayoutBox) return;
        Relayout();
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        // The outermost box measures with the canvas that draws it; measured otherwise than before, it lays out again
        // before any child draws, so the frame shows the layout its own text needs.
        if (Parent is not LayoutBox)
        {
            _measure ??= new TextMeasure();
            if (_measure.Use(canvas)) Place(_measure, Area?.Invoke() ?? Bounds);
        }
        base.OnDraw(canvas, theme);
    }

    /// <summary>Sums <paramref name="lengths"/> with <see cref="Spacing"/> between them.</summary>
    protected float Spaced(IReadOnlyCollection<float> lengths) => lengths.Sum() + Spacing * Math.Max(0, lengths.Count - 1);

    /// <summary>A colour for what a box draws of its own beyond its face.</summary>
    protected static Rgba32 Faint(Rgba32 colour) => colour with { A = (byte)(colour.A * 3 / 4) };
}
