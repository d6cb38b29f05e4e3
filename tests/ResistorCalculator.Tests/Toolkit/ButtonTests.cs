/*
 * Drives buttons through a UiScreen with simulated pointer input and checks both the clicks they
 * report and what they draw. The shared fixture is one button at (100, 100), 100 by 50, whose
 * action counts into _clicks; xUnit builds a new instance per test case, so counts do not carry
 * over. Tests that need another layout add widgets to the same screen or build their own. Drawing
 * is checked through a RecordingCanvas, which keeps the operations as a list.
 */
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

public class ButtonTests
{
    private readonly UiScreen _screen = new("test");
    private int _clicks;
    private readonly Button _button;

    /// <summary>
    /// Created in the constructor because the click action uses the instance field _clicks, which a
    /// field initializer cannot refer to.
    /// </summary>
    public ButtonTests() => _button = _screen.Root.Add(new Button(new RectF(100, 100, 100, 50), "Ok", () => _clicks++));

    [Fact]
    public void Clicks_only_when_press_and_release_are_both_inside()
    {
        _screen.Click(150, 125);
        Assert.Equal(1, _clicks);

        _screen.Down(150, 125);
        _screen.Move(300, 300);
        _screen.Up(300, 300);
        Assert.Equal(1, _clicks);

        // A press that starts outside must not turn into a click by sliding onto the button.
        _screen.Down(300, 300);
        _screen.Move(150, 125);
        _screen.Up(150, 125);
        Assert.Equal(1, _clicks);

        // Leaving during the press only lifts the button: coming back before the release presses
        // it again, and the click counts.
        _screen.Down(150, 125);
        _screen.Move(300, 300);
        Assert.False(_button.IsPressed);
        _screen.Move(160, 130);
        Assert.True(_button.IsPressed);
        _screen.Up(160, 130);
        Assert.Equal(2, _clicks);
        Assert.False(_button.IsPressed);
    }

