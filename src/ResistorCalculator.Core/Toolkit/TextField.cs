using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A one-line text entry. A press gives it the focus; typed characters go in at the caret;
/// Backspace, Delete, Left, Right, Home and End edit and move; Enter raises <see cref="Submitted"/>;
/// Escape or a press elsewhere drops the focus. Control+C copies the whole text, Control+V pastes.
/// </summary>
public class TextField : Control
{
    private string _text = "";
    private int _caret;
    private float _scroll;

    /// <summary>Creates an empty field.</summary>
    public TextField(RectF bounds, string placeholder = "") : base(bounds) => Placeholder = placeholder;

    /// <summary>The text; setting it puts the caret at the end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var clean = Filter(value ?? "");
            _caret = clean.Length;
            if (clean == _text) return;
            _text = clean;
            Changed?.Invoke(_text);
        }
    }

    /// <summary>Shown in muted colour while the field is empty.</summary>
    public string Placeholder { get; set; }

    /// <summary>The most characters the field holds.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>When set, only characters it accepts can be typed or pasted.</summary>
    public Func<char, bool>? AcceptChar { get; set; }

    /// <summary>Called with the text when Enter is pressed in the field.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Called when Control+V found a clipboard that could not be read; the text stays as it was.</summary>
    public Action? PasteFailed { get; set; }

    /// <summary>Called with the new text after every edit.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Text size; null uses the theme's size.</summary>
    public float? FontSize { get; set; }

    /// <summary>The caret's position as a character index into <see cref="Text"/>.</summary>
    public int Caret => _caret;

    /// <inheritdoc />
    public override bool Focusable => Enabled;

    /// <inheritdoc />
    public override string? DisplayText => _text;

    /// <inheritdoc />
    protected internal override bool OnTextInput(string text)
    {
        var insert = Filter(text);
        if (insert.Length == 0) return false;
        var room = MaxLength - _text.Length;
        if (room <= 0) return true;
        if (insert.Length > room) insert = insert[..room];
        if (insert.Length > 0 && char.IsHighSurrogate(insert[^1])) insert = insert[..^1];
        _text = _text.Insert(_caret, insert);
        _caret += insert.Length;
        Changed?.Invoke(_text);
        return true;
    }

    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        switch (key.Key)
        {
            case Key.Backspace when _caret > 0:
                var back = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
                _text = _text.Remove(_caret - back, back);
                _caret -= back;
                Changed?.Invoke(_text);
                return true;
            case Key.Delete when _caret < _text.Length:
                var forward = _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1;
                _text = _text.Remove(_caret, forward);
                Changed?.Invoke(_text);
                return true;
            case Key.Backspace or Key.Delete:
                return true;
            case Key.Left:
                _caret = Math.Max(0, _caret - (_caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1));
                return true;
            case Key.Right:
                _caret = Math.Min(_text.Length, _caret + (_caret < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1));
                return true;
            case Key.Home:
                _caret = 0;
                return true;
            case Key.End:
                _caret = _text.Length;
                return true;
            case Key.Enter:
                Submitted?.Invoke(_text);
                return true;
            case Key.C when key.Control:
                Screen?.Clipboard?.SetText(_text);
                return true;
            case Key.V when key.Control:
                if (Screen?.Clipboard is not { } clipboard) return true;
                if (clipboard.GetText() is { } pasted) OnTextInput(pasted);
                else PasteFailed?.Invoke();
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var face = FaceBounds;
        var radius = MathF.Min(theme.CornerRadius, face.Height / 2f);
        canvas.FillRoundedRect(face, radius, Enabled ? theme.SurfacePressed : Dim(theme.SurfacePressed));
        canvas.StrokeRoundedRect(face, radius, IsFocused ? 2f : 1f, IsFocused ? theme.Accent : IsHovered ? theme.TextMuted : theme.Border);

        var size = FontSize ?? theme.FontSize;
        var box = face.Inflate(-theme.Padding, 0f);
        var y = face.Center.Y - size / 2f;
        canvas.PushClip(box);
        if (_text.Length == 0)
        {
            _scroll = 0f;
            if (Placeholder.Length > 0) canvas.DrawText(Placeholder, new Vector2(box.X, y), size, theme.TextMuted);
        }
        else
        {
            var caretX = canvas.MeasureText(_text[.._caret], size).X;
            if (caretX - _scroll > box.Width - 2f) _scroll = caretX - box.Width + 2f;
            if (caretX < _scroll) _scroll = caretX;
            // Text that has become shorter pulls back into view: no empty room is left after its end.
            var overflow = canvas.MeasureText(_text, size).X - box.Width + 2f;
            _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, overflow));
            canvas.DrawText(_text, new Vector2(box.X - _scroll, y), size, Enabled ? theme.Text : Dim(theme.Text));
        }
        if (IsFocused)
        {
            var x = box.X + (_text.Length == 0 ? 0f : canvas.MeasureText(_text[.._caret], size).X - _scroll);
            canvas.FillRect(new RectF(x, y, 2f, size), theme.Accent);
        }
        canvas.PopClip();
    }

    private string Filter(string text)
    {
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, MaxLength + 1));
        for (var i = 0; i < text.Length && kept.Length <= MaxLength; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (AcceptChar is null || (AcceptChar(c) && AcceptChar(text[i + 1]))) kept.Append(c).Append(text[++i]);
                else i++;
            }
            // A surrogate half without its partner is no character; control characters have no place on one line.
            else if (!char.IsSurrogate(c) && !char.IsControl(c) && (AcceptChar is null || AcceptChar(c))) kept.Append(c);
        }
        var result = kept.ToString();
        return result.Length > MaxLength ? result[..MaxLength] : result;
    }
}
