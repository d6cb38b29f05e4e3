using System.Numerics;
using System.Text;
using Raylib_cs;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Turns the window system's events, in the order they happened, into toolkit events in logical
/// coordinates: characters typed in a row become one text event, every key press its own event at
/// its place among them, and the left button and the pointer give presses, moves and releases. A
/// loss of focus while the button is held cancels the press, so that the release it brings clicks nothing.
/// </summary>
internal sealed class OrderedInput
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;
    private const int Repeat = 2;

    private readonly StringBuilder _text = new();
    private Vector2 _position;
    private bool _moved;
    private bool _down;

    /// <summary>Whether the left button is held after the last translated event.</summary>
    public bool PointerDown => _down;

    /// <summary>The pointer's window position after the last translated event.</summary>
    public Vector2 PointerWindowPosition => _position;

    /// <summary>Appends to <paramref name="events"/> what <paramref name="inputs"/> mean, in their order.</summary>
    public void Translate(IReadOnlyList<WindowInput> inputs, Viewport viewport, List<InputEvent> events)
    {
        foreach (var input in inputs)
        {
            switch (input)
            {
                case CharInput { CodePoint: var c }:
                    FlushMove(viewport, events);
                    if (KeyMap.IsTypable(c)) _text.Append(char.ConvertFromUtf32(c));
                    break;
                case KeyInput key when ToKeyEvent(key) is { } pressed:
                    Flush(viewport, events);
                    events.Add(pressed);
                    break;
                case CursorInput { X: var x, Y: var y } when double.IsFinite(x) && double.IsFinite(y):
                    FlushText(events);
                    _position = new Vector2((float)x, (float)y);
                    _moved = true;
                    break;
                case ButtonInput { Button: LeftButton, Action: Press } when !_down:
                    Flush(viewport, events);
                    _down = true;
                    events.Add(new PointerEvent(PointerAction.Down, viewport.ToLogical(_position)));
                    break;
                case ButtonInput { Button: LeftButton, Action: Release } when _down:
                    Flush(viewport, events);
                    _down = false;
                    events.Add(new PointerEvent(PointerAction.Up, viewport.ToLogical(_position)));
                    break;
                case ScrollInput { Delta: var delta } when double.IsFinite(delta) && delta != 0:
                    Flush(viewport, events);
                    events.Add(new WheelEvent(viewport.ToLogical(_position), (float)delta));
                    break;
                case DropInput { Path: var path }:
                    Flush(viewport, events);
                    events.Add(new FileDropEvent(path));
                    break;
                case FocusInput { Focused: false } when _down:
                    Flush(viewport, events);
                    _down = false;
                    events.Add(new PointerEvent(PointerAction.Cancel, viewport.ToLogical(_position)));
                    break;
            }
        }
        Flush(viewport, events);
    }

    private static KeyEvent? ToKeyEvent(KeyInput input)
    {
        if (input.Action is not (Press or Repeat) || KeyMap.Map((KeyboardKey)input.Key) is not { } key) return null;
        if (input.Action == Repeat && !KeyMap.Repeating.Contains((KeyboardKey)input.Key)) return null;
        var modifiers = Modifiers(input.Mods);
        if (KeyMap.NeedsControl(key) && (modifiers & KeyModifiers.Control) == 0) return null;
        return new KeyEvent(key, modifiers);
    }

    /// <summary>GLFW's modifier bits: Shift 1, Control 2, Alt 4.</summary>
    private static KeyModifiers Modifiers(int mods) =>
        ((mods & 1) != 0 ? KeyModifiers.Shift : 0) | ((mods & 2) != 0 ? KeyModifiers.Control : 0) | ((mods & 4) != 0 ? KeyModifiers.Alt : 0);

    private void Flush(Viewport viewport, List<InputEvent> events)
    {
        FlushText(events);
        FlushMove(viewport, events);
    }

    private void FlushText(List<InputEvent> events)
    {
        if (_text.Length == 0) return;
        events.Add(new TextInputEvent(_text.ToString()));
        _text.Clear();
    }

    private void FlushMove(Viewport viewport, List<InputEvent> events)
    {
        if (!_moved) return;
        _moved = false;
        events.Add(new PointerEvent(PointerAction.Move, viewport.ToLogical(_position)));
    }
}
