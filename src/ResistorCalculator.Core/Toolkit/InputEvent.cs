using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>One input event in logical coordinates, handed to <see cref="UiScreen.Handle"/>.</summary>
public abstract record InputEvent;

/// <summary>What a pointer did.</summary>
public enum PointerAction
{
    /// <summary>The button or finger went down.</summary>
    Down,

    /// <summary>The pointer moved (pressed or not).</summary>
    Move,

    /// <summary>The button or finger went up.</summary>
    Up,

    /// <summary>The system took the pointer away; no click follows.</summary>
    Cancel,
}

/// <summary>A mouse or touch pointer event. Only pointer 0 (the mouse or the first finger) drives widgets.</summary>
public sealed record PointerEvent(PointerAction Action, Vector2 Position, int PointerId = 0) : InputEvent;

/// <summary>A wheel turn at <paramref name="Position"/>; positive <paramref name="Delta"/> is away from the user (scroll up), in notches.</summary>
public sealed record WheelEvent(Vector2 Position, float Delta) : InputEvent;

/// <summary>A key press (also sent for auto-repeat).</summary>
public sealed record KeyEvent(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent
{
    /// <summary>True when the Control modifier is held.</summary>
    public bool Control => (Modifiers & KeyModifiers.Control) != 0;
}

/// <summary>Characters typed by the user, already composed by the platform.</summary>
public sealed record TextInputEvent(string Text) : InputEvent;

/// <summary>A file dropped on the window, by its path.</summary>
public sealed record FileDropEvent(string Path) : InputEvent;

/// <summary>The keys the toolkit reacts to.</summary>
public enum Key
{
    /// <summary>Escape.</summary>
    Escape,

    /// <summary>Enter or keypad Enter.</summary>
    Enter,

    /// <summary>Backspace.</summary>
    Backspace,

    /// <summary>Delete.</summary>
    Delete,

    /// <summary>Left arrow.</summary>
    Left,

    /// <summary>Right arrow.</summary>
    Right,

    /// <summary>Up arrow.</summary>
    Up,

    /// <summary>Down arrow.</summary>
    Down,

    /// <summary>Home.</summary>
    Home,

    /// <summary>End.</summary>
    End,

    /// <summary>Tab.</summary>
    Tab,

    /// <summary>The letter C (copy with Control).</summary>
    C,

    /// <summary>The letter V (paste with Control).</summary>
    V,

    /// <summary>The space bar (presses the focused button).</summary>
    Space,

    /// <summary>The letter A (select all with Control).</summary>
    A,

    /// <summary>The letter X (cut with Control).</summary>
    X,
}

/// <summary>Modifier keys held during a key press.</summary>
[Flags]
public enum KeyModifiers
{
    /// <summary>No modifier.</summary>
    None = 0,

    /// <summary>Control.</summary>
    Control = 1,

    /// <summary>Shift.</summary>
    Shift = 2,

    /// <summary>Alt.</summary>
    Alt = 4,
}
