/*
 * Checks what the calculator shows after Start and after each press of the band-count button,
 * which moves the mode from 4 through 5, 6 and 3 back to 4. DefaultRows holds one expected default
 * resistor per mode, and AssertModeView compares a row with every caption, tint, enabled image and
 * shown object. The comparison relies on a fresh Binding.Distinct made just before the call under
 * test, so that a value differing from the binding's starting value was written by that call. The
 * last test presses the button after a white multiplier and checks that band 4 turns orange again.
 */
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Calculator;

public sealed class StartUpAndBandCountTests
{
    private const string Ohm = "\u2126";
    private const string PlusMinus = "\u00B1";

    /// <summary>
    /// One mode's default resistor. Captions, Tinted, Enabled and ShownObjects are complete lists:
    /// AssertModeView also fails when a view that is not listed has been changed, so a new write in
    /// a reset needs a new entry here.
    /// </summary>
    public sealed record ModeDefault(
        int Mode,
        string Engineering,
        string Plain,
        string S1M, string S2M, string S3M, string Juncao, string Tolerancia, string Temperatura,
        Rgba32 ButtonTint,
        IReadOnlyDictionary<string, string> Captions,
        IReadOnlyDictionary<string, BandColour> Tinted,
        string[] Enabled,
        string[] ShownObjects)
    {
        /// <summary>
        /// Replaces the record's long generated text, so that a theory case is named by its mode,
        /// such as "4 bands".
        /// </summary>
        public override string ToString() => $"{Mode} bands";
    }

    private static readonly string[] Groups = ["UmFaixa", "DoisFaixa", "tresFaixa", "cincoFaixa", "SeisFaixa"];
    /// <summary>
    /// Img4 is left out because Start and a reset treat it differently: Start leaves it as bound,
    /// while a press shows it. The two tests assert it themselves.
    /// </summary>
    private static readonly string[] Stripes = ["Img1", "Img1b", "Img2", "Img2b", "Img3", "Img3b", "Img5", "Img5b", "Img6", "Img6b"];

    /// <summary>
    /// The multiplier is orange in each row, so digits 11 give 11 * 1000 = 11000, shown as 11 K,
    /// and digits 100 give 100000, shown as 100 K. Modes 3 and 4 join just S1M and S2M, yet S3M is
    /// still expected to be "1". Temperatura is set in each mode but reaches the readout in mode 6
    /// alone, where the text ends without the trailing blank of the others.
    /// </summary>
    private static readonly ModeDefault[] DefaultRows =
    [
        new(3, $"11 K{Ohm} {PlusMinus} 20% ", $"11000 {Ohm} {PlusMinus} 20% ", "1", "1", "1", "11", "20", "50",
            new Rgba32(0, 0, 0, 0),
            new Dictionary<string, string> { ["LabelDropDownC2"] = "1", ["LabelDropDownC3"] = "1", ["LabelDropDownC4"] = "000" },
            new Dictionary<string, BandColour> { ["C2_Mr"] = BandColour.Brown, ["C3_Mr"] = BandColour.Brown, ["C4_Lj"] = BandColour.Orange },
            ["C2_Br", "C3_Br", "C4_Br"],
            ["DoisFaixa", "tresFaixa", "Img1b", "Img2", "Img3", "Img5b", "Img6b"]),
        new(4, $"11 K{Ohm} {PlusMinus} 5% ", $"11000 {Ohm} {PlusMinus} 5% ", "1", "1", "1", "11", "5", "50",
            new Rgba32(0, 0, 0, 0),
            new Dictionary<string, string> { ["LabelDropDownC2"] = "1", ["LabelDropDownC3"] = "1", ["LabelDropDownC4"] = "000", ["LabelDropDownC5"] = "5%" },
            new Dictionary<string, BandColour> { ["C2_Mr"] = BandColour.Brown, ["C3_Mr"] = BandColour.Brown, ["C4_Lj"] = BandColour.Orange, ["C5_Ouro"] = BandColour.Gold },
            ["C2_Br", "C3_Br", "C4_Br", "C5_Br"],
            ["DoisFaixa", "tresFaixa", "cincoFaixa", "Img1b", "Img2", "Img3", "Img5", "Img6b"]),
        new(5, $"100 K{Ohm} {PlusMinus} 5% ", $"100000 {Ohm} {PlusMinus} 5% ", "1", "0", "0", "100", "5", "100",
            new Rgba32(0, 0, 0, 255),
            new Dictionary<string, string> { ["LabelDropDownC1"] = "1", ["LabelDropDownC2"] = "0", ["LabelDropDownC3"] = "0", ["LabelDropDownC4"] = "000", ["LabelDropDownC5"] = "5%" },
            new Dictionary<string, BandColour> { ["C1_Mr"] = BandColour.Brown, ["C2_Pt"] = BandColour.Black, ["C3_Pt"] = BandColour.Black, ["C4_Lj"] = BandColour.Orange, ["C5_Ouro"] = BandColour.Gold },
            ["C1_Br", "C2_Br", "C3_Br", "C4_Br", "C5_Br"],
            ["UmFaixa", "DoisFaixa", "tresFaixa", "cincoFaixa", "Img1", "Img2", "Img3", "Img5", "Img6b"]),
        new(6, $"100 K{Ohm} {PlusMinus} 5% 50 ppm/K", $"100000 {Ohm} {PlusMinus} 5% 50 ppm/K", "1", "0", "0", "100", "5", "50",
            new Rgba32(0, 0, 0, 255),
            new Dictionary<string, string> { ["LabelDropDownC1"] = "1", ["LabelDropDownC2"] = "0", ["LabelDropDownC3"] = "0", ["LabelDropDownC4"] = "000", ["LabelDropDownC5"] = "5%", ["LabelDropDownC6"] = "50ppm/K" },
            new Dictionary<string, BandColour> { ["C1_Mr"] = BandColour.Brown, ["C2_Pt"] = BandColour.Black, ["C3_Pt"] = BandColour.Black, ["C4_Lj"] = BandColour.Orange, ["C5_Ouro"] = BandColour.Gold, ["C6_Vm"] = BandColour.Red },
            // Entering six-band mode enables the red reference it tints; C6_Br stays as it was.
            ["C1_Br", "C2_Br", "C3_Br", "C4_Br", "C5_Br", "C6_Vm"],
            ["UmFaixa", "DoisFaixa", "tresFaixa", "cincoFaixa", "SeisFaixa", "Img1", "Img2", "Img3", "Img5", "Img6"]),
    ];

