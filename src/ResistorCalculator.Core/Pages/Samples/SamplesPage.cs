/*
 * Builds the samples page around two components whose text and image elements are shared with the
 * widgets that show them. Build creates the components with those elements already set, then gives
 * PageFrame a callback in which Fill lays out one card for the texts and one for the image. From
 * then on the picker and buttons call component methods, which write into the shared elements, so
 * no handler touches the readouts or the image view directly.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Samples;

/// <summary>"Pagina4": the sample widgets: a dropdown and a button writing two texts, and two buttons tinting an image.</summary>
public static class SamplesPage
{
    /// <summary>The sample dropdown's entries in a language; their indexes are what the sample component maps to its texts.</summary>
    public static IReadOnlyList<string> Entries(UiTexts texts) =>
        ["Minecraft", "Fortnite", "CS:GO", texts.SampleOther, texts.SampleNone, texts.SampleFive];

    /// <summary>
    /// Stays in a readout until a handler writes to it, so choosing an entry that has no text first
    /// leaves both dashes in place.
    /// </summary>
    private const string Unset = "—";

    public static void Build(SceneBuilder builder, PageContext context)
    {
        // TextsCard wraps these same two instances in its labels; assigning a new object to either
        // field after that would leave the label on the old one.
        var list = builder.CreateObject("list").Add(new DropDown { output = new RichLabel(Unset), Testoteste = new TextElement(Unset) });
        var tint = builder.CreateObject("image").Add(new NewBehaviourScript { CorBtn1 = new ImageElement() });
        // The callback captures both components, so they have to exist before this call.
        PageFrame.Build(builder, context, screen => Fill(screen, context, list, tint));
    }

    private static Widget Fill(UiScreen screen, PageContext context, DropDown list, NewBehaviourScript tint)
    {
        var theme = screen.Theme;
        var page = new VStack { Padding = new Edges(12, 8), Spacing = 0 };
        page.Add(new Label(new RectF(0, 0, 0, 34), context.TitleOf(screen.Name)) { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center });
        page.Add(new Label(new RectF(0, 0, 0, 24), context.Texts.SamplesSubtitle) { FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });
        // A wide window sets the two cards side by side, their tops level.
        var cards = page.Add(new FoldingColumns { Padding = new Edges(0, 12, 0, 0), Spacing = 16, ColumnContent = Align.Start });
        cards.Add(TextsCard(theme, context.Texts, list), column: 0);
        cards.Add(ImageCard(theme, context.Texts, tint), column: 1);
        return page;
    }

    /// <summary>
    /// Returns the card with only its heading in it; the caller appends the content below.
    /// </summary>
    private static VStack Card(UiTheme theme, string name, string title)
    {
        var card = new VStack { Name = name, Fill = theme.Card, CornerRadius = 14, Border = theme.Border, Padding = new Edges(16, 12, 16, 16), Spacing = 12 };
        card.Add(new Label(new RectF(0, 0, 0, 28), title) { FontSize = 18, Weight = FontWeight.Bold });
        return card;
    }

    private static VStack TextsCard(UiTheme theme, UiTexts words, DropDown texts)
    {
        var card = Card(theme, "card:list", words.SampleListTitle);
        var caption = new RichLabel(words.SamplePrompt);
        // Array position is the index the picker reports and the key DropDown looks up, so
        // reordering or inserting entries also means changing the keys there.
        var entries = Entries(words).Select(e => new PickerEntry(e)).ToArray();
        var choice = card.Add(new HStack { Spacing = 12 });
        choice.Add(new Picker(new RectF(0, 0, 0, 44), caption, entries, index =>
        {
            // The list shows the chosen entry on its face, as a host's dropdown does, before the component reacts.
            caption.SetText(entries[index].Text);
            // Index 5 writes "5" to both readouts, while 3 and 4 have no text and change only the
            // picker's caption.
            texts.HandleInputData(index);
        })
        { Name = "HandleInputData", FontSize = 17 }, Extent.Fill());
        // Writes only the main text: after entry 0 and then this button, the output reads "5" and
        // the number still "0".
        choice.Add(new Button(new RectF(0, 0, 124, 44), words.SampleButton, texts.Botao) { Name = "Botao", FontSize = 17 });

        card.Add(Readout(theme, words.SampleOutput, new Label(default, texts.output) { Name = "output" }));
        card.Add(Readout(theme, words.SampleNumber, new Label(default, texts.Testoteste) { Name = "Testoteste" }));
        return card;
    }

    /// <summary>
    /// Sets size and weight on the label passed in, replacing values the caller gave it.
    /// </summary>
    private static VStack Readout(UiTheme theme, string title, Label value)
    {
        var readout = new VStack { Spacing = 2 };
        readout.Add(new Label(new RectF(0, 0, 0, 22), title) { FontSize = 15, Color = theme.TextMuted });
        var well = readout.Add(new Layers { Fill = theme.Background, CornerRadius = 8, Padding = new Edges(14, 0) }, Extent.Fixed(52));
        value.FontSize = 24;
        value.Weight = FontWeight.Bold;
        well.Add(value);
        return readout;
    }

    private static VStack ImageCard(UiTheme theme, UiTexts texts, NewBehaviourScript tint)
    {
        var card = Card(theme, "card:image", texts.SampleImageTitle);
        var body = card.Add(new HStack { Spacing = 20 });
        var imageColumn = body.Add(new VStack { Spacing = 8 }, Extent.Fixed(160));
        var image = imageColumn.Add(new Layers(), Extent.Fixed(160));
        // Goes in before the image so that it lies behind it and shows through when the tint's
        // alpha is 0.
        image.Add(new Checkerboard(default) { Name = "checkerboard" });
        image.Add(new ImageView(default, tint.CorBtn1) { Name = "CorBtn1" });
        image.Add(new Panel(default) { Border = theme.Border, BorderThickness = 2 });
        imageColumn.Add(new Label(new RectF(0, 0, 0, 22), "CorBtn1") { FontSize = 15, Color = theme.TextMuted, Align = TextAlign.Center });

        var buttons = body.Add(new VStack { Padding = new Edges(0, 12, 0, 0), Spacing = 12 }, Extent.Fill());
        // Alpha 255 hides the checkerboard; the next button's alpha 0 uncovers it.
        buttons.Add(new Button(new RectF(0, 0, 0, 48), texts.SampleBrown, tint.Botao2) { Name = "Botao2", FontSize = 17 });
        buttons.Add(new Button(new RectF(0, 0, 0, 48), texts.SampleTransparent, tint.Botao3) { Name = "Botao3", FontSize = 17 });
        buttons.Add(new Label(default, texts.SampleCheckerNote) { FontSize = 14, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });
        return card;
    }
}
