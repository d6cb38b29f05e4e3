using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>A container with an optional filled, rounded and outlined face.</summary>
public class Panel : Widget
{
    /// <summary>Creates a panel; without <paramref name="fill"/> it draws nothing of its own.</summary>
    public Panel(RectF bounds, Rgba32? fill = null) : base(bounds) => Fill = fill;

    /// <summary>The face colour, or null for none.</summary>
    public Rgba32? Fill { get; set; }

    /// <summary>Corner radius of the face and outline.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The outline colour, or null for none.</summary>
    public Rgba32? Border { get; set; }

    /// <summary>Outline thickness.</summary>
    public float BorderThickness { get; set; } = 1f;

    /// <summary>When true the panel swallows pointer input over it, so widgets behind it never get it.</summary>
    public bool CatchesPointer { get; set; }

    /// <inheritdoc />
    public override bool TakesPointer => CatchesPointer;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var face = FaceBounds;
        if (Fill is { } fill) canvas.FillRoundedRect(face, CornerRadius, fill);
        if (Border is { } border) canvas.StrokeRoundedRect(face, CornerRadius, BorderThickness, border);
    }
}
