using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// The open list of a <see cref="Picker"/>, shown in the screen's overlay. It scrolls by wheel and by
/// dragging when its entries do not fit; a press and release on the same row without a drag chooses it.
/// Up and Down move the highlight and Enter chooses it.
/// </summary>
public sealed class PickerList : Widget
{
    /// <summary>How far the pointer must travel before a press becomes a drag.</summary>
    public const float DragSlop = 8f;

    /// <summary>Space between the rows and the list's edge.</summary>
    public const float Padding = 4f;

    private const float Margin = 8f;
    private const float Gap = 2f;

    private readonly Picker _owner;
    private Vector2 _downAt;
    private float _scrollAtDown;
    private int _rowAtDown = -1;
    private bool _pressed;
    private bool _dragging;

    internal PickerList(Picker owner, RectF bounds, float rowHeight) : base(bounds)
    {
        _owner = owner;
        RowHeight = rowHeight;
        ClipChildren = true;
        HighlightedIndex = owner.SelectedIndex;
        for (var i = 0; i < owner.Entries.Count; i++)
            Add(new PickerRow(this, i, owner.Entries[i]) { Name = owner.Name.Length > 0 ? $"{owner.Name}.{i}" : "" });
        LayoutRows();
    }

    /// <summary>The dropdown this list belongs to.</summary>
    public Picker Owner => _owner;

    /// <summary>Height of one row.</summary>
    public float RowHeight { get; }

    /// <summary>How far the rows are scrolled up, from 0 to <see cref="MaxScroll"/>.</summary>
    public float ScrollOffset { get; private set; }

    /// <summary>The largest scroll offset; 0 when every row fits.</summary>
    public float MaxScroll => MathF.Max(0f, _owner.Entries.Count * RowHeight + 2f * Padding - Bounds.Height);

    /// <summary>The row under the pointer or the keyboard highlight, -1 for none.</summary>
    public int HighlightedIndex { get; private set; }

    /// <inheritdoc />
    public override bool TakesPointer => true;

    /// <summary>
    /// Where a list of <paramref name="count"/> rows opens for a dropdown at <paramref name="anchor"/>: below it when
    /// the rows fit there, else on the side with more room, as tall as that room allows (at least one row).
    /// </summary>
    public static RectF Place(RectF anchor, int count, float rowHeight, RectF area)
    {
        var content = count * rowHeight + 2f * Padding;
        var below = area.Bottom - Margin - (anchor.Bottom + Gap);
        var above = anchor.Y - Gap - (area.Y + Margin);
        var width = MathF.Min(anchor.Width, area.Width - 2f * Margin);
        var x = Math.Clamp(anchor.X, area.X + Margin, MathF.Max(area.X + Margin, area.Right - Margin - width));
        var minimum = rowHeight + 2f * Padding;
        if (content <= below || below >= above)
            return new RectF(x, anchor.Bottom + Gap, width, MathF.Max(minimum, MathF.Min(content, below)));
        var height = MathF.Max(minimum, MathF.Min(content, above));
        return new RectF(x, anchor.Y - Gap - height, width, height);
    }

    /// <summary>The index of the row at <paramref name="point"/>, or -1.</summary>
    public int RowAt(Vector2 point)
    {
        if (!Bounds.Contains(point)) return -1;
        var index = (int)MathF.Floor((point.Y - Bounds.Y - Padding + ScrollOffset) / RowHeight);
        return index >= 0 && index < _owner.Entries.Count ? index : -1;
    }

    /// <summary>The on-screen rectangle of row <paramref name="index"/> at the current scroll.</summary>
    public RectF RowBounds(int index) =>
        new(Bounds.X + Padding, Bounds.Y + Padding + index * RowHeight - ScrollOffset, Bounds.Width - 2f * Padding, RowHeight);

    /// <summary>Scrolls to <paramref name="offset"/>, clamped to the scroll range.</summary>
    public void ScrollTo(float offset)
    {
        ScrollOffset = Math.Clamp(offset, 0f, MaxScroll);
        LayoutRows();
    }

