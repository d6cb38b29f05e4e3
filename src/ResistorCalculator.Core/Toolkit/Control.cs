using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>A widget the user operates: it can be disabled, shows hover, and catches the pointer over at least a 32 x 32 logical pixel target.</summary>
public abstract class Control : Widget
{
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

    /// <inheritdoc />
    public override bool TakesPointer => Enabled;

    /// <inheritdoc />
    public override bool TabStop => Enabled;

    /// <inheritdoc />
    public override RectF HitRect => FaceBounds.AtLeast(MinimumTapSize, MinimumTapSize);

    /// <inheritdoc />
    protected internal override void OnHoverChanged(bool hovered) => IsHovered = hovered;

    /// <summary>The face colour for the current hover, press and enabled state.</summary>
    protected Rgba32 FaceColor(UiTheme theme, bool pressed) =>
        !Enabled ? Dim(theme.Surface) : pressed ? theme.SurfacePressed : IsHovered ? theme.SurfaceHover : theme.Surface;

    /// <summary><paramref name="color"/> at half its alpha, for disabled controls.</summary>
    protected static Rgba32 Dim(Rgba32 color) => color with { A = (byte)(color.A / 2) };
}
