using Raylib_cs;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>The keys the toolkit reacts to, by raylib's key codes (which are GLFW's).</summary>
internal static class KeyMap
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V), (KeyboardKey.A, Key.A), (KeyboardKey.X, Key.X),
        (KeyboardKey.Space, Key.Space),
    ];

    /// <summary>The keys whose auto-repeat is passed on as further presses.</summary>
    public static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    /// <summary>The toolkit's key for a raylib key code, or null for keys the toolkit ignores.</summary>
    public static Key? Map(KeyboardKey key)
    {
        foreach (var (raylib, mapped) in Keys)
            if (raylib == key) return mapped;
        return null;
    }

    /// <summary>True for a key that only counts with Control held (the letters of copy, paste, cut and select all).</summary>
    public static bool NeedsControl(Key key) => key is Key.C or Key.V or Key.A or Key.X;

    /// <summary>True for a code point that can go into a string: in range and not a lone surrogate half.</summary>
    public static bool IsTypable(int codePoint) => codePoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF);
}
