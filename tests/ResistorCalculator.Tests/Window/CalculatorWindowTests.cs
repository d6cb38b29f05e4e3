/*
 * Drives the calculator page with real clicks and checks it in two ways: texts and widget bounds
 * come from the probe, while stripes, rings and checks are read as pixels from the screen. Each
 * test starts with FreshCalculator, which gives the four-band 11 kΩ resistor, and waits for a
 * probe that shows one action's effect before it takes the next. Pixel checks are repeated for a
 * limited time until the screen agrees. The helpers at the end turn widget bounds from the probe
 * into the screen points to sample.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using static ResistorCalculator.Tests.Window.AppSteps;

namespace ResistorCalculator.Tests.Window;

/// <summary>The calculator page driven with real pointer clicks: readouts in the probe, stripe colours on screen.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class CalculatorWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    /// <summary>
    /// The colours expected on screen, keyed by the names that the test rows and AssertStripes use.
    /// A row with a name that is not listed here fails with a KeyNotFoundException, so a new colour
    /// has to be added first.
    /// </summary>
    private static readonly Dictionary<string, Rgba32> Colours = new()
    {
        ["black"] = new(0, 0, 0, 255),
        ["brown"] = new(139, 69, 19, 255),
        ["red"] = new(255, 0, 0, 255),
        ["orange"] = new(255, 127, 0, 255),
        ["yellow"] = new(255, 255, 0, 255),
        ["green"] = new(0, 255, 0, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["gold"] = new(231, 201, 0, 255),
    };

    [WindowFact]
    public void The_calculator_starts_with_the_brown_brown_orange_gold_resistor()
    {
        var start = App.FreshCalculator();

        Assert.Equal("11 K\u2126 \u00B1 5% ", start.Text(Engineering));
        Assert.Equal("11000 \u2126 \u00B1 5% ", start.Text(Plain));
        // Four-band mode uses rows 2 to 5, so rows 1 and 6 must have no buttons. The stripes are
        // numbered the same way, which is why the first band of this resistor is stripe2.
        Assert.Null(start.Widget(CalculatorScreen.Button(1, BandColour.Brown)));
        Assert.Null(start.Widget(CalculatorScreen.Button(6, BandColour.Brown)));
        // Brown, brown, orange reads as 11 × 1000 = 11000 Ω, and gold is the 5% tolerance.
        AssertStripes(start, ("stripe2", "brown"), ("stripe3", "brown"), ("stripe4", "orange"), ("stripe5", "gold"));
    }

    [WindowFact]
    public void The_band_count_button_steps_to_five_bands_with_their_default_resistor()
    {
        App.FreshCalculator();

        App.ClickWidget(BandCount);

        var five = App.WaitForProbe(p => p.Text(BandCount) == "5 Faixas", "five-band mode");
        // Brown, black, black, orange reads as 100 × 1000 = 100000 Ω; the extra digit band comes
        // in as row 1.
        Assert.Equal(Ohms("100 K", "5% "), five.Text(Engineering));
        Assert.Equal(Ohms("100000 ", "5% "), five.Text(Plain));
        Assert.NotNull(five.Widget(CalculatorScreen.Button(1, BandColour.Red)));
        Assert.Null(five.Widget(CalculatorScreen.Button(6, BandColour.Brown)));
        AssertStripes(five, ("stripe1", "brown"), ("stripe2", "black"), ("stripe3", "black"), ("stripe4", "orange"), ("stripe5", "gold"));
    }

    /// <summary>
    /// The first number is how often the band-count button is pressed: 0 stays at four bands, 1
    /// gives five, 2 gives six and 3 gives three. In the third row, blue as the third digit makes
    /// 106 × 1000 = 106000 Ω. In the last, yellow as the multiplier makes 11 × 10000 = 110000 Ω,
    /// with 20% because three bands carry no tolerance.
    /// </summary>
    [WindowTheory]
    [InlineData(0, "Cor2_Vm", "stripe2", "red", "21 K", "5% ", "21000 ", "5%")]
    [InlineData(1, "Cor4_Vm", "stripe4", "red", "10 K", "5% ", "10000 ", "5%")]
    [InlineData(1, "Cor3_Az", "stripe3", "blue", "106 K", "5% ", "106000 ", "5% ")]
    [InlineData(1, "Cor1_Vm", "stripe1", "red", "200 K", "5% ", "200000 ", "5%")]
    [InlineData(2, "Cor1_Am", "stripe1", "yellow", "400 K", "5% 50 ppm/K", "400000 ", "5% 50 ppm/K")]
    [InlineData(3, "Cor4_Am", "stripe4", "yellow", "110 K", "20% ", "110000 ", "20%")]
    public void A_click_on_a_colour_button_recolours_its_stripe_and_rewrites_both_readouts(
        int bandCountPresses, string button, string stripe, string colour,
        string engineering, string engineeringTail, string plain, string plainTail)
    {
        var probe = App.FreshCalculator();
        for (var press = 0; press < bandCountPresses; press++)
        {
            var caption = probe.Text(BandCount);
            App.ClickWidget(BandCount);
            probe = App.WaitForProbe(p => p.Text(BandCount) != caption, "the next band count");
        }
        // Taken after the mode steps, since each mode has its own default resistor. The wait below
        // needs this text to change, so a row whose button picks the colour already chosen would
        // time out.
        var before = probe.Text(Plain);

        App.ClickWidget(button);

        var after = App.WaitForProbe(p => p.Text(Plain) != before, $"the readouts after {button}");
        Assert.Equal(Ohms(engineering, engineeringTail), after.Text(Engineering));
        Assert.Equal(Ohms(plain, plainTail), after.Text(Plain));
        AssertStripes(after, (stripe, colour));
    }

    [WindowFact]
    public void Picking_a_multiplier_in_the_dropdown_sets_caption_stripe_and_readouts()
    {
        App.FreshCalculator();

        App.ClickWidget(CalculatorScreen.Dropdown(4));
        var open = App.WaitForProbe(p => p.Widget(CalculatorScreen.DropdownEntry(4, 5)) is not null, "the multiplier list");
        var list = open.Widget(CalculatorScreen.DropdownList(4))!.Bounds;
        var green = open.Widget(CalculatorScreen.DropdownEntry(4, 5))!.Bounds;
        // The click goes to the entry's centre on screen, so the entry has to lie within the list
        // for that click to be a fair pick.
        Assert.True(green.Y >= list.Y && green.Bottom <= list.Bottom, $"the green entry {green} lies partly outside the list {list}");
        App.Click(green.Center);

        // Waits for both effects, the closed list and the new readout, because the stripe's colour
        // is checked on screen next and an open list could cover it.
        var picked = App.WaitForProbe(p => !p.HasOpenList() && p.Text(Plain) != StartPlain, "the pick");
        Assert.Equal("00000", picked.Text(CalculatorScreen.Dropdown(4)));
        // Green multiplies by 100000, so 11 becomes 1100000 Ω; the dropdown's caption shows the
        // multiplier as its five zeros.
        Assert.Equal(Ohms("1.1 M", "5% "), picked.Text(Engineering));
        Assert.Equal(Ohms("1100000 ", "5%"), picked.Text(Plain));
        AssertStripes(picked, ("stripe4", "green"));
    }

    [WindowFact]
    public void Row_titles_count_the_bands_from_one_in_four_and_three_band_mode()
    {
        var four = App.FreshCalculator();
        Assert.Equal(["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · multiplicador", "Faixa 4 · tolerância"], Titles(four));

        // Three presses lead from four bands through five and six to three. Each caption is read
        // before its click, so the wait can tell the new mode from the old one.
        for (var press = 0; press < 3; press++)
        {
            var caption = App.WaitForProbe(_ => true, "a frame").Text(BandCount);
            App.ClickWidget(BandCount);
            App.WaitForProbe(p => p.Text(BandCount) != caption, "the next band count");
        }

        var three = App.WaitForProbe(p => p.Text(BandCount) == "3 Faixas", "three-band mode");
        Assert.Equal(["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · multiplicador"], Titles(three));
    }

    [WindowFact]
    public void The_resistor_survives_a_visit_to_the_3d_page_which_shows_its_bands()
    {
        App.FreshCalculator();
        App.ClickWidget(CalculatorScreen.Button(3, BandColour.Red));
        var set = App.WaitForProbe(p => p.Text(Plain) == Ohms("12000 ", "5%"), "brown red orange gold");

        var piece = App.OpenPage(PieceScreen.Scene);
        // The digits 1 and 2 with the orange multiplier give 12 × 1000 Ω, and the colours are
        // listed in band order in Portuguese.
        Assert.Equal("12 k\u2126 ±5% · marrom, vermelho, laranja, dourado", piece.Text(PieceScreen.Reading));

        var back = App.OpenPage(CalculatorScreen.Scene);
        Assert.Equal(set.Text(Engineering), back.Text(Engineering));
        Assert.Equal(set.Text(Plain), back.Text(Plain));
        AssertStripes(back, ("stripe2", "brown"), ("stripe3", "red"), ("stripe4", "orange"), ("stripe5", "gold"));
    }

    [WindowFact]
    public void The_drawing_shows_exactly_the_bands_of_each_mode()
    {
        var probe = App.FreshCalculator();
        // This is the order in which the button steps through the modes, starting at the four
        // bands of the fresh calculator.
        foreach (var expected in new[] { 4, 5, 6, 3 })
        {
            var body = probe.Widget(CalculatorScreen.Body)!.Bounds;
            App.WaitForProbe(_ => true, "a frame");
            var stripes = StripesAcross(body);
            // The count comes from screen pixels, which may still show the previous mode, so it is
            // retried up to 20 times, 100 ms apart, before the assertion decides.
            for (var tries = 0; tries < 20 && stripes != expected; tries++)
            {
                Thread.Sleep(100);
                stripes = StripesAcross(body);
            }
            Assert.Equal(expected, stripes);
            var caption = probe.Text(BandCount);
            App.ClickWidget(BandCount);
            probe = App.WaitForProbe(p => p.Text(BandCount) != caption, "the next band count");
        }
    }

    [WindowFact]
    public void The_chosen_colour_of_each_row_carries_a_ring_and_a_check_that_follow_a_new_choice()
    {
        var probe = App.FreshCalculator();
        var brown = probe.Widget(CalculatorScreen.Button(3, BandColour.Brown))!.Bounds;
        var red = probe.Widget(CalculatorScreen.Button(3, BandColour.Red))!.Bounds;
        // Hover shading would alter the sampled pixels, so the pointer leaves the swatches before
        // they are compared.
        App.MovePointer(Rest);
        AssertMarked(brown, new(139, 69, 19, 255), marked: true);
        AssertMarked(red, new(255, 0, 0, 255), marked: false);

        App.ClickWidget(CalculatorScreen.Button(3, BandColour.Red));
        App.WaitForProbe(p => p.Text(Plain) == Ohms("12000 ", "5%"), "band 2 red");
        App.MovePointer(Rest);

        AssertMarked(red, new(255, 0, 0, 255), marked: true);
        AssertMarked(brown, new(139, 69, 19, 255), marked: false);
    }

    // The ring lies 4 px outside the swatch in the text colour; the check crosses the swatch's middle.
    private void AssertMarked(RectF swatch, Rgba32 colour, bool marked)
    {
        var ring = new System.Numerics.Vector2(swatch.Center.X, swatch.Y - 2.8f);
        // Sampled a tenth of the width right of the centre. An unmarked swatch shows its own
        // colour there, so any clearly different colour counts as the check.
        var check = new System.Numerics.Vector2(swatch.Center.X + swatch.Width * 0.1f, swatch.Center.Y);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string seen;
        do
        {
            var ringPixel = App.PixelAt(ring);
            var checkPixel = App.PixelAt(check);
            var ringShown = Near(ringPixel, new(236, 239, 245, 255), 40);
            var checkShown = !Near(checkPixel, colour, 40);
            // Ring and check must both match in the same round; a state with only one of them
            // right is polled again until ten seconds have passed.
            if (ringShown == marked && checkShown == marked) return;
            seen = $"ring {ringPixel}, middle {checkPixel}";
            Thread.Sleep(100);
        }
        while (clock.Elapsed < TimeSpan.FromSeconds(10));
        throw new Xunit.Sdk.XunitException($"swatch at {swatch} should {(marked ? "" : "not ")}be marked: {seen}");
    }

    /// <summary>
    /// Compares channel by channel with the limit included, and ignores alpha. With a tolerance of
    /// 40, a red of 215 still matches 255 and 214 does not.
    /// </summary>
    private static bool Near(Rgba32 a, Rgba32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    // Runs of pixels along the body's middle line that differ from the body colour: one per stripe drawn.
    private int StripesAcross(RectF body)
    {
        var shot = App.Screenshot();
        // The scan starts and ends 20 design units inside the body, so its edges are not counted
        // as stripes. ToScreen is needed because the screenshot is indexed in screen pixels.
        var left = App.ToScreen(new System.Numerics.Vector2(body.X + 20, body.Center.Y));
        var right = App.ToScreen(new System.Numerics.Vector2(body.Right - 20, body.Center.Y));
        var runs = 0;
        var inStripe = false;
        for (var x = (int)left.X; x <= (int)right.X; x++)
        {
            var differs = !Near(shot[x, (int)left.Y], ResistorColours.Body, 30);
            // Only the step from body colour into another colour adds to the count: body, red,
            // red, body, gold gives 2. Stripes that touched without body colour between them would
            // count as one.
            if (differs && !inStripe) runs++;
            inStripe = differs;
        }
        return runs;
    }

    [WindowFact]
    public void A_wide_window_gets_two_columns_and_its_controls_work()
    {
        App.FreshCalculator();
        App.Resize(1100, 620);
        var wide = App.WaitForProbe(p => p is { WindowWidth: 1100, Landscape: true }, "the landscape layout");

        // A portrait layout 854 high would have to shrink to about 0.73 to fit into 620, so a
        // scale above 1 shows that the wide layout has a design size of its own.
        Assert.True(wide.Scale > 1f, $"the wide layout is drawn at {wide.Scale}, larger than the portrait design fits");
        // The columns meet at x = 480 in the design: colour controls lie to the right of it, the
        // drawing and the value field to the left.
        Assert.All(wide.Widgets.Where(w => w.Name.StartsWith("Cor", StringComparison.Ordinal)), w => Assert.True(w.Bounds.X >= 480, $"{w.Name} at {w.Bounds}"));
        Assert.True(wide.Widget(CalculatorScreen.Body)!.Bounds.Right <= 480 && wide.Widget(CalculatorScreen.ValueField)!.Bounds.Right <= 480);

        App.ClickWidget(CalculatorScreen.Button(3, BandColour.Red));
        var after = App.WaitForProbe(p => p.Text(Plain) == Ohms("12000 ", "5%"), "band 2 red in the wide layout");
        AssertStripes(after, ("stripe3", "red"));

        // The window is shared with other tests, so it goes back to its usual size.
        App.Resize(480, 854);
        App.WaitForProbe(p => p is { WindowWidth: 480, Landscape: false }, "the portrait layout again");
    }

    private static string[] Titles(ProbeSnapshot probe) =>
        [.. probe.Widgets.Where(w => w.Name.StartsWith("band-title", StringComparison.Ordinal)).Select(w => w.Text ?? "")];

    private void AssertStripes(ProbeSnapshot probe, params (string Stripe, string Colour)[] expected)
    {
        foreach (var (stripe, colour) in expected)
        {
            // A stripe that the current mode does not draw fails at once with the probe in the
            // message, without waiting for a colour.
            var bounds = probe.Widget(stripe)?.Bounds ?? throw new Xunit.Sdk.XunitException($"{stripe} is not shown: {probe}");
            App.WaitForColour(bounds.Center, Colours[colour]);
        }
    }
}
