using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Samples;

/// <summary>"Pagina4": the sample widgets: a dropdown and a button writing two texts, and two buttons tinting an image.</summary>
public static class SamplesPage
{
    /// <summary>The sample dropdown's entries in a language; their indexes are what the sample component maps to its texts.</summary>
    public static IReadOnlyList<string> Entries(UiTexts texts) =>
        ["Minecraft", "Fortnite", "CS:GO", texts.SampleOther, texts.SampleNone, texts.SampleFive];

    private const string Unset = "—";

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var list = builder.CreateObject("list").Add(new DropDown { output = new RichLabel(Unset), Testoteste = new TextElement(Unset) });
        var tint = builder.CreateObject("image").Add(new NewBehaviourScript { CorBtn1 = new ImageElement() });
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, context, list, tint));
    }

    private static void Fill(UiScreen screen, RectF area, PageContext context, DropDown list, NewBehaviourScript tint)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var wide = new WideLayout(root);
        var across = PageLayout.WideSize.X - 24;
        var column = new Column(area.Inset(12, 0, 12, 0));
        var title = column.Space(8).Take(34);
        wide.Place(root.Add(new Label(title, context.TitleOf(screen.Name))
            { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center }), title with { Width = across });
        var subtitle = column.Take(24);
        wide.Place(root.Add(new Label(subtitle, context.Texts.SamplesSubtitle)
            { FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center }), subtitle with { Width = across });

        var listCard = column.Space(12).Take(330);
        AddTexts(root, theme, listCard, context.Texts, list);
        var imageCard = column.Space(16).Take(252);
        // A wide window sets the two cards side by side, their tops level.
        wide.Shift(new Vector2(DesignSize.Width, listCard.Y - imageCard.Y), () => AddImage(root, theme, imageCard, context.Texts, tint));
        wide.Attach(screen, PageLayout.WideSize);
    }

    private static void AddTexts(Widget root, UiTheme theme, RectF card, UiTexts words, DropDown texts)
    {
        root.Add(new Panel(card, theme.Card) { Name = "card:list", CornerRadius = 14, Border = theme.Border });
        var column = new Column(card.Inset(16, 0, 16, 0));
        root.Add(new Label(column.Space(12).Take(28), words.SampleListTitle) { FontSize = 18, Weight = FontWeight.Bold });

        var caption = new RichLabel(words.SamplePrompt);
        var entries = Entries(words).Select(e => new PickerEntry(e)).ToArray();
        var choice = new Row(column.Space(12).Take(44));
        var button = choice.TakeFromEnd(124);
        root.Add(new Picker(choice.SpaceAtEnd(12).Rest, caption, entries, index =>
        {
            // The list shows the chosen entry on its face, as a host's dropdown does, before the component reacts.
            caption.SetText(entries[index].Text);
            texts.HandleInputData(index);
        }) { Name = "HandleInputData", FontSize = 17 });
        root.Add(new Button(button, words.SampleButton, texts.Botao) { Name = "Botao", FontSize = 17 });

        AddReadout(root, theme, column.Space(20).Take(100), words.SampleOutput, new Label(default, texts.output) { Name = "output" });
        AddReadout(root, theme, column.Space(6).Take(96), words.SampleNumber, new Label(default, texts.Testoteste) { Name = "Testoteste" });
    }

    private static void AddReadout(Widget root, UiTheme theme, RectF box, string title, Label value)
    {
        var column = new Column(box);
        root.Add(new Label(column.Take(22), title) { FontSize = 15, Color = theme.TextMuted });
        var well = column.Space(2).Take(52);
        root.Add(new Panel(well, theme.Background) { CornerRadius = 8 });
        value.Bounds = well.Inflate(-14, 0);
        value.FontSize = 24;
        value.Weight = FontWeight.Bold;
        root.Add(value);
    }

    private static void AddImage(Widget root, UiTheme theme, RectF card, UiTexts texts, NewBehaviourScript tint)
    {
        root.Add(new Panel(card, theme.Card) { Name = "card:image", CornerRadius = 14, Border = theme.Border });
        var column = new Column(card.Inset(16, 0, 16, 0));
        root.Add(new Label(column.Space(12).Take(28), texts.SampleImageTitle) { FontSize = 18, Weight = FontWeight.Bold });

        var body = new Row(column.Space(12).Take(190));
        var imageColumn = new Column(body.Take(160));
        var image = imageColumn.Take(160);
        root.Add(new Checkerboard(image) { Name = "checkerboard" });
        root.Add(new ImageView(image, tint.CorBtn1) { Name = "CorBtn1" });
        root.Add(new Panel(image) { Border = theme.Border, BorderThickness = 2 });
        root.Add(new Label(imageColumn.Space(8).Take(22), "CorBtn1") { FontSize = 15, Color = theme.TextMuted, Align = TextAlign.Center });

        var buttons = new Column(body.Space(20).Rest);
        root.Add(new Button(buttons.Space(12).Take(48), texts.SampleBrown, tint.Botao2) { Name = "Botao2", FontSize = 17 });
        root.Add(new Button(buttons.Space(12).Take(48), texts.SampleTransparent, tint.Botao3) { Name = "Botao3", FontSize = 17 });
        root.Add(new Label(buttons.Space(12).Take(60), texts.SampleCheckerNote)
            { FontSize = 14, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });
    }
}
