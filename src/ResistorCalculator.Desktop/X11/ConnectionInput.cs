using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Waits for a display connection to have input to read, so that a wait for another client's answer
/// ends as soon as the answer comes rather than at the next turn of a polling loop.
/// </summary>
internal static unsafe partial class ConnectionInput
{
    private const short PollIn = 0x001;

    /// <summary>Returns once the connection's socket has input or <paramref name="timeout"/> has passed (or a signal came).</summary>
    public static void Await(nint display, TimeSpan timeout)
    {
        var entry = new PollEntry { Descriptor = XConnectionNumber(display), Events = PollIn };
        poll(&entry, 1, (int)Math.Clamp(Math.Ceiling(timeout.TotalMilliseconds), 0, int.MaxValue));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libc")]
    private static partial int poll(PollEntry* entries, nuint count, int timeoutMilliseconds);
}
