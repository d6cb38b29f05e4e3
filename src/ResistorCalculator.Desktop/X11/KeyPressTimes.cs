using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Keeps a key pressed twice within one millisecond from losing its second press. With an input method open
/// GLFW takes a key press whose time is not later than the last press of that key for the input method's
/// duplicate and drops it; but a burst (an auto-typer, xdotool, a remote desktop replaying keys) sends the
/// same key twice with one time, and the second Left or Backspace vanished while characters came through.
/// Each key press read from the server is given a time later than the last one of its key, by a millisecond
/// where needed; the input method's duplicates, put back into the queue rather than read, keep their time and
/// are still dropped.
/// </summary>
internal static unsafe class KeyPressTimes
{
    private const int KeyPress = 2;
    private const int SendEventOffset = 16;
    private const int TimeOffset = 56;
    private const int KeycodeOffset = 84;

    private static delegate* unmanaged[Cdecl]<nint, byte*, void*, int> _previous;
    private static readonly nuint[] Last = new nuint[256];
    private static nint _display;

    /// <summary>Installs the adjustment on <paramref name="display"/>'s key presses, once for the process.</summary>
    public static void Install(nint display)
    {
        if (_display != 0 || display == 0) return;
        _display = display;
        try
        {
            _previous = XESetWireToEvent(display, KeyPress, &OnWire);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _display = 0;
        }
    }

    /// <summary>The time a press of a key last pressed at <paramref name="last"/> (0: never) is given when the server says <paramref name="time"/>.</summary>
    internal static nuint Adjusted(nuint time, nuint last)
    {
        // Server times are 32-bit milliseconds that wrap: "not later" is a difference of 0 or one past half the range.
        var difference = (uint)time - (uint)last;
        return last != 0 && (difference == 0 || difference >= 1u << 31) ? (nuint)(uint)((uint)last + 1) : time;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnWire(nint display, byte* xevent, void* wire)
    {
        var converted = _previous is null ? 0 : _previous(display, xevent, wire);
        if (converted == 0 || display != _display || *(int*)xevent != KeyPress || *(int*)(xevent + SendEventOffset) != 0) return converted;
        var keycode = *(uint*)(xevent + KeycodeOffset) & 0xFF;
        var time = Adjusted(*(nuint*)(xevent + TimeOffset), Last[keycode]);
        *(nuint*)(xevent + TimeOffset) = time;
        Last[keycode] = time;
        return converted;
    }

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, byte*, void*, int> XESetWireToEvent(nint display, int eventNumber, delegate* unmanaged[Cdecl]<nint, byte*, void*, int> proc);
}
