using ResistorCalculator.App;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Samples;

/// <summary>"Pagina4": the sample widgets: a dropdown and a button writing two texts, and two buttons tinting an image.</summary>
public static class SamplesPage
{
    /// <summary>The sample dropdown's entries; their indexes are what the sample component maps to its texts.</summary>
    public static readonly IReadOnlyList<string> Entries = ["Minecraft", "Fortnite", "CS:GO", "Outro", "Nenhum", "Cinco"];

    /// <summary>The dropdown's caption before the first choice.</summary>
    public const string Prompt = "Escolha uma opção";

    private const string Unset = "—";
    private static readonly Rgba32 CardFill = new(32, 35, 44, 255);

    /// <summary>Builds the scene.</summary>
    public static void Build(SceneBuilder builder, PageContext context)
    {
        var list = builder.CreateObject("lista").Add(new DropDown { output = new RichLabel(Unset), Testoteste = new TextElement(Unset) });
        var tint = builder.CreateObject("imagem").Add(new NewBehaviourScript { CorBtn1 = new ImageElement() });
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, context.Texts, list, tint));
    }

    private static void Fill(UiScreen screen, RectF area, UiTexts texts, DropDown list, NewBehaviourScript tint)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        root.Add(new Label(new RectF(12, area.Y + 8, area.Width - 24, 34), PageInfo.Of(screen.Name).Title(texts))
            { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(new RectF(12, area.Y + 42, area.Width - 24, 24), "Componentes de demonstração")
            { FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        AddTexts(root, theme, new RectF(12, area.Y + 78, area.Width - 24, 330), list);
        AddImage(root, theme, new RectF(12, area.Y + 424, area.Width - 24, 252), tint);
    }

    private static void AddTexts(Widget root, UiTheme theme, RectF card, DropDown texts)
    {
        root.Add(new Panel(card, CardFill) { Name = "cartao:lista", CornerRadius = 14, Border = theme.Border });
        var left = card.X + 16;
        var width = card.Width - 32;
        root.Add(new Label(new RectF(left, card.Y + 12, width, 28), "Lista de opções") { FontSize = 18, Weight = FontWeight.Bold });

        var caption = new RichLabel(Prompt);
        var entries = Entries.Select(e => new DropdownEntry(e)).ToArray();
        root.Add(new Dropdown(new RectF(left, card.Y + 52, width - 136, 44), caption, entries, index =>
        {
            // The list shows the chosen entry on its face, as a host's dropdown does, before the component reacts.
            caption.SetText(entries[index].Text);
            texts.HandleInputData(index);
        }) { Name = "HandleInputData", FontSize = 17 });
        root.Add(new Button(new RectF(left + width - 124, card.Y + 52, 124, 44), "Botao", texts.Botao) { Name = "Botao", FontSize = 17 });

        AddReadout(root, theme, new RectF(left, card.Y + 116, width, 100), "Saída · output", new Label(default, texts.output) { Name = "output" });
        AddReadout(root, theme, new RectF(left, card.Y + 222, width, 96), "Número · Testoteste", new Label(default, texts.Testoteste) { Name = "Testoteste" });
    }

    private static void AddReadout(Widget root, UiTheme theme, RectF box, string title, Label value)
    {
        root.Add(new Label(new RectF(box.X, box.Y, box.Width, 22), title) { FontSize = 15, Color = theme.TextMuted });
        var well = new RectF(box.X, box.Y + 24, box.Width, 52);
        root.Add(new Panel(well, theme.Background) { CornerRadius = 8 });
        value.Bounds = well.Inflate(-14, 0);
        value.FontSize = 24;
        value.Weight = FontWeight.Bold;
        root.Add(value);
    }

    private static void AddImage(Widget root, UiTheme theme, RectF card, NewBehaviourScript tint)
    {
        root.Add(new Panel(card, CardFill) { Name = "cartao:imagem", CornerRadius = 14, Border = theme.Border });
        var left = card.X + 16;
        root.Add(new Label(new RectF(left, card.Y + 12, card.Width - 32, 28), "Cor da imagem") { FontSize = 18, Weight = FontWeight.Bold });

        var image = new RectF(left, card.Y + 52, 160, 160);
        root.Add(new Checkerboard(image) { Name = "xadrez" });
        root.Add(new ImageView(image, tint.CorBtn1) { Name = "CorBtn1" });
        root.Add(new Panel(image) { Border = theme.Border, BorderThickness = 2 });
        root.Add(new Label(new RectF(left, image.Bottom + 8, 160, 22), "CorBtn1") { FontSize = 15, Color = theme.TextMuted, Align = TextAlign.Center });

        var buttons = image.Right + 20;
        var buttonWidth = card.Right - 16 - buttons;
        root.Add(new Button(new RectF(buttons, image.Y + 12, buttonWidth, 48), "Marrom", tint.Botao2) { Name = "Botao2", FontSize = 17 });
        root.Add(new Button(new RectF(buttons, image.Y + 72, buttonWidth, 48), "Transparente", tint.Botao3) { Name = "Botao3", FontSize = 17 });
        root.Add(new Label(new RectF(buttons, image.Y + 132, buttonWidth, 60), "O xadrez aparece onde a imagem é transparente.")
            { FontSize = 14, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });
    }
}
