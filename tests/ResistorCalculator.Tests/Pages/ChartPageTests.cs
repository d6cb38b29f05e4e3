/*
 * Checks the colour chart page: its order and spacing, what a line says of its colour, and the
 * tint of its swatches. The constructor opens the page in a new session, and the tests read the
 * lines back through Lines, which finds the panels whose names start with "row:". Texts are looked
 * up inside a line by the column names of ChartScreen, so a value in the wrong line fails.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Pages.Chart;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>
/// Tests that share a collection don't run in parallel with one another in xUnit.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class ChartPageTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this session isn't shared between them.
    /// </summary>
    private readonly SessionHarness _app = new SessionHarness().StartPastInterstitial();

    public ChartPageTests() => _app.Open(ScenePages.Pagina3);

    /// <summary>
    /// Collected anew at each access, in the order the screen lists its widgets.
    /// </summary>
    private IReadOnlyList<Panel> Lines =>
        [.. _app.Screen.ShownWidgets().OfType<Panel>().Where(p => p.Name.StartsWith("row:", StringComparison.Ordinal))];

    [Fact]
    public void One_line_per_colour_in_palette_order_fits_between_the_bars()
    {
        Assert.Equal(
            ["preto", "marrom", "vermelho", "laranja", "amarelo", "verde", "azul", "violeta", "cinza", "branco", "dourado", "prateado"],
            Lines.Select(l => SessionHarness.TextOf(l, ChartScreen.Colour)));
        var header = _app.Find<Widget>(ChartScreen.Header);
        Assert.True(header.Bounds.Top >= PageLayout.Content.Top);
        Assert.True(Lines[^1].Bounds.Bottom <= PageLayout.Content.Bottom, "the last line must stay above the banner strip");
        // Limits that keep a line from being squeezed or stretched.
        Assert.All(Lines, l => Assert.InRange(l.Bounds.Height, 32f, 56f));
        // Pairs each line with the next, 11 pairs for 12 lines, and lets none overlap.
        Assert.All(Lines.Zip(Lines.Skip(1)), pair => Assert.True(pair.First.Bounds.Bottom <= pair.Second.Bounds.Top));
    }

    /// <summary>
    /// An empty text means that the colour has no meaning on that band: gold, for one, is no digit.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Meanings => new()
    {
        // colour, digit, multiplier, tolerance, coefficient
        { "preto", "0", "×1", "", "250 ppm/K" },
        { "marrom", "1", "×10", "±1%", "100 ppm/K" },
        { "laranja", "3", "×1 k", "", "15 ppm/K" },
        { "verde", "5", "×100 k", "±0.5%", "20 ppm/K" },
        { "cinza", "8", "×100 M", "±0.05%", "1 ppm/K" },
        { "branco", "9", "×1 G", "", "" },
        { "dourado", "", "×0.1", "±5%", "" },
        { "prateado", "", "×0.01", "±10%", "" },
    };

    [Theory]
    [MemberData(nameof(Meanings))]
    public void A_line_shows_what_its_colour_means_on_each_band(string colour, string digit, string multiplier, string tolerance, string coefficient)
    {
        var line = Assert.Single(Lines, l => SessionHarness.TextOf(l, ChartScreen.Colour) == colour);

        Assert.Equal(
            (digit, multiplier, tolerance, coefficient),
            (SessionHarness.TextOf(line, ChartScreen.Digit), SessionHarness.TextOf(line, ChartScreen.Multiplier),
             SessionHarness.TextOf(line, ChartScreen.Tolerance), SessionHarness.TextOf(line, ChartScreen.Coefficient)));
    }

    [Fact]
    public void Each_swatch_has_its_colours_tint_and_white_is_drawn_white()
    {
        // Pairs lines and rows by position, so it relies on both being in palette order.
        foreach (var (line, row) in Lines.Zip(ColourChart.Rows))
        {
            var swatch = Assert.Single(line.DescendantsAndSelf().OfType<Panel>(), p => p.Name == ChartScreen.Swatch);
            Assert.Equal(BandEntries.SwatchOf(row.Code), swatch.Fill);
            Assert.True(line.Bounds.Contains(swatch.Bounds.Center));
        }
        Assert.Equal(ResistorCalculator.Engine.Rgba32.White, ColourChart.Rows.Single(r => r.Code == ResistorCalculator.Resistors.BandColour.White).Swatch);
    }
}
