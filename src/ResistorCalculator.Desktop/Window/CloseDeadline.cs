namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Bounds the window's teardown. When the app owns the clipboard, GLFW offers its text to the clipboard manager
/// as the window closes and waits for the manager's answer without a deadline, so a manager that never answers
/// (hung, stopped, or hostile) would hold the process open for good after its window is gone. Past the deadline
/// the process ends as a close does; the text the manager did not take is lost, as it is without a manager.
/// </summary>
internal static class CloseDeadline
{
    /// <summary>How long the teardown may take; a manager that answers at all does so in milliseconds.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>Runs <paramref name="close"/>, ending the process with status 0 if it has not returned after <see cref="Patience"/>.</summary>
    public static void Run(Action close)
    {
        using var done = new ManualResetEventSlim();
        var watch = new Thread(() =>
        {
            if (!done.Wait(Patience)) Environment.Exit(0);
        })
        { IsBackground = true, Name = "close deadline" };
        watch.Start();
        close();
        done.Set();
    }
}
