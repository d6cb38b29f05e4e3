/*
 * Paints its bounds light, then lays dark squares over alternate cells, so whatever is drawn on
 * top shows the pattern wherever it is transparent.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Samples;

/// <summary>A grey checkerboard, drawn behind an image so that its transparency shows.</summary>
public sealed class Checkerboard(RectF bounds, float cell = 12) : Widget(bounds)
{
    private static readonly Rgba32 Light = new(200, 200, 206, 255);
    private static readonly Rgba32 Dark = new(150, 150, 158, 255);

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        canvas.FillRect(Bounds, Light);
        canvas.PushClip(Bounds);
        // Starting at row % 2 staggers the rows. At width 160 and cell 12, column 13 starts at 156
        // and would end at 168, so the clip trims it.
        for (var row = 0; row * cell < Bounds.Height; row++)
            for (var col = row % 2; col * cell < Bounds.Width; col += 2)
                canvas.FillRect(new RectF(Bounds.X + col * cell, Bounds.Y + row * cell, cell, cell), Dark);
        canvas.PopClip();
    }
}
