using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A dropdown: its face shows a bound caption; a click opens the list of entries over the screen.
/// Choosing an entry closes the list and calls <see cref="Picked"/> with its zero-based index; the
/// dropdown does not change its caption itself, the handler does. An outside click or Escape closes
/// the list without a choice.
/// </summary>
public class Picker : Control
{
    private PickerList? _list;

    /// <summary>Creates a dropdown.</summary>
    /// <param name="bounds">The face.</param>
    /// <param name="caption">The caption on the face.</param>
    /// <param name="entries">The entries, in index order.</param>
    /// <param name="onPick">Called with the index of the chosen entry.</param>
    public Picker(RectF bounds, RichLabel caption, IReadOnlyList<PickerEntry> entries, Action<int>? onPick) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(caption);
        ArgumentNullException.ThrowIfNull(entries);
        Caption = caption;
        Entries = entries;
        Picked = onPick;
    }

    /// <summary>The caption shown on the face.</summary>
    public RichLabel Caption { get; set; }

    /// <summary>The entries, in index order.</summary>
    public IReadOnlyList<PickerEntry> Entries { get; set; }

    /// <summary>Called with the index of the chosen entry, also when it is the current one.</summary>
    public Action<int>? Picked { get; set; }

    /// <summary>The entry marked in the list: the last one chosen, -1 for none.</summary>
    public int SelectedIndex { get; set; } = -1;

    /// <summary>When set, gives the entry that stands for the current value when the list opens (the keyboard highlight starts there).</summary>
    public Func<int>? CurrentIndex { get; set; }

    /// <summary>Height of one list row (never below the minimum tap size).</summary>
    public float RowHeight { get; set; } = 44f;

    /// <summary>Caption size; null uses the theme's size.</summary>
    public float? FontSize { get; set; }

    /// <summary>The open list, or null.</summary>
    public PickerList? List => _list;

    /// <summary>True while the list is open.</summary>
    public bool IsOpen => _list is not null;

    /// <inheritdoc />
    public override string? DisplayText => Caption.Text;

    /// <summary>Opens the list over the screen; does nothing when it is open, empty, or the dropdown is not on a screen.</summary>
    public void Open()
    {
        if (_list is not null || Screen is not { } screen || Entries.Count == 0) return;
        if (CurrentIndex?.Invoke() is { } current and >= 0) SelectedIndex = current;
        var rowHeight = MathF.Max(RowHeight, MinimumTapSize);
        var list = new PickerList(this, PickerList.Place(Bounds, Entries.Count, rowHeight, screen.PopupArea), rowHeight)
        {
            Name = Name.Length > 0 ? Name + ".list" : "",
        };
        _list = list;
        screen.OpenPopup(list, () => _list = null);
        list.EnsureVisible(SelectedIndex);
    }

    /// <summary>Closes the list without a choice.</summary>
    public void Close()
    {
        if (_list is { } list) list.Screen?.ClosePopup(list);
    }

    /// <summary>Chooses entry <paramref name="index"/> as if the user had picked it: closes the list and calls <see cref="Picked"/>.</summary>
    public void Pick(int index)
    {
        if (index < 0 || index >= Entries.Count) return;
        SelectedIndex = index;
        Close();
        Picked?.Invoke(index);
    }

    /// <inheritdoc />
    protected override void OnActivated() => Open();

    /// <inheritdoc />
    protected override bool IsActivationKey(Key key) => key is Key.Space or Key.Enter or Key.Down;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var face = FaceBounds;
        var radius = MathF.Min(theme.CornerRadius, face.Height / 2f);
        canvas.FillRoundedRect(face, radius, FaceColor(theme, IsPressed));
        canvas.StrokeRoundedRect(face, radius, IsOpen ? 2f : 1f, IsOpen ? theme.Accent : theme.Border);

        var size = FontSize ?? theme.FontSize;
        var chevronWidth = 12f;
        var textBox = new RectF(face.X + theme.Padding, face.Y, face.Width - 2f * theme.Padding - chevronWidth - 6f, face.Height);
        var color = Enabled ? theme.Text : Dim(theme.Text);
        canvas.PushClip(textBox);
        TextLayout.Draw(canvas, [Caption.Text], textBox, size, color, FontWeight.Regular, TextAlign.Left, VerticalAlign.Middle);
        canvas.PopClip();

        var c = new Vector2(face.Right - theme.Padding - chevronWidth / 2f, face.Center.Y);
        var half = chevronWidth / 2f;
        var rise = IsOpen ? -half / 2f : half / 2f;
        canvas.DrawLine(new Vector2(c.X - half, c.Y - rise), new Vector2(c.X, c.Y + rise), 2f, color);
        canvas.DrawLine(new Vector2(c.X, c.Y + rise), new Vector2(c.X + half, c.Y - rise), 2f, color);
    }
}
