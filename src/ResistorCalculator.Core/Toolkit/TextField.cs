using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A one-line text entry. A press gives it the focus and puts the caret under the pointer, a drag selects;
/// typed characters replace the selection or go in at the caret; Backspace, Delete, Left, Right, Home and End
/// edit and move, with Shift they extend the selection; Enter raises <see cref="Submitted"/>; Escape or a press
/// elsewhere drops the focus. Control+A selects all, Control+C copies the selection (the whole text when nothing
/// is selected), Control+X cuts it, Control+V pastes over it: a paste that does not fit is refused whole, never cut
/// to a prefix, and a control character in it (a line break, a tab) stands as a blank, so it never joins what it
/// separated. Lengths count characters as a person sees them (text elements), not UTF-16 units.
/// </summary>
public class TextField : Control
{
    private string _text = "";
    private int _caret;
    private int _anchor;
    private float _scroll;
    private bool _selecting;
    // Where each caret position (0 to the text's length) lay at the last draw, in screen x; for pointer placement.
    private float[] _caretXs = [];

    /// <summary>Creates an empty field.</summary>
    public TextField(RectF bounds, string placeholder = "") : base(bounds) => Placeholder = placeholder;

    /// <summary>The text; setting it puts the caret at the end and clears the selection.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var clean = Filter(value ?? "");
            _caret = _anchor = clean.Length;
            if (clean == _text) return;
            _text = clean;
            Changed?.Invoke(_text);
        }
    }

    /// <summary>Shown in muted colour while the field is empty.</summary>
    public string Placeholder { get; set; }

    /// <summary>The most characters (text elements) the field holds.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>When set, only characters it accepts can be typed or pasted.</summary>
    public Func<char, bool>? AcceptChar { get; set; }

    /// <summary>Called with the text when Enter is pressed in the field.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Called with the reason when Control+V pasted nothing (a clipboard that could not be read, a text that does not fit); the text stays as it was.</summary>
    public Action<ClipboardFailure>? PasteFailed { get; set; }

    /// <summary>Called with the new text after every edit.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Text size; null uses the theme's size.</summary>
    public float? FontSize { get; set; }

    /// <summary>The caret's position as a character index into <see cref="Text"/>.</summary>
    public int Caret => _caret;

    /// <summary>The selected characters as start index and length; length 0 when nothing is selected.</summary>
    public (int Start, int Length) Selection => (Math.Min(_anchor, _caret), Math.Abs(_caret - _anchor));

    /// <summary>The selected text; empty when nothing is selected.</summary>
    public string SelectedText => _text.Substring(Selection.Start, Selection.Length);

    /// <inheritdoc />
    public override bool Focusable => Enabled;

    /// <inheritdoc />
    public override string? DisplayText => _text;

    /// <summary>Selects the whole text.</summary>
    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    /// <inheritdoc />
    protected internal override bool OnTextInput(string text)
    {
        var insert = Filter(text);
        if (insert.Length == 0) return false;
        DeleteSelection();
        var room = MaxLength - Characters(_text);
        if (room <= 0) return true;
        insert = FirstCharacters(insert, room);
        _text = _text.Insert(_caret, insert);
        _caret += insert.Length;
        _anchor = _caret;
        Changed?.Invoke(_text);
        return true;
    }

    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        var extend = key.Modifiers.HasFlag(KeyModifiers.Shift);
        switch (key.Key)
        {
            case Key.Backspace or Key.Delete when Selection.Length > 0:
                DeleteSelection();
                Changed?.Invoke(_text);
                return true;
            case Key.Backspace when _caret > 0:
                var back = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
                _text = _text.Remove(_caret - back, back);
                _caret -= back;
                _anchor = _caret;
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
                // Without Shift a selection collapses to its start.
                MoveCaret(!extend && Selection.Length > 0 ? Selection.Start
                    : Math.Max(0, _caret - (_caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1)), extend);
                return true;
            case Key.Right:
                MoveCaret(!extend && Selection.Length > 0 ? Selection.Start + Selection.Length
                    : Math.Min(_text.Length, _caret + (_caret < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1)), extend);
                return true;
            case Key.Home:
                MoveCaret(0, extend);
                return true;
            case Key.End:
                MoveCaret(_text.Length, extend);
                return true;
            case Key.Enter:
                Submitted?.Invoke(_text);
                return true;
            case Key.A when key.Control:
                SelectAll();
                return true;
            case Key.C when key.Control:
                Screen?.Clipboard?.SetText(Selection.Length > 0 ? SelectedText : _text);
                return true;
            case Key.X when key.Control:
                if (Selection.Length == 0) SelectAll();
                Screen?.Clipboard?.SetText(SelectedText);
                DeleteSelection();
                Changed?.Invoke(_text);
                return true;
            case Key.V when key.Control:
                if (Screen?.Clipboard is not { } clipboard) return true;
                var read = clipboard.Read();
                if (read.Text is { } pasted) Paste(pasted);
                else PasteFailed?.Invoke(read.Failure);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(Vector2 position)
    {
        _selecting = true;
        _caret = _anchor = CaretAt(position.X);
    }

    /// <inheritdoc />
    protected internal override void OnPointerMove(Vector2 position)
    {
        if (_selecting) _caret = CaretAt(position.X);
    }

    /// <inheritdoc />
    protected internal override void OnPointerUp(Vector2 position) => _selecting = false;

    /// <inheritdoc />
    protected internal override void OnPointerCancel() => _selecting = false;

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
            _caretXs = [box.X];
            if (Placeholder.Length > 0) canvas.DrawText(Placeholder, new Vector2(box.X, y), size, theme.TextMuted);
        }
        else
        {
            var offsets = new float[_text.Length + 1];
            for (var i = 1; i <= _text.Length; i++)
                offsets[i] = char.IsHighSurrogate(_text[i - 1]) && i < _text.Length ? offsets[i - 1] : canvas.MeasureText(_text[..i], size).X;
            var caretX = offsets[_caret];
            if (caretX - _scroll > box.Width - 2f) _scroll = caretX - box.Width + 2f;
            if (caretX < _scroll) _scroll = caretX;
            // Text that has become shorter pulls back into view: no empty room is left after its end.
            var overflow = offsets[^1] - box.Width + 2f;
            _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, overflow));
            _caretXs = [.. offsets.Select(o => box.X - _scroll + o)];
            if (IsFocused && Selection.Length > 0)
            {
                var (start, length) = Selection;
                canvas.FillRect(new RectF(_caretXs[start], y - 2f, _caretXs[start + length] - _caretXs[start], size + 4f), theme.RowHighlight);
            }
            canvas.DrawText(_text, new Vector2(box.X - _scroll, y), size, Enabled ? theme.Text : Dim(theme.Text));
        }
        if (IsFocused)
            canvas.FillRect(new RectF(_caretXs[Math.Min(_caret, _caretXs.Length - 1)], y, 2f, size), theme.Accent);
        canvas.PopClip();
    }

    /// <summary>
    /// Pastes <paramref name="text"/> over the selection: the whole of it, with its control characters as blanks and a
    /// line break at its end dropped, or nothing, with <see cref="PasteFailed"/> told, when it does not fit.
    /// </summary>
    protected internal void Paste(string text)
    {
        var insert = Filter(PastedLine(text), bounded: false);
        if (Characters(_text) - Characters(SelectedText) + Characters(insert) > MaxLength)
        {
            PasteFailed?.Invoke(ClipboardFailure.DoesNotFit);
            return;
        }
        if (insert.Length == 0) return;
        DeleteSelection();
        _text = _text.Insert(_caret, insert);
        _caret += insert.Length;
        _anchor = _caret;
        Changed?.Invoke(_text);
    }

    /// <summary><paramref name="text"/> as one line: a line break at its end dropped, each other control character (a CR LF pair as one) a blank, a lone surrogate half U+FFFD.</summary>
    internal static string PastedLine(string text)
    {
        var line = new System.Text.StringBuilder(text.Length);
        var end = text.Length;
        while (end > 0 && text[end - 1] is '\n' or '\r') end--;
        for (var i = 0; i < end; i++)
        {
            var c = text[i];
            if (c == '\r' && i + 1 < end && text[i + 1] == '\n') continue;
            if (char.IsControl(c)) line.Append(' ');
            else if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1])) line.Append(c).Append(text[++i]);
            else line.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
        }
        return line.ToString();
    }

    /// <summary>The characters a person sees in <paramref name="text"/>: a surrogate pair or a letter with its accents is one.</summary>
    private static int Characters(string text) => text.Length == 0 ? 0 : new System.Globalization.StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="count"/> characters (text elements) of <paramref name="text"/>.</summary>
    private static string FirstCharacters(string text, int count)
    {
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        var end = 0;
        for (var i = 0; i < count && elements.MoveNext(); i++) end = elements.ElementIndex + ((string)elements.Current).Length;
        return text[..end];
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = to;
        if (!extend) _anchor = to;
    }

    private void DeleteSelection()
    {
        var (start, length) = Selection;
        if (length == 0) return;
        _text = _text.Remove(start, length);
        _caret = _anchor = start;
    }

    // The caret position nearest to screen x, from the positions of the last draw.
    private int CaretAt(float x)
    {
        if (_caretXs.Length != _text.Length + 1) return _text.Length;
        var best = 0;
        for (var i = 1; i < _caretXs.Length; i++)
            if (MathF.Abs(_caretXs[i] - x) < MathF.Abs(_caretXs[best] - x)) best = i;
        if (best < _text.Length && best > 0 && char.IsLowSurrogate(_text[best])) best--;
        return best;
    }

    private string Filter(string text, bool bounded = true)
    {
        // A character takes at most a few UTF-16 units; the bound only keeps a huge text from being walked whole.
        var most = bounded ? 8L * (MaxLength + 1) : long.MaxValue;
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, bounded ? MaxLength + 1 : text.Length));
        for (var i = 0; i < text.Length && kept.Length <= most; i++)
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
        return bounded ? FirstCharacters(result, MaxLength) : result;
    }
}
