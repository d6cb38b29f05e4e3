using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// Shows one child, its content, at the box's width: whole when it fits the box's height (stretched over it, so the
/// content's own alignment applies), otherwise clipped to the box and scrolled down by the wheel, by a drag on what
/// is not a control, and by the keyboard's focus, which brings itself into view. A thin bar at the right edge shows
/// how much there is and where the view lies.
/// </summary>
public class ScrollBox : LayoutBox
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelStep = 48f;

    // Room kept round a focused control brought into view, for its focus ring.
    private const float FocusRoom = 8f;

    private float _offset;
    private Widget? _followed;
    private float _dragFrom;
    private float _offsetAtDrag;

    /// <summary>The least height the box keeps when the box around it lacks room and it scrolls instead.</summary>
    public float LeastHeight { get; set; } = 120f;

    /// <summary>How far the content can scroll; zero when it fits.</summary>
    public float ScrollRange { get; private set; }

    /// <summary>How far the content is scrolled now.</summary>
    public float Offset => _offset;

    /// <inheritdoc />
    public override bool TakesPointer => ScrollRange > 0f;

    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        var shown = Shown;
        var content = shown.Count > 0 ? shown[0] : null;
        var asked = content is null ? Vector2.Zero : MeasureChild(measure, content, MathF.Max(0f, width - Padding.Horizontal));
        return asked + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    /// <summary>Scrolls the least distance that shows <paramref name="area"/>, as the content lies now, whole.</summary>
    public void Reveal(RectF area)
    {
        var view = Padding.Inside(Bounds);
        var offset = _offset;
        if (area.Bottom > view.Bottom) offset += area.Bottom - view.Bottom;
        if (area.Y - (offset - _offset) < view.Y) offset -= view.Y - (area.Y - (offset - _offset));
        ScrollTo(offset);
    }

    /// <summary>Scrolls to <paramref name="offset"/> from the top, kept within what there is to see.</summary>
    public void ScrollTo(float offset)
    {
        var clamped = Math.Clamp(float.IsFinite(offset) ? offset : 0f, 0f, ScrollRange);
        if (clamped == _offset) return;
        _offset = clamped;
        Relayout();
    }

    /// <inheritdoc />
    protected override void PlaceChildren(TextMeasure measure, RectF inner)
    {
        var shown = Shown;
        var content = shown.Count > 0 ? shown[0] : null;
        if (content is null)
        {
            ScrollRange = _offset = 0f;
            return;
        }
        var asked = MeasureChild(measure, content, inner.Width);
        ScrollRange = asked.Y - inner.Height > 0.5f ? asked.Y - inner.Height : 0f;
        ClipChildren = ScrollRange > 0f;
        _offset = Math.Clamp(_offset, 0f, ScrollRange);
        Put(measure, content, inner, asked.Y);
        var focused = Screen?.Focused;
        if (focused == _followed) return;
        _followed = focused;
        if (focused is null || !content.Contains(focused) || ScrollRange <= 0f) return;
        var ring = focused.FaceBounds.Inflate(FocusRoom, FocusRoom);
        var before = _offset;
        if (ring.Bottom > inner.Bottom) _offset += ring.Bottom - inner.Bottom;
        if (ring.Y - (_offset - before) < inner.Y) _offset -= inner.Y - (ring.Y - (_offset - before));
        _offset = Math.Clamp(_offset, 0f, ScrollRange);
        if (_offset != before) Put(measure, content, inner, asked.Y);
    }

    private void Put(TextMeasure measure, Widget content, RectF inner, float height) =>
        PlaceChild(measure, content, ScrollRange > 0f ? new RectF(inner.X, inner.Y - _offset, inner.Width, height) : inner);

    /// <inheritdoc />
    protected internal override bool OnWheel(Vector2 position, float delta)
    {
        if (ScrollRange <= 0f) return false;
        var before = _offset;
        ScrollTo(_offset - delta * WheelStep);
        return _offset != before;
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(Vector2 position)
    {
        _dragFrom = position.Y;
        _offsetAtDrag = _offset;
    }

    /// <inheritdoc />
    protected internal override void OnPointerMove(Vector2 position) => ScrollTo(_offsetAtDrag - (position.Y - _dragFrom));

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        base.OnDraw(canvas, theme);
        if (ScrollRange <= 0f) return;
        var track = Bounds.Height;
        var thumb = MathF.Max(24f, track * track / (track + ScrollRange));
        var y = Bounds.Y + (track - thumb) * _offset / ScrollRange;
        canvas.FillRoundedRect(new RectF(Bounds.Right - 5f, y, 3f, thumb), 1.5f, Faint(theme.TextMuted));
    }
}
