/*
 * Drives the calculator page through its value field, keys and buttons, and checks the readouts,
 * stripe colours, message and clipboard. Each test starts a new session, which shows 11 kΩ ±5% in
 * four bands; several expected values are counted from there. Input goes through Enter or direct
 * key presses and clicks, usually followed by one frame so that the page can update before its
 * labels are read. Expected texts are exact Portuguese strings, so a change of wording or spacing
 * on the page shows up here.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>The assistant below the calculator, driven as a person would: typing, keys, buttons.</summary>
[Collection(AdsCollection.Name)]
public sealed class CalculatorAssistantTests
{
    /// <summary>
    /// Stripe tints are compared exactly, so these must equal the colours the page paints with.
    /// </summary>
    private static readonly Rgba32 Yellow = new(255, 255, 0, 255);
    private static readonly Rgba32 Violet = new(148, 0, 211, 255);
    private static readonly Rgba32 Black = new(0, 0, 0, 255);
    private static readonly Rgba32 Brown = new(139, 69, 19, 255);
    private static readonly Rgba32 Red = new(255, 0, 0, 255);

    /// <summary>
    /// A null clipboard leaves the choice to the harness. The copy test passes its own so that it
    /// can read what was copied.
    /// </summary>
    private static SessionHarness Start(IClipboard? clipboard = null) => new SessionHarness(clipboard: clipboard).StartPastInterstitial();

    private static string Text(SessionHarness app, string label) => app.Find<Label>(label).Text;

    /// <summary>
    /// Replaces the field's content and commits it. The click gives the field the focus, and
    /// clearing it keeps an earlier value from mixing with the typed one.
    /// </summary>
    private static void Enter(SessionHarness app, string typed)
    {
        var field = app.Find<TextField>(CalculatorScreen.ValueField);
        app.Click(field);
        field.Text = "";
        app.Type(typed);
        app.Press(Key.Enter);
        app.Frames(1);
    }

    [Fact]
    public void A_typed_value_sets_the_drawing_and_both_readouts()
    {
        var app = Start();

        // Four bands can show 4.7 kΩ ±1%, so the count on screen stays and the tolerance band turns brown.
        Enter(app, "4k7 1%");

        Assert.Equal("4.7 K\u2126 \u00B1 1% ", Text(app, CalculatorScreen.Engineering));
        Assert.StartsWith("4700 \u2126 \u00B1 1%", Text(app, CalculatorScreen.Plain));
        // Four bands use stripes 2 to 5, hence the offset of 2: yellow 4, violet 7, red ×100 gives
        // 4700 Ω, and brown is ±1%.
        Rgba32[] expected = [Yellow, Violet, Red, Brown];
        for (var band = 2; band <= 5; band++)
            Assert.Equal(expected[band - 2], app.Find<ImageView>($"stripe{band}").Image.Tint);
        Assert.Contains("4 faixas", Text(app, CalculatorScreen.Message));

        Enter(app, "4k7 1% em 5 faixas");

        // With five bands stripe 1 is used too, and there are three digits: 4, 7, 0 and brown ×10
        // again give 4700 Ω, with the last brown as ±1%.
        Rgba32[] fiveBands = [Yellow, Violet, Black, Brown, Brown];
        for (var band = 1; band <= 5; band++)
            Assert.Equal(fiveBands[band - 1], app.Find<ImageView>($"stripe{band}").Image.Tint);
        Assert.Contains("5 faixas", Text(app, CalculatorScreen.Message));
    }

    /// <summary>
    /// One input is no value at all, one has four significant digits where five bands hold three,
    /// and one asks for a tolerance that is refused.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1234")]
    [InlineData("4k7 3%")]
    public void Input_no_resistor_can_show_is_explained_and_changes_nothing(string typed)
    {
        var app = Start();
        // Both readouts are noted first, so the check does not depend on what the page shows at
        // the start.
        var before = (Text(app, CalculatorScreen.Engineering), Text(app, CalculatorScreen.Plain));

        Enter(app, typed);

        Assert.Equal(before, (Text(app, CalculatorScreen.Engineering), Text(app, CalculatorScreen.Plain)));
        Assert.NotEqual("", Text(app, CalculatorScreen.Message));
        Assert.DoesNotContain("faixas:", Text(app, CalculatorScreen.Message));
    }

    [Fact]
    public void The_arrow_keys_step_through_the_chosen_series_and_ctrl_c_copies_the_result()
    {
        var clipboard = new MemoryClipboard();
        var app = Start(clipboard);

        // From 11 kΩ one step right is 12; two steps left then pass 11 and end at 10.
        app.Press(Key.Right);
        app.Frames(1);
        Assert.Equal("12 K\u2126 \u00B1 5% ", Text(app, CalculatorScreen.Engineering));
        app.Press(Key.Left);
        app.Press(Key.Left);
        app.Frames(1);
        Assert.Equal("10 K\u2126 \u00B1 5% ", Text(app, CalculatorScreen.Engineering));

        app.Press(Key.C, KeyModifiers.Control);
        app.Frames(1);
        // The copied text has its own format, with a small k, no space before the tolerance, and
        // the colours: brown 1, black 0, orange ×1000, gold ±5%. The list also shows that one
        // press copies once.
        Assert.Equal(["10 k\u2126 \u00B15% (marrom preto laranja dourado)"], clipboard.Copied);
        Assert.Contains("Copiado", Text(app, CalculatorScreen.Message));
    }

    [Fact]
    public void The_captions_write_each_band_meaning_and_colour_under_its_stripe()
    {
        var app = Start();
        // Captions start hidden, so those found after the click must come from the button.
        Assert.DoesNotContain(app.Screen.ShownWidgets().OfType<Label>(), w => w.Name.StartsWith("caption", StringComparison.Ordinal));

        app.Click(app.Find<Button>(CalculatorScreen.Captions));
        app.Frames(1);

        // The four captions together spell the starting value: 1, 1, ×1 k and ±5%, or 11 kΩ ±5%.
        Assert.Equal("1\nmarrom", Text(app, "caption2"));
        Assert.Equal("1\nmarrom", Text(app, "caption3"));
        Assert.Equal("×1 k\nlaranja", Text(app, "caption4"));
        Assert.Equal("±5%\ndourado", Text(app, "caption5"));
        // Four bands draw no first stripe, so band 1 has no caption to show.
        Assert.DoesNotContain(app.Screen.ShownWidgets(), w => w.Name == "caption1");
    }

    [Fact]
    public void Only_colours_set_by_hand_that_read_better_from_the_other_end_are_flagged()
    {
        var app = Start();

        // Typed or stepped to, a value is what the user meant: 120 Ω ±1% reads 10 kΩ ±1% reversed, and 220 Ω ±1%
        // reads 10 kΩ ±2%, yet E24 parts are made at 1 % too.
        foreach (var typed in new[] { "120 1%", "220R 1%" })
        {
            Enter(app, typed);
            Assert.DoesNotContain("⚠", Text(app, CalculatorScreen.Message));
        }
        // A step through the series counts as a chosen value as well, so it must not raise the
        // warning either.
        app.Press(Key.Right);
        app.Frames(1);
        Assert.DoesNotContain("⚠", Text(app, CalculatorScreen.Message));
        // Brought back after another page, the value is still the one the user chose.
        Enter(app, "23R F");
        // F is the letter code for ±1%, so this is the same 23 Ω ±1% that is flagged below when
        // its colours are set by hand. Going to another page and back must not lose how it was
        // entered.
        app.Open(ScenePages.Pagina3);
        app.Open(ScenePages.Pagina1);
        Assert.StartsWith("23 \u2126", Text(app, CalculatorScreen.Plain));
        Assert.DoesNotContain("⚠", Text(app, CalculatorScreen.Message));

        // By hand: red, orange, black, brown is 23 Ω ±1%, in no series; from the other end it is 10 kΩ ±2%.
        Enter(app, "1k");
        // These clicks set each of the four stripes: 2, 3, ×1, ±1%. Read from the other end they
        // are brown 1, black 0, orange ×1000 and red ±2%, which gives the 10 kΩ in the message.
        foreach (var button in new[] { "Cor2_Vm", "Cor3_Lj", "Cor4_Pt", "Cor5_Mr" })
            app.Click(app.Find<Button>(button));
        app.Frames(1);
        Assert.StartsWith("23 \u2126", Text(app, CalculatorScreen.Plain));

        Assert.Equal("⚠ Lida ao contrário: 10 k\u2126 \u00B12% seria mais provável.", Text(app, CalculatorScreen.Message));
    }

    [Fact]
    public void The_details_panel_shows_the_series_direction_bands_and_range_and_closes()
    {
        var app = Start();

        app.Click(app.Find<Button>(CalculatorScreen.Details));
        app.Frames(1);

        // Fails when no popup is open, and accepts types derived from Panel.
        var panel = Assert.IsAssignableFrom<Panel>(app.Screen.TopPopup);
        Assert.Contains("E24: sim", SessionHarness.TextOf(panel, CalculatorScreen.DetailsSeries));
        Assert.Contains("2ª faixa", SessionHarness.TextOf(panel, CalculatorScreen.DetailsBands));
        // The range is the starting value with its tolerance: 11 kΩ × 0.95 = 10.45 and 11 kΩ ×
        // 1.05 = 11.55.
        Assert.Contains("10.45 k\u2126 a 11.55 k\u2126", SessionHarness.TextOf(panel, CalculatorScreen.DetailsRange));
        app.Click(app.Find<Button>(CalculatorScreen.DetailsClose));
        Assert.Null(app.Screen.TopPopup);
    }

    [Fact]
    public void A_series_step_writes_the_value_stepped_to_into_the_field()
    {
        var app = Start();
        // No tolerance is typed, and the result below carries ±5%. The value after 4.7 in E24 is
        // 5.1.
        Enter(app, "4k7");

        app.Click(app.Find<Button>(CalculatorScreen.Next));
        app.Frames(1);

        Assert.Equal("5.1 K\u2126 \u00B1 5% ", Text(app, CalculatorScreen.Engineering));
        // The field gets its own spelling, with a small k and no trailing space, unlike the
        // readout above it.
        Assert.Equal("5.1 k\u2126 \u00B15%", app.Find<TextField>(CalculatorScreen.ValueField).Text);
    }
}
