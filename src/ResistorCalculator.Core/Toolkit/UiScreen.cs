using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A screen of the user interface: a widget tree covering the 480 x 854 design, an overlay layer
/// above it for popups, a top layer above both, and the routing of input to all three. Popups are
/// modal: while one is open, pointer input outside it closes it and goes no further, and keys go to
/// it alone. The top layer's widgets catch the pointer before popups and page; a modal one
/// (<see cref="Widget.IsModal"/>) outranks everything: while it is shown, every input is its own,
/// and a press begun below it is cancelled, so nothing behind it reacts.
/// </summary>
public sealed class UiScreen : Component
{
    private readonly Dictionary<Widget, Action?> _popupClosed = [];
    private Widget? _captured;
    private Widget? _hovered;
    private bool _swallowUntilUp;

    /// <summary>Creates an empty screen.</summary>
    /// <param name="name">The screen's name, reported by the state probe.</param>
    /// <param name="theme">Colours and sizes; the dark theme by default.</param>
    public UiScreen(string name, UiTheme? theme = null)
    {
        Name = name;
        Theme = theme ?? UiTheme.Dark;
        Root = new Widget(DesignSize.Bounds) { Name = "root" };
        Root.AttachToScreen(this);
        Overlay = new Widget(DesignSize.Bounds) { Name = "overlay" };
        Overlay.AttachToScreen(this);
        TopLayer = new Widget(DesignSize.Bounds) { Name = "top" };
        TopLayer.AttachToScreen(this);
    }

    /// <summary>The screen's name.</summary>
    public string Name { get; }

    /// <summary>Colours and sizes for every widget of the screen.</summary>
    public UiTheme Theme { get; set; }

    /// <summary>The widget tree of the page; add the page's widgets here.</summary>
    public Widget Root { get; }

    /// <summary>The popup layer above <see cref="Root"/>; use <see cref="OpenPopup"/> rather than adding to it.</summary>
    public Widget Overlay { get; }

    /// <summary>The layer above the popups, for what covers the whole app whatever the page shows (the ads).</summary>
    public Widget TopLayer { get; }

    /// <summary>Where popups may open: the whole design unless the top layer keeps a part of it for itself.</summary>
    public RectF PopupArea { get; set; } = DesignSize.Bounds;

    /// <summary>The logical size the screen is laid out for now: the portrait design, or <see cref="LandscapeSize"/> in a wide window.</summary>
    public Vector2 Size { get; private set; } = new(DesignSize.Width, DesignSize.Height);

    /// <summary>True while the screen is laid out for a wide window.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>The logical size of the page's layout for wide windows, or null when the page has only the portrait one.</summary>
    public Vector2? LandscapeSize { get; set; }

    /// <summary>Raised when the screen changes between its portrait and landscape layouts (true for landscape), before it draws in the new one.</summary>
    public event Action<bool>? OrientationChanged;

    /// <summary>The layout the window showed last; screens of one window share it (see <see cref="PrefersLandscape(float, float, Vector2, float, bool)"/>).</summary>
    public LayoutChoice Layout { get; init; } = new();

    /// <summary>
    /// How far past the point where both layouts are drawn at the same size, as a share of the scale, a window in the
    /// portrait layout must go before it takes the wide one; it keeps the wide one back to that point. A window
    /// resized slowly across the point then changes layout once, not at every pixel.
    /// </summary>
    public const float LayoutBand = 0.03f;

    /// <summary>The smallest scale the screen is drawn at; a smaller window scrolls instead.</summary>
    public float MinimumScale { get; set; } = 0.75f;

    /// <summary>How far the screen is scrolled in a window too small for it, in logical pixels.</summary>
    public Vector2 Scroll { get; private set; }

    /// <summary>The mapping the screen was last fitted with.</summary>
    public Viewport LastViewport { get; private set; } = new(DesignSize.Width, DesignSize.Height);

    /// <summary>
    /// How the top layer (laid out for the portrait design) is placed on the screen. Its banner keeps its design size
    /// at the foot of the page, centred across a landscape layout, which leaves the same strip free for it; while a
    /// modal widget is up the layer is scaled into the part of the screen the window shows, so an ad's close button
    /// is never out of reach on a screen that scrolls.
    /// </summary>
    private float TopScale => Modal is null ? 1f : MathF.Min(TopRoom.Width / DesignSize.Width, TopRoom.Height / DesignSize.Height);

