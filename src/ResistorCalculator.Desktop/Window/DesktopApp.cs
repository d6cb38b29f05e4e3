using ResistorCalculator.Texts;

namespace ResistorCalculator.Desktop.Window;

/// <summary>Starts the desktop window with a client and turns start-up failures into one line and an exit code.</summary>
public static class DesktopApp
{
    /// <summary>Exit code when the app could not start.</summary>
    public const int StartupFailed = 1;

    /// <summary>Runs the window until it is closed; returns the process exit code. <paramref name="errors"/> is asked for its writer only when one is written to.</summary>
    public static int Run(Func<WindowLoop, IWindowClient> createClient, Func<TextWriter> errors)
    {
        var options = WindowOptions.FromEnvironment();
        var loop = new WindowLoop(options, errors);
        try
        {
            // The client is made on a worker while the window opens.
            loop.Run(() => createClient(loop));
            return 0;
        }
        catch (StartupException e)
        {
            var texts = UiTexts.For(options.Language);
            errors().WriteLine(texts.StartupFailure(e.Reason(texts)));
            return StartupFailed;
        }
    }
}
