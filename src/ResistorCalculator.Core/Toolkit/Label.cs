using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>Text in a box: a fixed string, or the current string of a bound <see cref="TextElement"/> or <see cref="RichLabel"/>.</summary>
public class Label : Widget
{
    private readonly Func<string> _text;
    private string _fixed = "";

    /// <summary>Creates a label showing fixed text.</summary>
    public Label(RectF bounds, string text) : base(bounds)
    {
        _fixed = text;
        _text = () => _fixed;
    }

    /// <summary>Creates a label showing whatever <paramref name="source"/> holds when drawn.</summary>
    public Label(RectF bounds, TextElement source) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(source);
        _text = () => source.Text;
    }

    /// <summary>Creates a label showing whatever <paramref name="source"/> holds when drawn.</summary>
    public Label(RectF bounds, RichLabel source) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(source);
        _text = () => source.Text;
    }

    /// <summary>Creates a label showing whatever <paramref name="source"/> returns when drawn.</summary>
    public Label(RectF bounds, Func<string> source) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(source);
        _text = source;
    }

    /// <summary>The text shown now. Setting it replaces the fixed text (and is ignored by bound labels).</summary>
    public string Text
    {
        get => _text();
        set => _fixed = value;
    }

    /// <summary>Text size; null uses the theme's size.</summary>
    public float? FontSize { get; set; }

    /// <summary>Text colour; null uses the theme's text colour.</summary>
    public Rgba32? Color { get; set; }

    /// <summary>The face.</summary>
    public FontWeight Weight { get; set; }

    /// <summary>Horizontal alignment.</summary>
    public TextAlign Align { get; set; }

    /// <summary>Vertical alignment.</summary>
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>When true, long text breaks between words to fit the width.</summary>
    public bool Wrap { get; set; }

    /// <summary>A shorter text drawn instead when a line of <see cref="Text"/> is wider than the box (for captions with abbreviations).</summary>
    public TextElement? Fallback { get; set; }

    /// <inheritdoc />
    public override string? DisplayText => Text;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var text = Text;
        if (text.Length == 0) return;
        var size = FontSize ?? theme.FontSize;
        var box = FaceBounds;
        if (Fallback is { Text.Length: > 0 } fallback && text.Split('\n').Any(line => canvas.MeasureText(line, size, Weight).X > box.Width))
            text = fallback.Text;
        var lines = TextLayout.Lines(canvas, text, size, Weight, Wrap ? box.Width : null);
        TextLayout.Draw(canvas, lines, box, size, Color ?? theme.Text, Weight, Align, VerticalAlign);
    }
}
