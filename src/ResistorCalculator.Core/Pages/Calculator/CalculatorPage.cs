using ResistorCalculator.Ads;
using ResistorCalculator.Assistant;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>"Pagina1": the calculator, with the resistor drawing, both readouts and one row of controls per band.</summary>
public static class CalculatorPage
{
    private const float RowTop = 272;
    private const float RowHeight = 70;
    private const float ControlHeight = 32;
    private const float SwatchGap = 5;
    private const float Margin = 16;
    private const float DropdownWidth = 174;
    // The most colours a band has (the multiplier's twelve); every row's swatches share its cell width.
    private const int MaxSwatches = 12;

    public static void Build(SceneBuilder builder, PageContext context)
    {
        builder.CreateObject("ads").Add(new AdmobManager());
        var calc = builder.CreateObject("calculator").Add(new MudancaCor
        {
            Cont = new TextElement("4 Faixas"),
            LabelDropDownC1 = new RichLabel("1"),
            LabelDropDownC6 = new RichLabel("100ppm/K"),
        });
        var panel = new AssistantPanel(calc) { Words = EntryTexts.For(context.Texts.Language), Wording = context.Texts, Answered = context.Resistor.Answered };
        builder.CreateObject("memory").Add(new ResistorKeeper
        {
            Memory = context.Resistor, Controls = panel.Controls, Reading = () => panel.Controls.Reading,
        });
        PageFrame.Build(builder, context, (screen, area) =>
        {
            var (drawing, rows, top) = Fill(screen, area, calc, context.Texts);
            var assistantTop = RowTop + 6 * RowHeight + 2;
            var assistant = AssistantSection.Add(builder, screen, new RectF(0, assistantTop, area.Width, area.Bottom - assistantTop),
                panel, drawing, context.Texts, context.Resistor);
            // A wide window gets two columns: readouts, drawing and the assistant on the left, the band rows on the right.
            // Each column stands about the middle of the page's height. The left one moves down by a fixed distance, the
            // answer's line kept free within it, so an answer never moves a control; the band rows centre themselves on
            // their count, which only the band-count button on the other column changes.
            screen.LandscapeSize = LandscapeSize;
            screen.OrientationChanged += landscape =>
            {
                var sign = landscape ? 1f : -1f;
                rows.Centred = landscape;
                MoveTree(rows, sign * area.Width, sign * (LandscapeRowTop - RowTop));
                MoveTree(assistant, 0, sign * (LandscapeAssistantTop + LandscapeLeftDrop - assistantTop));
                foreach (var widget in top) MoveTree(widget, 0, sign * LandscapeLeftDrop);
            };
        });
    }

    /// <summary>The logical size of the two-column layout for wide windows.</summary>
    public static readonly System.Numerics.Vector2 LandscapeSize = new(960, 540);

    private const float LandscapeRowTop = PageLayout.NavigationHeight + 6;
    private const float LandscapeAssistantTop = 284;

    // The left column runs from the readout to the series row, 326 high; this centres it between the tab bar and the banner.
    private const float LandscapeLeftDrop = 48;

    private static void MoveTree(Widget widget, float dx, float dy)
    {
        foreach (var w in widget.DescendantsAndSelf()) w.Bounds = w.Bounds.Offset(dx, dy);
    }

    /// <summary>The title of band <paramref name="band"/>'s row, numbered as the user counts the bands of the current mode.</summary>
    private static string RowTitle(UiTexts texts, MudancaCor calc, int band) =>
        texts.BandRowTitle(BandLayout.PositionOf(calc.State.ContValor, band) ?? band, BandLayout.RoleOf(band));

    /// <summary>Band <paramref name="band"/>'s dropdown entries, with band 2's black unavailable while the calculator refuses it.</summary>
    private static IReadOnlyList<PickerEntry> Entries(MudancaCor calc, int band, UiTexts texts) =>
        [.. BandEntries.Of(band, texts).Select((entry, index) => band == 2 && BandEntries.Meanings(2)[index].Code == BandColour.Black
            ? entry with { EnabledWhen = () => calc.CorBotao3456.Tint.A > 0 }
            : entry)];

