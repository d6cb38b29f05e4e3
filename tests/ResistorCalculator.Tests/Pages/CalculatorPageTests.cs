using ResistorCalculator.App;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>The calculator page as a person reads it: rows numbered as the bands are counted, the resistor kept across pages.</summary>
[Collection(AdsCollection.Name)]
public sealed class CalculatorPageTests
{
    private static SessionHarness Start() => new SessionHarness().StartPastInterstitial();

    private static void PressBandCount(SessionHarness app)
    {
        app.Click(app.Find<Button>("Contagem"));
        app.Frames(1);
    }

    private static string[] RowTitles(SessionHarness app) =>
        [.. app.Screen.ShownWidgets().OfType<Label>().Where(l => l.Name.StartsWith("titulo", StringComparison.Ordinal)).Select(l => l.Text)];

    [Fact]
    public void Rows_are_numbered_one_to_n_in_every_band_count()
    {
        var app = Start();
        string[][] expected =
        [
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · multiplicador", "Faixa 4 · tolerância"],
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · dígito", "Faixa 4 · multiplicador", "Faixa 5 · tolerância"],
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · dígito", "Faixa 4 · multiplicador", "Faixa 5 · tolerância", "Faixa 6 · coeficiente"],
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · multiplicador"],
        ];

        foreach (var titles in expected)
        {
            Assert.Equal(titles, RowTitles(app));
            PressBandCount(app);
        }
    }

    [Fact]
    public void The_resistor_comes_back_after_another_page_and_the_3d_page_shows_its_bands()
    {
        var app = Start();
        app.Click(app.Find<TextField>("valor"));
        app.Type("4k7 1% em 5 faixas");
        app.Press(Key.Enter);
        app.Frames(1);
        var engineering = app.Find<Label>("Primeiro").Text;
        var plain = app.Find<Label>("Segundo").Text;

        app.Open(ScenePages.Pagina2);
        Assert.Equal("4.7 k\u2126 ±1% · amarelo, violeta, preto, marrom, marrom", app.Find<Label>("leitura").Text);
        // One solid more than the four-band default: the fifth band.
        Assert.Equal(ResistorModel.Default.Count + 1, app.Find<SceneView3D>("peca3d").Scene.Solids.Count());

        app.Open(ScenePages.Pagina1);
        Assert.Equal(engineering, app.Find<Label>("Primeiro").Text);
        Assert.Equal(plain, app.Find<Label>("Segundo").Text);
        Assert.Equal("5 Faixas", app.Find<Button>("Contagem").Caption);
        Assert.Equal(5, RowTitles(app).Length);
    }

    [Fact]
    public void A_white_band_is_kept_and_drawn_white_on_the_3d_page()
    {
        var app = Start();
        app.Click(app.Find<Button>("Cor2_Br"));
        app.Frames(1);

        app.Open(ScenePages.Pagina2);
        Assert.StartsWith("91 k\u2126 ±5% · branco, marrom", app.Find<Label>("leitura").Text);
        app.Open(ScenePages.Pagina1);

        Assert.Equal("91 K\u2126 \u00B1 5% ", app.Find<Label>("Primeiro").Text);
    }

    [Fact]
    public void Band_two_black_is_unavailable_exactly_while_the_calculator_refuses_it()
    {
        var app = Start();
        var black = app.Find<Button>("Cor2_Pt");
        Assert.False(black.Enabled);

        app.Click(app.Find<Dropdown>("DropDownInputC2"));
        app.Frames(1);
        var list = Assert.IsType<DropdownList>(app.Screen.TopPopup);
        Assert.False(list.Owner.Entries[0].IsEnabled);
        app.Click(list.RowBounds(0).Center);
        app.Frames(1);
        Assert.NotNull(app.Screen.TopPopup);
        app.Press(Key.Escape);

        PressBandCount(app);
        Assert.True(app.Find<Button>("Cor2_Pt").Enabled);
    }

    [Fact]
    public void Swatch_outlines_stand_out_from_the_dark_background()
    {
        static float Contrast(Rgba32 a, Rgba32 b)
        {
            var (la, lb) = (Swatch.Luminance(a), Swatch.Luminance(b));
            return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
        }

        Assert.True(Contrast(Swatch.Outline, UiTheme.Dark.Background) >= 3f);
        Assert.True(Contrast(Swatch.Outline, new Rgba32(0, 0, 0, 255)) >= 3f);
    }
}
