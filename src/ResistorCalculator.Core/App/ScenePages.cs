namespace ResistorCalculator.App;

/// <summary>The scene names that <see cref="MudarTelas"/>' page buttons load; <see cref="AppPages"/> lists the pages themselves.</summary>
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
}
