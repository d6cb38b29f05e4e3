namespace ResistorCalculator.Texts;

/// <summary>The texts of the app's own command line (help, version, usage errors), in Portuguese and in English.</summary>
public sealed class CommandLineTexts
{
    /// <summary>The installed program's name.</summary>
    public const string Program = "calculadora-de-resistores";

    /// <summary>Portuguese.</summary>
    public static CommandLineTexts Portuguese { get; } = new()
    {
        Texts = UiTexts.Portuguese,
        Summary = "o valor de um resistor pelas faixas coloridas ou pelo código SMD.",
        Usage = "Uso",
        Opens = page => $"Abre a janela na página {page}. Com \"-- foto.jpg\" abre a foto de um resistor ({WordLists.Join(WordLists.ImageFormats, "ou")})\npara ler as faixas.",
        Pages = "Páginas",
        Options = "Opções",
        HelpOption = "mostra esta ajuda e sai",
        VersionOption = "mostra o nome e a versão e sai",
        Environment = "Ambiente",
        ScaleOption = "desenha a janela N vezes maior (por exemplo 2), em vez da escala do monitor",
        UnknownOption = option => $"{Program}: opção desconhecida \"{option}\"; veja {Program} --help",
        OnePhoto = $"{Program}: uma foto de cada vez; veja {Program} --help",
        OutputFailed = $"{Program}: não foi possível escrever na saída padrão",
        Photo = "FOTO",
    };

    /// <summary>English.</summary>
    public static CommandLineTexts English { get; } = new()
    {
        Texts = UiTexts.English,
        Summary = "a resistor's value from its colour bands or its SMD code.",
        Usage = "Usage",
        Opens = page => $"Opens the window on the {page} page. With \"-- foto.jpg\" it opens the photo of a resistor ({WordLists.Join(WordLists.ImageFormats, "or")})\nto read its bands.",
        Pages = "Pages",
        Options = "Options",
        HelpOption = "shows this help and exits",
        VersionOption = "shows the name and version and exits",
        Environment = "Environment",
        ScaleOption = "draws the window N times larger (for example 2) instead of at the monitor's scale",
        UnknownOption = option => $"{Program}: unknown option \"{option}\"; see {Program} --help",
        OnePhoto = $"{Program}: one photo at a time; see {Program} --help",
        OutputFailed = $"{Program}: cannot write to standard output",
        Photo = "PHOTO",
    };

    /// <summary>The texts of <paramref name="language"/>.</summary>
    public static CommandLineTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The app's texts of the same language.</summary>
    public required UiTexts Texts { get; init; }

    /// <summary>What the app is, after its name.</summary>
    public required string Summary { get; init; }

    /// <summary>The word before the usage lines.</summary>
    public required string Usage { get; init; }

    /// <summary>What a plain start does, given the first page's tab.</summary>
    public required Func<string, string> Opens { get; init; }

    /// <summary>Before the list of pages.</summary>
    public required string Pages { get; init; }

    /// <summary>Heading of the options.</summary>
    public required string Options { get; init; }

    /// <summary>What --help does.</summary>
    public required string HelpOption { get; init; }

    /// <summary>What --version does.</summary>
    public required string VersionOption { get; init; }

    /// <summary>Heading of the environment variables.</summary>
    public required string Environment { get; init; }

    /// <summary>What the scale variable does.</summary>
    public required string ScaleOption { get; init; }

    /// <summary>The line for an option the app does not know.</summary>
    public required Func<string, string> UnknownOption { get; init; }

    /// <summary>The line for more than one photo.</summary>
    public required string OnePhoto { get; init; }

    /// <summary>The line for a help or version text that standard output refused (closed or full).</summary>
    public required string OutputFailed { get; init; }

    /// <summary>The photo operand's placeholder.</summary>
    public required string Photo { get; init; }

    /// <summary>The version line: name and version.</summary>
    public string Version(string version) => $"{Texts.AppName} {version}";

    /// <summary>The whole help.</summary>
    public string Help(string version, IReadOnlyList<string> pageTabs, string scaleVariable) => $"""
        {Texts.AppName} {version}: {Summary}

        {Usage}: {Program} [-- {Photo}]
        {new string(' ', Usage.Length)}  {Program} --help | --version

        {Opens(pageTabs[0])}

        {Pages}: {string.Join(", ", pageTabs)}

        {Options}:
          -h, --help     {HelpOption}
              --version  {VersionOption}

        {Environment}:
          {scaleVariable}=N  {ScaleOption}
        """;
}
