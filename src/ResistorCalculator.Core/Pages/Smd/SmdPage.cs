using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Smd;

/// <summary>The SMD page: a code typed gives what it is worth in each system, a value typed gives its markings.</summary>
public static class SmdPage
{
    /// <summary>The scene name of the page.</summary>
    public const string Name = "Smd";

    /// <summary>Widget names the tests and the probe see.</summary>
    public const string CodeField = "smd.code", CodeReadings = "smd.readings", CodeMessage = "smd.code-message",
        ValueField = "smd.value", ValueMarkings = "smd.markings", ValueMessage = "smd.value-message", Chip = "smd.chip";

    private const float Margin = 12;

    private static readonly Rgba32 Warning = new(255, 170, 120, 255);

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var texts = SmdTexts.For(context.Language.Current);
        var panel = new SmdPanel(texts, EntryTexts.For(context.Language.Current), context.Smd);
        var pasteTexts = UiTexts.For(context.Language.Current);
        PageFrame.Build(builder, context, screen =>
        {
            var page = Fill(screen, texts, panel);
            // A paste that pasted nothing says why in its section's message.
            foreach (var field in page.DescendantsAndSelf().OfType<TextField>())
                field.PasteFailed = field.Name == CodeField
                    ? failure => panel.CodePasteFailed(pasteTexts.PasteFailed(failure))
                    : failure => panel.ValuePasteFailed(pasteTexts.PasteFailed(failure));
            return page;
        });
    }

    private static Widget Fill(UiScreen screen, SmdTexts texts, SmdPanel panel)
    {
        var theme = screen.Theme;
        // In a wide window both sections stand side by side and the page about the middle of its height; each answer
        // keeps the room of its longest, so an answer fills its room below the field and moves nothing.
        var page = new VStack { Name = "smd.page", Padding = new Edges(Margin, TopSpace), Spacing = 2, WideContent = Align.Centre };
        page.Add(new Label(new RectF(0, 0, 0, 34), texts.Title) { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center });
        page.Add(new Label(default, texts.Hint) { Name = "smd.hint", FontSize = 14, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });
        var sections = page.Add(new FoldingColumns { Padding = new Edges(0, 8, 0, 0), Spacing = 8, ColumnContent = Align.Start });

        var code = sections.Add(Section(texts.CodeHeading, CodeField, texts.CodePlaceholder, panel.SubmitCode,
            CodeMessage, () => panel.CodeMessage, () => panel.NormalisedCode), column: 0);
        // The part itself, its marking printed on it, beside the readings of that marking.
        var answer = code.Add(new HStack { Spacing = 8 });
        answer.Add(Answer(CodeReadings, () => panel.CodeReadings, CodeAnswerHeight, 16), Extent.Fill());
        answer.Add(new SmdChipView(new RectF(0, 0, ChipWidth, ChipWidth / 2f), () => panel.CodeMarking) { Name = Chip }, align: Align.Start);

        var value = sections.Add(Section(texts.ValueHeading, ValueField, texts.ValuePlaceholder, panel.SubmitValue,
            ValueMessage, () => panel.ValueMessage, null), column: 1);
        value.Add(Answer(ValueMarkings, () => panel.ValueMarkings, ValueAnswerHeight, 15));
        return page;
    }

    private const float TopSpace = 8, CodeAnswerHeight = 92, ValueAnswerHeight = 142, ChipWidth = 104;

    /// <summary>A section's heading, field and message; its answer follows.</summary>
    private static VStack Section(string heading, string field, string placeholder, Func<string, bool> submit,
        string messageName, Func<string> message, Func<string?>? normalised)
    {
        var section = new VStack { Spacing = 2 };
        section.Add(new Label(new RectF(0, 0, 0, 24), heading) { FontSize = 17, Weight = FontWeight.Bold });
        section.Add(Entry(field, placeholder, submit, normalised));
        // A refusal may take two lines: the longest explains every kind of marking.
        section.Add(new Label(new RectF(0, 0, 0, 36), message)
        { Name = messageName, FontSize = 14, Color = Warning, Wrap = true, VerticalAlign = VerticalAlign.Top });
        return section;
    }

    private static Label Answer(string name, Func<string> answer, float height, float size) =>
        new(new RectF(0, 0, 0, height), answer) { Name = name, FontSize = size, Wrap = true, VerticalAlign = VerticalAlign.Top };

    /// <summary>The field and its OK button; an entry that read is shown in the field as <paramref name="normalised"/> gives it.</summary>
    private static HStack Entry(string name, string placeholder, Func<string, bool> submit, Func<string?>? normalised)
    {
        var row = new HStack { Padding = new Edges(0, 2, 0, 0), Spacing = 6 };
        var field = row.Add(new TextField(new RectF(0, 0, 0, 36), placeholder) { Name = name, FontSize = 17, MaxLength = 24 }, Extent.Fill());
        void Enter(string text)
        {
            if (submit(text) && normalised?.Invoke() is { } shown && shown != field.Text) field.Text = shown;
        }
        field.Submitted = Enter;
        row.Add(new Button(new RectF(0, 0, 56, 36), "OK", () => Enter(field.Text)) { Name = name + ".ok", FontSize = 15 });
        return row;
    }
}
