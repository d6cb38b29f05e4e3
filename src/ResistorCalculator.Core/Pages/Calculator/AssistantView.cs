using ResistorCalculator.Assistant;
using ResistorCalculator.Engine;

using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// Keeps the assistant's texts on screen in step with the calculator: every frame, after the
/// handlers of that frame's input have run, it rewrites them from the bands now shown.
/// </summary>
public sealed class AssistantView : Component
{
    /// <summary>The assistant; set by the scene before start-up.</summary>
    public AssistantPanel? Panel { get; set; }

    /// <summary>The language of the page's own words; set by the scene.</summary>
    public UiTexts Texts { get; init; } = UiTexts.Portuguese;

    /// <summary>The value field; set by the scene. While it holds what the last answer left there, it follows the bands.</summary>
    public TextField? Field { get; set; }

    /// <summary>The answer to the last typed value or step, or the warning that the resistor may be read the other way round.</summary>
    public TextElement Message { get; } = new();

    /// <summary>The standard-series lines, one per series.</summary>
    public TextElement Series { get; } = new();

    /// <summary>Which way round the bands read.</summary>
    public TextElement Direction { get; } = new();

    /// <summary>Each band's meaning and colour name, one per line.</summary>
    public TextElement Bands { get; } = new();

    /// <summary>The tolerance range and, for six bands, the temperature drift.</summary>
    public TextElement Range { get; } = new();

    /// <summary>One short label per band (digit or role and the colour's short name), for the colour-blind captions.</summary>
    public TextElement[] StripeCaptions { get; } = [new(), new(), new(), new(), new(), new()];

    /// <summary>The same captions with the colour's short name, for a stripe too narrow for the full one.</summary>
    public TextElement[] ShortStripeCaptions { get; } = [new(), new(), new(), new(), new(), new()];

    private string? _note;
    private string? _messageAtNote;

    /// <summary>Shows <paramref name="note"/> in the message line until the assistant answers something new.</summary>
    public void Tell(string note)
    {
        _note = note;
        _messageAtNote = Panel?.Message;
        Refresh();
    }

    /// <summary>Takes back the note shown by <see cref="Tell"/>, e.g. a refusal the user has since put right.</summary>
    public void Forget()
    {
        _note = null;
        Refresh();
    }

    /// <inheritdoc />
    public override void Start() => Refresh();

    /// <inheritdoc />
    /// <remarks>
    /// The field is set from the bands only here, after every component's start-up: the calculator's bands are
    /// brought back by then, so a field is never set from the bands a fresh calculator starts with.
    /// </remarks>
    public override void Update()
    {
        FollowBands();
        Refresh();
    }

    /// <summary>
    /// When the bands were changed since the last answer (by hand, or by a photo's reading used in the calculator),
    /// a field that still holds what that answer left there shows the resistor on screen instead: the field never
    /// names a value the bands do not show. Text typed since is the person's and stays.
    /// </summary>
    private void FollowBands()
    {
        if (Panel is not { IsStale: true } panel || Field is not { } field) return;
        var answered = panel.Answered;
        if (answered.FieldText is not { } left || field.Text != left) return;
        var shown = panel.ShownValue();
        if (shown == left) return;
        answered.FieldText = shown;
        field.Text = shown;
    }

    /// <summary>Rewrites every text from the calculator.</summary>
    public void Refresh()
    {
        if (Panel is null) return;
        var texts = Panel.Texts;
        if (_note is not null && Panel.Message != _messageAtNote) _note = null;
        Message.SetText(_note
            ?? (texts.Warning is { } warning ? "⚠ " + warning : texts.Message));
        Series.SetText(string.Join('\n', texts.Series));
        Direction.SetText(texts.Direction);
        Bands.SetText(string.Join('\n', texts.BandLabels));
        Range.SetText(texts.Drift is { } drift ? texts.Range + "\n" + drift : texts.Range);
        var labels = BandLabels.Of(Panel.Controls.Reading);
        for (var band = 1; band <= 6; band++)
        {
            var label = labels.FirstOrDefault(l => l.Band == band);
            StripeCaptions[band - 1].SetText(label is null ? "" : label.Meaning + "\n" + Texts.ColourName(label.Color));
            ShortStripeCaptions[band - 1].SetText(label is null ? "" : label.Meaning + "\n" + Texts.ShortColourName(label.Color));
        }
    }
}
