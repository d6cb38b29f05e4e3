using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A rectangle of the user interface with children drawn on top of it. Bounds are absolute
/// logical coordinates of the screen, not relative to the parent. A widget is shown while its own
/// <see cref="Visible"/> flag is set, its bound <see cref="VisibleWhen"/> object is active, and its
/// parent is shown; hidden widgets neither draw nor react.
/// </summary>
public class Widget
{
    private readonly List<Widget> _children = [];
    private UiScreen? _screen;

    /// <summary>Creates a widget with empty bounds.</summary>
    public Widget()
    {
    }

    /// <summary>Creates a widget covering <paramref name="bounds"/>.</summary>
    public Widget(RectF bounds) => Bounds = bounds;

    /// <summary>A name for tests and the state probe; empty by default.</summary>
    public string Name { get; set; } = "";

    /// <summary>Where the widget lies, in logical pixels of the screen.</summary>
    public RectF Bounds { get; set; }

    /// <summary>The widget's own visibility flag.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>When set, the widget is shown only while this scene object is active and not removed.</summary>
    public SceneObject? VisibleWhen { get; set; }

    /// <summary>When set, the widget is hidden while this scene object is active.</summary>
    public SceneObject? HiddenWhen { get; set; }

    /// <summary>When set, the widget's own face is drawn and hit-tested at <see cref="Bounds"/> scaled about its centre by this rectangle's x and y scale; children keep their bounds.</summary>
    public LayoutRect? Layout { get; set; }

    /// <summary>When true, children are drawn and hit only inside <see cref="Bounds"/>.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>The widget this one was added to.</summary>
    public Widget? Parent { get; private set; }

    /// <summary>The children, drawn in order (the last on top).</summary>
    public IReadOnlyList<Widget> Children => _children;

    /// <summary>The screen whose tree holds this widget, or null.</summary>
    public UiScreen? Screen => _screen ?? Parent?.Screen;

    /// <summary>True when the widget's own flag and binding allow it to show (ignores the parents).</summary>
    public bool IsShown => Visible && (VisibleWhen is null || VisibleWhen is { Active: true, IsDestroyed: false })
        && HiddenWhen is not { Active: true, IsDestroyed: false };

    /// <summary>True when the widget and all its parents are shown.</summary>
    public bool IsShownInTree => IsShown && (Parent?.IsShownInTree ?? true);

    /// <summary><see cref="Bounds"/> after the <see cref="Layout"/> scale.</summary>
    public RectF FaceBounds => Layout is { } layout ? Bounds.ScaleAboutCenter(layout.LocalScale.X, layout.LocalScale.Y) : Bounds;

    /// <summary>The text the widget shows, or null when it shows none.</summary>
    public virtual string? DisplayText => null;

    /// <summary>True for widgets that take pointer input; others let it through to what lies below.</summary>
    public virtual bool TakesPointer => false;

    /// <summary>True for widgets that take keyboard focus when pressed.</summary>
    public virtual bool Focusable => false;

    /// <summary>True for widgets that Tab and Shift+Tab move the focus to.</summary>
    public virtual bool TabStop => false;

    /// <summary>
    /// True while the widget, a child of the screen's root, covers the screen and takes every input:
    /// pointer, keys and text go to it alone, not to the page below nor to its popups.
    /// </summary>
    public virtual bool IsModal => false;

    /// <summary>The area that catches the pointer.</summary>
    public virtual RectF HitRect => FaceBounds;

    /// <summary>True while this widget has the keyboard focus.</summary>
    public bool IsFocused => Screen?.Focused == this;

