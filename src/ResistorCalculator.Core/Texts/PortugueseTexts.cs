/*
 * Supplies the Portuguese wording for the texts that UiTexts declares: page titles, buttons,
 * explanations of a band reading, and start-up and font errors. Members are fixed strings,
 * switches over a colour or band role, or sentences built around their arguments, and they hold no
 * state. Values such as resistances arrive as finished strings, so the methods decide only word
 * order, punctuation and, in places, the unit or sign. EntryTexts and PhotoTexts take their colour
 * names from UiTexts too, so a colour renamed here changes in their sentences as well.
 */
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>The app's texts in Brazilian Portuguese.</summary>
internal sealed class PortugueseTexts : UiTexts
{
    public override Language Language => Language.Portuguese;

    public override string LanguageName => "Português";

    public override string AppName => "Calculadora de Resistores";

    /// <summary>
    /// Names the photo page "Foto", the same word as PhotoTexts.Portuguese.Tab, and gives the range
    /// of 3 to 6 bands in words; neither is taken from code, so keep them in step by hand.
    /// </summary>
    public override string AppDescription =>
        "Leia o valor de um resistor pelas faixas coloridas: escolha de 3 a 6 faixas e as cores e veja a " +
        "resistência, a tolerância e o coeficiente de temperatura. A página Foto lê as faixas numa foto; a SMD, " +
        "o código impresso num resistor SMD. A tabela de cores e o resistor em 3D ajudam a conferir.";

    public override string Version(string version) => "Versão " + version;

    public override string CalculatorTab => "Calcular";

    public override string CalculatorTitle => "Calculadora";

    public override string PieceTab => "3D";

    public override string PieceTitle => "Resistor em 3D";

    public override string ChartTab => "Tabela";

    public override string ChartTitle => "Código de cores";

    public override string SamplesTab => "Exemplos";

    public override string SamplesTitle => "Exemplos";

    public override string AboutTab => "Sobre";

    public override string AboutTitle => "Sobre";

