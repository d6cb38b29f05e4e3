using ResistorCalculator.Pages.About;
using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Pages.Chart;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Pages.Samples;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Pages;
using ResistorCalculator.Texts;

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
        new(ScenePages.Pagina1, t => t.CalculatorTab, t => t.CalculatorTitle, CalculatorPage.Build),
        new(PhotoPage.Name, t => PhotoTexts.For(t.Language).Tab, t => PhotoTexts.For(t.Language).Title, PhotoPage.Build),
        new(ScenePages.Pagina2, t => t.PieceTab, t => t.PieceTitle, PiecePage.Build),
        new(ScenePages.Pagina3, t => t.ChartTab, t => t.ChartTitle, ChartPage.Build),
        new(SmdPage.Name, t => SmdTexts.For(t.Language).Tab, t => SmdTexts.For(t.Language).Title, SmdPage.Build),
        new(ScenePages.Pagina4, t => t.SamplesTab, t => t.SamplesTitle, SamplesPage.Build),
        new(ScenePages.Pagina5, t => t.AboutTab, t => t.AboutTitle, AboutPage.Build),
    ];
}
