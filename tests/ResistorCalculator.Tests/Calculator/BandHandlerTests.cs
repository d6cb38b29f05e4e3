/*
 * Presses the colour handlers of MudancaCor and compares what changed with what the band, colour
 * and mode call for. Reflection first pins the set of handler names. The view tests bind a
 * separate object to each reference, take a snapshot before and after a press, and compare only
 * the differences, so an unexpected change fails as surely as a missing one. The remaining tests
 * look at the calculator's state and readout text, including values that stay stale until a later
 * press.
 */
using System.Reflection;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Tests.Calculator.Readout;

namespace ResistorCalculator.Tests.Calculator;

public sealed class BandHandlerTests
{
    /// <summary>
    /// Filtered out of the view differences, because a press may rewrite these two texts as well
    /// and the view tests make no claim about their content.
    /// </summary>
    private static readonly string[] Readouts = ["Primeiro", "Segundo"];

    [Fact]
    public void The_handlers_are_exactly_the_colour_buttons_and_dropdowns_of_each_band()
    {
        var methods = typeof(MudancaCor).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        var colourHandlers = methods.Where(method => method.Name.StartsWith("Cor", StringComparison.Ordinal)).Select(method => method.Name);
        // Both lists are sorted and compared whole, so a handler missing from either side fails,
        // as does one added to the class alone.
        Assert.Equal(Handlers.All.Select(button => button.Name).Order(), colourHandlers.Order());
        Assert.All(methods.Where(method => method.Name.StartsWith("Cor", StringComparison.Ordinal)),
            method => Assert.Equal((typeof(void), 0), (method.ReturnType, method.GetParameters().Length)));

        for (var band = 1; band <= 6; band++)
        {
            var dropdown = typeof(MudancaCor).GetMethod($"DropDownInputC{band}", [typeof(int)]);
            Assert.NotNull(dropdown);
            // The parameter name is pinned along with the signature, so renaming it fails this
            // test.
            Assert.Equal($"valC{band}", dropdown.GetParameters()[0].Name);
        }
        Assert.NotNull(typeof(MudancaCor).GetMethod("Contagem", Type.EmptyTypes));
    }

    /// <summary>
    /// White is left out because it swaps stripe objects instead of tinting; it has its own test
    /// below.
    /// </summary>
    public static TheoryData<string> ColouredButtons() =>
        new(Handlers.All.Where(button => button.Code != BandColour.White).Select(button => button.Name));

    [Theory]
    [MemberData(nameof(ColouredButtons))]
    public void A_coloured_button_tints_its_own_reference_and_enables_the_white_one(string handler)
    {
        var button = Handlers.Named(handler);
        // Six-band mode, where every band acts (black on band 2 included).
        var calculator = Calculators.StartedIn(6);
        // The stripe objects start hidden so that showing one registers as a change; an object
        // already active would not appear in the difference.
        Binding.Distinct(calculator, hiddenObjects: ["Img1", "Img2", "Img3", "Img4"]);
        var before = Snapshot.Of(calculator);

        button.Press(calculator);

        var untinted = Snapshot.Describe(new ResistorCalculator.Engine.ImageElement(Binding.Untinted, enabled: false));
        // The chosen colour's reference gets the tint but stays disabled, while the band's Br
        // reference is enabled without a tint. Where all references of a band share one image, as
        // SceneLike binds them, the two writes add up to a visible, tinted stripe.
        var expected = new Dictionary<string, string>
        {
            [$"LabelDropDownC{button.Band}"] = $"text '{ColourMeanings.Caption(button.Band, button.Code)}'",
            [$"C{button.Band}_{ColourCodes.Of(button.Code)}"] = $"tint {ColourMeanings.Tints[button.Code]} enabled False",
            [$"C{button.Band}_Br"] = untinted.Replace("False", "True", StringComparison.Ordinal),
        };
        // Only bands 1 to 4 are expected to show an Img object; for bands 5 and 6 the caption and
        // the two image references are the whole change.
        if (button.Band <= 4) expected[$"Img{button.Band}"] = Snapshot.Shown;
        var changed = before.ChangedViews(Snapshot.Of(calculator)).Where(view => !Readouts.Contains(view.Key));
        Assert.Equal(expected.OrderBy(view => view.Key), changed.OrderBy(view => view.Key));
        Assert.Equal(button.Code, calculator.State.Bands[button.Band]);
    }

    /// <summary>
    /// The first hidden name is the band's own stripe and the rest are further objects that white
    /// hides with it. The band 4 caption is nine zeros, for a multiplier of 10⁹.
    /// </summary>
    [Theory]
    [InlineData(1, "9", "Img1", "Img1b")]
    [InlineData(2, "9", "Img2", "Img2b", "AuxImg1")]
    [InlineData(3, "9", "Img3", "Img3b", "AuxImg2")]
    [InlineData(4, "000000000", "Img4")]
    public void White_swaps_the_stripe_for_the_white_stripe_until_a_colour_shows_it_again(int band, string caption, params string[] hidden)
    {
        var calculator = Calculators.StartedIn(6);
        Binding.Distinct(calculator);
        var before = Snapshot.Of(calculator);

        Handlers.For(band, BandColour.White).Press(calculator);

        var expected = hidden.ToDictionary(name => name, _ => Snapshot.Hidden);
        expected[$"Img{band}Branco"] = Snapshot.Shown;
        expected[$"LabelDropDownC{band}"] = $"text '{caption}'";
        var afterWhite = Snapshot.Of(calculator);
        Assert.Equal(expected.OrderBy(view => view.Key), before.ChangedViews(afterWhite).Where(view => !Readouts.Contains(view.Key)).OrderBy(view => view.Key));
        Assert.Equal(BandColour.White, calculator.State.Bands[band]);

        Handlers.For(band, BandColour.Brown).Press(calculator);

        var afterBrown = Snapshot.Of(calculator).Views;
        Assert.Equal(Snapshot.Shown, afterBrown[$"Img{band}"]);
        // Brown brings back only the band's own stripe: the other hidden objects and the white
        // stripe keep the state white left them in.
        Assert.All(hidden.Skip(1).Append($"Img{band}Branco"), name => Assert.Equal(afterWhite.Views[name], afterBrown[name]));
    }

