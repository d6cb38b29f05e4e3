/*
 * Paints one entry of the open list from back to front: highlight, selection bar, colour chip,
 * caption and, for an entry that can't be chosen now, a line through the caption; highlight and
 * selection are read from the list at each draw.
 */
namespace ResistorCalculator.Toolkit;

/// <summary>One visible entry of an open <see cref="PickerList"/>; the list takes the pointer for it.</summary>
public sealed class PickerRow : Widget
{
    private readonly PickerList _list;

    internal PickerRow(PickerList list, int index, PickerEntry entry)
    {
        _list = list;
        Index = index;
        Entry = entry;
    }

    /// <summary>The largest side of an entry's colour chip.</summary>
    public const float ChipSide = 24f;

    /// <summary>The entry's index.</summary>
    public int Index { get; }

    /// <summary>The entry shown.</summary>
    public PickerEntry Entry { get; }

    /// <inheritdoc />
    public override string? DisplayText => Entry.Text;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var row = Bounds;
        if (_list.HighlightedIndex == Index) canvas.FillRoundedRect(row, 6f, theme.RowHighlight);
        var x = row.X + theme.Padding;
        if (_list.IsSelected(Index))
            canvas.FillRoundedRect(new RectF(row.X + 2f, row.Y + 8f, 3f, row.Height - 16f), 1.5f, theme.Accent);
        // Read once per draw, because it may run the entry's callback; chip, caption and strike
        // then agree.
        var enabled = Entry.IsEnabled;
        if (Entry.Swatch is { } swatch)
        {
            // A 44-high row gives min(30, 24) = 24; under 38 the chip shrinks, keeping 7 clear
            // above and below.
            var side = MathF.Min(row.Height - 14f, ChipSide);
            var chip = new RectF(x, row.Center.Y - side / 2f, side, side);
            Swatch.Draw(canvas, chip, 4f, enabled ? swatch : swatch with { A = (byte)(swatch.A / 2) }, Entry.Metallic && enabled);
            // The list's FitEntries reserves this same chip and padding width, so change both
            // together.
            x = chip.Right + theme.Padding;
        }
        var box = new RectF(x, row.Y, row.Right - x - theme.Padding, row.Height);
        TextLayout.Draw(canvas, [Entry.Text], box, theme.FontSize, enabled ? theme.Text : theme.TextMuted, FontWeight.Regular, TextAlign.Left, VerticalAlign.Middle);
        if (!enabled)
        {
            // The strike spans the caption only, stopping at the box's edge when the text is
            // wider.
            var width = canvas.MeasureText(Entry.Text, theme.FontSize).X;
            canvas.DrawLine(new System.Numerics.Vector2(x, row.Center.Y), new System.Numerics.Vector2(MathF.Min(x + width, box.Right), row.Center.Y), 1.5f, theme.TextMuted);
        }
    }
}
