using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>
/// A started calculator bound like the real scene, and what its resistor drawing shows: a band's stripe
/// takes the tint last put on any of its references, and a shown stripe covers the white stripe.
/// </summary>
internal sealed class SceneDrawing
{
    private readonly ImageElement[] _stripeImages;

    private SceneDrawing()
    {
        Calculator = new MudancaCor();
        _stripeImages = Binding.SceneLike(Calculator);
        Calculator.Start();
    }

    public MudancaCor Calculator { get; }

    public static SceneDrawing Started() => new();

    /// <summary>The colour band <paramref name="band"/> shows; fails when it shows none.</summary>
    public BandColour ColourOf(int band)
    {
        var (stripe, white) = band switch
        {
            1 => (Calculator.Img1, Calculator.Img1Branco),
            2 => (Calculator.Img2, Calculator.Img2Branco),
            3 => (Calculator.Img3, Calculator.Img3Branco),
            4 => (Calculator.Img4, Calculator.Img4Branco),
            5 => (Calculator.Img5, (SceneObject?)null),
            6 => (Calculator.Img6, (SceneObject?)null),
            _ => throw new ArgumentOutOfRangeException(nameof(band)),
        };

        if (stripe.Active)
        {
            var tint = _stripeImages[band].Tint;
            return ColourMeanings.ColourOfTint(tint)
                ?? throw new Xunit.Sdk.XunitException($"band {band} shows its stripe in {tint}, which is no band colour");
        }
        if (white is { Active: true }) return BandColour.White;
        throw new Xunit.Sdk.XunitException($"band {band} shows neither its stripe nor a white stripe");
    }

    /// <summary>
    /// Asserts that the captions, the state's band colours and both readouts show what the drawing shows in
    /// <paramref name="mode"/>, with the plain readout ending as <paramref name="refresher"/> leaves it.
    /// </summary>
    public void AssertReadoutsShowTheDrawing(int mode, Refresher refresher)
    {
        var bands = Handlers.VisibleBands(mode);
        var colours = bands.ToDictionary(band => band, ColourOf);
        var state = Calculator.State;
        foreach (var (band, colour) in colours)
        {
            Assert.Equal(ColourMeanings.Caption(band, colour), Caption(band));
            Assert.Equal(colour, state.Bands[band]);
        }

        int[] digitBands = mode >= 5 ? [1, 2, 3] : [2, 3];
        var digits = digitBands.Select(band => ColourMeanings.Digit(colours[band])).ToArray();
        var tolerance = mode == 3 ? "20" : ColourMeanings.Tolerance(colours[5]);
        var coefficient = mode == 6 ? ColourMeanings.Coefficient(colours[6]) : null;

        var expected = ExpectedReadouts.For(mode, digits, colours[4], tolerance, coefficient, refresher);
        Assert.Equal(expected.Engineering, Calculator.Primeiro.Text);
        Assert.Equal(expected.Plain, Calculator.Segundo.Text);
        Assert.Equal(expected.Ohms, state.Ohms);
        Assert.Equal(expected.Ohms, ExpectedReadouts.AssertAgree(Calculator.Primeiro.Text, Calculator.Segundo.Text));
    }

    private string Caption(int band) => band switch
    {
        1 => Calculator.LabelDropDownC1.Text,
        2 => Calculator.LabelDropDownC2.Text,
        3 => Calculator.LabelDropDownC3.Text,
        4 => Calculator.LabelDropDownC4.Text,
        5 => Calculator.LabelDropDownC5.Text,
        _ => Calculator.LabelDropDownC6.Text,
    };
}
