using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// Measures text for a layout with the canvas that draws it, remembering what it measured: a box is laid out before
/// every input and every frame, and the same captions come back each time. Before any canvas has drawn the layout,
/// text is estimated from its length, so a layout exists from the start; the first frame lays it out again measured.
/// </summary>
public sealed class TextMeasure : NullCanvas
{
    // A text measured to tell whether a new canvas measures as the last did (the window's scale changed, or the font).
    private const string Probe = "Mg0 Ωçã";

    private const int MostRemembered = 4096;

    private readonly Dictionary<(string Text, float Size, FontWeight Weight), Vector2> _sizes = [];
    private ICanvas? _canvas;
    private Vector2 _probe;

    /// <summary>True once a drawing canvas measures the text, rather than the estimate.</summary>
    public bool Measured => _canvas is not null;

    /// <summary>
    /// Measures with <paramref name="canvas"/> from now on; returns true when it measures otherwise than the canvas
    /// before it, so that what was laid out with the old measures is laid out again.
    /// </summary>
    public bool Use(ICanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (ReferenceEquals(canvas, this) || ReferenceEquals(canvas, _canvas)) return false;
        var probe = canvas.MeasureText(Probe, 100f);
        var changed = _canvas is null || probe != _probe;
        _canvas = canvas;
        _probe = probe;
        if (changed) _sizes.Clear();
        return changed;
    }

    /// <inheritdoc />
    public override Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        if (_canvas is not { } canvas) return new Vector2(text.Length * size * 0.56f, size);
        if (_sizes.TryGetValue((text, size, weight), out var known)) return known;
        if (_sizes.Count >= MostRemembered) _sizes.Clear();
        return _sizes[(text, size, weight)] = canvas.MeasureText(text, size, weight);
    }

    /// <summary>The room <paramref name="text"/> takes at <paramref name="size"/>, broken to <paramref name="wrapWidth"/> when given: its widest line by its lines' pitch.</summary>
    public Vector2 Block(string text, float size, FontWeight weight, float? wrapWidth)
    {
        if (text.Length == 0) return Vector2.Zero;
        var lines = TextLayout.Lines(this, text, size, weight, wrapWidth);
        var widest = lines.Count == 0 ? 0f : lines.Max(line => line.Length == 0 ? 0f : MeasureText(line, size, weight).X);
        return new Vector2(MathF.Ceiling(widest), MathF.Ceiling(lines.Count * size * TextLayout.LineSpacing));
    }
}
