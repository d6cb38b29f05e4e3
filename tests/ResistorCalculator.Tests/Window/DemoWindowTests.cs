/*
 * Exercises the demo screen through real input: a colour button, a delayed change, a text field, a
 * dropdown and window resizing. Each test acts through DesktopWindow, waits for the probe to
 * report the effect and, for colours, also checks the pixels on screen. The expected names and
 * colours come from DemoColors, so the tests follow changes to that table.
 */
using System.Numerics;
using ResistorCalculator.Desktop.Demo;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// No test resets the screen first. They share one window, so each must cope with the state left by
/// another: the colour tests read the current label and the text test empties the field.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class DemoWindowTests(DesktopWindowFixture fixture)
{
    private DesktopWindow App => fixture.Window;

    [WindowFact]
    public void A_real_click_on_the_button_changes_the_label_and_the_colour_on_screen()
    {
        var before = App.WaitForProbe(p => p.Text("estado") is not null, "the status label").Text("estado");
        var sample = App.Probe()!.Widget("amostra")!.Bounds.Center;

        App.ClickWidget("trocar");
        var first = App.WaitForProbe(p => p.Text("estado") != before, "the label to change").Text("estado");
        // The starting colour is unknown, so the label is looked up in the cycle; FindIndex gives
        // -1 for a label that matches no entry.
        var index = Array.FindIndex(DemoColors.Cycle, c => $"Cor: {c.Name}" == first);
        Assert.True(index >= 0, $"unexpected label {first}");
        App.WaitForColour(sample, DemoColors.Cycle[index].Color);

        App.ClickWidget("trocar");
        // The remainder wraps from the last entry to the first: in a cycle of four, index 3 is
        // followed by 0.
        var next = DemoColors.Cycle[(index + 1) % DemoColors.Cycle.Length];
        App.WaitForProbe(p => p.Text("estado") == $"Cor: {next.Name}", "the next colour");
        App.WaitForColour(sample, next.Color);
    }

    [WindowFact]
    public void An_idle_window_draws_no_frames_until_input_arrives()
    {
        var settled = App.WaitForProbe(p => p.Widgets.Count > 0, "a frame");
        Thread.Sleep(1000);

        App.ClickWidget("trocar");
        var after = App.WaitForProbe(p => p.Frame > settled.Frame && p.Inputs > settled.Inputs, "the click's frames");

        // The difference includes the idle second. A window redrawing 60 times a second would add
        // about 60 frames, far above the limit of 12, which leaves room for the click's own
        // frames.
        Assert.InRange(after.Frame - settled.Frame, 1, 12);
    }

    [WindowFact]
    public void A_callback_posted_from_another_thread_wakes_the_waiting_window()
    {
        App.ClickWidget("atrasar");
        App.WaitForProbe(p => p.Text("estado") == "Aguarde…", "the waiting label");

        // The test sends no input during this wait, so the change has to reach the screen without
        // any.
        App.WaitForProbe(p => p.Text("estado") == $"Cor: {DemoColors.Delayed.Name}", "the delayed change without further input");
        App.WaitForColour(App.Probe()!.Widget("amostra")!.Bounds.Center, DemoColors.Delayed.Color);
    }

    [WindowFact]
    public void Typed_text_reaches_the_focused_field_and_enter_submits_it()
    {
        App.ClickWidget("valor");
        App.WaitForProbe(p => p.Focused == "valor", "the field's focus");
        // From the end of the text, one BackSpace per character empties the field; if it is
        // already empty, only End is sent.
        App.PressKeys(["End", .. Enumerable.Repeat("BackSpace", App.Probe()!.Text("valor")!.Length)]);

        App.TypeText("4k7");
        // The BackSpace turns 4k7 into 4k, and the next text makes it 4k0 R.
        App.PressKeys("BackSpace");
        App.TypeText("0 R");
        App.PressKeys("Return");

        App.WaitForProbe(p => p.Text("digitado") == "Digitado: 4k0 R", "the submitted text");
    }

    [WindowFact]
    public void The_dropdown_opens_scrolls_picks_and_closes_on_escape()
    {
        App.ClickWidget("faixa");
        var open = App.WaitForProbe(p => p.Widget("faixa.list") is not null, "the open list");
        // Entries scrolled out of view are absent from the probe, so entry 11 can be clicked only
        // after scrolling.
        Assert.Null(open.Widget("faixa.11"));

        App.Scroll(open.Widget("faixa.list")!.Bounds.Center, 10);
        App.WaitForProbe(p => p.Widget("faixa.11") is not null, "the last entry scrolled into view");
        App.ClickWidget("faixa.11");
        var picked = App.WaitForProbe(p => p.Text("estado") == "Faixa: Prata", "the pick");
        Assert.Null(picked.Widget("faixa.list"));
        Assert.Equal("Prata", picked.Text("faixa"));

        App.ClickWidget("faixa");
        App.WaitForProbe(p => p.Widget("faixa.list") is not null, "the list again");
        App.PressKeys("Escape");
        var closed = App.WaitForProbe(p => p.Widget("faixa.list") is null, "Escape to close the list");
        // Escape closes the list without picking, so the label keeps the earlier choice.
        Assert.Equal("Faixa: Prata", closed.Text("estado"));
    }

    [WindowFact]
    public void Shrinking_the_window_to_one_pixel_and_back_keeps_the_app_alive()
    {
        App.Resize(1, 1);
        // Each size is awaited before the next request; otherwise the app might never draw a frame
        // at 1 x 1.
        App.WaitForProbe(p => p is { WindowWidth: 1, WindowHeight: 1 }, "the 1 x 1 frame");
        App.Resize(700, 500);
        App.WaitForProbe(p => p is { WindowWidth: 700, WindowHeight: 500 }, "the wide frame");
        App.Resize(480, 854);
        App.WaitForProbe(p => p is { WindowWidth: 480, WindowHeight: 854 }, "the original size");

        Assert.True(App.IsRunning, App.ErrorOutput);
        var before = App.Probe()!.Text("estado");
        // ClickWidget maps design points to the screen, so a working click shows that the layout
        // recovered, not merely that the process survived.
        App.ClickWidget("trocar");
        App.WaitForProbe(p => p.Text("estado") != before, "a click after the resizes");
    }
}
