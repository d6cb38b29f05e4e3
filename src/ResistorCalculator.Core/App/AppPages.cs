using ResistorCalculator.Pages.About;
using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Pages.Chart;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Pages.Samples;

namespace ResistorCalculator.App;

/// <summary>
/// The app's pages in tab order; the first is where the app opens. The navigation bar, the scene
/// catalogue and <see cref="MudarTelas"/> all follow this list, so a new page is its folder under
/// Pages/ and one line here.
/// </summary>
public static class AppPages
{
    /// <summary>Every page, in tab order.</summary>
    public static IReadOnlyList<Page> All { get; } =
    [
        new(ScenePages.Pagina1, "Calcular", "Calculadora", CalculatorPage.Build),
        new(ScenePages.Pagina2, "3D", "Resistor em 3D", PiecePage.Build),
        new(ScenePages.Pagina3, "Tabela", "Código de cores", ChartPage.Build),
        new(ScenePages.Pagina4, "Exemplos", "Exemplos", SamplesPage.Build),
        new(ScenePages.Pagina5, "Sobre", "Sobre", AboutPage.Build),
    ];
}
