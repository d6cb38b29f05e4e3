using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// Keys and characters that arrive faster than frames are drawn (auto-typers, barcode scanners, remote
/// desktops) reach the value field in the order pressed, none lost; so do clicks quicker than a frame.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class KeyBurstWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    [WindowFact]
    public void Enter_pressed_right_after_the_characters_applies_all_of_them()
    {
        FocusEmptyField();
        App.BurstKeys("6", "k", "8", "Return");

        App.WaitForProbe(p => p.Text(Engineering)?.StartsWith(Ohms("6.8 K", ""), StringComparison.Ordinal) == true, "6.8 kΩ in the readout");
        Assert.Equal("6k8", App.Probe()!.Text(CalculatorScreen.ValueField));
    }

    [WindowFact]
    public void A_backspace_right_after_the_characters_removes_the_last_one()
    {
        FocusEmptyField();
        App.BurstKeys("4", "7", "0", "BackSpace");
        App.BurstKeys("Left", "1", "End", "2");

        // A full stop typed after everything marks the end of the burst in the field.
        App.BurstKeys("period");
        var field = App.WaitForProbe(p => p.Text(CalculatorScreen.ValueField)?.EndsWith('.') == true, "the end of the burst").Text(CalculatorScreen.ValueField);
        Assert.Equal("4172.", field);
    }

    [WindowFact]
    public void Forty_characters_typed_in_one_burst_all_arrive()
    {
        FocusEmptyField();
        const string burst = "1234567890qwertyuiopasdfghjklzxcvbnm+-%.";
        App.BurstText(burst);

        App.WaitForProbe(p => p.Text(CalculatorScreen.ValueField)?.EndsWith('.') == true, "the end of the burst");
        Assert.Equal(burst, App.Probe()!.Text(CalculatorScreen.ValueField));
    }

    [WindowFact]
    public void Clicks_quicker_than_a_frame_each_count()
    {
        var start = App.FreshCalculator();
        App.BurstClicks(start.Widget(BandCount)!.Bounds.Center, 3);

        App.WaitForProbe(p => p.Text(BandCount) == "3 Faixas", "three steps of the band count: 4, 5, 6, then 3");
    }

    private void FocusEmptyField()
    {
        App.FreshCalculator();
        App.ClickWidget(CalculatorScreen.ValueField);
        var focused = App.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");
        Assert.Equal("", focused.Text(CalculatorScreen.ValueField));
    }
}
