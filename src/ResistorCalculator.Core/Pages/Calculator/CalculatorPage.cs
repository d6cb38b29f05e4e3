using ResistorCalculator.Ads;
using ResistorCalculator.Assistant;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// "Pagina1": the calculator, with the resistor drawing, both readouts and one row of controls per band. In a wide
/// window the readouts, the drawing and the assistant stand in the left column and the band rows in the right, each
/// about the middle of the page's height; in the portrait page the band rows come between the band-count button
/// and the assistant.
/// </summary>
public static class CalculatorPage
{
    private const float ControlHeight = 32;
    private const float SwatchSide = 32;
    private const float SwatchGap = 5;
    private const float Margin = 16;
    private const float DropdownWidth = 174;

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
        PageFrame.Build(builder, context, screen =>
        {
            var page = new FoldingColumns { Name = "calculator", Spacing = 3, ColumnSpacing = 0 };
            var (readout, captions) = AddTop(page, screen, calc, context.Texts);
            page.Add(Rows(screen, calc, context.Texts), column: 1);
            page.Add(AssistantSection.Build(builder, screen, panel, captions, readout, context.Texts, context.Resistor), column: 0);
            return page;
        });
    }

    /// <summary>The title of band <paramref name="band"/>'s row, numbered as the user counts the bands of the current mode.</summary>
    private static string RowTitle(UiTexts texts, MudancaCor calc, int band) =>
        texts.BandRowTitle(BandLayout.PositionOf(calc.State.ContValor, band) ?? band, BandLayout.RoleOf(band));

    /// <summary>Band <paramref name="band"/>'s dropdown entries, with band 2's black unavailable while the calculator refuses it.</summary>
    private static IReadOnlyList<PickerEntry> Entries(MudancaCor calc, int band, UiTexts texts) =>
        [.. BandEntries.Of(band, texts).Select((entry, index) => band == 2 && BandEntries.Meanings(2)[index].Code == BandColour.Black
            ? entry with { EnabledWhen = () => calc.CorBotao3456.Tint.A > 0 }
            : entry)];

    // The readouts, the drawing and the band-count button, at the top of the page or of the left column.
    private static (Label Readout, StripeCaptions Captions) AddTop(FoldingColumns page, UiScreen screen, MudancaCor calc, UiTexts texts)
    {
        var theme = screen.Theme;
        page.Add(new Label(new RectF(0, 0, 0, 38), calc.Primeiro) { Name = "Primeiro", FontSize = 30, Weight = FontWeight.Bold, Align = TextAlign.Center },
            column: 0);
        var readout = page.Add(new Label(new RectF(0, 0, 0, 26), calc.Segundo) { Name = "Segundo", FontSize = 20, Color = theme.TextMuted, Align = TextAlign.Center },
            column: 0);
        var drawing = page.Add(ResistorDrawing.Create(new System.Numerics.Vector2(DesignSize.Width, 70), calc), column: 0);
        var captions = page.Add(new StripeCaptions(drawing) { Name = "captions.row" }, column: 0);
        // The component writes its own Portuguese caption into Cont; the button words the same count in the page's language.
        page.Add(new Button(new RectF(0, 0, 200, 36), calc.Cont, calc.Contagem)
        { Name = "Contagem", CaptionSource = () => texts.BandCount(calc.State.ContValor) }, column: 0, align: Align.Centre);
        return (readout, captions);
    }

    // One row a band: its title and dropdown, and under them its colours, one Tab stop whose arrows choose.
    private static VStack Rows(UiScreen screen, MudancaCor calc, UiTexts texts)
    {
        var theme = screen.Theme;
        SceneObject?[] groups = [calc.UmFaixa, calc.DoisFaixa, calc.tresFaixa, null, calc.cincoFaixa, calc.SeisFaixa];
        RichLabel[] captions = [calc.LabelDropDownC1, calc.LabelDropDownC2, calc.LabelDropDownC3, calc.LabelDropDownC4, calc.LabelDropDownC5, calc.LabelDropDownC6];
        Action<int>[] dropdowns = [calc.DropDownInputC1, calc.DropDownInputC2, calc.DropDownInputC3, calc.DropDownInputC4, calc.DropDownInputC5, calc.DropDownInputC6];
        // A band the mode lacks takes no room: the rows close up.
        var rows = new VStack { Name = "band-rows", Padding = new Edges(Margin, 0), Spacing = 2 };
        for (var i = 0; i < 6; i++)
        {
            var band = i + 1;
            var row = rows.Add(new VStack { Name = $"band-row{band}", VisibleWhen = groups[i], Spacing = 3 });
            var head = row.Add(new HStack { Spacing = 8 });
            head.Add(new Label(default, () => RowTitle(texts, calc, band)) { Name = $"band-title{band}", FontSize = 16, Color = theme.TextMuted }, Extent.Fill());
            head.Add(new Picker(new RectF(0, 0, DropdownWidth, ControlHeight), captions[i], Entries(calc, band, texts), dropdowns[i])
            {
                Name = $"DropDownInputC{band}",
                FontSize = 16,
                // The list opens on the band's colour now, however it was chosen.
                CurrentIndex = () => BandEntries.Meanings(band).ToList().FindIndex(m => m.Code == calc.State.Bands[band]),
            }, Extent.Fixed(DropdownWidth));
            var swatches = row.Add(new WrapRow { Name = $"band-colours{band}", Spacing = SwatchGap, LineSpacing = 4 });
            foreach (var (code, choose) in BandButtons.ByBand[i])
            {
                var button = swatches.Add(new ChoiceButton(new RectF(0, 0, SwatchSide, ControlHeight), new ImageElement(BandEntries.SwatchOf(code)), () => choose(calc))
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
        return rows;
    }
}