    private Vector2 TopOffset => new(
        TopRoom.X + (TopRoom.Width - DesignSize.Width * TopScale) / 2f,
        Modal is null ? TopRoom.Bottom - DesignSize.Height : TopRoom.Y + (TopRoom.Height - DesignSize.Height * TopScale) / 2f);

    private RectF TopRoom => Modal is not null ? LastViewport.Visible : new RectF(0f, 0f, Size.X, Size.Y);

    /// <summary>
    /// Where the window's left and right edges fall in the screen's coordinates: beyond the page where the window is
    /// wider than the layout drawn in it, so a bar's background can run across the whole window.
    /// </summary>
    public (float Left, float Right) AcrossWindow
    {
        get
        {
            var viewport = LastViewport;
            var left = viewport.ToLogical(Vector2.Zero).X;
            var right = viewport.ToLogical(new Vector2(viewport.WindowWidth, 0f)).X;
            return (MathF.Min(0f, float.IsFinite(left) ? left : 0f), MathF.Max(Size.X, float.IsFinite(right) ? right : Size.X));
        }
    }

    /// <summary>Where the whole screen, across the whole window, lies in the top layer's coordinates now, so a layer's strip can run across all of it.</summary>
    public RectF TopLayerExtent
    {
        get
        {
            var (left, right) = AcrossWindow;
            return new((left - TopOffset.X) / TopScale, (0f - TopOffset.Y) / TopScale, (right - left) / TopScale, Size.Y / TopScale);
        }
    }

    private bool TopLayerScaled => TopScale != 1f || TopOffset != Vector2.Zero;

    /// <summary>
    /// Chooses the layout for a window of the given pixel size (see <see cref="PrefersLandscape(float, float, Vector2, float, bool)"/>)
    /// and returns how the screen maps onto the window, scrolled where the window is too small.
    /// </summary>
    public Viewport Fit(float windowWidth, float windowHeight)
    {
        var landscape = LandscapeSize is { } wide && PrefersLandscape(windowWidth, windowHeight, wide, MinimumScale, Layout.Wide);
        if (LandscapeSize is not null) Layout.Wide = landscape;
        if (landscape != IsLandscape)
        {
            while (TopPopup is { } popup) ClosePopup(popup);
            IsLandscape = landscape;
            Size = landscape ? LandscapeSize!.Value : new Vector2(DesignSize.Width, DesignSize.Height);
            Root.Bounds = Overlay.Bounds = new RectF(0f, 0f, Size.X, Size.Y);
            Scroll = Vector2.Zero;
            OrientationChanged?.Invoke(landscape);
            Arrange();
        }
        LastViewport = new Viewport(windowWidth, windowHeight, Size.X, Size.Y, MinimumScale, Scroll);
        Scroll = LastViewport.Scroll;
        return LastViewport;
    }

    /// <summary>
    /// True when a window of the given pixel size shows the landscape layout <paramref name="wide"/> whole at a
    /// readable scale and larger than the portrait design. A window merely wider than tall is not enough: one
    /// nearly square draws the portrait design larger, and one narrower than the landscape layout at the smallest
    /// scale would cut off its right-hand column; where the portrait design is drawn larger it keeps it, so the
    /// switch falls where both layouts are drawn at the same size and both fit. A window coming from the portrait
    /// layout (<paramref name="wasLandscape"/> false, as every new window) switches only <see cref="LayoutBand"/>
    /// past that point; one coming from the wide layout keeps it until the point itself.
    /// </summary>
    public static bool PrefersLandscape(float windowWidth, float windowHeight, Vector2 wide, float minimumScale, bool wasLandscape = false)
    {
        if (!float.IsFinite(windowWidth) || !float.IsFinite(windowHeight) || wide.X <= 0f || wide.Y <= 0f) return false;
        var wideScale = MathF.Min(windowWidth / wide.X, windowHeight / wide.Y);
        var portraitScale = MathF.Min(windowWidth / DesignSize.Width, windowHeight / DesignSize.Height);
        var past = wasLandscape ? 1f : 1f + LayoutBand;
        return wideScale > portraitScale * past && !(wideScale < minimumScale * past);
    }

