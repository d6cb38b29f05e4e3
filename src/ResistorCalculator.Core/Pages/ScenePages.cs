namespace ResistorCalculator.Pages;

/// <summary>The scene names that <see cref="MudarTelas"/>' page buttons load; <c>AppPages</c> lists the pages themselves.</summary>
public static class ScenePages
{
    public const string Pagina1 = "Pagina1";

    public const string Pagina2 = "Pagina2";

    public const string Pagina3 = "Pagina3";

    public const string Pagina4 = "Pagina4";

    public const string Pagina5 = "Pagina5";
}
