using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// The resistor drawing of the calculator page: leads, body and the bands the resistor has, spaced as on a real
/// part: the value bands from the left end, the tolerance band set apart towards the right end and the
/// coefficient band after it. Each band's slot holds the white stripe below and the coloured stripe on top, so a
/// coloured choice made after a white one shows the colour. A slot is hidden while the calculator shows the
/// band's placeholder object (the mode lacks the band), and the remaining slots close up.
/// </summary>
internal sealed class ResistorDrawing : Widget
{
    /// <summary>Width of one stripe.</summary>
    public const float StripeWidth = 20f;

    /// <summary>Distance between the value bands' stripes.</summary>
    public const float ValuePitch = 40f;

    private const float BodyInset = 72f;
    private const float ValueStart = 30f;

    private readonly Widget[] _slots = new Widget[6];
    private readonly SceneObject?[] _absent = new SceneObject?[6];
    private Widget _leads = null!;
    private Widget _body = null!;

    private ResistorDrawing(RectF area) : base(area)
    {
    }

    /// <summary>The body's rectangle.</summary>
    public RectF BodyBounds => new(Bounds.X + BodyInset, Bounds.Y + 6, Bounds.Width - 2 * BodyInset, Bounds.Height - 12);

    /// <summary>Makes the drawing, <paramref name="size"/> as made, and binds the calculator's stripe handles to it; the leads, body and stripes follow wherever it is laid out.</summary>
    public static ResistorDrawing Create(System.Numerics.Vector2 size, MudancaCor calc)
    {
        var drawing = new ResistorDrawing(new RectF(0, 0, size.X, size.Y)) { Name = "resistor" };
        drawing._leads = drawing.Add(new Leads(default));
        drawing._body = drawing.Add(new Panel(drawing.BodyBounds, ResistorColours.Body) { Name = "body", CornerRadius = 24 });

        SceneObject[] stripes = [calc.Img1, calc.Img2, calc.Img3, calc.Img4, calc.Img5, calc.Img6];
        SceneObject?[] placeholders = [calc.Img1b, calc.Img2b, calc.Img3b, null, calc.Img5b, calc.Img6b];
        SceneObject?[] whites = [calc.Img1Branco, calc.Img2Branco, calc.Img3Branco, calc.Img4Branco, null, null];
        for (var i = 0; i < 6; i++)
        {
            var slot = drawing.Add(new Widget { Name = $"slot{i + 1}", HiddenWhen = placeholders[i] });
            drawing._slots[i] = slot;
            drawing._absent[i] = placeholders[i];
            if (whites[i] is { } white)
                slot.Add(new Panel(default, Rgba32.White) { Name = $"white{i + 1}", VisibleWhen = white });
            var stripe = new ImageElement();
            calc.BindBandImages(i + 1, stripe);
            slot.Add(new ImageView(default, stripe) { Name = $"stripe{i + 1}", VisibleWhen = stripes[i], Metallic = MetalTints.IsMetal });
        }
        drawing.Arrange();
        return drawing;
    }

    /// <summary>The scene object that is active while the mode lacks band <paramref name="band"/>, or null for a band every mode has.</summary>
    public SceneObject? AbsentWhen(int band) => _absent[band - 1];

    /// <summary>Where band <paramref name="band"/>'s stripe is drawn now, or null while the mode lacks it.</summary>
    public RectF? StripeOf(int band) => _slots[band - 1].IsShown ? _slots[band - 1].Bounds : null;

    /// <summary>
    /// Where the stripes of <paramref name="bands"/> (the bands drawn, in order) lie across <paramref name="body"/>:
    /// value bands (digits and multiplier) one pitch apart from the left, tolerance and coefficient set apart at the right.
    /// </summary>
    public static IReadOnlyDictionary<int, RectF> StripeSlots(RectF body, IReadOnlyList<int> bands)
    {
        var slots = new Dictionary<int, RectF>();
        var values = bands.Where(b => b <= 4).ToList();
        for (var i = 0; i < values.Count; i++)
            slots[values[i]] = new RectF(body.X + ValueStart + i * ValuePitch, body.Y, StripeWidth, body.Height);
        var hasCoefficient = bands.Contains(6);
        if (bands.Contains(5))
            slots[5] = new RectF(body.Right - (hasCoefficient ? 100f : 58f), body.Y, StripeWidth, body.Height);
        if (hasCoefficient)
            slots[6] = new RectF(body.Right - 58f, body.Y, StripeWidth, body.Height);
        return slots;
    }

    /// <inheritdoc />
    protected internal override void OnArrange() => Arrange();

    // Lays the leads, the body and the shown slots out for the bands the calculator draws now.
    private void Arrange()
    {
        var midY = Bounds.Y + Bounds.Height / 2;
        _leads.Bounds = new RectF(Bounds.X + 24, midY - 2, Bounds.Width - 48, 4);
        _body.Bounds = BodyBounds;
        var shown = Enumerable.Range(1, 6).Where(b => _slots[b - 1].IsShown).ToList();
        var layout = StripeSlots(BodyBounds, shown);
        foreach (var band in shown)
        {
            var rect = layout[band];
            _slots[band - 1].Bounds = rect;
            foreach (var layer in _slots[band - 1].Children) layer.Bounds = rect;
        }
    }

    private sealed class Leads(RectF bounds) : Widget(bounds)
    {
        protected override void OnDraw(ICanvas canvas, UiTheme theme) =>
            canvas.DrawLine(new Vector2(Bounds.X, Bounds.Y + Bounds.Height / 2), new Vector2(Bounds.Right, Bounds.Y + Bounds.Height / 2), Bounds.Height, ResistorColours.Lead);
    }
}