    /// <summary>Scrolls the least distance that shows <paramref name="area"/> whole in the window last fitted.</summary>
    public void ScrollIntoView(RectF area)
    {
        var visible = LastViewport.Visible;
        var scroll = Scroll;
        if (area.Bottom > visible.Bottom) scroll.Y += area.Bottom - visible.Bottom;
        if (area.Y < visible.Y + (scroll.Y - Scroll.Y)) scroll.Y = area.Y;
        if (area.Right > visible.Right) scroll.X += area.Right - visible.Right;
        if (area.X < visible.X + (scroll.X - Scroll.X)) scroll.X = area.X;
        SetScroll(scroll);
    }

    private void SetScroll(Vector2 scroll) =>
        Scroll = Vector2.Clamp(scroll, Vector2.Zero, LastViewport.ScrollRange);

    /// <summary>The widget with the keyboard focus, or null.</summary>
    public Widget? Focused { get; private set; }

    /// <summary>The widget under the unpressed pointer, or null.</summary>
    public Widget? Hovered => _hovered;

    /// <summary>The clipboard for copy and paste, or null when there is none.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>The popup on top, or null when none is open.</summary>
    public Widget? TopPopup => Overlay.Children.Count > 0 ? Overlay.Children[^1] : null;

    /// <summary>The shown child of <see cref="TopLayer"/> that takes every input now, or null.</summary>
    public Widget? Modal
    {
        get
        {
            for (var i = TopLayer.Children.Count - 1; i >= 0; i--)
                if (TopLayer.Children[i] is { IsModal: true, IsShown: true } modal) return modal;
            return null;
        }
    }

    /// <summary>The control that takes typed text while no control has the focus and no popup is open (it gets the focus with the text), or null.</summary>
    public Widget? TypingTarget { get; set; }

    /// <summary>Raised for key presses that no popup or focused widget took (for page shortcuts such as copying a readout).</summary>
    public event Action<KeyEvent>? UnhandledKey;

    /// <summary>True while the screen draws and reacts: its scene object, if any, is active.</summary>
    public bool IsLive => SceneObject is null || SceneObject is { Active: true, IsDestroyed: false };

    /// <summary>Opens <paramref name="popup"/> above everything; <paramref name="onClosed"/> runs when it closes.</summary>
    public void OpenPopup(Widget popup, Action? onClosed = null)
    {
        Overlay.Add(popup);
        _popupClosed[popup] = onClosed;
    }

    /// <summary>Closes an open popup; returns false when it was not open.</summary>
    public bool ClosePopup(Widget popup)
    {
        if (!Overlay.Remove(popup)) return false;
        if (popup.Contains(_captured))
        {
            var captured = _captured!;
            _captured = null;
            _swallowUntilUp = true;
            captured.OnPointerCancel();
        }
        if (popup.Contains(Focused)) Focus(null);
        if (popup.Contains(_hovered)) SetHovered(null);
        _popupClosed.Remove(popup, out var onClosed);
        onClosed?.Invoke();
        return true;
    }

    /// <summary>True while the focus was last moved by the keyboard: the focused control then shows a focus ring.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Gives the keyboard focus to <paramref name="widget"/> (null clears it).</summary>
    public void Focus(Widget? widget)
    {
        if (widget is not null && !widget.Focusable && !widget.TabStop) widget = null;
        if (Focused == widget) return;
        var previous = Focused;
        Focused = widget;
        previous?.OnFocusChanged(false);
        widget?.OnFocusChanged(true);
    }

    /// <summary>Routes one input event; returns true when some widget reacted to it.</summary>
    public bool Handle(InputEvent input)
    {
        if (!IsLive) return false;
        Arrange();
        YieldToModal();
        var handled = input switch
        {
            PointerEvent { PointerId: not 0 } => false,
            PointerEvent pointer => HandlePointer(pointer),
            WheelEvent wheel => HandleWheel(wheel),
            KeyEvent key => HandleKey(key),
            TextInputEvent text => HandleText(text),
            _ => false,
        };
        // What the input showed or hid (a band's row) takes its place at once, before anything reads where it lies.
        Arrange();
        return handled;
    }

