using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.About;
using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Pages.Chart;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Pages.Samples;

namespace ResistorCalculator.App;

/// <summary>The app's scenes by name.</summary>
public static class SceneCatalog
{
    /// <summary>The builders of "Pagina1" to "Pagina5".</summary>
    public static IReadOnlyDictionary<string, Action<SceneBuilder>> Create(PageContext context) =>
        new Dictionary<string, Action<SceneBuilder>>
        {
            [ScenePages.Pagina1] = b => CalculatorPage.Build(b, context),
            [ScenePages.Pagina2] = b => PiecePage.Build(b, context),
            [ScenePages.Pagina3] = b => ChartPage.Build(b, context),
            [ScenePages.Pagina4] = b => SamplesPage.Build(b, context),
            [ScenePages.Pagina5] = b => AboutPage.Build(b, context),
        };
}
