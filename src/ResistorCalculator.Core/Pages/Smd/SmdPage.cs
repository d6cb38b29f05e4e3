using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Smd;

/// <summary>The SMD page: a code typed gives what it is worth in each system, a value typed gives its markings.</summary>
public static class SmdPage
{
    /// <summary>The scene name of the page.</summary>
    public const string Name = "Smd";

    /// <summary>Widget names the tests and the probe see.</summary>
    public const string CodeField = "smd.codigo", CodeReadings = "smd.leitura", CodeMessage = "smd.aviso-codigo",
        ValueField = "smd.valor", ValueMarkings = "smd.marcacoes", ValueMessage = "smd.aviso-valor";

    private static readonly Rgba32 Warning = new(255, 170, 120, 255);

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var texts = SmdTexts.For(context.Language.Current);
        var panel = new SmdPanel(texts, EntryTexts.For(context.Language.Current));
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, texts, panel));
    }

    private static void Fill(UiScreen screen, RectF area, SmdTexts texts, SmdPanel panel)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var column = new Column(area.Inset(12, 0, 12, 0));
        root.Add(new Label(column.Space(8).Take(34), texts.Title) { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(column.Space(2).Take(56), texts.Hint)
            { Name = "smd.dica", FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });

        root.Add(new Label(column.Space(8).Take(24), texts.CodeHeading) { FontSize = 17, Weight = FontWeight.Bold });
        AddEntry(root, column.Space(4).Take(36), CodeField, texts.CodePlaceholder, panel.SubmitCode);
        root.Add(new Label(column.Space(2).Take(20), () => panel.CodeMessage) { Name = CodeMessage, FontSize = 13, Color = Warning });
        root.Add(new Label(column.Space(2).Take(100), () => panel.CodeReadings)
            { Name = CodeReadings, FontSize = 16, Wrap = true, VerticalAlign = VerticalAlign.Top });

        root.Add(new Label(column.Space(8).Take(24), texts.ValueHeading) { FontSize = 17, Weight = FontWeight.Bold });
        AddEntry(root, column.Space(4).Take(36), ValueField, texts.ValuePlaceholder, panel.SubmitValue);
        root.Add(new Label(column.Space(2).Take(20), () => panel.ValueMessage) { Name = ValueMessage, FontSize = 13, Color = Warning });
        root.Add(new Label(column.Space(2).Take(150), () => panel.ValueMarkings)
            { Name = ValueMarkings, FontSize = 15, Wrap = true, VerticalAlign = VerticalAlign.Top });
    }

    private static void AddEntry(Widget root, RectF bounds, string name, string placeholder, Func<string, bool> submit)
    {
        var row = new Row(bounds);
        var ok = row.TakeFromEnd(56);
        var field = root.Add(new TextField(row.SpaceAtEnd(6).Rest, placeholder) { Name = name, FontSize = 17, MaxLength = 24 });
        field.Submitted = text => submit(text);
        root.Add(new Button(ok, "OK", () => submit(field.Text)) { Name = name + ".ok", FontSize = 15 });
    }
}
