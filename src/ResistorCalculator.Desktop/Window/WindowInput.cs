namespace ResistorCalculator.Desktop.Window;

/// <summary>One input event as the window system reported it, in the order it happened; GLFW's codes and window pixels.</summary>
internal abstract record WindowInput;

/// <summary>A key went down (<see cref="Action"/> 1), repeated (2) or up (0); <see cref="Mods"/> has GLFW's modifier bits.</summary>
internal sealed record KeyInput(int Key, int Action, int Mods) : WindowInput;

/// <summary>A character was typed (a Unicode code point, composed by the window system).</summary>
internal sealed record CharInput(int CodePoint) : WindowInput;

/// <summary>A mouse button went down (<see cref="Action"/> 1) or up (0).</summary>
internal sealed record ButtonInput(int Button, int Action, int Mods) : WindowInput;

/// <summary>The pointer moved to a window position.</summary>
internal sealed record CursorInput(double X, double Y) : WindowInput;

/// <summary>The wheel turned; positive is away from the user.</summary>
internal sealed record ScrollInput(double Delta) : WindowInput;

/// <summary>The window gained or lost the keyboard focus.</summary>
internal sealed record FocusInput(bool Focused) : WindowInput;

/// <summary>A file was dropped on the window: the first path of the drop that a path can be.</summary>
internal sealed record DropInput(string Path) : WindowInput;
