using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A widget the user operates: it can be disabled, shows hover, and catches the pointer over at least a
/// 32 x 32 logical pixel target. A press activates it when the pointer goes down and comes back up
/// inside it; a release elsewhere, a cancelled press, or a hidden or disabled control never does.
/// </summary>
public abstract class Control : Widget
{
    private bool _armed;
    private bool _pointerInside;

    /// <summary>The smallest width and height of the area that catches the pointer.</summary>
    public const float MinimumTapSize = 32f;

    /// <summary>Creates a control covering <paramref name="bounds"/>.</summary>
    protected Control(RectF bounds) : base(bounds)
    {
    }

    private bool _enabled = true;

    /// <summary>False makes the control ignore input and draw dimmed; <see cref="EnabledWhen"/> can turn it off as well.</summary>
    public bool Enabled
    {
        get => _enabled && (EnabledWhen?.Invoke() ?? true);
        set => _enabled = value;
    }

    /// <summary>When set, the control is enabled only while this returns true (for controls that do nothing in some states).</summary>
    public Func<bool>? EnabledWhen { get; set; }

    /// <summary>True while the unpressed mouse is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True while the pointer that went down on the control is held inside it.</summary>
    public bool IsPressed => _armed && _pointerInside;

    /// <inheritdoc />
    public override bool TakesPointer => Enabled;

    /// <inheritdoc />
    public override bool TabStop => Enabled;

    /// <inheritdoc />
    public override RectF HitRect => FaceBounds.AtLeast(MinimumTapSize, MinimumTapSize);

    /// <inheritdoc />
    protected internal override void OnHoverChanged(bool hovered) => IsHovered = hovered;

    /// <inheritdoc />
    protected internal override void OnPointerDown(Vector2 position)
    {
        _armed = true;
        _pointerInside = true;
    }

    /// <inheritdoc />
    protected internal override void OnPointerMove(Vector2 position) => _pointerInside = HitRect.Contains(position);

    /// <inheritdoc />
    protected internal override void OnPointerUp(Vector2 position)
    {
        var activates = _armed && Enabled && IsShownInTree && HitRect.Contains(position);
        _armed = false;
        _pointerInside = false;
        if (activates) OnActivated();
    }

    /// <inheritdoc />
    protected internal override void OnPointerCancel()
    {
        _armed = false;
        _pointerInside = false;
    }

    /// <inheritdoc />
    /// <remarks>An activation key without modifiers, on a focused control, does what a click does.</remarks>
    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Modifiers != KeyModifiers.None || !IsActivationKey(key.Key)) return false;
        if (Enabled && IsShownInTree) OnActivated();
        return true;
    }

    /// <summary>A press was released inside the control, or an activation key pressed: what a click does.</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>True for the keys that activate the focused control; none by default.</summary>
    protected virtual bool IsActivationKey(Key key) => false;

    /// <summary>The face colour for the current hover, press and enabled state.</summary>
    protected Rgba32 FaceColor(UiTheme theme, bool pressed) =>
        !Enabled ? Dim(theme.Surface) : pressed ? theme.SurfacePressed : IsHovered ? theme.SurfaceHover : theme.Surface;

    /// <summary><paramref name="color"/> at half its alpha, for disabled controls.</summary>
    protected static Rgba32 Dim(Rgba32 color) => color with { A = (byte)(color.A / 2) };
}