    /// <summary>
    /// Lower case because the names stand inside sentences, and single words because
    /// PhotoTexts.Line joins them with spaces. A value outside the enum's listed colours throws
    /// instead of leaving a gap in the text.
    /// </summary>
    public override string ColourName(BandColour colour) => colour switch
    {
        BandColour.Black => "preto",
        BandColour.Brown => "marrom",
        BandColour.Red => "vermelho",
        BandColour.Orange => "laranja",
        BandColour.Yellow => "amarelo",
        BandColour.Green => "verde",
        BandColour.Blue => "azul",
        BandColour.Violet => "violeta",
        BandColour.Grey => "cinza",
        BandColour.White => "branco",
        BandColour.Gold => "dourado",
        BandColour.Silver => "prateado",
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, null),
    };

    /// <summary>
    /// Keeps each name to five characters at most: longer ones are cut to three or four letters and
    /// a full stop, as in "lar." and "marr.". Green stays "verde" and red becomes "verm.", so the
    /// two remain distinct.
    /// </summary>
    public override string ShortColourName(BandColour colour) => colour switch
    {
        BandColour.Black => "preto",
        BandColour.Brown => "marr.",
        BandColour.Red => "verm.",
        BandColour.Orange => "lar.",
        BandColour.Yellow => "amar.",
        BandColour.Green => "verde",
        BandColour.Blue => "azul",
        BandColour.Violet => "viol.",
        BandColour.Grey => "cinza",
        BandColour.White => "bran.",
        BandColour.Gold => "dour.",
        BandColour.Silver => "prat.",
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, null),
    };

    public override string BandCount(int count) => $"{count} Faixas";

    public override string StoreOpenFailed => "Não foi possível abrir a loja: nenhum programa abriu o endereço.";

    /// <summary>
    /// The switch binds tighter than the +, so it chooses only the last word: position 3 with the
    /// multiplier role gives "Faixa 3 · multiplicador". Unlike ColourName, it does not throw on
    /// other roles; they all read "coeficiente".
    /// </summary>
    public override string BandRowTitle(int position, BandRole role) => $"Faixa {position} · " + role switch
    {
        BandRole.Digit => "dígito",
        BandRole.Multiplier => "multiplicador",
        BandRole.Tolerance => "tolerância",
        _ => "coeficiente",
    };

    public override string ValuePlaceholder => "Valor: 4k7, 2M2 5%…";

    public override string Apply => "OK";

    public override string Copy => "Copiar";

    public override string Details => "Detalhes";

    public override string StepDown => "◀ anterior";

    public override string StepUp => "próximo ▶";

    /// <summary>
    /// Names what a press will do, not the present state: while the captions are shown it offers to
    /// hide them.
    /// </summary>
    public override string BandCaptions(bool shown) => shown ? "Ocultar legendas" : "Mostrar legendas";

    public override string Copied(string line) => "Copiado ✓ " + line;

    /// <summary>
    /// Repeats the line itself, so the text that could not be copied can still be read in the
    /// message.
    /// </summary>
    public override string NoClipboard(string line) => "Sem área de transferência: " + line;

    public override string ClipboardUnreadable => "A área de transferência não respondeu; nada foi colado.";

    /// <summary>
    /// The 1 MiB is plain text, so a change to the limit on pasted text must be repeated here.
    /// </summary>
    public override string ClipboardTooLarge => "A área de transferência tem texto demais (mais de 1 MiB); nada foi colado.";

    public override string PasteDoesNotFit => "O texto da área de transferência não cabe neste campo; nada foi colado.";

    public override string TemperatureFrom => "Temperatura de";

    public override string TemperatureTo => "a";

    public override string DriftNote => "A deriva vale para 6 faixas; Enter aplica a temperatura.";



    /// <summary>
    /// The position is written as an ordinal, so it must count from 1: position 1 gives "1ª faixa".
    /// </summary>
    public override string NotADigit(int position, string colour) => $"{position}ª faixa: {colour} não é dígito";

    public override string BlackFirstDigit(int position) => $"{position}ª faixa: o primeiro dígito não pode ser preto";

    public override string NoTolerance(int position, string colour) => $"{position}ª faixa: {colour} não indica tolerância";

    public override string NoCoefficient(int position, string colour) => $"{position}ª faixa: {colour} não indica coeficiente de temperatura";

    public override string BandLine(int position, string meaning, string colour) => $"{position}ª faixa: {meaning} {colour}";

    public override string Span(string low, string high) => $"{low} a {high}";

    public override string ToleranceSpan(string tolerance, string span) => $"Tolerância {tolerance}: {span}";

    /// <summary>
    /// Adds the °C and the ± itself, so the arguments come without them. For 10 kΩ at 100 ppm/K
    /// from 25 to 85, the change is 60 × 0.0001 × 10 kΩ = 60 Ω, worded "De 25 °C a 85 °C: ±60 Ω
    /// (9.94 kΩ a 10.06 kΩ)".
    /// </summary>
    public override string Drift(string fromCelsius, string toCelsius, string delta, string span) =>
        $"De {fromCelsius} °C a {toCelsius} °C: \u00B1{delta} ({span})";

    public override string SeriesMember(string series) => $"{series}: sim";

    /// <summary>
    /// For 500 Ω in E12 the neighbours are 470 Ω and 560 Ω: "E12: não; abaixo 470 Ω, acima 560 Ω".
    /// </summary>
    public override string SeriesNeighbours(string series, string lower, string higher) => $"{series}: não; abaixo {lower}, acima {higher}";

    /// <summary>
    /// The same sentence as EntryTexts.Portuguese.ReadingNotAResistor, written separately there;
    /// change both together.
    /// </summary>
    public override string NoResistor => "As faixas na tela não formam um resistor válido.";

    public override string NeitherWay => "Nenhum dos dois sentidos forma um resistor válido.";

    /// <summary>
    /// When reversedFails is true the bands as shown are the good reading, and the sentence opens
    /// with the reversed one as the failure. An empty lastColour drops the clause about the end
    /// band; the full stop is added after it, so the sentence closes properly either way. With
    /// "dourado" the middle reads "; o dourado fica no fim".
    /// </summary>
    public override string OnlyOneWay(bool reversedFails, string problems, string lastColour, string reading) =>
        $"{(reversedFails ? "Lido ao contrário" : "Como está")} não forma um resistor ({problems})"
        + (lastColour.Length > 0 ? $"; o {lastColour} fica no fim" : "") + $". A leitura é {reading}.";

    public override string Symmetric(string reading) => $"As faixas são simétricas: {reading} nos dois sentidos.";

    public override string BothWays(string asShown, string reversed) =>
        $"Os dois sentidos são possíveis: {asShown} ou {reversed}. A faixa de tolerância costuma ficar um pouco afastada das outras.";

    /// <summary>
    /// Adds the % itself, so tolerance is a bare number. The parameters are all strings, so the
    /// compiler will not notice winner and loser swapped.
    /// </summary>
    public override string InSeriesOfTolerance(string winner, string series, string tolerance, string loser) =>
        $"{winner} é da série {series}, feita com {tolerance}%; {loser} não é de nenhuma série feita com a sua tolerância: "
        + "esta é a leitura mais provável.";

    public override string StandardWinner(string winner, string loser) =>
        $"{winner} é um valor padrão; {loser} não é: esta é a leitura mais provável.";

    public override string PieceHint => "Arraste para girar o resistor";

    public override string PieceReset => "Voltar à posição inicial";

    public override string ChartColour => "Cor";

    public override string ChartDigit => "Dígito";

    public override string ChartMultiplier => "Multiplicador";

    public override string ChartTolerance => "Tolerância";

    public override string ChartCoefficient => "Coeficiente";

    public override string SamplesSubtitle => "Componentes de demonstração";

    public override string SampleListTitle => "Lista de opções";

    public override string SamplePrompt => "Escolha uma opção";

    public override string SampleOther => "Outro";

    public override string SampleNone => "Nenhum";

    public override string SampleFive => "Cinco";

    public override string SampleButton => "Botao";

    public override string SampleOutput => "Saída · output";

    public override string SampleNumber => "Número · Testoteste";

    public override string SampleImageTitle => "Cor da imagem";

    public override string SampleBrown => "Marrom";

    public override string SampleTransparent => "Transparente";

    public override string SampleCheckerNote => "O xadrez aparece onde a imagem é transparente.";

    public override string StoreCaption => "Abrir na loja";

    public override string NoStoreAddress => "Endereço da loja indisponível";

    public override string ExitCaption => "Sair";

    /// <summary>
    /// A statement about how the app behaves; it has to change if anything is ever stored between
    /// runs.
    /// </summary>
    public override string Privacy => "O app não guarda dados entre um uso e outro.";

    /// <summary>
    /// Lower case with no full stop, like the messages below, so it can follow a colon as the
    /// reason in CannotOpenWindow.
    /// </summary>
    public override string NoDisplay => "não há tela gráfica disponível";

    public override string DisplayNotSet => "não há tela gráfica disponível (DISPLAY não está definida)";

    public override string NoX11Library => "a biblioteca cliente do X11 (libX11) não está instalada";

    public override string CannotConnect(string display) => $"não foi possível conectar à tela {display}";

    public override string DisplayNotAnswering(string display) => $"a tela {display} não responde";

    public override string NoOpenGl(string display) => $"a tela {display} não tem OpenGL (GLX)";

    public override string CannotOpenWindow(string reason) => $"não foi possível abrir uma janela: {reason}";

    public override string FontNotFound(string path) => $"arquivo de fonte não encontrado: {path}";

    public override string FontUnreadable(string path, string detail) => $"não foi possível ler o arquivo de fonte {path}: {detail}";

    /// <summary>
    /// For a font file whose content is rejected, where FontUnreadable is for one that could not be
    /// read. The fragments below fit as its reason, for example "a tabela glyf está danificada".
    /// </summary>
    public override string FontUnusable(string path, string reason) => $"arquivo de fonte inutilizável {path}: {reason}";

    public override string CannotRasterise(string file) => $"não foi possível rasterizar a fonte {file}";

    public override string FontTooShort => "curto demais";

    public override string NotTrueType => "não é uma fonte TrueType";

    public override string FontDirectoryDamaged => "diretório de tabelas danificado";

    public override string FontTableOutside(string table) => $"a tabela {table} fica fora do arquivo";

    public override string FontTableDamaged(string table) => $"a tabela {table} está danificada";

    public override string FontTableMissing(string table) => $"falta a tabela {table}";

    public override string FontNotShipped => "não é a fonte com que o app foi feito";

    public override string AdText => "Anúncio (demonstração)";

    public override string CloseAd => "Fechar";
}
