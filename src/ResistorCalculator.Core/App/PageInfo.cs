using ResistorCalculator.Texts;

namespace ResistorCalculator.App;

/// <summary>A page of the app: its scene name, its tab caption and heading in a language, and the navigation operation that opens it.</summary>
public sealed record PageInfo(string SceneName, Func<UiTexts, string> Tab, Func<UiTexts, string> Title, Action<MudarTelas> Open)
{
    /// <summary>The five pages in tab order.</summary>
    public static readonly IReadOnlyList<PageInfo> All =
    [
        new(ScenePages.Pagina1, t => t.CalculatorTab, t => t.CalculatorTitle, m => m.Pagina1()),
        new(ScenePages.Pagina2, t => t.PieceTab, t => t.PieceTitle, m => m.Pagina2()),
        new(ScenePages.Pagina3, t => t.ChartTab, t => t.ChartTitle, m => m.Pagina3()),
        new(ScenePages.Pagina4, t => t.SamplesTab, t => t.SamplesTitle, m => m.Pagina4()),
        new(ScenePages.Pagina5, t => t.AboutTab, t => t.AboutTitle, m => m.Pagina5()),
    ];

    /// <summary>The page of a scene name.</summary>
    public static PageInfo Of(string sceneName) => All.First(p => p.SceneName == sceneName);
}
