using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// The resistor drawing of the calculator page: leads, body and one slot per band. In each slot the
/// white stripe lies at the bottom, the placeholder above it and the coloured stripe on top: a coloured
/// choice made after a white one shows the colour, and a band the mode lacks shows empty although a
/// white stripe chosen in an earlier mode is still shown beneath.
/// </summary>
internal static class ResistorDrawing
{
    private static readonly float[] SlotX = [128, 160, 192, 224, 300, 336];
    private const float SlotWidth = 20;

    /// <summary>The slot of band <paramref name="band"/> (1 to 6) in a drawing laid out in <paramref name="area"/>.</summary>
    public static RectF Slot(RectF area, int band) => new(area.X + SlotX[band - 1], area.Y + 6, SlotWidth, area.Height - 12);

    /// <summary>Adds the drawing inside <paramref name="area"/> and binds the calculator's stripe handles to it.</summary>
    public static void Add(Widget parent, RectF area, MudancaCor calc)
    {
        var midY = area.Y + area.Height / 2;
        parent.Add(new Leads(new RectF(area.X + 24, midY - 2, area.Width - 48, 4)));
        var body = new RectF(area.X + 96, area.Y + 6, 288, area.Height - 12);
        parent.Add(new Panel(body, ResistorColours.Body) { Name = "corpo", CornerRadius = 24 });

        SceneObject[] stripes = [calc.Img1, calc.Img2, calc.Img3, calc.Img4, calc.Img5, calc.Img6];
        SceneObject?[] placeholders = [calc.Img1b, calc.Img2b, calc.Img3b, null, calc.Img5b, calc.Img6b];
        SceneObject?[] whites = [calc.Img1Branco, calc.Img2Branco, calc.Img3Branco, calc.Img4Branco, null, null];
        for (var i = 0; i < 6; i++)
        {
            var slot = Slot(area, i + 1);
            if (whites[i] is { } white)
                parent.Add(new Panel(slot, Rgba32.White) { Name = $"branco{i + 1}", VisibleWhen = white });
            if (placeholders[i] is { } placeholder)
                parent.Add(new Panel(slot, ResistorColours.EmptySlot) { Name = $"vazio{i + 1}", VisibleWhen = placeholder });
            var stripe = new ImageElement();
            calc.BindBandImages(i + 1, stripe);
            parent.Add(new ImageView(slot, stripe) { Name = $"faixa{i + 1}", VisibleWhen = stripes[i] });
        }
    }

    private sealed class Leads(RectF bounds) : Widget(bounds)
    {
        protected override void OnDraw(ICanvas canvas, UiTheme theme) =>
            canvas.DrawLine(new Vector2(Bounds.X, Bounds.Y + Bounds.Height / 2), new Vector2(Bounds.Right, Bounds.Y + Bounds.Height / 2), Bounds.Height, ResistorColours.Lead);
    }
}
