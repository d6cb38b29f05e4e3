namespace ResistorCalculator.App;

/// <summary>A page of the app: its scene name, its tab caption and the navigation operation that opens it.</summary>
public sealed record PageInfo(string SceneName, string Tab, string Title, Action<MudarTelas> Open)
{
    /// <summary>The five pages in tab order.</summary>
    public static readonly IReadOnlyList<PageInfo> All =
    [
        new(ScenePages.Pagina1, "Calcular", "Calculadora", m => m.Pagina1()),
        new(ScenePages.Pagina2, "3D", "Resistor em 3D", m => m.Pagina2()),
        new(ScenePages.Pagina3, "Tabela", "Código de cores", m => m.Pagina3()),
        new(ScenePages.Pagina4, "Exemplos", "Exemplos", m => m.Pagina4()),
        new(ScenePages.Pagina5, "Sobre", "Sobre", m => m.Pagina5()),
    ];

    /// <summary>The page of a scene name.</summary>
    public static PageInfo Of(string sceneName) => All.First(p => p.SceneName == sceneName);
}
