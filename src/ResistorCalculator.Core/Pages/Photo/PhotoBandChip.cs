using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// A band's chip under the photo: its number, colour name and likelihood, over a swatch of the colour along its foot
/// (with the metal sheen for gold and silver), so the chip shows the colour as the mark on the photo does. A press
/// moves the band to the next colour.
/// </summary>
public sealed class PhotoBandChip(RectF bounds, Func<BandColour?> colour, Action onClick) : Button(bounds, "", onClick)
{
    /// <summary>The swatch's height along the chip's foot.</summary>
    public const float SwatchHeight = 7f;

    /// <summary>The colour shown, or null while the chip has no band.</summary>
    public BandColour? Colour => colour();

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        base.OnDraw(canvas, theme);
        if (Colour is not { } shown) return;
        var face = FaceBounds;
        var swatch = new RectF(face.X + 4f, face.Bottom - SwatchHeight - 3f, face.Width - 8f, SwatchHeight);
        ResistorCalculator.Toolkit.Swatch.Draw(canvas, swatch, 2f, BandEntries.SwatchOf(shown), MetalTints.IsMetal(shown));
    }
}
