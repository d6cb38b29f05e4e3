/*
 * Clicks the app's own exit control and expects exit code 0 and an empty error output.
 */
namespace ResistorCalculator.Tests.Window;

public sealed class WindowLifetimeTests
{
    [WindowFact]
    public void Asking_the_loop_to_close_ends_the_app_cleanly()
    {
        using var app = DesktopWindow.Start();

        app.ClickWidget("sair");

        Assert.Equal(0, app.WaitForExit());
        Assert.Equal("", app.ErrorOutput);
    }
}
