/*
 * Checks which inputs still reach the calculator page once an interstitial covers it. The tests
 * build their own SessionHarness, tick once so that a page exists, and step 25 frames of 0.1 to
 * bring the interstitial up; what differs is the state the page is in by then: a held button, a
 * focused field or an open list. The engineering label's text, read before the interstitial and
 * again under it, shows whether the calculator reacted. The last two tests also close the
 * interstitial with Escape and repeat an input, which proves that the same input does have an
 * effect once nothing covers the page.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Texts;
using System.Numerics;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// The interstitial takes every input from the page the moment it covers it: the pointer, also a press
/// already under way, and the keyboard, also a field focused before it appeared. Escape closes it.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class InterstitialPressTests
{
    [Fact]
    public void A_button_held_when_the_interstitial_appears_does_not_click_under_it()
    {
        var app = new SessionHarness();
        app.Session.Tick();
        var button = app.Find<Button>(CalculatorScreen.Button(4, BandColour.Red));
        var before = app.Find<Label>(CalculatorScreen.Engineering).Text;

        app.Session.Handle(new PointerEvent(PointerAction.Down, button.HitRect.Center));
        // The frames run between Down and Up, so the press starts on the page and its release
        // arrives with the interstitial on top.
        app.Frames(25, 0.1);
        Assert.True(app.Session.Ads.IsInterstitialShown);
        app.Session.Handle(new PointerEvent(PointerAction.Up, button.HitRect.Center));

        Assert.Equal(before, app.Find<Label>(CalculatorScreen.Engineering).Text);
        Assert.True(app.Session.Ads.IsInterstitialShown);
    }

    [Fact]
    public void The_close_button_still_closes_when_held_across_frames()
    {
        var app = new SessionHarness();
        app.Session.Tick();
        app.Frames(25, 0.1);
        var at = AdLayer.CloseButton;

        // Down and Up are three frames apart, so a press must survive ticks to count; the release
        // is what the assertion below waits for.
        app.Session.Handle(new PointerEvent(PointerAction.Down, at));
        app.Frames(3);
        app.Session.Handle(new PointerEvent(PointerAction.Up, at));

        Assert.False(app.Session.Ads.IsInterstitialShown);
    }

    [Fact]
    public void Keys_and_typing_under_the_interstitial_reach_neither_a_focused_field_nor_the_page()
    {
        var clipboard = new MemoryClipboard();
        var app = new SessionHarness(clipboard: clipboard);
        app.Session.Tick();
        var field = app.Find<TextField>(CalculatorScreen.ValueField);
        app.Click(field);
        app.Type("2M2");
        var before = app.Find<Label>(CalculatorScreen.Engineering).Text;
        // A marker for both shortcuts: a Ctrl+C that leaked would replace it with text from the
        // field, and a Ctrl+V that leaked would put it into the field.
        clipboard.SetText("untouched");

        app.Frames(25, 0.1);
        Assert.True(app.Session.Ads.IsInterstitialShown);
        app.Press(Key.Enter);
        app.Press(Key.Right);
        app.Press(Key.Left);
        app.Press(Key.C, KeyModifiers.Control);
        app.Press(Key.V, KeyModifiers.Control);
        app.Press(Key.Tab);
        app.Press(Key.Backspace);
        app.Type("47");
        app.Session.Handle(new WheelEvent(new Vector2(240, 400), 3));

        Assert.True(app.Session.Ads.IsInterstitialShown);
        Assert.Equal("2M2", field.Text);
        Assert.Equal(before, app.Find<Label>(CalculatorScreen.Engineering).Text);
        Assert.Equal("untouched", clipboard.GetText());

        app.Press(Key.Escape);
        Assert.False(app.Session.Ads.IsInterstitialShown);
        // Focus outlives the interstitial, so the Enter below needs no new click. It now turns
        // "2M2" into "2.2 M", which shows that the earlier Enter was withheld and not merely
        // without effect.
        Assert.Same(field, app.Screen.Focused);
        app.Press(Key.Enter);
        Assert.StartsWith("2.2 M", app.Find<Label>(CalculatorScreen.Engineering).Text);
    }

    [Fact]
    public void An_open_list_stays_under_the_interstitial_drawn_below_it_and_takes_nothing_until_it_closes()
    {
        var app = new SessionHarness();
        app.Session.Tick();
        var dropdown = app.Find<Picker>(CalculatorScreen.Dropdown(4));
        var before = app.Find<Label>(CalculatorScreen.Engineering).Text;
        app.Click(dropdown);
        var list = Assert.IsType<PickerList>(app.Screen.TopPopup);
        // A row other than the chosen one, away from where the interstitial's close button will be.
        var row = Enumerable.Range(0, 13).Select(list.RowBounds)
            .First(r => r.Y > AdOverlayModel.CloseButton.Bottom && r.Bottom < list.Bounds.Bottom && list.RowAt(r.Center) != list.HighlightedIndex).Center;

        app.Frames(25, 0.1);
        Assert.True(app.Session.Ads.IsInterstitialShown);
        app.Click(row);
        app.Press(Key.Down);
        app.Press(Key.Enter);

        Assert.True(app.Session.Ads.IsInterstitialShown);
        Assert.Equal(before, app.Find<Label>(CalculatorScreen.Engineering).Text);
        var canvas = new RecordingCanvas();
        app.Screen.Draw(canvas);
        // The canvas lists texts in drawing order, so finding the interstitial's last text at the
        // end means that the open list was painted before it.
        Assert.Equal(app.Session.Ads.Elements(UiTexts.Portuguese)[^1].Text, canvas.Texts.Last());

        app.Press(Key.Escape);
        Assert.False(app.Session.Ads.IsInterstitialShown);
        Assert.Same(list, app.Screen.TopPopup);
        // The same point as the click that was ignored above; now it picks the row, closes the
        // list and changes the value.
        app.Click(row);
        Assert.Null(app.Screen.TopPopup);
        Assert.NotEqual(before, app.Find<Label>(CalculatorScreen.Engineering).Text);
    }
}
