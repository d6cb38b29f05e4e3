namespace ResistorCalculator.Tests.Window;

/// <summary>The window on a high-DPI screen, with the scale given in the environment.</summary>
public sealed class ScaleWindowTests
{
    [WindowFact]
    public void At_scale_2_the_window_opens_twice_the_design_and_its_minimum_size_doubles()
    {
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["RESISTOR_SCALE"] = "2" }, screen: "2048x2048x24");

        var probe = app.WaitForProbe(p => p.WindowWidth > 0, "a frame");
        Assert.Equal((960, 1708), (probe.WindowWidth, probe.WindowHeight));
        Assert.Contains("program specified minimum size: 640 by 1138", DesktopIntegrationWindowTests.XProp(app, "WM_NORMAL_HINTS"));
    }

    [WindowFact]
    public void Without_the_variable_the_window_follows_the_monitors_scale_from_its_Xft_dpi()
    {
        // 192 dpi is twice the 96 of a scale of 1; GLFW reads it from the root window's resources.
        RootResources? resources = null;
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["RESISTOR_SCALE"] = null }, screen: "2048x2048x24",
            prepareDisplay: display => resources = RootResources.Set(display, "Xft.dpi:\t192\n"));
        using var keep = resources;

        var probe = app.WaitForProbe(p => p.WindowWidth > 0, "a frame");
        Assert.Equal((960, 1708), (probe.WindowWidth, probe.WindowHeight));
    }

    [WindowFact]
    public void A_scale_larger_than_the_screen_allows_shrinks_to_fit_it_with_the_proportions_kept()
    {
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["RESISTOR_SCALE"] = "3" });

        var probe = app.WaitForProbe(p => p.WindowWidth > 0, "a frame");
        // 90 % of the 1024-pixel screen's height.
        Assert.Equal((518, 922), (probe.WindowWidth, probe.WindowHeight));
    }

    [WindowTheory]
    [InlineData("480x854x24", 480, 854)]
    [InlineData("400x700x24", 354, 630)]
    public void On_a_screen_no_larger_than_the_design_the_window_fits_it_and_partial_redraws_stay_inside_it(string screen, int width, int height)
    {
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["RESISTOR_SCALE"] = null }, screen: screen);

        var first = app.WaitForProbe(p => p.WindowWidth > 0, "a frame");
        Assert.Equal((width, height), (first.WindowWidth, first.WindowHeight));
        // The interstitial appears at two seconds: frames after the first copy only the areas that changed,
        // and a window shrunk to its screen is drawn before raylib has heard of the new size.
        app.WaitForProbe(p => p.Text("ads") is { Length: > 0 }, "the interstitial drawn");
        Thread.Sleep(1000);
        Assert.True(app.IsRunning, "the app ended while drawing on a small screen");
    }
}
