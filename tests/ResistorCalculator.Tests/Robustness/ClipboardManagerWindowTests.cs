using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// A clipboard manager that takes the CLIPBOARD_MANAGER selection and never answers: the app, which owns the clipboard
/// after Copiar, offers it its text as it closes, and must close all the same.
/// </summary>
public sealed class ClipboardManagerWindowTests
{
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clipboard_manager_that_never_answers_does_not_hold_the_app_open(bool manager)
    {
        using var app = DesktopWindow.Start();
        app.CloseInterstitial();
        app.FreshCalculator();
        app.ClickWidget(CalculatorScreen.Copy);
        app.WaitForProbe(p => p.Text(CalculatorScreen.Message)?.Length > 0, "the copy");
        var stuck = manager ? SelectionClaim.Take(app.Display, "CLIPBOARD_MANAGER").Connection : 0;
        try
        {
            ExternalTool.Run("xdotool", ["windowclose", app.WindowId], app.Display);
            Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            if (stuck != 0) _ = ResistorCalculator.Desktop.X11.X11Native.XCloseDisplay(stuck);
        }
    }
}
