using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Turns the input raylib gathered for this frame into toolkit events in logical coordinates.
/// The mouse and the first touch point are one pointer; raylib samples buttons once a frame, so a
/// press and release that both fall between two frames are not seen.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V),
    ];

    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    private Vector2? _lastPosition;
    private bool _wasDown;

    /// <summary>Whether the pointer was down in the last collected frame.</summary>
    public bool PointerDown => _wasDown;

    /// <summary>The pointer's window position in the last collected frame.</summary>
    public Vector2 PointerWindowPosition => _lastPosition ?? Vector2.Zero;

    /// <summary>Appends this frame's events to <paramref name="events"/>.</summary>
    public void Collect(Viewport viewport, List<InputEvent> events)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var logical = viewport.ToLogical(position);

        if (_lastPosition != position) events.Add(new PointerEvent(PointerAction.Move, logical));
        if (down && !_wasDown) events.Add(new PointerEvent(PointerAction.Down, logical));
        if (!down && _wasDown) events.Add(new PointerEvent(PointerAction.Up, logical));
        _lastPosition = position;
        _wasDown = down;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) events.Add(new WheelEvent(logical, wheel));

        var modifiers = Modifiers();
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = Map((KeyboardKey)pressed);
            if (key is { } k && (k is not (Key.C or Key.V) || (modifiers & KeyModifiers.Control) != 0))
                events.Add(new KeyEvent(k, modifiers));
        }
        foreach (var repeating in Repeating)
            if (Raylib.IsKeyPressedRepeat(repeating) && Map(repeating) is { } k)
                events.Add(new KeyEvent(k, modifiers));

        var typed = new System.Text.StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if ((modifiers & KeyModifiers.Control) == 0 && c is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) events.Add(new TextInputEvent(typed.ToString()));
    }

    private static Key? Map(KeyboardKey key)
    {
        foreach (var (raylib, mapped) in Keys)
            if (raylib == key) return mapped;
        return null;
    }

    private static KeyModifiers Modifiers()
    {
        var m = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) m |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) m |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) m |= KeyModifiers.Alt;
        return m;
    }
}