    private static (ResistorDrawing Drawing, Stack Rows, Widget[] Top) Fill(UiScreen screen, RectF area, MudancaCor calc, UiTexts texts)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var primeiro = root.Add(new Label(new RectF(12, area.Y + 8, area.Width - 24, 38), calc.Primeiro)
            { Name = "Primeiro", FontSize = 30, Weight = FontWeight.Bold, Align = TextAlign.Center });
        var segundo = root.Add(new Label(new RectF(12, area.Y + 46, area.Width - 24, 26), calc.Segundo)
            { Name = "Segundo", FontSize = 20, Color = theme.TextMuted, Align = TextAlign.Center });
        var drawing = ResistorDrawing.Add(root, new RectF(0, area.Y + 74, area.Width, 70), calc);
        // The component writes its own Portuguese caption into Cont; the button words the same count in the page's language.
        var count = root.Add(new Button(new RectF(140, area.Y + 180, 200, 36), calc.Cont, calc.Contagem)
            { Name = "Contagem", CaptionSource = () => texts.BandCount(calc.State.ContValor) });

        SceneObject?[] groups = [calc.UmFaixa, calc.DoisFaixa, calc.tresFaixa, null, calc.cincoFaixa, calc.SeisFaixa];
        RichLabel[] captions = [calc.LabelDropDownC1, calc.LabelDropDownC2, calc.LabelDropDownC3, calc.LabelDropDownC4, calc.LabelDropDownC5, calc.LabelDropDownC6];
        Action<int>[] dropdowns = [calc.DropDownInputC1, calc.DropDownInputC2, calc.DropDownInputC3, calc.DropDownInputC4, calc.DropDownInputC5, calc.DropDownInputC6];
        // The rows close up under the band-count button: a band the mode lacks leaves no gap.
        var rows = root.Add(new Stack(new RectF(0, RowTop, area.Width, 6 * RowHeight)) { Name = "band-rows" });
        for (var i = 0; i < 6; i++)
        {
            var band = i + 1;
            var top = RowTop + i * RowHeight;
            var line = new Row(new RectF(Margin, top, area.Width - 2 * Margin, ControlHeight));
            var row = rows.Add(new Widget(new RectF(0, top, area.Width, RowHeight)) { Name = $"band-row{band}", VisibleWhen = groups[i] });
            var dropdownBox = line.TakeFromEnd(DropdownWidth);
            row.Add(new Label(line.SpaceAtEnd(8).Rest, () => RowTitle(texts, calc, band)) { Name = $"band-title{band}", FontSize = 16, Color = theme.TextMuted });
            row.Add(new Picker(dropdownBox, captions[i], Entries(calc, band, texts), dropdowns[i])
            {
                Name = $"DropDownInputC{band}",
                FontSize = 16,
                // The list opens on the band's colour now, however it was chosen.
                CurrentIndex = () => BandEntries.Meanings(band).ToList().FindIndex(m => m.Code == calc.State.Bands[band]),
            });
            var buttons = BandButtons.ByBand[i];
            // Whole-pixel cells: the widest row (the multiplier's twelve colours) fits the row's width.
            var pitch = MathF.Floor((area.Width - 2 * Margin + SwatchGap) / MaxSwatches);
            var cells = Enumerable.Range(0, buttons.Count)
                .Select(k => new RectF(Margin + k * pitch, top + ControlHeight + 4, pitch - SwatchGap, ControlHeight)).ToArray();
            for (var k = 0; k < buttons.Count; k++)
            {
                var (code, choose) = buttons[k];
                var button = row.Add(new Button(cells[k], new ImageElement(BandEntries.SwatchOf(code)), () => choose(calc))
                {
                    Name = $"Cor{band}_{ColourCodes.Of(code)}",
                    Metallic = MetalTints.IsMetal(code),
                    Selected = () => calc.State.Bands[band] == code,
                });
                // Band 2's black is the first digit's 0 in three- and four-band mode, which the calculator refuses:
                // the image it tints opaque only in five- and six-band mode says when the button does something.
                if (band == 2 && code == BandColour.Black) button.EnabledWhen = () => calc.CorBotao3456.Tint.A > 0;
            }
        }
        rows.Arrange();
        return (drawing, rows, [primeiro, segundo, drawing, count]);
    }
}