    /// <summary>Draws the background, the widget tree, the open popups and the top layer.</summary>
    public void Draw(ICanvas canvas)
    {
        if (!IsLive) return;
        Arrange();
        // A modal widget that appeared between two inputs takes the pointer before its first frame shows.
        YieldToModal();
        canvas.FillRect(new RectF(0f, 0f, Size.X, Size.Y), Theme.Background);
        Root.Draw(canvas, Theme);
        Overlay.Draw(canvas, Theme);
        if (FocusVisible && Focused is { } focused && IsInTree(focused) && (TopPopup is null || TopPopup.Contains(focused)))
        {
            var ring = focused.FaceBounds.Inflate(3f, 3f);
            canvas.StrokeRoundedRect(ring, MathF.Min(Theme.CornerRadius + 3f, ring.Height / 2f), 2.5f, Theme.Accent);
        }
        TopLayer.Draw(TopLayerScaled ? new ScaledCanvas(canvas, TopScale, TopOffset) : canvas, Theme);
    }

    /// <summary>
    /// Moves the focus to the next control in reading order (the order the page adds them), or the previous one when
    /// <paramref name="backwards"/>; wraps around. While a popup is open only its controls take part.
    /// </summary>
    public void MoveFocus(bool backwards)
    {
        var scope = TopPopup ?? Root;
        var stops = scope.DescendantsAndSelf().Where(w => w.TabStop && w.IsShownInTree).ToList();
        FocusVisible = true;
        if (stops.Count == 0) return;
        var at = Focused is { } current ? stops.IndexOf(current) : -1;
        var next = at < 0 ? (backwards ? stops.Count - 1 : 0) : (at + (backwards ? stops.Count - 1 : 1)) % stops.Count;
        Focus(stops[next]);
        // A box that scrolls its content brings the focus into view as it lays out; the window then shows where it landed.
        Arrange();
        ScrollIntoView(stops[next].FaceBounds.Inflate(6f, 6f));
    }

    /// <summary>
    /// Lets every widget that places its children by what is shown (<see cref="Widget.OnArrange"/>) do so, parents
    /// before children; runs before input is routed, after each frame's handlers and before drawing.
    /// </summary>
    public void Arrange()
    {
        Root.ArrangeTree();
        Overlay.ArrangeTree();
        TopLayer.ArrangeTree();
    }

    /// <inheritdoc />
    public override void Update() => Arrange();

    /// <summary>
    /// Every shown widget of the page, then of the top layer, then of the popups (not the layers
    /// themselves), parents before children: what a page always has comes before what opens and closes.
    /// </summary>
    public IEnumerable<Widget> ShownWidgets()
    {
        if (!IsLive) yield break;
        foreach (var layer in new[] { Root, TopLayer, Overlay })
            foreach (var child in layer.Children.ToArray())
                foreach (var widget in Shown(child))
                    yield return widget;
    }

    private static IEnumerable<Widget> Shown(Widget widget)
    {
        if (!widget.IsShown) yield break;
        yield return widget;
        foreach (var child in widget.Children.ToArray())
            foreach (var w in Shown(child))
                yield return w;
    }

    private bool HandlePointer(PointerEvent pointer)
    {
        var p = pointer.Position;
        switch (pointer.Action)
        {
            case PointerAction.Down:
                return PointerDown(p);
            case PointerAction.Move:
                if (_swallowUntilUp) return false;
                if (_captured is { } holder)
                {
                    if (StillLive(holder)) holder.OnPointerMove(At(holder, p));
                    return true;
                }
                return Hover(p);
            case PointerAction.Up:
                if (_swallowUntilUp)
                {
                    _swallowUntilUp = false;
                    Hover(p);
                    return true;
                }
                if (_captured is not { } released) return Hover(p);
                _captured = null;
                if (IsInTree(released)) released.OnPointerUp(At(released, p));
                else released.OnPointerCancel();
                Hover(p);
                return true;
            case PointerAction.Cancel:
                _swallowUntilUp = false;
                if (_captured is not { } cancelled) return false;
                _captured = null;
                cancelled.OnPointerCancel();
                return true;
            default:
                return false;
        }
    }

    private bool PointerDown(Vector2 p)
    {
        if (_captured is { } stale)
        {
            _captured = null;
            stale.OnPointerCancel();
        }
        _swallowUntilUp = false;
        SetHovered(null);
        if (Modal is null && TopPopup is { } popup && !popup.Bounds.Contains(p))
        {
            _swallowUntilUp = true;
            ClosePopup(popup);
            return true;
        }
        var target = TargetAt(p);
        FocusVisible = false;
        Focus(target is { Focusable: true } ? target : null);
        if (target is null) return false;
        _captured = target;
        target.OnPointerDown(At(target, p));
        return true;
    }

