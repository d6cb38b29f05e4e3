using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Smd;

/// <summary>
/// A surface-mount resistor drawn from above, as the part lies on a board: a black body between two tinned ends,
/// with the marking printed across it in white. It shows the code whose readings stand beside it, and nothing
/// while there are none.
/// </summary>
public sealed class SmdChipView(RectF bounds, Func<string> marking) : Widget(bounds)
{
    private static readonly Rgba32 Body = new(28, 28, 30, 255);
    private static readonly Rgba32 Ends = new(196, 198, 204, 255);
    private static readonly Rgba32 Print = new(240, 240, 236, 255);

    /// <summary>The marking drawn now; empty draws nothing.</summary>
    public string Marking => marking();

    /// <inheritdoc />
    public override string? DisplayText => Marking;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var text = Marking;
        if (text.Length == 0) return;
        // The 2:1 shape of the common 0805 and 1206 sizes, as large as the box allows.
        var height = MathF.Min(Bounds.Height, Bounds.Width / 2f);
        var chip = new RectF(Bounds.Center.X - height, Bounds.Center.Y - height / 2f, height * 2f, height);
        var end = chip.Width * 0.14f;
        canvas.FillRoundedRect(chip, 3f, Ends);
        canvas.FillRect(new RectF(chip.X + end, chip.Y, chip.Width - 2f * end, chip.Height), Body);
        var size = MathF.Max(12f, MathF.Floor(chip.Height * 0.5f));
        var measured = canvas.MeasureText(text, size, FontWeight.Bold);
        canvas.DrawText(text, chip.Center - measured / 2f, size, Print, FontWeight.Bold);
    }
}
