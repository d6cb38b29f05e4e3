using ResistorCalculator.Calculator.Assist;
using ResistorCalculator.Host;

namespace ResistorCalculator.Scenes;

/// <summary>
/// Keeps the assistant's texts on screen in step with the calculator: every frame, after the
/// handlers of that frame's input have run, it rewrites them from the bands now shown.
/// </summary>
public sealed class AssistantView : Component
{
    /// <summary>The assistant; set by the scene before start-up.</summary>
    public AssistantPanel? Panel { get; set; }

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

    /// <inheritdoc />
    public override void Start() => Refresh();

    /// <inheritdoc />
    public override void Update() => Refresh();

    /// <summary>Rewrites every text from the calculator.</summary>
    public void Refresh()
    {
        if (Panel is null) return;
        var texts = Panel.Texts;
        Message.SetText(texts.Message);
        Series.SetText(string.Join('\n', texts.Series));
        Direction.SetText(texts.Direction);
        Bands.SetText(string.Join('\n', texts.BandLabels));
        Range.SetText(texts.Drift is { } drift ? texts.Range + "\n" + drift : texts.Range);
        var reading = Panel.Controls.Reading;
        var labels = BandLabels.Of(reading);
        for (var band = 1; band <= 6; band++)
        {
            var label = labels.FirstOrDefault(l => l.Band == band);
            StripeCaptions[band - 1].SetText(label is null ? "" : label.Meaning + "\n" + ShortName(label.ColorName));
        }
    }

    private static string ShortName(string name) => name.Length <= 4 ? name : name[..3] + ".";
}
