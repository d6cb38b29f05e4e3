using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A coloured shape bound to an <see cref="ImageElement"/>: drawn in the element's tint while the
/// element is enabled; a tint with alpha 0 draws nothing. Use <see cref="Widget.VisibleWhen"/> to bind it
/// to a scene object as well.
/// </summary>
public class ImageView : Widget
{
    /// <summary>Creates a view of <paramref name="image"/>.</summary>
    public ImageView(RectF bounds, ImageElement image) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(image);
        Image = image;
    }

    /// <summary>Creates a view of a fixed colour.</summary>
    public ImageView(RectF bounds, Rgba32 color) : this(bounds, new ImageElement(color))
    {
    }

    /// <summary>The bound image.</summary>
    public ImageElement Image { get; set; }

    /// <summary>Corner radius; half the shorter side makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>An outline drawn with the image, or null for none.</summary>
    public Rgba32? Outline { get; set; }

    /// <summary>When set and true for the current tint, the shape is drawn with a metallic sheen over it.</summary>
    public Func<Rgba32, bool>? Metallic { get; set; }

    /// <summary>True when the image currently draws anything.</summary>
    public bool Draws => Image.Enabled && Image.Tint.A > 0;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        if (!Draws) return;
        var face = FaceBounds;
        if (CornerRadius > 0f) canvas.FillRoundedRect(face, CornerRadius, Image.Tint);
        else canvas.FillRect(face, Image.Tint);
        if (Metallic?.Invoke(Image.Tint) == true) Swatch.DrawSheen(canvas, face, CornerRadius);
        if (Outline is { } outline) canvas.StrokeRoundedRect(face, CornerRadius, 1f, outline);
    }
}
