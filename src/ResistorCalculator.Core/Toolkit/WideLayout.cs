using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A page's second arrangement for wide windows, stated against its portrait one: groups of widgets that move
/// over by a fixed distance (a section that becomes the right-hand column), single widgets that take other
/// bounds (a heading that spans both columns), and widgets shown only there (the second column's own header).
/// Every widget keeps both rectangles, so switching back and forth never drifts.
/// </summary>
public sealed class WideLayout(Widget root)
{
    private readonly List<(Widget Widget, RectF Portrait, RectF Wide)> _places = [];
    private readonly List<Widget> _wideOnly = [];
    private readonly List<Widget> _portraitOnly = [];

    /// <summary>Runs <paramref name="build"/>, which adds widgets to the root; in the wide layout they and their children lie <paramref name="shift"/> away.</summary>
    public void Shift(Vector2 shift, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var before = root.Children.Count;
        build();
        foreach (var added in root.Children.Skip(before).ToList())
            foreach (var widget in added.DescendantsAndSelf())
                _places.Add((widget, widget.Bounds, widget.Bounds.Offset(shift.X, shift.Y)));
    }

    /// <summary>Gives <paramref name="widget"/> (without children of its own) the bounds <paramref name="wide"/> in the wide layout.</summary>
    public T Place<T>(T widget, RectF wide) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        _places.Add((widget, widget.Bounds, wide));
        return widget;
    }

    /// <summary>Shows <paramref name="widget"/> (added at its wide bounds) only in the wide layout.</summary>
    public T OnlyWide<T>(T widget) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.Visible = false;
        _wideOnly.Add(widget);
        return widget;
    }

    /// <summary>Shows <paramref name="widget"/> (added at its portrait bounds) only in the portrait layout.</summary>
    public T OnlyPortrait<T>(T widget) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        _portraitOnly.Add(widget);
        return widget;
    }

    /// <summary>Makes <paramref name="size"/> the screen's wide layout, switched to and from as the window changes shape.</summary>
    public void Attach(UiScreen screen, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.LandscapeSize = size;
        screen.OrientationChanged += Apply;
    }

    /// <summary>Puts every widget where the layout chosen (wide when <paramref name="wide"/>) has it.</summary>
    public void Apply(bool wide)
    {
        foreach (var (widget, portrait, wideBounds) in _places) widget.Bounds = wide ? wideBounds : portrait;
        foreach (var widget in _wideOnly) widget.Visible = wide;
        foreach (var widget in _portraitOnly) widget.Visible = !wide;
    }
}
