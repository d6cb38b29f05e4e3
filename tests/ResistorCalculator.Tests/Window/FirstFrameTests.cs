/*
 * Runs a window loop inside the test process, against an X server of its own, with a client that
 * counts its ticks and notes the thread of each. The client ends the run itself by requesting a
 * close in its fifth tick, after which the test reads the counts. DISPLAY is shared by the whole
 * process, so both copies of it are put back in the finally block.
 */
using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Window;

public sealed class FirstFrameTests
{
    [WindowFact]
    public void Every_pass_ticks_once_the_first_on_a_worker_while_the_window_opens_and_an_unchanging_window_is_drawn_once()
    {
        using var server = XvfbServer.Start();
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // Xlib reads the native environment, which the managed one does not write through to.
        Environment.SetEnvironmentVariable("DISPLAY", server.Display);
        setenv("DISPLAY", server.Display, 1);
        try
        {
            var loop = new WindowLoop(new WindowOptions(), () => TextWriter.Null);
            var client = new CountingClient(loop, closeAfterTicks: 5);

            loop.Run(client);

            Assert.Equal(5, client.Ticks);
            // The first tick must come from another thread, the remaining four from the one that
            // called Run.
            Assert.NotEqual(Environment.CurrentManagedThreadId, client.Threads[0]);
            Assert.All(client.Threads.Skip(1), thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
            Assert.Equal(1, loop.FramesDrawn);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            // A variable that was unset is removed again, since an empty DISPLAY is not the same
            // as none.
            if (display is null) unsetenv("DISPLAY");
            else setenv("DISPLAY", display, 1);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int unsetenv(string name);

    private sealed class CountingClient(WindowLoop loop, int closeAfterTicks) : IWindowClient
    {
        public int Ticks { get; private set; }

        public List<int> Threads { get; } = [];

        public UiScreen? Screen => null;

        /// <summary>
        /// Stays true, so the single drawn frame cannot be explained by the client declining more.
        /// </summary>
        public bool NeedsFrame => true;

        public TimeSpan? NextDue => null;

        /// <summary>
        /// Takes no lock, so it relies on ticks following one another even when the thread changes.
        /// </summary>
        public void Tick()
        {
            Ticks++;
            Threads.Add(Environment.CurrentManagedThreadId);
            if (Ticks == closeAfterTicks) loop.RequestClose();
        }
    }
}