    /// <summary>
    /// With 3 or 4 bands, band 2 fills S1M and band 3 fills S2M, and S3M stays out of Juncao: red
    /// on band 2 gives "2" and "1", so "21". With 5 or 6 bands, bands 1 to 3 fill the three slots
    /// in order. The rows for Cor4 and Cor5 show that multiplier and tolerance leave the digits
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(4, "Cor2_Vm", "2", "1", "1", "21")]
    [InlineData(4, "Cor3_Rx", "1", "7", "1", "17")]
    [InlineData(4, "Cor3_Pt", "1", "0", "1", "10")]
    [InlineData(3, "Cor2_Br", "9", "1", "1", "91")]
    [InlineData(3, "Cor3_Vd", "1", "5", "1", "15")]
    [InlineData(5, "Cor1_Vm", "2", "0", "0", "200")]
    [InlineData(5, "Cor2_Pt", "1", "0", "0", "100")]
    [InlineData(5, "Cor2_Vd", "1", "5", "0", "150")]
    [InlineData(6, "Cor3_Vm", "1", "0", "2", "102")]
    [InlineData(6, "Cor4_Az", "1", "0", "0", "100")]
    [InlineData(6, "Cor5_Prata", "1", "0", "0", "100")]
    public void A_digit_lands_in_the_slot_its_band_has_in_the_mode(int mode, string handler, string s1m, string s2m, string s3m, string juncao)
    {
        var calculator = Calculators.StartedIn(mode);
        Handlers.Named(handler).Press(calculator);
        var state = calculator.State;
        Assert.Equal((s1m, s2m, s3m, juncao), (state.S1M, state.S2M, state.S3M, state.Juncao));
    }

    /// <summary>
    /// Bands 5 and 6 update caption, state and images at once but not the readouts. The next digit
    /// press picks up the stored tolerance: 21 × 1000 at 2%.
    /// </summary>
    [Fact]
    public void Tolerance_and_coefficient_in_three_band_mode_wait_for_the_next_refresh()
    {
        var calculator = Calculators.StartedIn(3);
        var readouts = (calculator.Primeiro.Text, calculator.Segundo.Text);

        calculator.Cor5_Vm();
        calculator.Cor6_Az();

        Assert.Equal(readouts, (calculator.Primeiro.Text, calculator.Segundo.Text));
        Assert.Equal(("2%", "10ppm/K"), (calculator.LabelDropDownC5.Text, calculator.LabelDropDownC6.Text));
        Assert.Equal(("2", "10"), (calculator.State.Tolerancia, calculator.State.Temperatura));
        Assert.True(calculator.C5_Br.Enabled && calculator.C6_Br.Enabled);
        Assert.Equal((ColourMeanings.Tints[BandColour.Red], ColourMeanings.Tints[BandColour.Blue]), (calculator.C5_Vm.Tint, calculator.C6_Az.Tint));

        calculator.Cor2_Vm();

        Assert.Equal(T("21000 @ 2%"), calculator.Segundo.Text);
    }

    [Fact]
    public void Gold_keeps_the_fractional_path_until_a_whole_multiplier()
    {
        var calculator = Calculators.StartedIn(4);
        calculator.Cor2_Am();
        calculator.Cor3_Rx();
        calculator.Cor4_Ouro();
        var afterGold = calculator.State;
        Assert.Equal(("1", 0.1f, "12", 1000d), (afterGold.Multiplicadorfloat, afterGold.C3Mf, afterGold.Pospole, afterGold.C3M));

        // With gold still in force, new digits go through the float product only: 27 × 0.1 lands
        // in MatJuncaof, while MatJuncao keeps its value from before.
        calculator.Cor2_Vm();
        calculator.Cor5_Mr();

        var state = calculator.State;
        Assert.Equal((27f * 0.1f, afterGold.MatJuncao, "12"), (state.MatJuncaof, state.MatJuncao, state.Pospole));
        Assert.Equal(T("2.7 @ 1%"), calculator.Segundo.Text);

        calculator.Cor4_Mr();

        // Brown sets Multiplicadorfloat back to "0", so the readout uses C3M again (27 × 10 =
        // 270). C3Mf still holds 0.1 but no longer counts.
        state = calculator.State;
        Assert.Equal(("0", 10d, 0.1f), (state.Multiplicadorfloat, state.C3M, state.C3Mf));
        Assert.Equal(T("270 @ 1%"), calculator.Segundo.Text);
    }
}
