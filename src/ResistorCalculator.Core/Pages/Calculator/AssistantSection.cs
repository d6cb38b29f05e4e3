using ResistorCalculator.Assistant;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// The assistant below the band rows of the calculator page: typed values, standard-series steps,
/// copying the result, colour-blind captions on the drawing, and a details panel with the series,
/// the reading direction, the band meanings and the range.
/// </summary>
internal static class AssistantSection
{
    private static readonly StandardSeries[] Series = Enum.GetValues<StandardSeries>();

    /// <summary>
    /// The assistant's rows: the value field with its buttons, the answer's line, and the series' steps with the
    /// captions' switch; the caption of each band goes in <paramref name="row"/>, joined to its stripe. The details'
    /// panel opens between <paramref name="above"/> and the value field.
    /// </summary>
    public static VStack Build(SceneBuilder builder, UiScreen screen, AssistantPanel panel, StripeCaptions row, Widget above, UiTexts texts,
        ResistorMemory memory)
    {
        var view = builder.CreateObject("assistant").Add(new AssistantView { Panel = panel, Texts = texts });
        // The captions and the series chosen stay for the run, as the resistor does.
        var captions = builder.CreateObject("captions", active: memory.CaptionsShown);
        var theme = screen.Theme;
        for (var band = 1; band <= 6; band++)
            row.AddCaption(band, new Label(default, view.StripeCaptions[band - 1])
            {
                Name = $"caption{band}", FontSize = StripeCaptions.CaptionSize, Align = TextAlign.Center, VisibleWhen = captions,
                Fallback = view.ShortStripeCaptions[band - 1],
            });

        var root = new VStack { Name = "assistant", Padding = new Edges(12, 0, 12, 2), Spacing = 2 };
        var entry = root.Add(new HStack { Spacing = 4 });
        var field = entry.Add(new ValueField(new RectF(0, 0, 160, 34), texts.ValuePlaceholder) { Name = "value", FontSize = 16 }, Extent.Fill());
        field.Submitted = text => panel.Submit(text);
        view.Field = field;
        field.PasteFailed = failure => view.Tell(texts.PasteFailed(failure));
        entry.Add(new Button(new RectF(0, 0, 44, 34), texts.Apply, () => panel.Submit(field.Text)) { Name = "apply", FontSize = 15 });
        entry.Add(new Button(new RectF(0, 0, 84, 34), texts.Copy, () => Copy(screen, panel, view, texts)) { Name = "copy", FontSize = 15 });
        entry.Add(new Button(new RectF(0, 0, 120, 34), texts.Details, () => ShowDetails(screen, view, panel, texts, above, entry)) { Name = "details", FontSize = 15 });
        // Room for two lines is kept, so an answer of one or two lines moves no control; a longer one wraps on.
        root.Add(new Label(new RectF(0, 0, 0, 33), view.Message)
        { Name = "message", FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });

        var seriesCaption = new RichLabel(memory.Series.ToString());
        var steps = root.Add(new HStack { Spacing = 4 });
        steps.Add(new Picker(new RectF(0, 0, 92, 32), seriesCaption, [.. Series.Select(s => new PickerEntry(s.ToString()))], i =>
        {
            if (i < 0 || i >= Series.Length) return;
            memory.Series = Series[i];
            seriesCaption.SetText(memory.Series.ToString());
        })
        { Name = "series-choice", FontSize = 15, CurrentIndex = () => Array.IndexOf(Series, memory.Series) });
        // A step shows the value stepped to in the field, so that the field never holds a value the bands no longer show.
        void Step(StepDirection direction)
        {
            if (panel.Step(memory.Series, direction)) field.Text = panel.ShownValue();
        }
        steps.Add(new Button(new RectF(0, 0, 96, 32), texts.StepDown, () => Step(StepDirection.Down)) { Name = "previous", FontSize = 14 });
        steps.Add(new Button(new RectF(0, 0, 96, 32), texts.StepUp, () => Step(StepDirection.Up)) { Name = "next", FontSize = 14 });
        var legendCaption = new TextElement(texts.BandCaptions(memory.CaptionsShown));
        steps.Add(new Button(new RectF(0, 0, 120, 32), legendCaption, () =>
        {
            memory.CaptionsShown = !memory.CaptionsShown;
            captions.SetActive(memory.CaptionsShown);
            legendCaption.SetText(texts.BandCaptions(memory.CaptionsShown));
        })
        { Name = "captions", FontSize = 14 }, Extent.Fill());

        // The arrows step only when no control takes them: a swatch row's arrows choose in the row, a field's move its caret.
        screen.UnhandledKey += key =>
        {
            if (key.Key == Key.Left) Step(StepDirection.Down);
            else if (key.Key == Key.Right) Step(StepDirection.Up);
            else if (key is { Key: Key.C, Control: true }) Copy(screen, panel, view, texts);
        };
        return root;
    }

