/*
 * Holds the command-line tool's wording as two ready-made instances, one for each language, and
 * composes from it the version line, the help screen and the usage errors. For picks the instance,
 * giving Portuguese for anything but English, and callers then read its texts or call its three
 * composing methods. Entries that need a word known only at run time are functions, so each
 * language keeps its own word order around it. An instance also carries the UiTexts of its own
 * language, whose app name goes into Version and Help. Since the properties are required and
 * init-only, a new one compiles only once both initialisers set it.
 */
namespace ResistorCalculator.Texts;

/// <summary>
/// The texts of the <c>resistor</c> command-line tool (help, version, usage errors), in Portuguese and in
/// English. Its readings and their messages are the app's own, from the other tables.
/// </summary>
public sealed class ToolTexts
{
    /// <summary>The tool's command name.</summary>
    public const string Tool = "resistor";

    /// <summary>
    /// U+2126, the code point SmdTexts also writes in its messages. The Greek capital omega U+03A9
    /// looks the same but is unequal in an ordinal comparison, so a search or a test on the help
    /// has to use this one. The help texts are raw strings opened with two dollar signs: double
    /// braces insert this constant, while the single braces of their JSON samples print as they
    /// stand. As a const it is there whatever the initialiser order; a static field declared below
    /// the two instances would still hold its default while their texts were being built.
    /// </summary>
    private const char Ohm = '\u2126';

    /// <summary>Portuguese.</summary>
    public static ToolTexts Portuguese { get; } = new()
    {
        Texts = UiTexts.Portuguese,
        Usage = "Uso",
        CommandWord = "COMANDO",
        ArgumentsWord = "ARGUMENTOS…",
        About = app => $"Códigos de cores e marcações de resistores, com as mesmas leituras da {app}.",
        Commands = "Comandos",
        LanguageOption = "--lang pt|en   o idioma dos textos (sem a opção: LC_ALL, LC_MESSAGES ou LANG; português se não for inglês)",
        ExitStatus = "Código de saída: 0 quando toda entrada foi lida, 1 quando alguma não foi, 2 para uma linha de comando errada.",
        Try = command => $"Veja '{command} --help'.",
        NoCommand = "nenhum comando dado.",
        OutputFailed = "não foi possível escrever os resultados na saída padrão.",
        UnknownCommand = name => $"comando desconhecido '{name}'.",
        UnknownOption = option => $"opção desconhecida '{option}'.",
        UnknownLanguage = value => $"idioma desconhecido '{value}': use pt ou en.",
        LanguageMissing = "--lang precisa de um valor: pt ou en.",
        DecodeSummary = "o resistor que 3 a 6 faixas coloridas indicam",
        DecodeHelp = $$"""
            Uso: {{Tool}} decode COR COR COR [COR [COR [COR]]] [--json]

            Lê de 3 a 6 faixas coloridas, a partir da ponta mais próxima de uma faixa, como um resistor e o mostra
            em uma linha, como a calculadora o copia. Cores em português ou inglês, maiúsculas ou minúsculas:
              preto/black marrom/brown vermelho/red laranja/orange amarelo/yellow verde/green
              azul/blue violeta/violet cinza/grey branco/white dourado/gold prateado/silver
            Sem cores, lê as cores de um resistor por linha da entrada padrão.

            --json   um objeto JSON por linha: {"bands": ["yellow", …], "ohms": "4700", "tolerance": "5"}
                     ou {"bands": […], "error": …, "errorCode": …}

            Exemplo:
              {{Tool}} decode amarelo violeta vermelho dourado      4.7 k{{Ohm}} ±5% (amarelo violeta vermelho dourado)
            """,
        DecodeBandCount = count => $"aceita de 3 a 6 cores, não {count}.",
        UnknownColour = word => $"'{word}' não é cor de faixa.",
        EncodeSummary = "as faixas coloridas de um valor, por exemplo \"4k7 1%\"",
        EncodeHelp = $$"""
            Uso: {{Tool}} encode VALOR [TOLERÂNCIA] [COEFICIENTE] [--json]

            Dá as faixas que mostram um valor escrito como as pessoas o escrevem — 4k7, 4,7k, 470R, 0R22, 2M2 5%,
            100k 1% 50ppm — com o número de faixas que a calculadora escolheria, partindo das suas quatro faixas
            iniciais. As palavras podem vir em um argumento ou em vários. Sem valor, lê um valor por linha da
            entrada padrão.

            --json   um objeto JSON por linha: {"value": "4k7 1%", "bands": ["yellow", …], "ohms": "4700",
                     "tolerance": "1"} ou {"value": …, "error": …, "errorCode": …}

            Exemplo:
              {{Tool}} encode "4k7 1%"
            """,
        EncodeNoValue = "precisa de um valor.",
        SmdSummary = "quanto vale uma marcação SMD (472, 4R7, 01C), ou as marcações de um valor",
        SmdHelp = $$"""
            Uso: {{Tool}} smd CÓDIGO… [--json]
                 {{Tool}} smd --value VALOR… [--json]

            Lê as marcações impressas em resistores SMD, uma linha por código: três dígitos (472 = 4.7 k{{Ohm}},
            000 = jumper de zero ohm), quatro dígitos (4702), R como vírgula decimal (4R7, R47, 0R22) e EIA-96
            (01C = 10 k{{Ohm}}, 68X = 49.9 {{Ohm}}). Um código válido em dois sistemas (47R) dá as duas leituras. Um traço
            sob ou sobre o código se digita como _ antes ou depois dele (_472), um traço no lugar do R como _ entre
            os dígitos (4_7).
            Com --value cada operando é um valor (4k7, 49.9) e a linha dá a sua marcação em cada sistema, ou o valor
            padrão mais próximo que tem uma. Sem operandos, lê um por linha da entrada padrão.

            --json   um objeto JSON por linha: {"code": "01C", "ohms": "10000", …} ou {"code": …, "error": …, "errorCode": …}

            Exemplo:
              {{Tool}} smd 472 01C 47R --json
            """,
        SmdNoCode = "precisa de pelo menos um código.",
        SmdNoValue = "precisa de pelo menos um valor.",
        PhotoSummary = $"o resistor lido em cada foto de um ({string.Join(", ", WordLists.ImageFormats)})",
        PhotoHelp = $$"""
            Uso: {{Tool}} photo ARQUIVO… [--json]

            Lê as faixas coloridas do resistor em cada foto e mostra, uma linha por arquivo, o valor, as cores na
            ordem de leitura e quão segura é a leitura. A foto precisa de um resistor, inteiro na imagem, com as
            faixas voltadas para a câmera; até 50 megapixels. Os arquivos que não dão leitura são indicados na
            saída de erros, com o motivo. O arquivo - (ou /dev/stdin) é a foto na entrada padrão.

            --json   um objeto JSON por linha: {"file": …, "bands": ["yellow", …], "ohms": "4700", "tolerance": "5",
                     "confidence": 0.93} ou {"file": …, "error": …, "errorCode": …}

            Exemplo:
              {{Tool}} photo resistor.jpg --json
            """,
        PhotoNoFile = "precisa de pelo menos um arquivo.",
    };

