namespace ResistorCalculator.App;

/// <summary>The names of the app's page scenes.</summary>
public static class ScenePages
{
    /// <summary>The first page.</summary>
    public const string Pagina1 = "Pagina1";

    /// <summary>The second page.</summary>
    public const string Pagina2 = "Pagina2";

    /// <summary>The third page.</summary>
    public const string Pagina3 = "Pagina3";

    /// <summary>The fourth page.</summary>
    public const string Pagina4 = "Pagina4";

    /// <summary>The fifth page.</summary>
    public const string Pagina5 = "Pagina5";

    /// <summary>The scene the app opens on.</summary>
    public const string Start = Pagina1;

    /// <summary>Every page, in page order.</summary>
    public static IReadOnlyList<string> All { get; } = [Pagina1, Pagina2, Pagina3, Pagina4, Pagina5];
}
