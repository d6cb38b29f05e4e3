/*
 * Drives the calculator page of the shared app window with keys and clicks sent from outside the
 * process. The app handles input in its own frames, so each step sends a key and then waits for a
 * probe snapshot that shows its effect before the next one goes out. The tests begin with a fresh
 * calculator, since the window keeps its state from one test to the next. What a snapshot cannot
 * tell, the drawn focus ring, is checked by the colour of a screen pixel.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using static ResistorCalculator.Tests.Window.AppSteps;

namespace ResistorCalculator.Tests.Window;

/// <summary>The calculator page used from the real keyboard: Tab moves a visible focus ring, keys press, popup fields take typing.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class KeyboardWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    /// <summary>
    /// The colour expected of the focus ring. It is sampled 2.5 units above a control's top edge,
    /// with a tolerance of 40.
    /// </summary>
    private static readonly Rgba32 Accent = new(88, 160, 255, 255);

    [WindowFact]
    public void Tab_and_shift_tab_move_a_visible_focus_ring_and_space_presses_the_focused_control()
    {
        App.FreshCalculator();
        App.MovePointer(Rest);
        App.PressKeys("Tab");
        // Waiting for this known first stop gives the walk below a fixed starting point.
        App.WaitForProbe(p => p.Focused == TabBar.TabOf(ScenePages.Pagina1), "the focus on the first tab");

        // Past the other tabs to the first control of the page.
        var onCount = App.WaitForProbe(_ => true, "a frame");
        // The bound of 12 presses ends the walk if the button is never reached; the assertion
        // after the loop then names the control where it stopped.
        for (var i = 0; i < 12 && onCount.Focused != CalculatorScreen.BandCount; i++)
        {
            // The focus before the press is kept so that the wait passes over snapshots from
            // before the Tab was handled, which would otherwise count as a step.
            var focused = onCount.Focused;
            App.PressKeys("Tab");
            onCount = App.WaitForProbe(p => p.Focused != focused, "the focus to move");
            // Only tabs of the bar may come before the band-count button, so another control in
            // between fails here by name.
            Assert.True(onCount.Focused.StartsWith(TabBar.Prefix, StringComparison.Ordinal) || onCount.Focused == CalculatorScreen.BandCount, onCount.Focused);
        }
        Assert.Equal(CalculatorScreen.BandCount, onCount.Focused);
        var button = onCount.Widget(CalculatorScreen.BandCount)!.Bounds;
        // The ring lies just outside the button's face.
        App.WaitForColour(new Vector2(button.Center.X, button.Y - 2.5f), Accent, tolerance: 40);

        App.PressKeys("Tab");
        App.WaitForProbe(p => p.Focused == CalculatorScreen.Dropdown(2), "the focus on the first row's dropdown");
        App.PressKeys("shift+Tab");
        App.WaitForProbe(p => p.Focused == CalculatorScreen.BandCount, "Shift+Tab back to the band-count button");

        App.PressKeys("space");
        // A fresh calculator has 4 bands, so a single press gives 5; a press counted twice would
        // go on to 6.
        App.WaitForProbe(p => p.Text(BandCount) == "5 Faixas", "Space to press the band-count button");
    }

    [WindowFact]
    public void A_band_s_colours_are_one_tab_stop_whose_arrows_choose_and_the_arrows_step_the_value_elsewhere()
    {
        App.FreshCalculator();
        App.MovePointer(Rest);
        App.PressKeys("Tab");
        var probe = App.WaitForProbe(p => p.Focused == TabBar.TabOf(ScenePages.Pagina1), "the focus on the first tab");
        // Nothing is asserted after this loop: if the dropdown is not reached, the wait for the
        // brown button is the one to fail.
        for (var i = 0; i < 12 && probe.Focused != CalculatorScreen.Dropdown(2); i++)
        {
            var focused = probe.Focused;
            App.PressKeys("Tab");
            probe = App.WaitForProbe(p => p.Focused != focused, "the focus to move");
        }
        App.PressKeys("Tab");
        probe = App.WaitForProbe(p => p.Focused == CalculatorScreen.Button(2, BandColour.Brown), "the focus on band 2's chosen colour");
        var ring = probe.Widget(CalculatorScreen.Button(2, BandColour.Brown))!.Bounds;
        App.WaitForColour(new Vector2(ring.Center.X, ring.Y - 2.5f), Accent, tolerance: 40);

        // The arrow moves to the next colour and chooses it, instead of stepping the value.
        App.PressKeys("Right");
        // Focus and readout are tested in the same snapshot, as the arrow must both move and
        // choose. Red turns the first digit from 1 to 2 and leaves the second at 1, hence 21 K.
        App.WaitForProbe(p => p.Focused == CalculatorScreen.Button(2, BandColour.Red) && p.Text(Engineering) == "21 K\u2126 \u00B1 5% ", "red chosen with the arrow");
        // One Tab leaves the row for the next band's dropdown.
        App.PressKeys("Tab");
        App.WaitForProbe(p => p.Focused == CalculatorScreen.Dropdown(3), "the next row's dropdown");

        // With the focus on nothing, the arrow steps to the next standard value.
        App.PressKeys("Escape", "Right");
        // 21 is not in the E24 series, where 22 follows 20, so one step from 21 K lands on 22 K.
        App.WaitForProbe(p => p.Text(Engineering) == "22 K\u2126 \u00B1 5% ", "the next E24 value");
    }

    [WindowFact]
    public void Typing_into_the_drift_fields_of_the_details_changes_the_drift()
    {
        var probe = App.FreshCalculator();
        // Two clicks take the band count from 4 through 5 to 6. Each waits for the caption to
        // change, so the second click is sent only after the first has counted.
        for (var press = 0; press < 2; press++)
        {
            var caption = probe.Text(BandCount);
            App.ClickWidget(BandCount);
            probe = App.WaitForProbe(p => p.Text(BandCount) != caption, "the next band count");
        }
        App.ClickWidget(CalculatorScreen.Details);
        var open = App.WaitForProbe(p => p.Widget(CalculatorScreen.DetailsTo) is not null, "the details");
        var before = open.Text(CalculatorScreen.DetailsRange);

        App.ClickWidget(CalculatorScreen.DetailsTo);
        App.WaitForProbe(p => p.Focused == CalculatorScreen.DetailsTo, "the focus in the field");
        App.PressKeys("ctrl+a");
        App.TypeText("125");
        // Backspace cuts 125 to 12 and the 5 restores it, so the field ends at 125 only if editing
        // works as well as typing.
        App.PressKeys("BackSpace");
        App.TypeText("5");
        App.PressKeys("Return");

        var after = App.WaitForProbe(p => p.Text(CalculatorScreen.DetailsRange) != before, "a new drift");
        Assert.Equal("125", after.Text(CalculatorScreen.DetailsTo));
        // The range is a separate text from the field, so 125 appearing in it shows that the entry
        // was applied.
        Assert.Contains("125", after.Text(CalculatorScreen.DetailsRange));
        App.PressKeys("Escape");
    }
}