    /// <summary>Scrolls the least distance that shows row <paramref name="index"/> whole.</summary>
    public void EnsureVisible(int index)
    {
        if (index < 0 || index >= _owner.Entries.Count) return;
        var top = Padding + index * RowHeight;
        var viewport = Bounds.Height - 2f * Padding;
        if (top - Padding < ScrollOffset) ScrollTo(top - Padding);
        else if (top + RowHeight - Padding > ScrollOffset + viewport) ScrollTo(top + RowHeight - Padding - viewport);
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(Vector2 position)
    {
        _pressed = true;
        _dragging = false;
        _downAt = position;
        _scrollAtDown = ScrollOffset;
        _rowAtDown = RowAt(position);
        HighlightedIndex = _rowAtDown;
    }

    /// <inheritdoc />
    protected internal override void OnPointerMove(Vector2 position)
    {
        if (!_pressed) return;
        if (!_dragging && MaxScroll > 0f && MathF.Abs(position.Y - _downAt.Y) > DragSlop) _dragging = true;
        if (_dragging) ScrollTo(_scrollAtDown - (position.Y - _downAt.Y));
        else HighlightedIndex = RowAt(position) == _rowAtDown ? _rowAtDown : -1;
    }

    /// <inheritdoc />
    protected internal override void OnPointerUp(Vector2 position)
    {
        var picks = _pressed && !_dragging && _rowAtDown >= 0 && RowAt(position) == _rowAtDown && _owner.Entries[_rowAtDown].IsEnabled;
        _pressed = false;
        _dragging = false;
        if (picks) _owner.Pick(_rowAtDown);
    }

    /// <inheritdoc />
    protected internal override void OnPointerCancel()
    {
        _pressed = false;
        _dragging = false;
    }

    /// <inheritdoc />
    protected internal override void OnPointerHover(Vector2 position) => HighlightedIndex = RowAt(position);

    /// <inheritdoc />
    protected internal override bool OnWheel(Vector2 position, float delta)
    {
        if (MaxScroll <= 0f) return false;
        ScrollTo(ScrollOffset - delta * RowHeight);
        return true;
    }

    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        var count = _owner.Entries.Count;
        switch (key.Key)
        {
            case Key.Down:
                HighlightedIndex = Math.Min(count - 1, Math.Max(HighlightedIndex + 1, 0));
                EnsureVisible(HighlightedIndex);
                return true;
            case Key.Up:
                HighlightedIndex = HighlightedIndex < 0 ? count - 1 : Math.Max(0, HighlightedIndex - 1);
                EnsureVisible(HighlightedIndex);
                return true;
            case Key.Enter when HighlightedIndex >= 0 && HighlightedIndex < count && _owner.Entries[HighlightedIndex].IsEnabled:
                _owner.Pick(HighlightedIndex);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        // Measured with the canvas that draws the rows, before they draw, so that no entry is cut in any language.
        FitEntries(canvas, theme);
        canvas.FillRoundedRect(Bounds.Offset(0f, 3f), theme.CornerRadius, theme.Shadow);
        canvas.FillRoundedRect(Bounds, theme.CornerRadius, theme.PopupBackground);
        canvas.StrokeRoundedRect(Bounds, theme.CornerRadius, 1f, theme.Border);
        if (MaxScroll <= 0f) return;
        var track = Bounds.Height - 2f * Padding;
        var content = track + MaxScroll;
        var thumb = MathF.Max(24f, track * track / content);
        var y = Bounds.Y + Padding + (track - thumb) * (ScrollOffset / MaxScroll);
        canvas.FillRoundedRect(new RectF(Bounds.Right - Padding - 4f, y, 4f, thumb), 2f, theme.TextMuted);
    }

    /// <summary>
    /// Widens the list (never below its dropdown's width) to its widest entry, as far as the popup area allows:
    /// it keeps the dropdown's left edge where there is room and moves left where there is not.
    /// </summary>
    private void FitEntries(ICanvas canvas, UiTheme theme)
    {
        if (_owner.Entries.Count == 0) return;
        var widest = _owner.Entries.Max(e =>
            canvas.MeasureText(e.Text, theme.FontSize).X + (e.Swatch is null ? 0f : PickerRow.ChipSide + theme.Padding));
        var needed = MathF.Ceiling(widest + 2f * theme.Padding + 2f * Padding);
        if (needed <= Bounds.Width) return;
        var area = Screen?.PopupArea ?? Bounds;
        var width = MathF.Max(Bounds.Width, MathF.Min(needed, area.Width - 2f * Margin));
        var x = Math.Clamp(Bounds.X, area.X + Margin, MathF.Max(area.X + Margin, area.Right - Margin - width));
        Bounds = new RectF(x, Bounds.Y, width, Bounds.Height);
        LayoutRows();
    }

    private void LayoutRows()
    {
        var inner = Bounds.Inflate(0f, -Padding);
        foreach (var child in Children)
        {
            if (child is not PickerRow row) continue;
            row.Bounds = RowBounds(row.Index);
            row.Visible = row.Bounds.Bottom > inner.Y && row.Bounds.Y < inner.Bottom;
        }
    }

    internal bool IsSelected(int index) => index == _owner.SelectedIndex;
}
