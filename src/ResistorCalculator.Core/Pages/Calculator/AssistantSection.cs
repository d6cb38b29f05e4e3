using ResistorCalculator.Assistant;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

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
    /// Adds the assistant's widgets in <paramref name="area"/> and returns the widget that holds them; the caption of
    /// each band goes under its stripe in <paramref name="drawing"/>.
    /// </summary>
    public static Widget Add(SceneBuilder builder, UiScreen screen, RectF area, AssistantPanel panel, ResistorDrawing drawing, UiTexts texts,
        ResistorMemory memory)
    {
        var view = builder.CreateObject("assistant").Add(new AssistantView { Panel = panel, Texts = texts });
        // The captions and the series chosen stay for the run, as the resistor does.
        var captions = builder.CreateObject("captions", active: memory.CaptionsShown);
        var theme = screen.Theme;
        var root = screen.Root;
        for (var band = 1; band <= 6; band++)
            drawing.PlaceBelow(band, root.Add(new Label(new RectF(0, 0, ResistorDrawing.ValuePitch, 34), view.StripeCaptions[band - 1])
                { Name = $"caption{band}", FontSize = 12, Align = TextAlign.Center, VisibleWhen = captions, Fallback = view.ShortStripeCaptions[band - 1] }));

        root = root.Add(new Widget(area) { Name = "assistant" });
        var x = area.X + 12;
        var field = root.Add(new TextField(new RectF(x, area.Y, 196, 34), texts.ValuePlaceholder) { Name = "value", FontSize = 16 });
        field.Submitted = text => panel.Submit(text);
        view.Field = field;
        field.PasteFailed = failure => view.Tell(texts.PasteFailed(failure));
        root.Add(new Button(new RectF(x + 200, area.Y, 44, 34), texts.Apply, () => panel.Submit(field.Text)) { Name = "apply", FontSize = 15 });
        root.Add(new Button(new RectF(x + 248, area.Y, 84, 34), texts.Copy, () => Copy(screen, panel, view, texts)) { Name = "copy", FontSize = 15 });
        root.Add(new Button(new RectF(x + 336, area.Y, 120, 34), texts.Details, () => ShowDetails(screen, view, panel, texts)) { Name = "details", FontSize = 15 });
        // Long answers wrap onto a second line rather than run off the edge.
        root.Add(new Label(new RectF(x, area.Y + 36, area.Width - 24, 32), view.Message)
            { Name = "message", FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });

        var seriesCaption = new RichLabel(memory.Series.ToString());
        var row = area.Y + 70;
        root.Add(new Picker(new RectF(x, row, 92, 32), seriesCaption, [.. Series.Select(s => new PickerEntry(s.ToString()))], i =>
        {
            if (i < 0 || i >= Series.Length) return;
            memory.Series = Series[i];
            seriesCaption.SetText(memory.Series.ToString());
        }) { Name = "series-choice", FontSize = 15, CurrentIndex = () => Array.IndexOf(Series, memory.Series) });
        // A step shows the value stepped to in the field, so that the field never holds a value the bands no longer show.
        void Step(StepDirection direction)
        {
            if (panel.Step(memory.Series, direction)) field.Text = panel.ShownValue();
        }
        root.Add(new Button(new RectF(x + 96, row, 96, 32), texts.StepDown, () => Step(StepDirection.Down)) { Name = "previous", FontSize = 14 });
        root.Add(new Button(new RectF(x + 196, row, 96, 32), texts.StepUp, () => Step(StepDirection.Up)) { Name = "next", FontSize = 14 });
        var legendCaption = new TextElement(texts.BandCaptions(memory.CaptionsShown));
        root.Add(new Button(new RectF(x + 296, row, 160, 32), legendCaption, () =>
        {
            memory.CaptionsShown = !memory.CaptionsShown;
            captions.SetActive(memory.CaptionsShown);
            legendCaption.SetText(texts.BandCaptions(memory.CaptionsShown));
        }) { Name = "captions", FontSize = 14 });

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

    private static void ShowDetails(UiScreen screen, AssistantView view, AssistantPanel panel, UiTexts texts)
    {
        var theme = screen.Theme;
        // In the wide layout the panel takes two columns: direction and series on the left, bands, range and span on the right.
        var wide = screen.IsLandscape;
        // Either panel covers the band rows whole (and, wide, the controls beside them), and the portrait one ends above
        // the value field's row: no control shows a cut-off edge beneath it.
        var box = wide ? new RectF(8, 54, screen.Size.X - 16, 440) : new RectF(8, 120, DesignSize.Width - 16, 574);
        var popup = new Panel(box, theme.PopupBackground) { Name = "details.panel", CornerRadius = 12, Border = theme.Border, CatchesPointer = true };
        var left = box.X + 14;
        var w = wide ? (box.Width - 42) / 2 : box.Width - 28;
        var x = wide ? left + w + 14 : left;
        var rightTop = wide ? box.Y + 42 : box.Y + 268;
        popup.Add(new Label(new RectF(left, box.Y + 8, box.Width - 78, 30), texts.Details) { FontSize = 20, Weight = FontWeight.Bold });
        popup.Add(new Button(new RectF(box.Right - 52, box.Y + 6, 40, 34), "✕", () => screen.ClosePopup(popup)) { Name = "details.close" });
        popup.Add(new Label(new RectF(left, box.Y + 42, w, 58), view.Direction) { Name = "details.direction", FontSize = 14, Wrap = true, VerticalAlign = VerticalAlign.Top });
        popup.Add(new Label(new RectF(left, box.Y + 104, w, 160), view.Series) { Name = "details.series", FontSize = 14, Wrap = true, VerticalAlign = VerticalAlign.Top });
        popup.Add(new Label(new RectF(x, rightTop, w, 130), view.Bands) { Name = "details.bands", FontSize = 14, Wrap = true, VerticalAlign = VerticalAlign.Top });
        popup.Add(new Label(new RectF(x, rightTop + 134, w, 64), view.Range) { Name = "details.range", FontSize = 14, Wrap = true, VerticalAlign = VerticalAlign.Top });

        var spanY = rightTop + 206;
        popup.Add(new Label(new RectF(x, spanY, 150, 34), texts.TemperatureFrom) { FontSize = 14, Color = theme.TextMuted });
        var from = popup.Add(new TextField(new RectF(x + 150, spanY, 70, 34)) { Name = "details.from", Text = Celsius(panel.FromCelsius), FontSize = 15 });
        popup.Add(new Label(new RectF(x + 226, spanY, 24, 34), texts.TemperatureTo) { FontSize = 14, Color = theme.TextMuted });
        var to = popup.Add(new TextField(new RectF(x + 250, spanY, 70, 34)) { Name = "details.to", Text = Celsius(panel.ToCelsius), FontSize = 15 });
        popup.Add(new Label(new RectF(x + 326, spanY, 40, 34), "°C") { FontSize = 14, Color = theme.TextMuted });
        from.PasteFailed = to.PasteFailed = failure => view.Tell(texts.PasteFailed(failure));
        from.Submitted = text => SetSpan(panel.SetFromCelsius(text), view);
        to.Submitted = text => SetSpan(panel.SetToCelsius(text), view);
        popup.Add(new Label(new RectF(x, spanY + 40, w, 44), texts.DriftNote)
            { FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });
        view.Refresh();
        screen.OpenPopup(popup);
    }

    private static void SetSpan(string? refusal, AssistantView view)
    {
        // A temperature taken puts right a refusal still on show.
        if (refusal is null) view.Forget();
        else view.Tell(refusal);
    }

    private static string Celsius(decimal value) => ValueText.Number(value);
}
