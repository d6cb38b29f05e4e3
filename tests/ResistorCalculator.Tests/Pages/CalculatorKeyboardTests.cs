using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>
/// The calculator from the keyboard: each band's colours are one Tab stop whose arrows move and choose within the row,
/// and the arrows step the standard value only where no control takes them (the page, or the value field's ends).
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class CalculatorKeyboardTests
{
    private static SessionHarness Start() => new SessionHarness().StartPastInterstitial();

    private static string Readout(SessionHarness app) => app.Find<Label>(CalculatorScreen.Engineering).Text;

    private static List<string> TabStops(SessionHarness app)
    {
        var stops = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            app.Press(Key.Tab);
            var name = app.Screen.Focused?.Name ?? "";
            if (stops.Contains(name)) break;
            stops.Add(name);
        }
        return stops;
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 6)]
    public void Each_band_s_colours_are_one_tab_stop_on_the_chosen_colour(int presses, int bands)
    {
        var app = Start();
        for (var i = 0; i < presses; i++) app.ClickWidget(CalculatorScreen.BandCount);
        app.Frames(1);

        var stops = TabStops(app);

        var swatchStops = stops.Where(s => s.StartsWith("Cor", StringComparison.Ordinal)).ToList();
        Assert.Equal(bands, swatchStops.Count);
        Assert.Equal(bands, swatchStops.Select(s => s[3]).Distinct().Count());
        // Each stop is the colour its band shows.
        Assert.All(swatchStops, s => Assert.True(app.Find<Button>(s).IsSelected, $"{s} is a Tab stop but not the band's colour"));
        // The band's dropdown comes just before its colours, as the row reads.
        Assert.Equal(stops.IndexOf("DropDownInputC2") + 1, stops.FindIndex(s => s.StartsWith("Cor2_", StringComparison.Ordinal)));
        Assert.True(stops.Count < 40, $"{stops.Count} Tab stops: {string.Join(' ', stops)}");
    }

    [Fact]
    public void The_arrows_on_a_band_s_colours_move_and_choose_in_the_row_and_skip_what_cannot_be_chosen()
    {
        var app = Start();
        app.Screen.Focus(app.Find<Button>(CalculatorScreen.Button(2, BandColour.Brown)));

        app.Press(Key.Right);
        app.Frames(1);
        Assert.Equal("Cor2_Vm", app.Screen.Focused?.Name);
        Assert.Equal("21 K\u2126 \u00B1 5% ", Readout(app));

        // Back past brown, and past black, which four bands refuse as a first digit: round to white.
        app.Press(Key.Left);
        app.Press(Key.Left);
        app.Frames(1);
        Assert.Equal("Cor2_Br", app.Screen.Focused?.Name);
        Assert.Equal("91 K\u2126 \u00B1 5% ", Readout(app));

        app.Press(Key.Home);
        app.Frames(1);
        Assert.Equal(("Cor2_Mr", "11 K\u2126 \u00B1 5% "), (app.Screen.Focused?.Name, Readout(app)));

        // Tab leaves the row for the next band's dropdown.
        app.Press(Key.Tab);
        Assert.Equal("DropDownInputC3", app.Screen.Focused?.Name);
    }

    [Fact]
    public void The_arrows_step_the_standard_value_from_the_page_and_from_the_ends_of_the_value_field()
    {
        var app = Start();

        app.Press(Key.Right);
        app.Frames(1);
        Assert.Equal("12 K\u2126 \u00B1 5% ", Readout(app));

        var field = app.Find<TextField>(CalculatorScreen.ValueField);
        app.Click(field);
        app.Press(Key.Right);
        app.Frames(1);
        Assert.Equal("13 K\u2126 \u00B1 5% ", Readout(app));
        Assert.Equal(field.Text.Length, field.Caret);

        // Inside what is written the arrows move the caret; at its start they step down.
        app.Press(Key.Left);
        app.Frames(1);
        Assert.Equal("13 K\u2126 \u00B1 5% ", Readout(app));
        Assert.Equal(field.Text.Length - 1, field.Caret);
        app.Press(Key.Home);
        app.Press(Key.Left);
        app.Frames(1);
        Assert.Equal("12 K\u2126 \u00B1 5% ", Readout(app));
    }
}