    public static TheoryData<ModeDefault> Defaults => new(DefaultRows);

    [Fact]
    public void Start_up_shows_the_four_band_default_byte_for_byte()
    {
        var calculator = new MudancaCor();
        // Hiding the groups and stripes first means that those found shown afterwards were shown
        // by Start, and that Img4 staying hidden proves Start did not touch it.
        Binding.Distinct(calculator, hiddenObjects: [.. Groups, .. Stripes, "Img4"]);

        calculator.Start();

        Assert.Equal("11 K\u2126 \u00B1 5% ", calculator.Primeiro.Text);
        Assert.Equal("11000 \u2126 \u00B1 5% ", calculator.Segundo.Text);
        var state = calculator.State;
        Assert.Equal((4, "4", "1", "1", "1", "11", " K"), (state.ContValor, state.Pospole, state.S1M, state.S2M, state.S3M, state.Juncao, state.MultCientifico));
        // The multiplier is a whole power of ten, so the product sits in MatJuncao and the
        // single-precision MatJuncaof stays 0.
        Assert.Equal((1000d, "0", 11000d, 0f, 11000m), (state.C3M, state.Multiplicadorfloat, state.MatJuncao, state.MatJuncaof, state.Ohms));
        AssertModeView(DefaultRows.Single(row => row.Mode == 4), calculator, expectCont: Binding.SceneText);
        // The start-up leaves the band-4 stripe as the scene has it.
        Assert.False(calculator.Img4.Active);
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Each_press_resets_the_new_mode_to_its_default_resistor(ModeDefault expected)
    {
        // Start already gives mode 4, and PressesTo(4) is 0, so reaching it by a press takes the
        // full cycle of four. The loop stops one press short: for mode 3 it makes two presses, to
        // mode 6, and the press under test makes the third.
        var presses = expected.Mode == 4 ? 4 : Calculators.PressesTo(expected.Mode);
        var calculator = new MudancaCor();
        calculator.Start();
        for (var i = 1; i < presses; i++) calculator.Contagem();
        // A fresh binding right before the press shows exactly what the press itself writes.
        Binding.Distinct(calculator, hiddenObjects: [.. Groups, .. Stripes, "Img4"]);

        calculator.Contagem();

        var state = calculator.State;
        Assert.Equal(expected.Engineering, calculator.Primeiro.Text);
        Assert.Equal(expected.Plain, calculator.Segundo.Text);
        Assert.Equal(expected.Mode, state.ContValor);
        Assert.Equal((expected.S1M, expected.S2M, expected.S3M, expected.Juncao), (state.S1M, state.S2M, state.S3M, state.Juncao));
        // The state carries the tolerance and coefficient even in modes whose readout does not
        // show them, so they are compared apart from the texts.
        Assert.Equal((expected.Tolerancia, expected.Temperatura), (state.Tolerancia, state.Temperatura));
        Assert.Equal(("4", "0", 1000d, " K"), (state.Pospole, state.Multiplicadorfloat, state.C3M, state.MultCientifico));
        AssertModeView(expected, calculator, expectCont: $"{expected.Mode} Faixas");
        // Band 4 is orange after every reset, so its stripe must show.
        Assert.True(calculator.Img4.Active);
    }

    [Fact]
    public void Four_presses_step_the_caption_through_five_six_three_and_four()
    {
        var calculator = Calculators.StartedIn(4);
        var captions = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            calculator.Contagem();
            captions.Add(calculator.Cont.Text);
        }
        Assert.Equal(["5 Faixas", "6 Faixas", "3 Faixas", "4 Faixas"], captions);
    }

