using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// No operation hides band 1's white stripe once shown, so after a white first band the drawing
/// itself must keep it out of sight while the mode has no band 1.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class LeftoverWhiteStripeTests
{
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void A_white_first_band_never_shows_in_a_mode_without_band_1(int furtherPresses, int mode)
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Click(app.Find<Button>(CalculatorScreen.BandCount));
        app.Click(app.Find<Button>(CalculatorScreen.Button(1, BandColour.White)));
        app.Frames(1);

        for (var i = 0; i < furtherPresses; i++) app.Click(app.Find<Button>(CalculatorScreen.BandCount));
        app.Frames(1);

        var drawn = CalculatorPageCheck.Verify(app.Screen, SessionCalculator.Of(app.Session));
        Assert.Equal(mode, drawn.Mode);
        Assert.Equal(mode == 5, drawn.Colours.ContainsKey(1));
    }
}
