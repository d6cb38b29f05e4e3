using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using ResistorCalculator.Os;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Puts itself in front of raylib's GLFW input callbacks, so that every key, character, button,
/// pointer move, wheel turn and focus change is kept in the order the window system reported it;
/// raylib's own callbacks still run after each, so its key and button state stays right. Raylib alone
/// keeps per frame a queue of keys and a separate one of at most 16 characters, which loses both the
/// order between them and characters typed faster than frames are drawn. The callbacks run on the
/// window's thread, inside raylib's event poll. Dropped files are taken here and never reach raylib,
/// which copies each dropped path into a fixed buffer without a bound. The refresh callback, which GLFW
/// calls when the window system reports part of the window exposed, marks what was drawn as lost.
/// A window moved under a still pointer (a window manager's fullscreen, maximise or move) gets no
/// pointer motion from the window system, and GLFW passes a press on without its position, yet the
/// pointer now lies elsewhere in the window: the position callback asks where it is, so a later press
/// lands where the pointer is, not where it lay in the window's old place.
/// </summary>
internal sealed unsafe class GlfwInputHooks : IDisposable
{
    private static readonly string[] Setters =
    [
        "glfwSetKeyCallback", "glfwSetCharCallback", "glfwSetMouseButtonCallback",
        "glfwSetCursorPosCallback", "glfwSetScrollCallback", "glfwSetWindowFocusCallback", "glfwSetDropCallback",
        "glfwSetWindowRefreshCallback", "glfwSetWindowPosCallback",
    ];

    /// <summary>Asks the window system where the pointer lies in the window (a round trip).</summary>
    private const string GetCursorPos = "glfwGetCursorPos";

    /// <summary>Events kept at most between two drains; past that a flood is dropped, not held in memory.</summary>
    private const int MaxPending = 10_000;

    /// <summary>The longest path Linux opens, in bytes with its terminating zero; a longer one names no file.</summary>
    private const int MaxPathBytes = 4096;

    /// <summary>How many paths of one drop are looked at for one that may name a file.</summary>
    private const int MaxDroppedPaths = 64;

    private static GlfwInputHooks? _current;

    private readonly nint _window;
    private readonly IReadOnlyDictionary<string, nint> _setters;
    private readonly List<WindowInput> _pending = [];
    private delegate* unmanaged<nint, int, int, int, int, void> _key;
    private delegate* unmanaged<nint, uint, void> _char;
    private delegate* unmanaged<nint, int, int, int, void> _button;
    private delegate* unmanaged<nint, double, double, void> _cursor;
    private delegate* unmanaged<nint, double, double, void> _scroll;
    private delegate* unmanaged<nint, int, void> _focus;
    private nint _drop;
    private delegate* unmanaged<nint, void> _refresh;
    private delegate* unmanaged<nint, int, int, void> _moved;
    private readonly delegate* unmanaged<nint, double*, double*, void> _cursorPosition;
    private bool _damaged;

    private GlfwInputHooks(nint window, IReadOnlyDictionary<string, nint> setters)
    {
        _window = window;
        _setters = setters;
        _cursorPosition = (delegate* unmanaged<nint, double*, double*, void>)setters[GetCursorPos];
    }

    /// <summary>Looks up the GLFW functions the hooks need, or null; needs no window, only the loaded raylib, so it may run while the window opens.</summary>
    public static IReadOnlyDictionary<string, nint>? FindSetters() => GlfwSymbols.Find([.. Setters, GetCursorPos]);