    /// <summary>Adds <paramref name="child"/> on top of the existing children and returns it.</summary>
    public T Add<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent is not null || child._screen is not null)
            throw new InvalidOperationException("The widget already belongs to a tree.");
        for (var w = this; w is not null; w = w.Parent)
            if (w == child) throw new InvalidOperationException("A widget cannot contain itself.");
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    /// <summary>Removes <paramref name="child"/>; returns false when it was not a child.</summary>
    public bool Remove(Widget child)
    {
        if (!_children.Remove(child)) return false;
        child.Parent = null;
        return true;
    }

    /// <summary>True when <paramref name="widget"/> is this widget or lies below it.</summary>
    public bool Contains(Widget? widget)
    {
        for (var w = widget; w is not null; w = w.Parent)
            if (w == this) return true;
        return false;
    }

    /// <summary>This widget and every widget below it, parents before children.</summary>
    public IEnumerable<Widget> DescendantsAndSelf()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var w in child.DescendantsAndSelf())
                yield return w;
    }

    /// <summary>
    /// Lets this widget, when shown, and every widget below it place their children (<see cref="OnArrange"/>),
    /// parents before children, each widget's children taken as its own arranging left them. Every input and
    /// every pass arranges the whole screen: a walk through nested enumerators cost a step per level for each widget.
    /// </summary>
    internal void ArrangeTree()
    {
        if (IsShown) OnArrange();
        if (_children.Count == 0) return;
        foreach (var child in _children.ToArray()) child.ArrangeTree();
    }

    /// <summary>Draws the widget and then its children, unless it is hidden.</summary>
    public void Draw(ICanvas canvas, UiTheme theme)
    {
        if (!IsShown) return;
        OnDraw(canvas, theme);
        if (_children.Count == 0) return;
        if (ClipChildren) canvas.PushClip(Bounds);
        foreach (var child in _children) child.Draw(canvas, theme);
        if (ClipChildren) canvas.PopClip();
    }

    /// <summary>The top-most shown widget at <paramref name="point"/> that takes the pointer, or null.</summary>
    public Widget? HitTest(Vector2 point)
    {
        if (!IsShown) return null;
        if (!ClipChildren || Bounds.Contains(point))
        {
            for (var i = _children.Count - 1; i >= 0; i--)
                if (_children[i].HitTest(point) is { } hit) return hit;
        }
        return TakesPointer && HitRect.Contains(point) ? this : null;
    }

    internal void AttachToScreen(UiScreen screen) => _screen = screen;

    /// <summary>Places the children for what is shown now; the screen calls it before input, after each frame and before drawing.</summary>
    protected internal virtual void OnArrange()
    {
    }

    /// <summary>Draws the widget's own face (children are drawn afterwards).</summary>
    protected virtual void OnDraw(ICanvas canvas, UiTheme theme)
    {
    }

    /// <summary>The pointer went down on this widget; it receives the following moves and the release.</summary>
    protected internal virtual void OnPointerDown(Vector2 position)
    {
    }

    /// <summary>The pointer moved while this widget held it.</summary>
    protected internal virtual void OnPointerMove(Vector2 position)
    {
    }

    /// <summary>The pointer was released after going down on this widget (anywhere on the screen).</summary>
    protected internal virtual void OnPointerUp(Vector2 position)
    {
    }

    /// <summary>The press ended without a release: the widget was hidden or removed, or the system took the pointer.</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    /// <summary>The unpressed pointer moved over this widget (mouse hover; touch screens never send it).</summary>
    protected internal virtual void OnPointerHover(Vector2 position)
    {
    }

    /// <summary>The pointer entered (true) or left (false) this widget without being pressed.</summary>
    protected internal virtual void OnHoverChanged(bool hovered)
    {
    }

    /// <summary>The wheel turned over this widget; return true when it scrolled.</summary>
    protected internal virtual bool OnWheel(Vector2 position, float delta) => false;

    /// <summary>A key was pressed while this widget had the focus or was the top popup; return true when handled.</summary>
    protected internal virtual bool OnKey(KeyEvent key) => false;

    /// <summary>Characters were typed while this widget had the focus; return true when taken.</summary>
    protected internal virtual bool OnTextInput(string text) => false;

    /// <summary>The widget gained (true) or lost (false) the keyboard focus.</summary>
    protected internal virtual void OnFocusChanged(bool focused)
    {
    }
}
