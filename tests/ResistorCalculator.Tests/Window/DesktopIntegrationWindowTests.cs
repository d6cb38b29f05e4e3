using System.Text.RegularExpressions;
using ResistorCalculator.Pages.Smd;
using System.Globalization;

namespace ResistorCalculator.Tests.Window;

/// <summary>What the desktop learns about the window from its X11 properties, read back with xprop.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed partial class DesktopIntegrationWindowTests(DesktopWindowFixture fixture)
{
    private DesktopWindow App => fixture.Window;

    [WindowFact]
    public void The_window_carries_the_omega_icon_at_every_size_its_class_and_its_minimum_size()
    {
        var icon = XProp(App, "_NET_WM_ICON");
        var sizes = IconSize().Matches(icon).Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToArray();
        Assert.Equal([(16, 16), (24, 24), (32, 32), (48, 48), (64, 64), (128, 128), (256, 256)], sizes.Order());

        Assert.Contains("WM_CLASS(STRING) = \"calculadora-de-resistores\", \"calculadora-de-resistores\"", XProp(App, "WM_CLASS"));
        Assert.Contains("program specified minimum size: 320 by 569", XProp(App, "WM_NORMAL_HINTS"));
    }

    [WindowFact]
    public void The_SMD_page_reads_a_typed_code_and_a_bad_code_changes_nothing_but_the_message()
    {
        App.OpenPage(SmdPage.Name);
        App.ClickWidget(SmdPage.CodeField);
        App.WaitForProbe(p => p.Focused == SmdPage.CodeField, "the code field's focus");
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText("01C");
        App.PressKeys("Return");
        var read = App.WaitForProbe(p => p.Text(SmdPage.CodeReadings) == "EIA-96: 10 k\u2126", "the code's reading");
        Assert.Equal("", read.Text(SmdPage.CodeMessage));

        App.PressKeys("BackSpace", "BackSpace", "BackSpace");
        App.TypeText("01c");
        App.PressKeys("Return");
        var refused = App.WaitForProbe(p => p.Text(SmdPage.CodeMessage) != "", "the lower-case message");
        Assert.Equal("Use maiúsculas, como impresso. Tente 01C.", refused.Text(SmdPage.CodeMessage));
        Assert.Equal("EIA-96: 10 k\u2126", refused.Text(SmdPage.CodeReadings));
    }

    /// <summary>One property of the app's window as xprop prints it, in full (xprop cuts long values short by default).</summary>
    internal static string XProp(DesktopWindow app, string property) =>
        ExternalTool.Run("xprop", ["-len", "1000000", "-id", app.WindowId, property], app.Display);

    [GeneratedRegex(@"Icon \((\d+) x (\d+)\)")]
    private static partial Regex IconSize();
}