    /// <summary>English.</summary>
    public static ToolTexts English { get; } = new()
    {
        Texts = UiTexts.English,
        Usage = "Usage",
        CommandWord = "COMMAND",
        ArgumentsWord = "ARGUMENTS…",
        About = app => $"Resistor colour codes and markings, with the same readings as {app}.",
        Commands = "Commands",
        LanguageOption = "--lang pt|en   the language of the texts (without it: LC_ALL, LC_MESSAGES or LANG; Portuguese unless English)",
        ExitStatus = "Exit status: 0 when every input was read, 1 when one was not, 2 for a wrong command line.",
        Try = command => $"Try '{command} --help'.",
        NoCommand = "no command given.",
        OutputFailed = "cannot write the results to standard output.",
        UnknownCommand = name => $"unknown command '{name}'.",
        UnknownOption = option => $"unknown option '{option}'.",
        UnknownLanguage = value => $"unknown language '{value}': use pt or en.",
        LanguageMissing = "--lang needs a value: pt or en.",
        DecodeSummary = "the resistor that 3 to 6 colour bands state",
        DecodeHelp = $$"""
            Usage: {{Tool}} decode COLOUR COLOUR COLOUR [COLOUR [COLOUR [COLOUR]]] [--json]

            Reads 3 to 6 colour bands, from the end nearest a band, as a resistor and prints it in one line,
            the way the calculator copies it. Colours in English or Portuguese, in any case:
              black/preto brown/marrom red/vermelho orange/laranja yellow/amarelo green/verde
              blue/azul violet/violeta grey/cinza white/branco gold/dourado silver/prateado
            Without colours, reads one resistor's colours a line from standard input.

            --json   one JSON object a line: {"bands": ["yellow", …], "ohms": "4700", "tolerance": "5"}
                     or {"bands": […], "error": …, "errorCode": …}

            Example:
              {{Tool}} decode yellow violet red gold      4.7 k{{Ohm}} ±5% (yellow violet red gold)
            """,
        DecodeBandCount = count => $"takes 3 to 6 colours, not {count}.",
        UnknownColour = word => $"'{word}' is no band colour.",
        EncodeSummary = "the colour bands of a value, e.g. \"4k7 1%\"",
        EncodeHelp = $$"""
            Usage: {{Tool}} encode VALUE [TOLERANCE] [COEFFICIENT] [--json]

            Gives the bands that show a value as people write it — 4k7, 4,7k, 470R, 0R22, 2M2 5%,
            100k 1% 50ppm — with the band count the calculator would choose, starting from its
            four-band default. The words may be given as one argument or several. Without a value,
            reads one value a line from standard input.

            --json   one JSON object a line: {"value": "4k7 1%", "bands": ["yellow", …], "ohms": "4700",
                     "tolerance": "1"} or {"value": …, "error": …, "errorCode": …}

            Example:
              {{Tool}} encode "4k7 1%"
            """,
        EncodeNoValue = "needs a value.",
        SmdSummary = "what an SMD marking is worth (472, 4R7, 01C), or a value's markings",
        SmdHelp = $$"""
            Usage: {{Tool}} smd CODE… [--json]
                   {{Tool}} smd --value VALUE… [--json]

            Reads the markings printed on surface-mount resistors, one line a code: three digits (472 = 4.7 k{{Ohm}},
            000 = zero-ohm link), four digits (4702), R as the decimal point (4R7, R47, 0R22) and EIA-96 (01C = 10 k{{Ohm}},
            68X = 49.9 {{Ohm}}). A code valid in two systems (47R) gives both readings. Type a bar under or over a code
            as _ before or after it (_472), a bar in place of R as _ between the digits (4_7).
            With --value each operand is a value (4k7, 49.9) and the line gives its marking in each system, or the
            nearest standard value that has one. Without operands, reads one a line from standard input.

            --json   one JSON object a line: {"code": "01C", "ohms": "10000", …} or {"code": …, "error": …, "errorCode": …}

            Example:
              {{Tool}} smd 472 01C 47R --json
            """,
        SmdNoCode = "needs at least one code.",
        SmdNoValue = "needs at least one value.",
        PhotoSummary = $"the resistor read from each photo of one ({string.Join(", ", WordLists.ImageFormats)})",
        PhotoHelp = $$"""
            Usage: {{Tool}} photo FILE… [--json]

            Reads the colour bands of the resistor in each photo and prints, one line a file, the value, the
            colours in reading order and how sure the reading is. A photo needs one resistor, lying whole in the
            picture, its bands facing the camera; up to 50 megapixels. Files that give no reading are named on
            the error stream with the reason. The file - (or /dev/stdin) is the photo on standard input.

            --json   one JSON object a line: {"file": …, "bands": ["yellow", …], "ohms": "4700", "tolerance": "5",
                     "confidence": 0.93} or {"file": …, "error": …, "errorCode": …}

            Example:
              {{Tool}} photo resistor.jpg --json
            """,
        PhotoNoFile = "needs at least one file.",
    };