    /// <summary>
    /// Each entry receives the button, its parent and a fresh scene object, and uses those it needs
    /// to put the button out of action.
    /// </summary>
    public static TheoryData<string, Action<Button, Widget, SceneObject>> Hiders => new()
    {
        { "own flag", (b, _, _) => b.Visible = false },
        { "bound object inactive", (b, _, o) => { b.VisibleWhen = o; o.SetActive(false); } },
        { "parent hidden", (_, p, _) => p.Visible = false },
        { "disabled", (b, _, _) => b.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void Hidden_or_disabled_buttons_do_not_react(string why, Action<Button, Widget, SceneObject> hide)
    {
        // Uses its own screen with a panel between root and button, so that hiding the parent can
        // be tested.
        var screen = new UiScreen("test");
        var clicks = 0;
        var parent = screen.Root.Add(new Panel(new RectF(0, 0, 480, 854)));
        var button = parent.Add(new Button(new RectF(100, 100, 100, 50), "Ok", () => clicks++));
        hide(button, parent, new SceneObject("binding"));

        screen.Click(150, 125);

        // The case name is passed as the message, so a failure says which way of hiding did not
        // work.
        Assert.True(clicks == 0, why);
    }

    /// <summary>
    /// The same button is drawn with its bound object inactive and then active, which shows that
    /// the binding is read anew at each draw.
    /// </summary>
    [Fact]
    public void Hidden_buttons_draw_nothing()
    {
        _button.VisibleWhen = new SceneObject("binding", active: false);

        Assert.DoesNotContain("Ok", _screen.DrawnTexts());
        _button.VisibleWhen.SetActive(true);
        Assert.Contains("Ok", _screen.DrawnTexts());
    }

    [Fact]
    public void Hiding_during_the_press_cancels_the_click()
    {
        _screen.Down(150, 125);
        _button.Visible = false;
        // The move arrives while the button is hidden. Showing it again before the release must
        // not revive the press, although the pointer never left its rectangle.
        _screen.Move(151, 125);
        _button.Visible = true;
        _screen.Up(151, 125);

        Assert.Equal(0, _clicks);
        Assert.False(_button.IsPressed);
    }

    [Fact]
    public void Small_buttons_catch_taps_over_at_least_32_logical_pixels()
    {
        var clicks = 0;
        _screen.Root.Add(new Button(new RectF(300, 300, 10, 10), "", () => clicks++));

        // The centre is (305, 305) and 32 pixels reach 16 to each side: 15 away still hits, 17
        // away misses, although the drawn square ends 5 from the centre.
        _screen.Click(305 + 15, 305 - 15);
        Assert.Equal(1, clicks);
        _screen.Click(305 + 17, 305);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_top_most_widget_takes_the_click_and_labels_let_it_through()
    {
        var lower = 0;
        var upper = 0;
        _screen.Root.Add(new Button(new RectF(0, 400, 200, 60), "lower", () => lower++));
        _screen.Root.Add(new Button(new RectF(100, 400, 200, 60), "upper", () => upper++));
        // Added last, so it lies over both buttons. At x 150 the buttons overlap and the later one
        // wins; at x 50 only the lower one is there.
        _screen.Root.Add(new Label(new RectF(0, 400, 300, 60), "over both"));

        _screen.Click(150, 430);
        _screen.Click(50, 430);

        Assert.Equal((1, 1), (lower, upper));
    }

    [Fact]
    public void A_swatch_button_draws_its_bound_tint_while_the_image_is_enabled()
    {
        var red = new Rgba32(200, 0, 0, 255);
        var image = new ImageElement(red);
        _screen.Root.Add(new Button(new RectF(0, 0, 60, 60), image, null));

        Assert.Contains(Draw(), o => o is { Kind: "fill", Color: var c } && c == red);
        image.SetEnabled(false);
        Assert.DoesNotContain(Draw(), o => o.Color == red);
        image.SetEnabled(true);
        image.SetTint(red with { A = 0 });
        // Compares red and green without alpha, since a tint drawn with alpha 0 would no longer
        // equal the opaque red.
        Assert.DoesNotContain(Draw(), o => o.Color.R == 200 && o.Color.G == 0);
    }

    [Fact]
    public void A_button_bound_to_a_layout_rectangle_draws_and_catches_taps_at_its_scaled_size()
    {
        // The scale works around the centre (150, 125): 100 by 50 becomes 50 by 25 with its corner
        // at (125, 112.5). The click at x 105 lies in the unscaled rectangle only and must miss.
        _button.Layout = new LayoutRect { LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f) };

        Assert.Contains(Draw(), o => o.Kind == "fill" && o.Rect == new RectF(125, 112.5f, 50, 25));
        _screen.Click(105, 125);
        Assert.Equal(0, _clicks);
        _screen.Click(130, 125);
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// The button holds the text element, not a copy of its string, so a change after creation
    /// shows at the next draw.
    /// </summary>
    [Fact]
    public void A_bound_caption_shows_the_current_text()
    {
        var caption = new TextElement("4 Faixas");
        _screen.Root.Add(new Button(new RectF(0, 300, 200, 50), caption, null));

        caption.SetText("5 Faixas");

        Assert.Contains("5 Faixas", _screen.DrawnTexts());
    }

    /// <summary>
    /// Draws the whole screen on a fresh canvas, so that operations of an earlier draw cannot
    /// satisfy a later check.
    /// </summary>
    private List<DrawOp> Draw()
    {
        var canvas = new RecordingCanvas();
        _screen.Draw(canvas);
        return canvas.Ops;
    }

    /// <summary>
    /// "Calculate" is 90 wide at size 20 and 85.5 at 19, which fits in 88. The long caption stops
    /// at 14, 70 % of 20, and stays wider than the button.
    /// </summary>
    [Theory]
    [InlineData("Ok", 20f)] // fits as asked
    [InlineData("Calculate", 19f)] // 9 characters: one step smaller fits the 88 pixels inside the padding
    [InlineData("A caption far too long for any button", 14f)] // never below 70 % of the size asked for
    public void A_caption_wider_than_its_button_is_drawn_smaller_down_to_a_floor(string caption, float size)
    {
        // The recording canvas measures text as half its size per character.
        var button = new UiScreen("fit").Root.Add(new Button(new RectF(0, 0, 100, 40), caption, null) { FontSize = 20f });
        var canvas = new RecordingCanvas();

        button.Draw(canvas, UiTheme.Dark);

        var text = Assert.Single(canvas.Ops, op => op.Kind == "text");
        // The recorded width reveals the font size used: size times half times the number of
        // characters.
        Assert.Equal(size * 0.5f * caption.Length, text.Rect.Width);
    }
}
