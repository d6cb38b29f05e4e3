using System.Numerics;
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
    public const string CodeField = "smd.code", CodeReadings = "smd.readings", CodeMessage = "smd.code-message",
        ValueField = "smd.value", ValueMarkings = "smd.markings", ValueMessage = "smd.value-message", Chip = "smd.chip";

    private const float Margin = 12;

    private static readonly Rgba32 Warning = new(255, 170, 120, 255);

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var texts = SmdTexts.For(context.Language.Current);
        var panel = new SmdPanel(texts, EntryTexts.For(context.Language.Current), context.Smd);
        var pasteTexts = UiTexts.For(context.Language.Current);
        PageFrame.Build(builder, context, (screen, area) =>
        {
            Fill(screen, area, texts, panel);
            // A paste that pasted nothing says why in its section's message.
            foreach (var field in screen.Root.DescendantsAndSelf().OfType<TextField>())
                field.PasteFailed = field.Name == CodeField
                    ? failure => panel.CodePasteFailed(pasteTexts.PasteFailed(failure))
                    : failure => panel.ValuePasteFailed(pasteTexts.PasteFailed(failure));
        });
    }

    private static void Fill(UiScreen screen, RectF area, SmdTexts texts, SmdPanel panel)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var wide = new WideLayout(root);
        var across = PageLayout.WideSize.X - 2 * Margin;
        var column = new Column(area.Inset(Margin, 0, Margin, 0));
        var title = column.Space(TopSpace).Take(34);
        var hint = column.Space(2).Take(56);
        var codeTop = column.Space(8).Y;
        // In a wide window both sections stand side by side, as low as the room kept for the longer answer allows, so
        // the fields stand near the middle of the page's height before any answer, and an answer fills its room below
        // the field and moves nothing.
        var drop = MathF.Max(0f, PageLayout.WideContent.Bottom - (codeTop + SectionHeight(ValueAnswerHeight)));
        wide.Place(root.Add(new Label(title, texts.Title) { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center }),
            title with { Y = title.Y + drop, Width = across });
        wide.Place(root.Add(new Label(hint, texts.Hint)
            { Name = "smd.hint", FontSize = 14, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top }),
            hint with { Y = hint.Y + drop, Width = across });

        wide.Shift(new Vector2(0f, drop), () =>
        {
            var answer = AddSection(root, column, texts.CodeHeading, CodeField, texts.CodePlaceholder, panel.SubmitCode,
                CodeMessage, () => panel.CodeMessage, CodeReadings, () => panel.CodeReadings, CodeAnswerHeight, 16, () => panel.NormalisedCode);
            // The part itself, its marking printed on it, beside the readings of that marking.
            var row = new Row(answer.Bounds);
            root.Add(new SmdChipView(row.TakeFromEnd(ChipWidth) with { Height = ChipWidth / 2f }, () => panel.CodeMarking) { Name = Chip });
            answer.Bounds = row.SpaceAtEnd(8).Rest;
        });
        // A wide window puts the value's section beside the code's, level with it.
        var valueTop = column.Space(8).Y;
        wide.Shift(new Vector2(DesignSize.Width, codeTop - valueTop + drop), () =>
            AddSection(root, column, texts.ValueHeading, ValueField, texts.ValuePlaceholder, panel.SubmitValue,
                ValueMessage, () => panel.ValueMessage, ValueMarkings, () => panel.ValueMarkings, ValueAnswerHeight, 15));
        wide.Attach(screen, PageLayout.WideSize);
    }

    private const float TopSpace = 8, CodeAnswerHeight = 92, ValueAnswerHeight = 142, ChipWidth = 104;

    /// <summary>The height <see cref="AddSection"/> takes for an answer of <paramref name="answerHeight"/>.</summary>
    private static float SectionHeight(float answerHeight) => 24 + 4 + 36 + 2 + 36 + 2 + answerHeight;

    /// <summary>Adds a section and returns its answer's label.</summary>
    private static Label AddSection(Widget root, Column column, string heading, string field, string placeholder, Func<string, bool> submit,
        string messageName, Func<string> message, string answerName, Func<string> answer, float answerHeight, float answerSize,
        Func<string?>? normalised = null)
    {
        root.Add(new Label(column.Take(24), heading) { FontSize = 17, Weight = FontWeight.Bold });
        AddEntry(root, column.Space(4).Take(36), field, placeholder, submit, normalised);
        // A refusal may take two lines: the longest explains every kind of marking.
        root.Add(new Label(column.Space(2).Take(36), message)
            { Name = messageName, FontSize = 14, Color = Warning, Wrap = true, VerticalAlign = VerticalAlign.Top });
        return root.Add(new Label(column.Space(2).Take(answerHeight), answer)
            { Name = answerName, FontSize = answerSize, Wrap = true, VerticalAlign = VerticalAlign.Top });
    }

    /// <summary>The field and its OK button; an entry that read is shown in the field as <paramref name="normalised"/> gives it.</summary>
    private static void AddEntry(Widget root, RectF bounds, string name, string placeholder, Func<string, bool> submit, Func<string?>? normalised)
    {
        var row = new Row(bounds);
        var ok = row.TakeFromEnd(56);
        var field = root.Add(new TextField(row.SpaceAtEnd(6).Rest, placeholder) { Name = name, FontSize = 17, MaxLength = 24 });
        void Enter(string text)
        {
            if (submit(text) && normalised?.Invoke() is { } shown && shown != field.Text) field.Text = shown;
        }
        field.Submitted = Enter;
        root.Add(new Button(ok, "OK", () => Enter(field.Text)) { Name = name + ".ok", FontSize = 15 });
    }
}
