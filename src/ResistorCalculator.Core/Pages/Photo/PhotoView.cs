using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Photo;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// The photo fitted into its box, with the body the reader found outlined and each band marked across the body
/// with its number; a click near a band's mark cycles that band's colour.
/// </summary>
public sealed class PhotoView : Widget
{
    private static readonly Rgba32 Frame = new(60, 66, 80, 255);
    private static readonly Rgba32 OutlineColour = new(80, 230, 120, 255);
    private static readonly Rgba32 MarkDark = new(20, 20, 24, 255);

    private readonly PhotoMemory _memory;
    private readonly Action<int> _cycle;

    /// <summary>A view of <paramref name="memory"/>'s photo; <paramref name="cycle"/> gets the band clicked, in reading order.</summary>
    public PhotoView(RectF bounds, PhotoMemory memory, Action<int> cycle) : base(bounds)
    {
        _memory = memory;
        _cycle = cycle;
    }

    /// <inheritdoc />
    public override bool TakesPointer => true;

    /// <summary>Where the picture lies on screen, fitted and centred; empty without a picture.</summary>
    public RectF PictureRect
    {
        get
        {
            if (_memory.Picture is not { } picture) return default;
            var scale = MathF.Min(Bounds.Width / picture.Width, Bounds.Height / picture.Height);
            var (w, h) = (picture.Width * scale, picture.Height * scale);
            return new RectF(Bounds.X + (Bounds.Width - w) / 2, Bounds.Y + (Bounds.Height - h) / 2, w, h);
        }
    }

    /// <summary>The screen point of a photo point.</summary>
    public Vector2 ToScreen(PhotoPoint point)
    {
        var rect = PictureRect;
        var (width, height) = _memory.Size;
        if (rect.IsEmpty || width <= 0 || height <= 0) return new Vector2(rect.X, rect.Y);
        return new Vector2(rect.X + (point.X + 0.5f) / width * rect.Width, rect.Y + (point.Y + 0.5f) / height * rect.Height);
    }

    /// <summary>The screen centre of band <paramref name="index"/>'s mark (reading order): beside the body, so it hides none of the band.</summary>
    public Vector2 BandMark(int index)
    {
        var band = _memory.Reading!.Bands[index];
        var edge = ToScreen(band.EdgeB);
        var outward = edge - ToScreen(band.Center);
        return outward.LengthSquared() < 1e-3f ? edge : edge + Vector2.Normalize(outward) * 13f;
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        canvas.FillRoundedRect(Bounds, 8, theme.Card);
        canvas.StrokeRoundedRect(Bounds, 8, 1, Frame);
        if (_memory.Picture is not { } picture) return;
        canvas.DrawImage(PictureRect, picture);
        if (_memory.Reading is not { } reading) return;
        var outline = reading.Outline;
        for (var i = 0; i < outline.Count; i++)
            canvas.DrawLine(ToScreen(outline[i]), ToScreen(outline[(i + 1) % outline.Count]), 2, OutlineColour);
        for (var i = 0; i < reading.Bands.Count && i < _memory.Bands.Length; i++)
        {
            var band = reading.Bands[i];
            var (a, b) = (ToScreen(band.EdgeA), ToScreen(band.EdgeB));
            var swatch = Palette.Of(_memory.Bands[i]).Tint ?? new Rgba32(245, 245, 245, 255);
            var centre = BandMark(i);
            canvas.DrawLine(a, centre, 1.5f, MarkDark);
            canvas.FillCircle(centre, 9, MarkDark);
            canvas.FillCircle(centre, 7, swatch);
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var size = canvas.MeasureText(number, 12, FontWeight.Bold);
            var light = swatch.R * 0.3f + swatch.G * 0.59f + swatch.B * 0.11f > 140;
            canvas.DrawText(number, centre - size / 2, 12, light ? MarkDark : new Rgba32(250, 250, 250, 255), FontWeight.Bold);
        }
    }

    /// <inheritdoc />
    protected internal override void OnPointerUp(Vector2 position)
    {
        if (_memory.Reading is not { Bands.Count: > 0 } reading || !Bounds.Contains(position)) return;
        var nearest = -1;
        var best = 18f;
        for (var i = 0; i < reading.Bands.Count; i++)
        {
            var d = Vector2.Distance(BandMark(i), position);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        if (nearest >= 0) _cycle(nearest);
    }
}
