/*
 * Starts the real app in hostile surroundings and checks that it keeps answering, or ends cleanly
 * when its window is taken away. A test closes the interstitial, opens a page where it needs one,
 * does the harm, and then looks for a visible reaction such as a stepped band count or a colour on
 * screen. The app runs as a process of its own, so effects are awaited through probes instead of
 * being read at once. CloseInterstitial has to come before Open and other clicks on the page,
 * because the interstitial covers it.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Pages;
using ResistorCalculator.Texts;
using System.Numerics;
using ResistorCalculator.Tests.Calculator;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>The real window on a machine that lacks things or misbehaves: no opener program, absurd window sizes.</summary>
public sealed class HostileWindowTests
{
    [WindowFact]
    public void Without_an_opener_program_the_store_button_leaves_the_app_running_and_answering()
    {
        // An empty folder as the entire PATH leaves no opener program to be found.
        var noPrograms = Directory.CreateTempSubdirectory("resistor-path-");
        try
        {
            // Declared inside the try, so the window is disposed before the finally block deletes
            // the folder its PATH names.
            using var window = DesktopWindow.Start(new Dictionary<string, string?> { ["PATH"] = noPrograms.FullName });
            CloseInterstitial(window);
            Open(window, AboutScreen.Scene);

            window.ClickWidget(AboutScreen.StoreLink);
            window.WaitForProbe(p => p.Text(AboutScreen.StoreAnswer) == UiTexts.Portuguese.StoreOpenFailed, "the page to say the store did not open");
            // A second click after the failure, followed by a page change, shows that the failed
            // attempt left nothing blocked.
            window.ClickWidget(AboutScreen.StoreLink);
            Open(window, CalculatorScreen.Scene);

            Assert.True(window.IsRunning);
            Assert.Equal("", window.ErrorOutput);
        }
        finally
        {
            noPrograms.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void With_standard_output_full_the_store_buttons_log_line_is_dropped_and_the_app_goes_on()
    {
        var noPrograms = Directory.CreateTempSubdirectory("resistor-path-");
        try
        {
            // Each write to /dev/full fails as on a full disk, so the log line meets a real write
            // error.
            using var window = DesktopWindow.Start(new Dictionary<string, string?> { ["PATH"] = noPrograms.FullName }, standardOutput: "/dev/full");
            CloseInterstitial(window);
            Open(window, AboutScreen.Scene);

            window.ClickWidget(AboutScreen.StoreLink);
            window.WaitForProbe(p => p.Text(AboutScreen.StoreAnswer) == UiTexts.Portuguese.StoreOpenFailed, "the page to say the store did not open");
            window.ClickWidget(AboutScreen.StoreLink);
            Open(window, CalculatorScreen.Scene);

            Assert.True(window.IsRunning, window.ErrorOutput);
            // The lost log line must not come back as an exception report on standard error
            // either.
            Assert.Equal("", window.ErrorOutput);
        }
        finally
        {
            noPrograms.Delete(recursive: true);
        }
    }

    [WindowFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_opener_planted_in_the_working_directory_never_runs_and_a_hanging_one_holds_nothing_up()
    {
        var planted = Directory.CreateTempSubdirectory("resistor-cwd-");
        var real = Directory.CreateTempSubdirectory("resistor-path-");
        try
        {
            // Each script leaves a file when it runs, which is how the test tells from outside
            // which opener was started.
            var plantedMark = Path.Combine(planted.FullName, "ran");
            var realMark = Path.Combine(real.FullName, "ran");
            Opener(planted.FullName, $"touch '{plantedMark}'");
            // The opener on the search path hangs, as one waiting for a browser that never answers does.
            Opener(real.FullName, $"echo \"$1\" >> '{realMark}'; exec sleep 60");
            // Both "." and an empty entry mean the working directory in a Unix search path. They
            // stand before the real folder, so a plain search would find the planted opener first.
            var path = string.Join(Path.PathSeparator, ".", "", real.FullName, "/usr/bin", "/bin");
            using var window = DesktopWindow.Start(new Dictionary<string, string?> { ["PATH"] = path }, planted.FullName);
            CloseInterstitial(window);
            Open(window, AboutScreen.Scene);

            // The first opener sleeps for a minute, so the second click and the page change get
            // through only if the app does not wait for it.
            window.ClickWidget(AboutScreen.StoreLink);
            window.ClickWidget(AboutScreen.StoreLink);
            Open(window, CalculatorScreen.Scene);

            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!(File.Exists(realMark) && File.ReadAllLines(realMark).Length == 2) && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            // Two clicks must give two lines, since the script appends one per run.
            Assert.Equal(2, File.ReadAllLines(realMark).Length);
            Assert.All(File.ReadAllLines(realMark), line => Assert.StartsWith("https://", line));
            // Checked after both clicks have reached an opener, so the planted one has had its
            // chance to run.
            Assert.False(File.Exists(plantedMark), "the opener in the working directory ran");
            Assert.True(window.IsRunning);
        }
        finally
        {
            planted.Delete(recursive: true);
            real.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void Files_dropped_on_the_window_with_paths_longer_than_any_buffer_change_nothing()
    {
        using var window = DesktopWindow.Start();
        CloseInterstitial(window);
        var before = window.WaitForProbe(p => p.Widget(CalculatorScreen.BandCount) is not null, "the calculator");
        // Paths past the 4096 bytes a path may have on Linux, as a hostile drag source can offer them.
        var uris = string.Concat(Enumerable.Range(0, 3).Select(i => "file:///" + new string((char)('a' + i), 20_000) + "\r\n"));

        // Each path has 20,000 letters, and the three URIs with prefix and line end make 60,030
        // bytes. The source holds XdndSelection, from which a drop target fetches the data.
        using (var source = ServingSelectionOwner.Take(window.Display, new SelectionOffer(System.Text.Encoding.ASCII.GetBytes(uris), "text/uri-list"), "XdndSelection"))
        {
            var target = (nint)long.Parse(window.WindowId, System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < 5; i++)
            {
                source.DropOn(target, 200, 300);
                Thread.Sleep(100);
            }
            // Keeps the source alive a little longer, so the app can still fetch the data of the
            // last drop.
            Thread.Sleep(500);
        }

        window.ClickWidget(CalculatorScreen.BandCount);
        // Compared with the count from before the drops, so the test does not depend on the number
        // the app starts with.
        window.WaitForProbe(p => p.Text(CalculatorScreen.BandCount) != before.Text(CalculatorScreen.BandCount), "the band count to step after the drops");
        Assert.True(window.IsRunning);
    }

    [WindowTheory]
    [InlineData(1024, 700)]
    [InlineData(1366, 768)]
    public void On_a_screen_lower_than_the_design_the_window_opens_smaller_and_works(int screenWidth, int screenHeight)
    {
        using var window = DesktopWindow.Start(new Dictionary<string, string?>(), screen: $"{screenWidth}x{screenHeight}x24");
        var first = window.WaitForProbe(p => p.Widget(CalculatorScreen.BandCount) is not null, "the calculator");
        // The lower bound of 1 rules out a window that fits the screen only because it has no
        // height.
        Assert.InRange(first.WindowHeight, 1, screenHeight);

        CloseInterstitial(window);
        window.ClickWidget(CalculatorScreen.BandCount);
        // The step shows that widget positions and mouse positions still agree at the reduced
        // size.
        window.WaitForProbe(p => p.Text(CalculatorScreen.BandCount) != first.Text(CalculatorScreen.BandCount), "the band count to step");
        Assert.True(window.IsRunning);
    }

    [WindowFact]
    public void A_window_shrunk_to_one_pixel_and_grown_huge_works_and_draws_as_before_once_restored()
    {
        using var window = DesktopWindow.Start();
        CloseInterstitial(window);
        var probe = window.WaitForProbe(p => p.Widget(CalculatorScreen.Stripe(4)) is not null, "the resistor drawing");
        // Both sample points are measured before the resizing and used again after it, so they
        // match only if the layout returns to where it was.
        var stripe = probe.Widget(CalculatorScreen.Stripe(4))!.Bounds.Center;
        var body = probe.Widget(CalculatorScreen.Body)!.Bounds;
        // Twelve units in from the left end at mid-height, a point where the plain body colour is
        // expected.
        var bodyPoint = new Vector2(body.X + 12, body.Center.Y);
        window.WaitForColour(stripe, ColourMeanings.Tints[BandColour.Orange]);
        window.WaitForColour(bodyPoint, ResistorColours.Body);

        // The 480 x 854 entry must stay last: it restores the size at which the sample points are
        // valid.
        foreach (var (width, height) in new[] { (1, 1), (10_000, 10_000), (1, 4_000), (4_000, 1), (480, 854) })
        {
            window.Resize(width, height);
            // Waits for a frame at each size, so that none of the extremes is skipped by the next
            // resize.
            window.WaitForProbe(p => p.WindowWidth == width && p.WindowHeight == height, $"a frame at {width} x {height}");
        }

        window.WaitForColour(stripe, ColourMeanings.Tints[BandColour.Orange]);
        window.WaitForColour(bodyPoint, ResistorColours.Body);
        window.ClickWidget(CalculatorScreen.Button(4, BandColour.Red));
        // Red in band 4 multiplies by 100, so the digits 11 give 1,100 Ω, shown as 1.1 K.
        window.WaitForProbe(p => p.Text(CalculatorScreen.Engineering)?.StartsWith("1.1 K", StringComparison.Ordinal) == true, "the red multiplier's readout");
        window.WaitForColour(stripe, ColourMeanings.Tints[BandColour.Red]);
        Assert.True(window.IsRunning);
    }

    [WindowFact]
    public void A_storm_of_resizes_from_another_client_while_frames_are_drawn_leaves_the_app_running()
    {
        using var window = DesktopWindow.Start();
        CloseInterstitial(window);
        // The 3D piece redraws on every size, so frames are under way while the sizes change under them.
        Open(window, PieceScreen.Scene);
        (int, int)[] sizes = [(5_000, 50), (50, 5_000), (1, 1), (3_000, 3_000), (400, 9_000), (9_000, 400)];

        // Runs through the six sizes fifty times without waiting for a frame. It stops early when
        // the app dies, so the assertion below can report its error output.
        for (var i = 0; i < 300 && window.IsRunning; i++)
        {
            var (width, height) = sizes[i % sizes.Length];
            window.Resize(width, height);
        }
        Assert.True(window.IsRunning, window.ErrorOutput);

        window.Resize(480, 854);
        // Sizes from the storm may still be on their way, so the page is used only after a frame
        // at the final size.
        window.WaitForProbe(p => p.WindowWidth == 480 && p.WindowHeight == 854, "a frame at 480 x 854");
        Open(window, CalculatorScreen.Scene);
        var body = window.WaitForProbe(p => p.Widget(CalculatorScreen.Body) is not null, "the resistor drawing").Widget(CalculatorScreen.Body)!.Bounds;
        window.WaitForColour(new Vector2(body.X + 12, body.Center.Y), ResistorColours.Body);
        Assert.Equal("", window.ErrorOutput);
    }

    [WindowTheory]
    [InlineData(CalculatorScreen.Scene, "xdotool")] // idle: nothing but the destruction ends the wait
    [InlineData(AboutScreen.Scene, "xdotool")] // pulsing: timers send the wake-up message to the destroyed window
    [InlineData(CalculatorScreen.Scene, "xkill")] // the window's connection cut by the server at another client's request
    [InlineData(AboutScreen.Scene, "xkill")]
    public void A_window_destroyed_or_killed_by_another_client_ends_the_app_as_a_close_does(string page, string killer)
    {
        using var window = DesktopWindow.Start();
        CloseInterstitial(window);
        Open(window, page);

        // XDestroyWindow from xdotool's own connection, or XKillClient of the window's creator, as a window manager's kill would.
        if (killer == "xdotool") ExternalTool.Run("xdotool", ["windowclose", window.WindowId], window.Display);
        else ExternalTool.Run("xkill", ["-id", window.WindowId], window.Display);

        var exitCode = window.WaitForExit(TimeSpan.FromSeconds(5));
        // Checked before the exit code, so a crash fails with its message rather than with a bare
        // number.
        Assert.Equal("", window.ErrorOutput);
        Assert.Equal(0, exitCode);
    }

    [WindowFact]
    public void Keys_under_the_interstitial_leave_the_page_alone_and_escape_closes_it()
    {
        using var window = DesktopWindow.Start();
        // Keeps the input count from before the keys as the base for the wait below.
        var covered = window.WaitForProbe(AppSteps.ShowsInterstitial, "the interstitial");

        window.PressKeys("Right", "Left", "Right", "ctrl+c", "Tab", "Return");
        window.TypeText("470");
        // Without this wait an unchanged page could simply mean that the keys had not arrived yet.
        var after = window.WaitForProbe(p => p.Inputs >= covered.Inputs + 7, "the keys to be handled");

        Assert.True(after.ShowsInterstitial());
        Assert.Equal(CalculatorScreen.StartEngineering, after.Text(CalculatorScreen.Engineering));
        // The typed 470 must not have reached the value field beneath the interstitial.
        Assert.Equal("", after.Text(CalculatorScreen.ValueField));
        window.PressKeys("Escape");
        window.WaitForProbe(p => !p.ShowsInterstitial(), "Escape to close the interstitial");
        // Read again after closing, in case the covered keys were held back and applied to the
        // page then.
        Assert.Equal(CalculatorScreen.StartEngineering, window.Probe()!.Text(CalculatorScreen.Engineering));
    }

    /// <summary>
    /// Writes a shell script under the name xdg-open, with the body as its commands.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Opener(string folder, string body)
    {
        var opener = Path.Combine(folder, "xdg-open");
        File.WriteAllText(opener, "#!/bin/sh\n" + body + "\n");
        // Without the execute bit the script could not run, and the check that the planted opener
        // stays unused would prove nothing.
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Waits for the interstitial that covers the app two seconds after start and closes it with its button.</summary>
    private static void CloseInterstitial(DesktopWindow window)
    {
        window.WaitForProbe(p => p.Text(AdLayer.Name) == UiTexts.Portuguese.CloseAd, "the interstitial");
        window.Click(AdLayer.CloseButton);
        // A missing widget gives null, so this waits for the interstitial to be gone, not for its
        // text to be empty.
        window.WaitForProbe(p => p.Text(AdLayer.Name) is null, "the interstitial to close");
    }

    /// <summary>
    /// Waits until the probe names the new page; otherwise the caller's next click could still meet
    /// the old one.
    /// </summary>
    private static void Open(DesktopWindow window, string page)
    {
        window.ClickWidget(TabBar.TabOf(page));
        window.WaitForProbe(p => p.Screen == page, page);
    }
}