    /// <summary>
    /// Hooks the open raylib window through <paramref name="setters"/> from <see cref="FindSetters"/>; null where
    /// GLFW's functions cannot be found (input then comes from raylib's per-frame state).
    /// </summary>
    public static GlfwInputHooks? TryInstall(IReadOnlyDictionary<string, nint>? setters)
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (_current is not null || window == 0 || setters is null) return null;
        var hooks = new GlfwInputHooks(window, setters);
        _current = hooks;
        hooks._key = (delegate* unmanaged<nint, int, int, int, int, void>)hooks.Set("glfwSetKeyCallback", (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        hooks._char = (delegate* unmanaged<nint, uint, void>)hooks.Set("glfwSetCharCallback", (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
        hooks._button = (delegate* unmanaged<nint, int, int, int, void>)hooks.Set("glfwSetMouseButtonCallback", (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        hooks._cursor = (delegate* unmanaged<nint, double, double, void>)hooks.Set("glfwSetCursorPosCallback", (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursor);
        hooks._scroll = (delegate* unmanaged<nint, double, double, void>)hooks.Set("glfwSetScrollCallback", (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        hooks._focus = (delegate* unmanaged<nint, int, void>)hooks.Set("glfwSetWindowFocusCallback", (nint)(delegate* unmanaged[Cdecl]<nint, int, void>)&OnFocus);
        hooks._drop = hooks.Set("glfwSetDropCallback", (nint)(delegate* unmanaged[Cdecl]<nint, int, byte**, void>)&OnDrop);
        hooks._refresh = (delegate* unmanaged<nint, void>)hooks.Set("glfwSetWindowRefreshCallback", (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        hooks._moved = (delegate* unmanaged<nint, int, int, void>)hooks.Set("glfwSetWindowPosCallback", (nint)(delegate* unmanaged[Cdecl]<nint, int, int, void>)&OnMoved);
        return hooks;
    }

    /// <summary>Moves the events gathered since the last call, oldest first, to <paramref name="into"/>.</summary>
    public void Drain(List<WindowInput> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>
    /// True, once, when the window system has said part of the window needs drawing again since the last
    /// call: another window that covered it went away, or it was shown again, and what was there is gone.
    /// </summary>
    public bool TakeDamage()
    {
        var damaged = _damaged;
        _damaged = false;
        return damaged;
    }

    /// <summary>Gives raylib its callbacks back.</summary>
    public void Dispose()
    {
        if (_current != this) return;
        Set("glfwSetKeyCallback", (nint)_key);
        Set("glfwSetCharCallback", (nint)_char);
        Set("glfwSetMouseButtonCallback", (nint)_button);
        Set("glfwSetCursorPosCallback", (nint)_cursor);
        Set("glfwSetScrollCallback", (nint)_scroll);
        Set("glfwSetWindowFocusCallback", (nint)_focus);
        Set("glfwSetDropCallback", _drop);
        Set("glfwSetWindowRefreshCallback", (nint)_refresh);
        Set("glfwSetWindowPosCallback", (nint)_moved);
        _current = null;
    }

    private void Keep(WindowInput input)
    {
        if (_pending.Count < MaxPending) _pending.Add(input);
    }

    /// <summary>Sets one callback of the window and returns the one it replaced.</summary>
    private nint Set(string setter, nint callback) => ((delegate* unmanaged<nint, nint, nint>)_setters[setter])(_window, callback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_current is not { } hooks) return;
        hooks.Keep(new KeyInput(key, action, mods));
        if (hooks._key != null) hooks._key(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codePoint)
    {
        if (_current is not { } hooks) return;
        hooks.Keep(new CharInput((int)Math.Min(codePoint, int.MaxValue)));
        if (hooks._char != null) hooks._char(window, codePoint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_current is not { } hooks) return;
        hooks.Keep(new ButtonInput(button, action, mods));
        if (hooks._button != null) hooks._button(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        if (_current is not { } hooks) return;
        hooks.Keep(new CursorInput(x, y));
        if (hooks._cursor != null) hooks._cursor(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (_current is not { } hooks) return;
        hooks.Keep(new ScrollInput(y));
        if (hooks._scroll != null) hooks._scroll(window, x, y);
    }

    /// <summary>
    /// Keeps the first dropped path that fits a path's length; the rest of the drop is let go, since the
    /// page shows one photo. Raylib's own callback is not called: it would copy the paths without a bound.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDrop(nint window, int count, byte** paths)
    {
        if (_current is not { } hooks || paths == null) return;
        // An address of another computer's file goes on as the address, for the page to refuse with that reason.
        if (X11.DroppedAddresses.OtherComputer() is { } address)
        {
            hooks.Keep(new DropInput(address));
            return;
        }
        for (var i = 0; i < Math.Min(count, MaxDroppedPaths); i++)
        {
            if (paths[i] == null) continue;
            var length = 0;
            while (length < MaxPathBytes && paths[i][length] != 0) length++;
            if (length == 0 || length == MaxPathBytes) continue;
            hooks.Keep(new DropInput(RawFileName.FromBytes(new ReadOnlySpan<byte>(paths[i], length))));
            return;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        if (_current is not { } hooks) return;
        hooks._damaged = true;
        if (hooks._refresh != null) hooks._refresh(window);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMoved(nint window, int x, int y)
    {
        if (_current is not { } hooks) return;
        if (hooks._moved != null) hooks._moved(window, x, y);
        hooks.KeepPointer(window);
    }

    /// <summary>
    /// Keeps where the pointer lies in the window now, asked of the window system: the window has just moved, and the
    /// last position reported was measured from its old place.
    /// </summary>
    private void KeepPointer(nint window)
    {
        double x, y;
        _cursorPosition(window, &x, &y);
        Keep(new CursorInput(x, y));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnFocus(nint window, int focused)
    {
        if (_current is not { } hooks) return;
        hooks.Keep(new FocusInput(focused != 0));
        if (hooks._focus != null) hooks._focus(window, focused);
    }
}
