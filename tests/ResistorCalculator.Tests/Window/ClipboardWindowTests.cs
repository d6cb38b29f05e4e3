/*
 * Pastes into the value field while another X client owns the clipboard, covering owners that
 * never answer, that offer a single text form, or that send unsuitable data. Each test focuses the
 * field first, takes the selection through a disposable owner and sends ctrl+v while that owner is
 * alive. The field's text and the message line then tell whether the paste was accepted, cleaned
 * or refused.
 */
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;

namespace ResistorCalculator.Tests.Window;

/// <summary>Pasting into the value field with the real X clipboard, whose owner is another program.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class ClipboardWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    [WindowFact]
    public void A_clipboard_owner_that_never_answers_costs_a_message_not_the_window()
    {
        App.FreshCalculator();
        App.ClickWidget(CalculatorScreen.ValueField);
        App.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");

        // The owner holds the clipboard until the block ends. Typing 47 and applying it inside the
        // block shows that the window still takes input while the request has no answer.
        using (StuckClipboardOwner.Take(App.Display))
        {
            App.PressKeys("ctrl+v");
            App.WaitForProbe(p => p.Text(CalculatorScreen.Message) == UiTexts.Portuguese.ClipboardUnreadable, "the message that the clipboard did not answer");
            App.TypeText("47");
            App.PressKeys("Return");
            App.WaitForProbe(p => p.Text(Engineering) == Ohms("47 ", "5% "), "the typed value, with the owner still stuck");
        }

        // With the stuck owner gone, the app's own copy pastes back.
        App.ClickWidget(CalculatorScreen.Copy);
        App.WaitForProbe(p => p.Text(CalculatorScreen.Message)?.Contains("47", StringComparison.Ordinal) == true, "the copy");
        App.ClickWidget(CalculatorScreen.ValueField);
        App.PressKeys("End", "ctrl+v");
        // The field still holds the typed 47 and the copied line begins with a 4, so pasting at
        // the end gives a text starting with 474. The length check makes sure that more than a few
        // characters arrived.
        App.WaitForProbe(p => p.Text(CalculatorScreen.ValueField) is { Length: > 10 } text && text.StartsWith("474", StringComparison.Ordinal), "the pasted line");
    }

    /// <summary>
    /// The same text in three forms. The ± is the single byte B1 in Latin-1 but C2 B1 in UTF-8, so
    /// decoding with the wrong encoding would spoil the comparison. The second offer is requested
    /// as TEXT but answered with the type STRING.
    /// </summary>
    public static TheoryData<SelectionOffer> OneForm => new()
    {
        new SelectionOffer(System.Text.Encoding.Latin1.GetBytes("4k7 ±1%"), "STRING"),
        new SelectionOffer(System.Text.Encoding.Latin1.GetBytes("4k7 ±1%"), "TEXT") { AnswerType = "STRING" },
        SelectionOffer.Text("4k7 ±1%", "text/plain;charset=utf-8"),
    };

    [WindowTheory]
    [MemberData(nameof(OneForm))]
    public void The_value_field_pastes_from_an_owner_that_offers_one_form_of_text(SelectionOffer offer)
    {
        App.FreshCalculator();
        App.ClickWidget(CalculatorScreen.ValueField);
        App.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");

        using (ServingSelectionOwner.Take(App.Display, offer))
        {
            App.PressKeys("ctrl+v");
            App.WaitForProbe(p => p.Text(CalculatorScreen.ValueField) == "4k7 ±1%", $"the text pasted from {offer.Targets[0]}");
        }
        App.PressKeys("Return");
        App.WaitForProbe(p => p.Text(Engineering) == Ohms("4.7 K", "1% "), "the pasted value applied");
    }

    /// <summary>
    /// The last value is the text expected in the field, or null where nothing may be pasted. In
    /// the first row the bell becomes one space, and the line break becomes one more beside the
    /// space already there. In the second, FF and the C3 without its continuation byte each become
    /// U+FFFD.
    /// </summary>
    public static TheoryData<string, byte[], string?> HostileClipboards => new()
    {
        { "text with control characters", "4k\u00077\r\n 1%"u8.ToArray(), "4k 7  1%" },
        { "bytes that are not UTF-8", [0x34, 0xFF, 0x6B, 0xC3, 0x37], "4\uFFFDk\uFFFD7" },
        { "more than a megabyte", Enumerable.Repeat((byte)'1', 1_100_000).ToArray(), null },
        { "five megabytes", Enumerable.Repeat((byte)'2', 5_000_000).ToArray(), null },
    };

    [WindowTheory]
    // Rows of megabytes are built when the test runs: enumerated at discovery, every byte would be serialised into
    // the test case (gigabytes in the test host, whatever filter is given).
    [MemberData(nameof(HostileClipboards), DisableDiscoveryEnumeration = true)]
    public void A_hostile_clipboard_owner_pastes_clean_text_or_nothing_with_a_message(string what, byte[] offered, string? pasted)
    {
        App.FreshCalculator();
        App.ClickWidget(CalculatorScreen.ValueField);
        App.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");

        using (ServingSelectionOwner.Take(App.Display, new SelectionOffer(offered, "UTF8_STRING")))
        {
            App.PressKeys("ctrl+v");
            // The typed mark gives the wait an end even when nothing is pasted, and as the last
            // character it shows that the paste was dealt with before the key. A refused paste
            // leaves just the mark.
            App.TypeText("#");
            var after = App.WaitForProbe(p => p.Text(CalculatorScreen.ValueField)?.EndsWith('#') == true, $"{what}: the paste, then a typed mark");
            Assert.Equal((pasted ?? "") + "#", after.Text(CalculatorScreen.ValueField));
            // The owner answered: the message says the text was too large, not that nobody answered.
            if (pasted is null) Assert.Equal(UiTexts.Portuguese.ClipboardTooLarge, after.Text(CalculatorScreen.Message));
        }
    }
}
