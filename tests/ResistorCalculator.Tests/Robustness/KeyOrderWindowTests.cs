/*
 * Sends bursts of keys to a real desktop window and checks that a repeated key counts as often as
 * it was pressed and in its place among the characters. The window test types into the value field
 * and reads it back through the probe, while the second test checks, without a window, the
 * press-time arithmetic in KeyPressTimes.Adjusted.
 */
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>Keys other than characters pressed twice within one frame each count, in their place among the characters.</summary>
public sealed class KeyOrderWindowTests
{
    /// <summary>
    /// The expected text exposes a lost repeat. After "1", "0" and two Lefts the caret stands
    /// before the 1, so k gives "k10"; with one Left dropped it would be "1k0". Likewise "470" less
    /// one BackSpace would end as "472" instead of "42".
    /// </summary>
    public static TheoryData<string[], string> Bursts => new()
    {
        { ["1", "0", "Left", "Left", "k"], "k10" },
        { ["1", "2", "3", "Left", "Left", "Left", "Right", "k"], "1k23" },
        { ["4", "7", "0", "BackSpace", "BackSpace", "2"], "42" },
        { ["4", "7", "0", "Home", "Delete", "Delete", "9"], "90" },
    };

    [WindowTheory]
    [MemberData(nameof(Bursts))]
    public void The_same_key_twice_in_a_burst_counts_twice(string[] keys, string expected)
    {
        using var app = DesktopWindow.Start();
        app.CloseInterstitial();
        app.FreshCalculator();
        app.ClickWidget(CalculatorScreen.ValueField);
        app.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");
        var seen = new List<string>();
        for (var round = 0; round < 8; round++)
        {
            // End and the period close the burst with a mark at the end of the text, wherever the
            // keys left the caret; seeing it tells the wait below that the keys before it were
            // handled.
            app.BurstKeys(["ctrl+a", "BackSpace", .. keys, "End", "period"]);
            seen.Add(app.WaitForProbe(p => p.Text(CalculatorScreen.ValueField)?.EndsWith('.') == true, "the end of the burst").Text(CalculatorScreen.ValueField)!);
            // The field must be seen empty before the next round, or the old period would satisfy
            // that round's wait at once.
            app.BurstKeys("ctrl+a", "BackSpace");
            app.WaitForProbe(p => p.Text(CalculatorScreen.ValueField) == "", "the field emptied");
        }
        Assert.All(seen, field => Assert.Equal(expected + ".", field));
    }

    /// <summary>
    /// Times are 32-bit and wrap, so "later" is judged around the circle: 5 comes 7 ms after
    /// 0xFFFFFFFE and stays, while 1000 against 1002 is not later and becomes 1003. One past
    /// 0xFFFFFFFF is 0.
    /// </summary>
    [Theory]
    [InlineData(1000u, 0u, 1000u)]
    [InlineData(1000u, 999u, 1000u)]
    [InlineData(1000u, 1000u, 1001u)]
    [InlineData(1000u, 1002u, 1003u)]
    [InlineData(5u, 0xFFFF_FFFEu, 5u)]
    [InlineData(0xFFFF_FFFFu, 0xFFFF_FFFFu, 0u)]
    public void A_press_not_later_than_the_keys_last_is_moved_a_millisecond_past_it(uint time, uint last, uint expected) =>
        Assert.Equal((nuint)expected, ResistorCalculator.Desktop.X11.KeyPressTimes.Adjusted(time, last));
}