    /// <summary>The texts of <paramref name="language"/>.</summary>
    public static ToolTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The app's texts of the same language.</summary>
    public required UiTexts Texts { get; init; }

    /// <summary>The word before the usage lines.</summary>
    public required string Usage { get; init; }

    /// <summary>The command operand's placeholder.</summary>
    public required string CommandWord { get; init; }

    /// <summary>The arguments' placeholder.</summary>
    public required string ArgumentsWord { get; init; }

    /// <summary>What the tool is, given the app's name.</summary>
    public required Func<string, string> About { get; init; }

    /// <summary>Heading of the command list.</summary>
    public required string Commands { get; init; }

    /// <summary>The line on the language option.</summary>
    public required string LanguageOption { get; init; }

    /// <summary>The line on the exit codes.</summary>
    public required string ExitStatus { get; init; }

    /// <summary>Where to look after a usage error, given the command line to ask for help.</summary>
    public required Func<string, string> Try { get; init; }

    /// <summary>No command word.</summary>
    public required string NoCommand { get; init; }

    /// <summary>Standard output is closed, full or otherwise refuses the results.</summary>
    public required string OutputFailed { get; init; }

    /// <summary>A command word the tool does not know.</summary>
    public required Func<string, string> UnknownCommand { get; init; }

    /// <summary>An option the tool or the command does not know.</summary>
    public required Func<string, string> UnknownOption { get; init; }

    /// <summary>A value of --lang that names no language, or none.</summary>
    public required Func<string, string> UnknownLanguage { get; init; }

    /// <summary>The <c>--lang</c> option given without a value.</summary>
    public required string LanguageMissing { get; init; }

    /// <summary>The decode command's line in the command list.</summary>
    public required string DecodeSummary { get; init; }

