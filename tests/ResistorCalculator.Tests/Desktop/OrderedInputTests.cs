/*
 * Feeds hand-written window inputs to OrderedInput.Translate and compares the resulting toolkit
 * events, order included. Most tests go through the static Translate helper, which starts from a
 * new translator each time. The focus test keeps one translator over two calls, because a held
 * button has to be remembered from one batch to the next.
 */
using System.Numerics;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>The window system's events, in their order, as toolkit events.</summary>
public sealed class OrderedInputTests
{
    /// <summary>
    /// Repeat and Control are both 2 but never clash: the action is the second argument of an input
    /// and the modifiers are the third.
    /// </summary>
    private const int Press = 1, Release = 0, Repeat = 2, Control = 2;
    private const int KeyEnter = 257, KeyBackspace = 259, KeyC = 67, KeyA = 65, KeyB = 66;

    /// <summary>
    /// With this viewport cursor positions come out unchanged, so (100, 200) can be expected
    /// exactly as it was sent.
    /// </summary>
    private static readonly Viewport Design = new(480, 854);

    private static List<InputEvent> Translate(params WindowInput[] inputs)
    {
        var events = new List<InputEvent>();
        new OrderedInput().Translate(inputs, Design, events);
        return events;
    }

    [Fact]
    public void Characters_in_a_row_are_one_text_and_each_key_keeps_its_place_among_them()
    {
        // The Backspace press ends the run "47", and its release yields nothing. 0x1F600 lies
        // above U+FFFF and becomes a surrogate pair, while the lone surrogate 0xD800 and the
        // negative value are no characters and are dropped.
        var events = Translate(
            new CharInput('4'), new CharInput('7'), new KeyInput(KeyBackspace, Press, 0), new KeyInput(KeyBackspace, Release, 0),
            new CharInput('k'), new KeyInput(KeyEnter, Press, 0), new CharInput(0x1F600), new CharInput(0xD800), new CharInput(-5));

        Assert.Equal<InputEvent>(
            [new TextInputEvent("47"), new KeyEvent(Key.Backspace), new TextInputEvent("k"), new KeyEvent(Key.Enter), new TextInputEvent("\U0001F600")],
            events);
    }

    [Fact]
    public void Letters_count_as_copy_only_with_control_and_only_editing_keys_repeat()
    {
        // Seven inputs leave three events. A repeated Backspace counts as another press, but a
        // repeated Enter is dropped, so holding Enter acts once.
        var events = Translate(
            new KeyInput(KeyC, Press, 0), new KeyInput(KeyC, Press, Control), new KeyInput(KeyA, Press, 0), new KeyInput(KeyA, Press, Control),
            new KeyInput(KeyB, Press, Control), new KeyInput(KeyBackspace, Repeat, 0), new KeyInput(KeyEnter, Repeat, 0));

        // C and A count with Control only (copy, select all); B is no key the toolkit knows.
        Assert.Equal<InputEvent>([new KeyEvent(Key.C, KeyModifiers.Control), new KeyEvent(Key.A, KeyModifiers.Control), new KeyEvent(Key.Backspace)], events);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click_and_moves_in_a_row_are_one()
    {
        // The move to (10, 10) is replaced by the one right after it. Button 1, the NaN scroll and
        // the infinite cursor position produce no event.
        var events = Translate(
            new CursorInput(10, 10), new CursorInput(100, 200), new ButtonInput(0, Press, 0), new ButtonInput(0, Release, 0),
            new ButtonInput(1, Press, 0), new ScrollInput(double.NaN), new CursorInput(double.PositiveInfinity, 3), new ScrollInput(-2));

        // The wheel event is expected here too, which shows that the infinite position did not
        // replace the last good one.
        var at = new Vector2(100, 200);
        Assert.Equal<InputEvent>(
            [new PointerEvent(PointerAction.Move, at), new PointerEvent(PointerAction.Down, at), new PointerEvent(PointerAction.Up, at), new WheelEvent(at, -2)],
            events);
    }

    [Fact]
    public void Losing_the_focus_with_the_button_held_cancels_the_press_so_its_release_clicks_nothing()
    {
        var input = new OrderedInput();
        var events = new List<InputEvent>();
        input.Translate([new CursorInput(5, 6), new ButtonInput(0, Press, 0)], Design, events);
        Assert.True(input.PointerDown);
        // Translate appends to the list it is given, so the first batch's events are removed to
        // leave only those of the second.
        events.Clear();

        // The cancel is reported at the last known position, (5, 6). The release that follows
        // finds no press to end and adds no Up event.
        input.Translate([new FocusInput(false), new ButtonInput(0, Release, 0)], Design, events);

        Assert.Equal<InputEvent>([new PointerEvent(PointerAction.Cancel, new Vector2(5, 6))], events);
        Assert.False(input.PointerDown);
    }
}
