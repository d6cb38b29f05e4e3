/*
 * Checks by screen pixels that the app repaints an area another window hid. A baseline shot is
 * taken, a foreign window is laid over part of the page until it shows, and after its removal the
 * baseline must come back. The waits poll screenshots, because the state probe says nothing about
 * the pixels on the X screen.
 */
using System.Diagnostics;
using static ResistorCalculator.Tests.Window.AppSteps;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Window;

/// <summary>What another window covered is drawn again when it goes away, though nothing in the app changed.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class ExposeWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [WindowFact]
    public void A_window_shown_over_the_app_and_taken_away_leaves_the_page_as_it_was()
    {
        var page = App.FreshCalculator();
        App.MovePointer(Rest);
        var covered = App.ToScreen(page.Widget(CalculatorScreen.Button(3, BandColour.Red))!.Bounds with { Width = 300, Height = 200 });
        var before = WaitForPicture(_ => true, "a picture");

        // Leaving the block disposes the covering window, so the next wait starts uncovered. Of a
        // 300 x 200 pixel area, more than 54000 of the 60000 pixels must differ first.
        using (CoveringWindow.Show(App.Display, covered, 0xFF00FF))
            WaitForPicture(shot => shot.CountDifferences(before, covered) > covered.Area * 9 / 10, "the other window on screen");

        var after = WaitForPicture(shot => shot.CountDifferences(before, covered) < 20, "the page drawn again where it was covered");
        Assert.True(after.CountDifferences(before, covered) < 20);
    }

    private PngImage WaitForPicture(Func<PngImage, bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            var shot = App.Screenshot();
            if (condition(shot)) return shot;
            Thread.Sleep(100);
        }
        while (clock.Elapsed < Patience);
        throw new TimeoutException($"waited in vain on screen for {what}");
    }
}
