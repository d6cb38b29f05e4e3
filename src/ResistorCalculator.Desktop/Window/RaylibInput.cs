using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Turns the input of this frame into toolkit events in logical coordinates. With the window
/// system's events hooked (<see cref="GlfwInputHooks"/>) they come in the order they happened, none
/// lost. Without, they come from raylib's per-frame state: the mouse and the first touch point are
/// one pointer sampled once a frame, keys come before characters and at most 16 characters a frame.
/// </summary>
internal sealed class RaylibInput(GlfwInputHooks? hooks)
{
    private readonly OrderedInput _ordered = new();
    private readonly List<WindowInput> _raw = [];
    private Vector2? _lastPosition;
    private bool _wasDown;

    /// <summary>True when the events come in their order from the window system.</summary>
    public bool IsOrdered => hooks is not null;

    /// <summary>Whether the pointer was down in the last collected frame.</summary>
    public bool PointerDown => hooks is null ? _wasDown : _ordered.PointerDown;

    /// <summary>The pointer's window position in the last collected frame.</summary>
    public Vector2 PointerWindowPosition => hooks is null ? _lastPosition ?? Vector2.Zero : _ordered.PointerWindowPosition;

    /// <summary>True, once, when the window system reported part of the window exposed since the last call; never without the hooks.</summary>
    public bool TakeDamage() => hooks?.TakeDamage() ?? false;

    /// <summary>Appends this frame's events to <paramref name="events"/>.</summary>
    public void Collect(Viewport viewport, List<InputEvent> events)
    {
        CollectDroppedFiles(events);
        if (hooks is not null)
        {
            _raw.Clear();
            hooks.Drain(_raw);
            _ordered.Translate(_raw, viewport, events);
            return;
        }
        CollectFrameState(viewport, events);
    }

    private void CollectFrameState(Viewport viewport, List<InputEvent> events)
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
            var key = KeyMap.Map((KeyboardKey)pressed);
            if (key is { } k && (!KeyMap.NeedsControl(k) || (modifiers & KeyModifiers.Control) != 0))
                events.Add(new KeyEvent(k, modifiers));
        }
        foreach (var repeating in KeyMap.Repeating)
            if (Raylib.IsKeyPressedRepeat(repeating) && KeyMap.Map(repeating) is { } k)
                events.Add(new KeyEvent(k, modifiers));

        var typed = new System.Text.StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if ((modifiers & KeyModifiers.Control) == 0 && KeyMap.IsTypable(c))
                typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) events.Add(new TextInputEvent(typed.ToString()));
    }

    /// <summary>Files dropped on the window since the last frame, one event each.</summary>
    private static unsafe void CollectDroppedFiles(List<InputEvent> events)
    {
        if (!Raylib.IsFileDropped()) return;
        var files = Raylib.LoadDroppedFiles();
        try
        {
            for (var i = 0; i < files.Count; i++)
                if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)files.Paths[i]) is { Length: > 0 } path)
                    events.Add(new FileDropEvent(path));
        }
        finally
        {
            Raylib.UnloadDroppedFiles(files);
        }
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
