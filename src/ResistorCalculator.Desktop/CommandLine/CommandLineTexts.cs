/*
 * Builds the Portuguese command-line answers from the app's name, version, page list and scale
 * variable on each read, so they follow those definitions.
 */
using ResistorCalculator.App;
using ResistorCalculator.Desktop.Window;

namespace ResistorCalculator.Desktop.CommandLine;

/// <summary>The texts of the app's command line.</summary>
internal static class CommandLineTexts
{
    /// <summary>The installed program's name.</summary>
    public const string Program = "calculadora-de-resistores";

    public static string Version => $"{AppInfo.Name} {AppInfo.Version}";

    /// <summary>
    /// Page names come from `PageInfo.All`, whose first entry is named as the opening page, so an
    /// empty list would throw here. The closing quotes' indentation is stripped from each line.
    /// </summary>
    public static string Help => $"""
        {AppInfo.Name} {AppInfo.Version}: o valor de um resistor pelas faixas coloridas ou pelo código SMD.

        Uso: {Program} [-- FOTO]
             {Program} --help | --version

        Abre a janela na página {PageInfo.All[0].Tab}. Com "-- foto.jpg" abre a foto de um resistor (JPEG, PNG ou BMP)
        para ler as faixas.

        Páginas: {string.Join(", ", PageInfo.All.Select(p => p.Tab))}

        Opções:
          -h, --help     mostra esta ajuda e sai
              --version  mostra o nome e a versão e sai

        Ambiente:
          {WindowOptions.ScaleVariable}=N  desenha a janela N vezes maior (por exemplo 2), em vez da escala do monitor
        """;

    /// <summary>
    /// Quotes the argument unchanged: `--foo` gives `opção desconhecida "--foo"`.
    /// </summary>
    public static string UnknownOption(string option) =>
        $"{Program}: opção desconhecida \"{option}\"; veja {Program} --help";

    /// <summary>
    /// Carries no line break, as `LaunchCommand.Answer` ends the line itself.
    /// </summary>
    public static string OnePhoto => $"{Program}: uma foto de cada vez; veja {Program} --help";
}