    private static void Copy(UiScreen screen, AssistantPanel panel, AssistantView view, UiTexts texts)
    {
        var line = panel.CopyText();
        if (screen.Clipboard is { } clipboard)
        {
            clipboard.SetText(line);
            view.Tell(texts.Copied(line));
        }
        else
        {
            view.Tell(texts.NoClipboard(line));
        }
    }

    private static void ShowDetails(UiScreen screen, AssistantView view, AssistantPanel panel, UiTexts texts, Widget above, Widget below)
    {
        var theme = screen.Theme;
        // The panel covers the band rows whole and, portrait, leaves the readouts above it and the value field's row below
        // it in view: no control shows a cut-off edge beneath it. Wide, it takes the page and two columns: direction and
        // series on the left, bands, range and span on the right.
        var popup = new VStack
        {
            Name = "details.panel", Fill = theme.PopupBackground, CornerRadius = 12, Border = theme.Border, CatchesPointer = true,
            Padding = new Edges(14, 6, 12, 10), Spacing = 4,
            Area = () => screen.IsLandscape
                ? PageLayout.ContentOf(screen.Size).Inset(8, 2, 8, 2)
                : new RectF(8, above.Bounds.Bottom + 2, screen.Size.X - 16, below.Bounds.Y - 1 - (above.Bounds.Bottom + 2)),
        };
        var head = popup.Add(new HStack { Spacing = 8 });
        head.Add(new Label(new RectF(0, 0, 0, 30), texts.Details) { FontSize = 20, Weight = FontWeight.Bold }, Extent.Fill());
        head.Add(new Button(new RectF(0, 0, 40, 34), "✕", () => screen.ClosePopup(popup)) { Name = "details.close" });
        var columns = popup.Add(new ScrollBox { LeastHeight = 60 }, Extent.Fill())
            .Add(new FoldingColumns { Spacing = 6, ColumnSpacing = 14, ColumnContent = Align.Start });
        columns.Add(Text(view.Direction, "details.direction"), column: 0);
        columns.Add(Text(view.Series, "details.series"), column: 0);
        columns.Add(Text(view.Bands, "details.bands"), column: 1);
        columns.Add(Text(view.Range, "details.range"), column: 1);

        var span = columns.Add(new HStack { Spacing = 6 }, column: 1);
        span.Add(new Label(new RectF(0, 0, 0, 34), texts.TemperatureFrom) { FontSize = 14, Color = theme.TextMuted });
        var from = span.Add(new TextField(new RectF(0, 0, 70, 34)) { Name = "details.from", Text = Celsius(panel.FromCelsius), FontSize = 15 });
        span.Add(new Label(new RectF(0, 0, 0, 34), texts.TemperatureTo) { FontSize = 14, Color = theme.TextMuted });
        var to = span.Add(new TextField(new RectF(0, 0, 70, 34)) { Name = "details.to", Text = Celsius(panel.ToCelsius), FontSize = 15 });
        span.Add(new Label(new RectF(0, 0, 0, 34), "°C") { FontSize = 14, Color = theme.TextMuted });
        from.PasteFailed = to.PasteFailed = failure => view.Tell(texts.PasteFailed(failure));
        from.Submitted = text => SetSpan(panel.SetFromCelsius(text), view);
        to.Submitted = text => SetSpan(panel.SetToCelsius(text), view);
        columns.Add(new Label(default, texts.DriftNote) { FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top }, column: 1);
        view.Refresh();
        screen.OpenPopup(popup);
    }

    private static Label Text(TextElement text, string name) =>
        new(default, text) { Name = name, FontSize = 14, Wrap = true, VerticalAlign = VerticalAlign.Top };

    private static void SetSpan(string? refusal, AssistantView view)
    {
        // A temperature taken puts right a refusal still on show.
        if (refusal is null) view.Forget();
        else view.Tell(refusal);
    }

    private static string Celsius(decimal value) => ValueText.Number(value);
}
