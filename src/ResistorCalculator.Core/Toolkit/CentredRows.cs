namespace ResistorCalculator.Toolkit;

/// <summary>
/// Keeps rows of widgets that live elsewhere in the tree one below the other in the middle of its own area, each
/// row a stated space below the last shown one, leaving out a row with nothing shown: a column beside a large
/// picture stays together at the picture's middle whatever it shows. It draws nothing and takes no input; hidden,
/// it leaves the rows where they are. With <see cref="FromTop"/> the rows start at the top of the area instead, so
/// a column under a picture closes up over a row that is hidden without leaving the gap at its foot.
/// </summary>
public sealed class CentredRows(RectF bounds) : Widget(bounds)
{
    private readonly List<(float Space, Widget[] Widgets)> _rows = [];

    /// <summary>When true the rows start at the top of the area rather than about its middle.</summary>
    public bool FromTop { get; init; }

    /// <summary>Adds a row of <paramref name="widgets"/> side by side, <paramref name="space"/> below the row shown above it.</summary>
    public void AddRow(float space, params Widget[] widgets)
    {
        ArgumentNullException.ThrowIfNull(widgets);
        if (widgets.Length == 0) throw new ArgumentException("A row needs a widget.", nameof(widgets));
        _rows.Add((space, widgets));
    }

    /// <summary>Moves the shown rows into place.</summary>
    public void Arrange()
    {
        var shown = _rows.Where(r => r.Widgets.Any(w => w.IsShown)).ToList();
        if (shown.Count == 0) return;
        var total = shown.Skip(1).Sum(r => r.Space) + shown.Sum(r => Height(r.Widgets));
        var y = FromTop ? Bounds.Y : Bounds.Y + MathF.Max(0f, (Bounds.Height - total) / 2f);
        for (var i = 0; i < shown.Count; i++)
        {
            var (space, widgets) = shown[i];
            if (i > 0) y += space;
            var dy = y - widgets.Min(w => w.Bounds.Y);
            if (dy != 0f)
                foreach (var widget in widgets)
                    foreach (var w in widget.DescendantsAndSelf()) w.Bounds = w.Bounds.Offset(0f, dy);
            y += Height(widgets);
        }
    }

    /// <inheritdoc />
    protected internal override void OnArrange() => Arrange();

    private static float Height(Widget[] widgets) => widgets.Max(w => w.Bounds.Bottom) - widgets.Min(w => w.Bounds.Y);
}
