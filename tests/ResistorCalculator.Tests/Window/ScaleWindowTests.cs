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
    public void A_scale_larger_than_the_screen_allows_shrinks_to_fit_it_with_the_proportions_kept()
    {
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["RESISTOR_SCALE"] = "3" });

        var probe = app.WaitForProbe(p => p.WindowWidth > 0, "a frame");
        // 90 % of the 1024-pixel screen's height.
        Assert.Equal((518, 922), (probe.WindowWidth, probe.WindowHeight));
    }
}