    /// <summary>The decode command's help.</summary>
    public required string DecodeHelp { get; init; }

    /// <summary>Too few or too many colours.</summary>
    public required Func<int, string> DecodeBandCount { get; init; }

    /// <summary>A word that names no band colour.</summary>
    public required Func<string, string> UnknownColour { get; init; }

    /// <summary>The encode command's line in the command list.</summary>
    public required string EncodeSummary { get; init; }

    /// <summary>The encode command's help.</summary>
    public required string EncodeHelp { get; init; }

    /// <summary>Encode without a value.</summary>
    public required string EncodeNoValue { get; init; }

    /// <summary>The smd command's line in the command list.</summary>
    public required string SmdSummary { get; init; }

    /// <summary>The smd command's help.</summary>
    public required string SmdHelp { get; init; }

    /// <summary>smd without a code.</summary>
    public required string SmdNoCode { get; init; }

    /// <summary>smd --value without a value.</summary>
    public required string SmdNoValue { get; init; }

    /// <summary>The photo command's line in the command list.</summary>
    public required string PhotoSummary { get; init; }

    /// <summary>The photo command's help.</summary>
    public required string PhotoHelp { get; init; }

    /// <summary>photo without a file.</summary>
    public required string PhotoNoFile { get; init; }

    /// <summary>The version line, e.g. "resistor 1.0.0 (Resistor Calculator)".</summary>
    public string Version(string version) => $"{Tool} {version} ({Texts.AppName})";

    /// <summary>The tool's help, given each command's name and summary in the order listed.</summary>
    public string Help(IReadOnlyList<(string Name, string Summary)> commands)
    {
        // The longest command name sets the column where the summaries start. With decode, encode,
        // smd and photo it is 6, so smd is padded by three blanks, and each summary starts after 2
        // + 6 + 2 = 10 characters: the margin, the padded name and the gap. A longer name moves
        // the whole column without any change here. The list must hold at least one command,
        // because Max over an empty sequence of integers throws InvalidOperationException. Length
        // counts UTF-16 units, which equals screen columns for plain ASCII names such as these.
        var width = commands.Max(c => c.Name.Length);
        // Blanks as long as the usage word, so that the second and third usage lines start under
        // the first one's tool name. The template adds two more blanks after this indent to stand
        // for the colon and blank that follow the word on the first line: "Uso" gives 3 + 2 = 5
        // and "Usage" gives 5 + 2 = 7, the very columns where the tool name begins. Whoever
        // changes the punctuation after the usage word has to change those two blanks as well, or
        // the lines no longer align.
        var indent = new string(' ', Usage.Length);
        // The closing quotes set the margin that is removed from the template's own lines, but not
        // from inserted values. That is why each command line brings its own two-blank margin
        // inside the join, and why a text of several lines put into a hole would get no indent
        // after its first line. Commands appear in the order the caller lists them, for example "
        // smd     " and then its summary. The result ends with the exit status sentence and no
        // line break, so whoever prints it supplies the last one. With a single dollar sign, a
        // single brace opens a hole here, unlike in the commands' help texts.
        return $"""
            {Usage}: {Tool} {CommandWord} [{ArgumentsWord}]
            {indent}  {Tool} {CommandWord} --help
            {indent}  {Tool} --version

            {About(Texts.AppName)}

            {Commands}:
            {string.Join(Environment.NewLine, commands.Select(c => $"  {c.Name.PadRight(width)}  {c.Summary}"))}

            {LanguageOption}

            {ExitStatus}
            """;
    }

    /// <summary>A usage error of the tool itself or of <paramref name="command"/>, with where to look for help.</summary>
    public string UsageError(string? command, string problem)
    {
        // The command line as the user would type it, without arguments: "resistor" when the error
        // comes before any command is settled, "resistor encode" when it belongs to encode. It is
        // built once because it serves twice, as the prefix that says who is complaining and as
        // the line the hint completes with --help, so an error within a command points to that
        // command's help and not to the general one. Only null means that there is no command; an
        // empty string would take the other branch and leave a blank after the tool's name.
        var line = command is null ? Tool : $"{Tool} {command}";
        // Problem is a whole sentence with its own full stop, worded to follow a colon, as
        // NoCommand or the result of UnknownOption is; only a blank is put between it and the
        // hint. In English, "encode" with EncodeNoValue gives "resistor encode: needs a value. Try
        // 'resistor encode --help'.", and null with NoCommand gives "resistor: no command given.
        // Try 'resistor --help'." Problem has to come from the same instance, or the message mixes
        // two languages. It is inserted unchanged, so the message is one line only if problem is,
        // and no line break is added at the end.
        return $"{line}: {problem} {Try(line)}";
    }
}