    private bool Hover(Vector2 p)
    {
        var target = TargetAt(p);
        var changed = SetHovered(target);
        target?.OnPointerHover(target is null ? p : At(target, p));
        return changed || target is not null;
    }

    private bool SetHovered(Widget? widget)
    {
        if (_hovered == widget) return false;
        var previous = _hovered;
        _hovered = widget;
        previous?.OnHoverChanged(false);
        widget?.OnHoverChanged(true);
        return true;
    }

    private bool HandleWheel(WheelEvent wheel)
    {
        if (_captured is not null || _swallowUntilUp) return false;
        for (var w = TargetAt(wheel.Position); w is not null; w = w.Parent)
            if (w.OnWheel(wheel.Position, wheel.Delta)) return true;
        // Nothing under the pointer scrolls: the page itself does, in a window too small for it.
        if (Modal is not null || TopPopup is not null || LastViewport.ScrollRange == Vector2.Zero) return false;
        var before = Scroll;
        SetScroll(Scroll - (LastViewport.ScrollRange.Y > 0f ? new Vector2(0f, wheel.Delta * 48f) : new Vector2(wheel.Delta * 48f, 0f)));
        return Scroll != before;
    }

    private bool HandleKey(KeyEvent key)
    {
        if (Modal is { } modal)
        {
            modal.OnKey(key);
            return true;
        }
        if (key.Key == Key.Tab && key.Modifiers is KeyModifiers.None or KeyModifiers.Shift && TopPopup is not PickerList)
        {
            MoveFocus(backwards: key.Modifiers == KeyModifiers.Shift);
            return true;
        }
        if (TopPopup is { } popup)
        {
            // A field or button inside the popup takes its keys first, as on the page.
            if (Focused is { } inside && popup.Contains(inside) && StillLive(inside) && inside.OnKey(key)) return true;
            if (popup.OnKey(key)) return true;
            if (key.Key != Key.Escape) return false;
            ClosePopup(popup);
            return true;
        }
        if (Focused is { } focused)
        {
            if (!StillLive(focused)) Focus(null);
            else if (focused.OnKey(key)) return true;
            else if (key.Key == Key.Escape)
            {
                Focus(null);
                return true;
            }
        }
        if (UnhandledKey is not { } handler) return false;
        handler(key);
        return true;
    }

    private bool HandleText(TextInputEvent text)
    {
        if (Modal is { } modal)
        {
            modal.OnTextInput(text.Text);
            return true;
        }
        if (Focused is null && TopPopup is null && TypingTarget is { IsShownInTree: true } target && StillLive(target))
        {
            Focus(target);
            return target.OnTextInput(text.Text);
        }
        if (Focused is not { } focused || (TopPopup is { } popup && !popup.Contains(focused))) return false;
        if (StillLive(focused)) return focused.OnTextInput(text.Text);
        Focus(null);
        return false;
    }

    private Widget? TargetAt(Vector2 p)
    {
        if (Modal is { } modal) return modal.HitTest(ToTopLayer(p)) ?? modal;
        if (TopLayer.HitTest(ToTopLayer(p)) is { } top) return top;
        if (TopPopup is { } popup)
            return popup.Bounds.Contains(p) && popup.IsShown ? popup.HitTest(p) ?? popup : null;
        return Root.HitTest(p);
    }

    // The top layer keeps the portrait design's coordinates; in the landscape layout it is drawn scaled.
    private Vector2 ToTopLayer(Vector2 p) => TopLayerScaled ? (p - TopOffset) / TopScale : p;

    private Vector2 At(Widget widget, Vector2 p) => TopLayer.Contains(widget) ? ToTopLayer(p) : p;

    private bool IsInTree(Widget widget) =>
        (Root.Contains(widget) || Overlay.Contains(widget) || TopLayer.Contains(widget)) && widget.IsShownInTree;

    private void YieldToModal()
    {
        if (Modal is not { } modal) return;
        if (_captured is { } captured && !modal.Contains(captured))
        {
            _captured = null;
            _swallowUntilUp = true;
            captured.OnPointerCancel();
        }
        if (_hovered is { } hovered && !modal.Contains(hovered)) SetHovered(null);
    }

    private bool StillLive(Widget widget)
    {
        if (IsInTree(widget)) return true;
        if (_captured == widget)
        {
            _captured = null;
            _swallowUntilUp = true;
            widget.OnPointerCancel();
        }
        return false;
    }
}
