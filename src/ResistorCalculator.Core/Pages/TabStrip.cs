using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>
/// The navigation bar: its tabs side by side across its width, each as wide as its caption needs plus an equal
/// share of the room left over, with every caption at the largest size that lets all of them fit. Seven tabs of
/// equal width would leave "3D" with room to spare while "Calculate" shrinks; sharing by need keeps every
/// caption at one readable size in either language.
/// </summary>
public sealed class TabStrip(RectF bounds, Rgba32 fill) : Panel(bounds, fill)
{
    /// <summary>Space between two tabs and between the outer tabs and the bar's ends.</summary>
    public const float Gap = 4f;

    /// <summary>Space above and below the tabs.</summary>
    public const float VerticalInset = 4f;

    /// <summary>The smallest caption size the bar chooses; below it captions shrink inside their tabs instead.</summary>
    public const float SmallestSize = 14f;

    /// <summary>The largest caption size, reached in a wide bar.</summary>
    public const float LargestSize = 18f;

    // Room around a caption inside its tab beyond the button's own padding, so no caption touches its tab's edge.
    private const float CaptionMargin = 6f;

    /// <summary>The caption sizes the bar chooses from, largest first.</summary>
    private static readonly float[] Sizes = [.. Enumerable.Range(0, (int)(LargestSize - SmallestSize) + 1).Select(step => LargestSize - step)];

    // Caption widths at every size the bar may choose, by caption, size and weight, measured once by a drawing canvas.
    private readonly Dictionary<(string Caption, float Size, FontWeight Weight), float> _widths = [];
    private float _arrangedWidth = float.NaN;

    /// <summary>The tabs, in order.</summary>
    public IEnumerable<Button> Tabs => Children.OfType<Button>();

    /// <summary>Places the tabs for the bar's width, measuring their captions with <paramref name="measurer"/>.</summary>
    public void ArrangeTabs(ICanvas measurer, UiTheme theme)
    {
        foreach (var tab in Tabs)
            foreach (var size in Sizes)
                if (!_widths.ContainsKey((tab.Caption, size, tab.Weight)))
                    _widths[(tab.Caption, size, tab.Weight)] = measurer.MeasureText(tab.Caption, size, tab.Weight).X;
        Place((caption, size, weight) => measurer.MeasureText(caption, size, weight).X, theme);
    }

    /// <summary>
    /// A bar given another width (the window turned between its narrow and wide layouts) places its tabs at once, from
    /// the widths earlier frames measured: input routed before the next frame finds each tab where that frame draws
    /// it, not where the old layout had it. Captions no frame has measured yet (another language) wait for the frame.
    /// </summary>
    protected internal override void OnArrange()
    {
        if (Screen is not { } screen) return;
        // The bar spans the top of whatever layout the screen shows, the portrait page or the wider one.
        if (Bounds.Width != screen.Size.X) Bounds = Bounds with { Width = screen.Size.X };
        if (Bounds.Width == _arrangedWidth) return;
        if (Tabs.Any(t => Sizes.Any(size => !_widths.ContainsKey((t.Caption, size, t.Weight))))) return;
        Place((caption, size, weight) => _widths[(caption, size, weight)], screen.Theme);
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        // The bar's background runs across the whole window, past a page narrower than it; the tabs stay on the page.
        if (Screen is { } screen && Fill is { } fill && screen.AcrossWindow is var (left, right) && (left < Bounds.X || right > Bounds.Right))
            canvas.FillRect(new RectF(MathF.Min(left, Bounds.X), Bounds.Y, MathF.Max(right, Bounds.Right) - MathF.Min(left, Bounds.X), Bounds.Height), fill);
        base.OnDraw(canvas, theme);
        // Captions are measured with the canvas that draws them, before the tabs draw, so each frame's tabs fit its text.
        ArrangeTabs(canvas, theme);
    }

    private void Place(Func<string, float, FontWeight, float> width, UiTheme theme)
    {
        _arrangedWidth = Bounds.Width;
        var tabs = Tabs.ToList();
        if (tabs.Count == 0) return;
        var room = Bounds.Width - Gap * (tabs.Count + 1);
        var padding = theme.Padding + CaptionMargin;
        var size = SmallestSize;
        foreach (var s in Sizes)
        {
            if (tabs.Sum(t => width(t.Caption, s, t.Weight) + padding) > room) continue;
            size = s;
            break;
        }
        var needs = tabs.Select(t => width(t.Caption, size, t.Weight) + padding).ToList();
        var share = MathF.Max(0f, room - needs.Sum()) / tabs.Count;
        // A bar too narrow even for the smallest size splits what there is by need; the buttons shrink their captions.
        var squeeze = needs.Sum() > room ? room / needs.Sum() : 1f;
        var x = Bounds.X + Gap;
        for (var i = 0; i < tabs.Count; i++)
        {
            var tabWidth = MathF.Floor(needs[i] * squeeze + share);
            tabs[i].FontSize = size;
            tabs[i].Bounds = new RectF(x, Bounds.Y + VerticalInset, tabWidth, Bounds.Height - 2f * VerticalInset);
            x += tabWidth + Gap;
        }
    }
}
