/*
 * Checks the ad layer in a real desktop window by reading pixel colours and the probes the running
 * app reports. The banner test reuses the window shared through the fixture and walks through the
 * pages. The interstitial test starts a window of its own, because that ad appears once after
 * start-up, and follows it from the first frame through covering the page to being closed. Both
 * wait for a state to appear instead of reading it once, since the app runs beside the test.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using System.Diagnostics;
using System.Numerics;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Engine;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using static ResistorCalculator.Tests.Window.AppSteps;

namespace ResistorCalculator.Tests.Window;

/// <summary>The local ad layer on screen: the banner at the bottom, and the interstitial that covers the window once after start-up.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class AdWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    private static readonly Rgba32 BannerFill = new(255, 213, 79, 255);
    private static readonly Rgba32 StripFill = new(24, 24, 24, 255);
    private static readonly Rgba32 Backdrop = new(18, 18, 30, 255);

    [WindowFact]
    public void The_banner_sits_centred_in_the_strip_at_the_bottom_of_every_page()
    {
        var app = App;
        app.Restore();
        var box = AdOverlayModel.BannerBox(AdSize.Banner);
        var middle = box.Y + box.Height / 2;

        foreach (var page in new[] { CalculatorScreen.Scene, PieceScreen.Scene, ScenePages.Pagina3, ScenePages.Pagina4, AboutScreen.Scene })
        {
            app.OpenPage(page);
            // Inside the box's ends, clear of the centred caption.
            app.WaitForColour(new Vector2(box.X + 4, middle), BannerFill);
            app.WaitForColour(new Vector2(box.Right - 4, middle), BannerFill);
            // The middle of the strip to the left of the banner. The next point mirrors it, as a
            // centred box leaves the same margin, box.X, on both sides.
            app.WaitForColour(new Vector2(box.X / 2, middle), StripFill);
            app.WaitForColour(new Vector2(box.Right + box.X / 2, middle), StripFill);
        }
    }

    [WindowFact]
    public void The_interstitial_covers_the_window_two_seconds_after_start_and_its_close_button_gives_the_calculator_back()
    {
        using var app = DesktopWindow.Start();
        // Started once the window is up, so the time measured can be shorter than the ad's real
        // delay.
        var clock = Stopwatch.StartNew();
        var first = app.WaitForProbe(p => p.Text(Engineering) is not null, "the calculator");
        Assert.False(first.ShowsInterstitial(), $"the interstitial came with the first frame: {first}");
        Assert.Equal(StartEngineering, first.Text(Engineering));
        Assert.Equal(StartPlain, first.Text(Plain));

        var covered = app.WaitForProbe(p => p.ShowsInterstitial(), "the interstitial");
        // The first frame may have been seen late (the window search polls), so the lower bound has slack.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(1.2), TimeSpan.FromSeconds(12));
        // Points spread from top to bottom, so the backdrop must fill the window and not just
        // surround the ad.
        foreach (var point in new Vector2[] { new(240, 500), new(30, 26), new(30, 829), new(450, 780) })
            app.WaitForColour(point, Backdrop);

        // The page under it takes no clicks: move, press and release reach the window and change nothing.
        app.MovePointer(Rest);
        // Takes a new input count with the pointer at rest, so that the count awaited next belongs
        // to the click alone.
        var resting = app.WaitForProbe(p => p.Inputs > covered.Inputs, "the pointer at rest");
        app.Click(covered.Widget(CalculatorScreen.Button(2, BandColour.Red))!.Bounds.Center);
        // A click is three inputs: move, press and release. Waiting for all three shows they
        // arrived, so the unchanged value means they were ignored and not merely late.
        var ignored = app.WaitForProbe(p => p.Inputs >= resting.Inputs + 3, "the click on the covered page");
        Assert.True(ignored.ShowsInterstitial());
        Assert.Equal(StartPlain, ignored.Text(Plain));

        app.Click(AdLayer.CloseButton);

        var closed = app.WaitForProbe(p => !p.ShowsInterstitial(), "the interstitial to close");
        // Waits until the page's own stripe is visible again, so the next click is not sent while
        // the backdrop is still on screen.
        app.WaitForColour(closed.Widget(CalculatorScreen.Stripe(4))!.Bounds.Center, new Rgba32(255, 127, 0, 255));
        // The same button that was ignored before now works, so it was the interstitial that held
        // the click back.
        app.ClickWidget(CalculatorScreen.Button(2, BandColour.Red));
        var changed = app.WaitForProbe(p => p.Text(Plain) != StartPlain, "a click on the calculator");
        Assert.Equal(Ohms("21 K", "5% "), changed.Text(Engineering));
        Assert.Equal(Ohms("21000 ", "5%"), changed.Text(Plain));
    }
}
