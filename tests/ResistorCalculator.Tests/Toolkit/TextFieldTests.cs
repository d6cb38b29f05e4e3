/*
 * Exercises the single-line text field through a UiScreen: focus, editing keys, selection,
 * clipboard and the limits on what it accepts. The constructor gives the screen a MemoryClipboard,
 * which tests fill or make fail before pressing Control+V, and adds one field whose submitted
 * texts collect in _submitted. Keys and typed text go to the screen, which passes them to the
 * field only while it has the focus, so tests that edit click the field first. DrawnText renders
 * to a recording canvas where a test depends on measured or scrolled text.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

public class TextFieldTests
{
    private readonly MemoryClipboard _clipboard = new();
    private readonly UiScreen _screen;
    private readonly TextField _field;
    private readonly List<string> _submitted = [];

    public TextFieldTests()
    {
        _screen = new UiScreen("test") { Clipboard = _clipboard };
        _field = _screen.Root.Add(new TextField(new RectF(40, 100, 300, 44), "Valor") { Submitted = _submitted.Add });
    }

    [Fact]
    public void Typing_needs_the_focus_that_a_click_gives()
    {
        // Type returns false when no control takes the text.
        Assert.False(_screen.Type("12"));

        _screen.Click(_field.Bounds.Center);
        _screen.Type("47");
        _screen.Type("k");

        Assert.True(_field.IsFocused);
        Assert.Equal("47k", _field.Text);
    }

    [Fact]
    public void Editing_keys_change_the_text_at_the_caret_and_enter_submits()
    {
        _screen.Click(_field.Bounds.Center);
        // The text goes 4700, 470 after Backspace, 4K70 with K typed two places from the end, K70
        // once Home and Delete remove the 4, and last the ohm sign at the end.
        _screen.Type("4700");
        _screen.Press(Key.Backspace);
        _screen.Press(Key.Left);
        _screen.Press(Key.Left);
        _screen.Type("K");
        _screen.Press(Key.Home);
        _screen.Press(Key.Delete);
        _screen.Press(Key.End);
        _screen.Type("\u2126");

        _screen.Press(Key.Enter);

        Assert.Equal(["K70\u2126"], _submitted);
    }

    [Fact]
    public void A_click_elsewhere_or_escape_drops_the_focus()
    {
        _screen.Click(_field.Bounds.Center);
        _screen.Click(400, 700);
        Assert.False(_field.IsFocused);

        _screen.Click(_field.Bounds.Center);
        _screen.Press(Key.Escape);
        Assert.False(_field.IsFocused);
        Assert.False(_screen.Type("x"));
    }

    [Fact]
    public void Typing_stops_at_the_filter_and_the_limit_and_a_paste_that_does_not_fit_is_refused_whole()
    {
        List<ClipboardFailure> failures = [];
        _field.PasteFailed = failures.Add;
        _field.AcceptChar = char.IsDigit;
        _field.MaxLength = 4;
        // The filter leaves 999, and 2 + 3 characters pass the limit of 4, so nothing is pasted,
        // not even the part that would fit.
        _clipboard.Content = "9a9a9";
        _screen.Click(_field.Bounds.Center);

        _screen.Type("1x2");
        _screen.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("12", _field.Text);
        Assert.Equal([ClipboardFailure.DoesNotFit], failures);

        // Filtered first, this is 99 and fills the field to exactly 4. Counted with the letter it
        // would be 5 and refused. The typing after it finds no room and is dropped.
        _clipboard.Content = "9a9";
        _screen.Press(Key.V, KeyModifiers.Control);
        _screen.Type("345");
        Assert.Equal("1299", _field.Text);
    }

    public static TheoryData<string, string, string?> HostilePastes => new()
    {
        // A control character separates what it stands between, as a blank does; a line break at the end is dropped.
        { "control characters", "4\u0007k\r\n7\t\u001b[31m\u0000", "4 k 7  [31m " },
        { "a line break between the value's digits", "47\n0", "47 0" },
        { "a null before junk", "4k7\u0000junk", "4k7 junk" },
        { "a copied line", "4k7 1%\r\n", "4k7 1%" },
        { "bidirectional marks and emoji", "\u202E4k7\U0001F600", "\u202E4k7\U0001F600" },
        { "a megabyte of digits", new string('1', 1_000_000), null },
        { "a value one character too long", "4.7" + new string('0', 61) + " k", null },
        { "sixty-four characters, the last an emoji", new string('1', 63) + "\U0001F600", new string('1', 63) + "\U0001F600" },
        { "sixty-four accented letters written as letter and accent", string.Concat(Enumerable.Repeat("e\u0301", 64)), string.Concat(Enumerable.Repeat("e\u0301", 64)) },
        { "lone surrogate halves", "\uDC004\uD800k7\uD800", "\uFFFD4\uFFFDk7\uFFFD" },
    };

    /// <summary>
    /// Rows are enumerated when the test runs, not at discovery, so the megabyte text and the lone
    /// surrogates need not be serialised into test cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostilePastes), DisableDiscoveryEnumeration = true)]
    public void A_paste_is_taken_whole_on_one_line_or_refused_with_its_reason(string what, string pasted, string? kept)
    {
        List<ClipboardFailure> failures = [];
        _field.PasteFailed = failures.Add;
        _clipboard.Content = pasted;
        _screen.Click(_field.Bounds.Center);

        _screen.Press(Key.V, KeyModifiers.Control);

        // Compared inside Assert.True so that a failure reports a length and not the text itself,
        // which can be huge. A refused paste leaves the field empty.
        Assert.True((kept ?? "") == _field.Text, $"{what}: kept {_field.Text.Length} UTF-16 units");
        Assert.Equal(kept is null ? [ClipboardFailure.DoesNotFit] : [], failures);
    }

    [Fact]
    public void Typing_past_the_limit_counts_characters_not_halves_of_pairs()
    {
        _field.MaxLength = 3;
        _screen.Click(_field.Bounds.Center);

        // Each digit here is a surrogate pair, so the three kept are six UTF-16 units. A limit on
        // units would cut the second digit in half.
        _screen.Type("\U0001D7D2\U0001D7D5\U0001D7D0\U0001D7D0");

        Assert.Equal("\U0001D7D2\U0001D7D5\U0001D7D0", _field.Text);
    }

    [Theory]
    [InlineData(ClipboardFailure.NoAnswer)]
    [InlineData(ClipboardFailure.TooLarge)]
    public void A_clipboard_that_cannot_be_read_leaves_the_text_and_reports_why(ClipboardFailure why)
    {
        List<ClipboardFailure> failures = [];
        _field.PasteFailed = failures.Add;
        _screen.Click(_field.Bounds.Center);
        _screen.Type("47");
        (_clipboard.Content, _clipboard.Failure) = (null, why);

        _screen.Press(Key.V, KeyModifiers.Control);

        // A failed read is passed on with its own reason and is not turned into DoesNotFit.
        Assert.Equal("47", _field.Text);
        Assert.Equal([why], failures);
    }

    [Fact]
    public void Control_c_copies_the_text()
    {
        _screen.Click(_field.Bounds.Center);
        _screen.Type("330");

        _screen.Press(Key.C, KeyModifiers.Control);

        Assert.Equal("330", _clipboard.Content);
    }

    [Fact]
    public void Unfocused_keys_go_to_the_screen_handler()
    {
        var seen = new List<KeyEvent>();
        _screen.UnhandledKey += seen.Add;

        // The field was never clicked, so nothing in the screen uses the key and it is raised as
        // UnhandledKey.
        _screen.Press(Key.C, KeyModifiers.Control);

        Assert.Equal([new KeyEvent(Key.C, KeyModifiers.Control)], seen);
    }

    [Fact]
    public void After_a_long_entry_is_cleared_a_short_one_starts_at_the_left_edge()
    {
        _screen.Click(_field.Bounds.Center);
        // At 9 a character, 60 characters take 540, more than the field's 300, so the text has to
        // scroll.
        _screen.Type(new string('9', 60));
        // Drawn here for its effect, with the long text in place, and again once the field is
        // empty, so the last check would catch a scroll offset left over from either pass.
        DrawnText();
        for (var i = 0; i < 60; i++) _screen.Press(Key.Backspace);
        DrawnText();

        _screen.Type("1k5");

        // The text's left edge is the box's: the padding inside the field's face, nothing scrolled off.
        Assert.Equal(_field.Bounds.X + UiTheme.Dark.Padding, DrawnText().Rect.X);
    }

    [Fact]
    public void Shift_arrows_and_home_select_and_typing_replaces_the_selection()
    {
        _screen.Click(_field.Bounds.Center);
        _screen.Type("4700R");
        _screen.Press(Key.Left, KeyModifiers.Shift);
        Assert.Equal("R", _field.SelectedText);

        _screen.Type("\u2126");
        Assert.Equal("4700\u2126", _field.Text);

        _screen.Press(Key.Home, KeyModifiers.Shift);
        Assert.Equal("4700\u2126", _field.SelectedText);
        // Right without Shift collapses the selection to its right end, 5, with length 0. The
        // caret stood at 0 after Shift+Home, so a plain step would have given 1.
        _screen.Press(Key.Right);
        Assert.Equal((5, 0), _field.Selection);
    }

    [Fact]
    public void Control_a_x_c_and_v_select_cut_copy_and_paste_over_the_selection()
    {
        _screen.Click(_field.Bounds.Center);
        _screen.Type("4k7 5%");
        _screen.Press(Key.Left, KeyModifiers.Shift);
        _screen.Press(Key.Left, KeyModifiers.Shift);
        _screen.Press(Key.X, KeyModifiers.Control);
        // The cut takes just the selected "5%" and leaves the blank before it.
        Assert.Equal(("4k7 ", "5%"), (_field.Text, _clipboard.Content));

        _screen.Press(Key.A, KeyModifiers.Control);
        _screen.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("4k7 ", _clipboard.Content);

        _clipboard.Content = "2M2";
        // Control+A still holds the whole text selected, because copying does not clear it, so the
        // paste replaces everything.
        _screen.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("2M2", _field.Text);
    }

    [Fact]
    public void A_drag_across_the_text_selects_what_it_covers()
    {
        _screen.Click(_field.Bounds.Center);
        _screen.Type("123456");
        DrawnText();
        // The recording canvas measures half the text size a character.
        var x0 = _field.Bounds.X + UiTheme.Dark.Padding;
        var step = UiTheme.Dark.FontSize * 0.5f;

        // The drag runs from the boundary after the first character to the one after the fourth,
        // which covers characters 2 to 4.
        _screen.Drag(new System.Numerics.Vector2(x0 + step, _field.Bounds.Center.Y), new System.Numerics.Vector2(x0 + 4 * step, _field.Bounds.Center.Y));

        Assert.Equal("234", _field.SelectedText);
    }

    /// <summary>
    /// Draws the screen on a fresh canvas and returns the last text operation. With the field as
    /// the only control added, that is the field's own text. Last throws if no text was drawn.
    /// </summary>
    private DrawOp DrawnText()
    {
        var canvas = new RecordingCanvas();
        _screen.Draw(canvas);
        return canvas.Ops.Last(o => o.Kind == "text");
    }
}