    /// <summary>
    /// The parameter is the mode in which white is chosen; the press then moves on, so 4 tests the
    /// reset into mode 5 and 3 the reset into mode 4. Choosing white hides Img4 to reveal the white
    /// stripe. ColourOf looks at Img4 first, so a reset that set the tint without showing Img4
    /// again would still read as white.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(3)]
    public void A_reset_after_a_white_multiplier_draws_band_four_orange_again(int modeBefore)
    {
        var drawing = SceneDrawing.Started();
        for (var i = 0; i < Calculators.PressesTo(modeBefore); i++) drawing.Calculator.Contagem();
        drawing.Calculator.Cor4_Br();
        Assert.Equal(BandColour.White, drawing.ColourOf(4));

        drawing.Calculator.Contagem();

        var mode = drawing.Calculator.State.ContValor;
        Assert.Equal(BandColour.Orange, drawing.ColourOf(4));
        drawing.AssertReadoutsShowTheDrawing(mode, Refresher.Reset);
    }

    /// <summary>
    /// Compares the views with a row in both directions, missing writes and surplus ones. It needs
    /// a calculator bound by Binding.Distinct with the groups and stripes hidden; otherwise
    /// leftovers from earlier modes would count as writes. The count caption is passed in because
    /// Start leaves the scene's text while a press writes the mode.
    /// </summary>
    private static void AssertModeView(ModeDefault expected, MudancaCor calculator, string expectCont)
    {
        Assert.Equal(expected.ButtonTint, calculator.CorBotao3456.Tint);
        Assert.Equal(expectCont, calculator.Cont.Text);
        var views = Snapshot.Of(calculator).Views;

        // A label that still has the scene's text counts as unwritten, so in mode 3 the captions
        // of bands 1, 5 and 6 must be untouched.
        var captions = views.Where(view => view.Key.StartsWith("LabelDropDownC", StringComparison.Ordinal) && view.Value != $"text '{Binding.SceneText}'")
                            .ToDictionary(view => view.Key, view => view.Value);
        Assert.Equal(expected.Captions.ToDictionary(c => c.Key, c => $"text '{c.Value}'"), captions);

        var images = Binding.ViewFields.Where(field => Binding.BandReference(field.Name) is not null)
                                       .ToDictionary(field => field.Name, field => (ImageElement)field.GetValue(calculator)!);
        var tinted = images.Where(image => image.Value.Tint != Binding.Untinted).ToDictionary(image => image.Key, image => image.Value.Tint);
        Assert.Equal(expected.Tinted.ToDictionary(t => t.Key, t => ColourMeanings.Tints[t.Value]), tinted);
        // Both sides are sorted because the rows list names by band, while the fields come in the
        // binding's order.
        Assert.Equal(expected.Enabled.Order(), images.Where(image => image.Value.Enabled).Select(image => image.Key).Order());

        var shown = Groups.Concat(Stripes).Where(name => views[name] == Snapshot.Shown);
        Assert.Equal(expected.ShownObjects.Order(), shown.Order());
        // No reset touches the white stripes or the objects only the white handlers hide.
        Assert.All(["Img1Branco", "Img2Branco", "Img3Branco", "Img4Branco"], name => Assert.Equal(Snapshot.Hidden, views[name]));
        Assert.All(["AuxImg1", "AuxImg2"], name => Assert.Equal(Snapshot.Shown, views[name]));
    }
}
