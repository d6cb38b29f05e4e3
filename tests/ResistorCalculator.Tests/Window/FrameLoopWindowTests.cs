/*
 * Watches the running app through its probe counters, thread names, screen pixels and exit code.
 * The idle and resize tests use the collection's shared window and begin from a fresh calculator.
 * The thread and exit tests start their own app, because one needs a different environment at
 * launch and the other ends the process.
 */
using System.Globalization;
using System.Numerics;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using static ResistorCalculator.Tests.Window.AppSteps;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Window;

/// <summary>The event-driven frame loop seen from outside: idle without input, alive through resizes, ended by the exit button.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class FrameLoopWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1.5);

    [WindowFact]
    public void An_idle_calculator_draws_no_frames_until_input_arrives()
    {
        App.FreshCalculator();
        // Two empty spots below the band rows, both away from where the pointer rests after a page opens.
        Vector2 first = Rest with { Y = Rest.Y - 10 }, second = Rest with { Y = Rest.Y - 20 };

        // Whatever was still pending (an ad loading) may draw some frames; a loop that never idles fails every try.
        long drawnWhileQuiet = 0;
        // One quiet attempt is enough to pass; the test fails only after three noisy ones.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var start = App.WaitForProbe(_ => true, "a frame");
            App.MovePointer(first);
            // Waiting until the move is counted puts its input before the measured span, so the
            // frame number read here is the baseline.
            var before = App.WaitForProbe(p => p.Inputs > start.Inputs, "the first move");
            Thread.Sleep(Quiet);
            App.MovePointer(second);
            var after = App.WaitForProbe(p => p.Inputs > before.Inputs, "the second move");
            // The span also takes in the second move, so up to 3 frames are allowed. A loop
            // drawing 60 frames a second would add about 90 in 1.5 s.
            drawnWhileQuiet = after.Frame - before.Frame;
            if (drawnWhileQuiet <= 3) return;
        }
        Assert.Fail($"the idle window drew {drawnWhileQuiet} frames in {Quiet.TotalSeconds} s without input");
    }

    [WindowFact]
    public void Shrinking_the_window_to_one_pixel_and_back_keeps_the_app_alive_and_clickable()
    {
        App.FreshCalculator();

        App.Resize(1, 1);
        // The tiny size must be reported before the next resize, or the app might never have drawn
        // at 1 x 1.
        App.WaitForProbe(p => p is { WindowWidth: 1, WindowHeight: 1 }, "the 1 x 1 frame");
        App.Resize(480, 854);
        var back = App.WaitForProbe(p => p is { WindowWidth: 480, WindowHeight: 854 }, "the window's own size");

        Assert.True(App.IsRunning, App.ErrorOutput);
        Assert.Equal(StartPlain, back.Text(Plain));
        App.ClickWidget(CalculatorScreen.Button(3, BandColour.Red));
        var changed = App.WaitForProbe(p => p.Text(Plain) != StartPlain, "a click after the resizes");
        Assert.Equal(Ohms("12000 ", "5%"), changed.Text(Plain));
        // The probe shows only the app's state; the stripe's pixel shows that drawing to the
        // screen still works too.
        App.WaitForColour(changed.Widget(CalculatorScreen.Stripe(3))!.Bounds.Center, new(255, 0, 0, 255));
    }

    [WindowTheory]
    [InlineData(null)]
    [InlineData("6")]
    public void The_software_rasteriser_draws_with_at_most_four_threads_unless_the_user_chose_a_number(string? chosen)
    {
        // A null value removes the variable from the app's environment, so that case tests the
        // default even if the test machine sets it.
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["LP_NUM_THREADS"] = chosen });

        var rasterisers = app.ThreadNames().Count(name => name.StartsWith("llvmpipe", StringComparison.Ordinal));

        // Without a choice, 2 processors give 2 threads and 16 give 4; a chosen 6 stays 6 on
        // either.
        Assert.Equal(chosen is null ? Math.Min(4, Environment.ProcessorCount) : int.Parse(chosen, CultureInfo.InvariantCulture), rasterisers);
    }

    [WindowFact]
    public void The_exit_button_on_the_about_page_ends_the_app_cleanly()
    {
        using var app = DesktopWindow.Start();
        app.CloseInterstitial();
        app.OpenPage(AboutScreen.Scene);

        app.ClickWidget(AboutScreen.Exit);

        // WaitForExit also waits for the redirected output to end, so the error text checked next
        // is complete.
        Assert.Equal(0, app.WaitForExit());
        Assert.Equal("", app.ErrorOutput);
    }
}
