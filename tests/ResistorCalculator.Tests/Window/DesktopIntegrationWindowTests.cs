using System.Globalization;
using System.Text.RegularExpressions;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Window;

/// <summary>What the desktop learns about the window from its X11 properties, read back with xprop.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed partial class DesktopIntegrationWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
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
    public void The_SMD_page_reads_a_typed_code_in_either_case_and_a_bad_code_takes_the_answer_away()
    {
        App.OpenPage(SmdPage.Name);
        App.ClickWidget(SmdScreen.CodeField);
        App.WaitForProbe(p => p.Focused == SmdScreen.CodeField, "the code field's focus");
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText("01C");
        App.PressKeys("Return");
        var read = App.WaitForProbe(p => p.Text(SmdScreen.CodeReadings) == "EIA-96: 10 k\u2126", "the code's reading");
        Assert.Equal("", read.Text(SmdScreen.CodeMessage));

        Assert.Equal("01C", read.Text(SmdScreen.Chip));

        // Lower case reads as the capitals printed on the part, and the field and the drawn part show them.
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText("4r7");
        App.PressKeys("Return");
        var lower = App.WaitForProbe(p => p.Text(SmdScreen.CodeReadings) == "notação R: 4.7 \u2126", "the lower-case code's reading");
        Assert.Equal(("4R7", "4R7", ""), (lower.Text(SmdScreen.CodeField), lower.Text(SmdScreen.Chip), lower.Text(SmdScreen.CodeMessage)));

        // A code that does not read takes the answer for the code before it away.
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText("47R");
        App.PressKeys("Return");
        App.WaitForProbe(p => p.Text(SmdScreen.CodeReadings)?.StartsWith("notação R: 47 \u2126", StringComparison.Ordinal) == true, "the reading of 47R");
        // The answer stays with the page across a visit to another one.
        App.OpenPage("Pagina3");
        var back = App.OpenPage(SmdScreen.Scene);
        Assert.Equal(("47R", "47R"), (back.Text(SmdScreen.Chip), back.Text(SmdScreen.CodeField)));
        Assert.StartsWith("notação R: 47 \u2126", back.Text(SmdScreen.CodeReadings), StringComparison.Ordinal);
        App.ClickWidget(SmdScreen.CodeField);
        App.WaitForProbe(p => p.Focused == SmdScreen.CodeField, "the code field's focus");
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText("4Q7");
        App.PressKeys("Return");
        var refused = App.WaitForProbe(p => p.Text(SmdScreen.CodeMessage) != "", "the refusal");
        Assert.Equal((SmdTexts.Portuguese.Problems[SmdProblem.NotACode], "", ""), (refused.Text(SmdScreen.CodeMessage), refused.Text(SmdScreen.CodeReadings), refused.Text(SmdScreen.Chip)));
    }

    /// <summary>One property of the app's window as xprop prints it, in full (xprop cuts long values short by default).</summary>
    internal static string XProp(DesktopWindow app, string property) =>
        ExternalTool.Run("xprop", ["-len", "1000000", "-id", app.WindowId, property], app.Display);

    [GeneratedRegex(@"Icon \((\d+) x (\d+)\)")]
    private static partial Regex IconSize();
}
