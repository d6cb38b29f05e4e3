using ResistorCalculator.Os;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>Every text of the photo page and of the tool's photo command, in Portuguese and in English.</summary>
public sealed class PhotoTexts
{
    /// <summary>The app's language.</summary>
    public static PhotoTexts Portuguese { get; } = new()
    {
        Tab = "Foto",
        Title = "Ler uma foto",
        PathPlaceholder = "Caminho da foto, depois Enter",
        Prompt = "Abra a foto de um resistor: clique em Abrir…, arraste o arquivo para a janela, cole-o (Ctrl+V) ou digite o caminho.",
        Browse = "Abrir…",
        ChooserTitle = "Abrir a foto de um resistor",
        PhotoFiles = "Fotos",
        NoChooser = "Esta área de trabalho não tem seletor de arquivos: digite o caminho da foto no campo e tecle Enter.",
        DropHere = "Solte a foto aqui",
        Steps = new Dictionary<PhotoStep, string>
        {
            [PhotoStep.Opening] = "Abrindo o arquivo…",
            [PhotoStep.Decoding] = "Decodificando a foto ({0} MP)…",
            [PhotoStep.Reading] = "Procurando o resistor e as faixas…",
            [PhotoStep.Preparing] = "Preparando a imagem…",
        },
        Use = "Usar no calculador",
        Alternatives = "Outras leituras possíveis (clique para escolher):",
        Unsure = "Leitura incerta: confira as faixas.",
        CycleHint = "Clique numa faixa para trocar a cor.",
        Pick = "Vários resistores: clique no que quer ler.",
        LoadErrors = new Dictionary<PhotoLoadError, string>
        {
            [PhotoLoadError.NotFound] = "Arquivo não encontrado.",
            [PhotoLoadError.Folder] = "É uma pasta, não uma foto.",
            [PhotoLoadError.Unreadable] = "Não foi possível ler o arquivo.",
            [PhotoLoadError.Empty] = "O arquivo está vazio.",
            [PhotoLoadError.NotAnImage] = $"Não é uma imagem {WordLists.Join(WordLists.ImageFormats, "ou")}.",
            [PhotoLoadError.TooLarge] = "Imagem grande demais: no máximo 50 megapixels.",
            [PhotoLoadError.Corrupt] = "A imagem está danificada ou incompleta.",
            [PhotoLoadError.DataPastSize] = "Os dados da imagem passam muito do tamanho que ela declara; nada foi lido.",
            [PhotoLoadError.OnAnotherComputer] = "O arquivo está em outro computador: só um arquivo deste computador pode ser aberto.",
        },
        ReadErrors = new Dictionary<PhotoReadError, string>
        {
            [PhotoReadError.NoResistor] = "Nenhum resistor encontrado na foto.",
            [PhotoReadError.SeveralResistors] = "Há mais de um resistor na foto: fotografe um de cada vez.",
            [PhotoReadError.NoBands] = "Resistor encontrado, mas as faixas não formam um valor.",
        },
        Ends = ["esquerda", "direita", "de cima", "de baixo"],
        ReadFrom = end => $"Lido a partir da ponta {end}",
        Helps = "Ajudaria:",
        Advice = new Dictionary<PhotoAdvice, string>
        {
            [PhotoAdvice.Closer] = "fotografar mais de perto",
            [PhotoAdvice.PlainBackground] = "um fundo liso",
            [PhotoAdvice.Daylight] = "luz do dia",
            [PhotoAdvice.BodyAlongPhoto] = "o resistor ao longo da foto",
        },
        Reasons = new Dictionary<DirectionReason, string>
        {
            [DirectionReason.ColourRules] = "ao contrário as cores não formam um resistor",
            [DirectionReason.ToleranceGap] = "o maior espaço fica antes da última faixa (tolerância)",
            [DirectionReason.NearerEnd] = "a primeira faixa fica mais perto da ponta",
            [DirectionReason.StandardSeries] = "lido ao contrário, o valor não é de nenhuma série padrão",
        },
        ColourName = UiTexts.Portuguese.ColourName,
    };

    /// <summary>English.</summary>
    public static PhotoTexts English { get; } = new()
    {
        Tab = "Photo",
        Title = "Read a photo",
        PathPlaceholder = "Path to the photo, then Enter",
        Prompt = "Open a photo of a resistor: click Open…, drop the file on the window, paste it (Ctrl+V) or type its path.",
        Browse = "Open…",
        ChooserTitle = "Open a photo of a resistor",
        PhotoFiles = "Photos",
        NoChooser = "This desktop has no file chooser: type the photo's path in the field and press Enter.",
        DropHere = "Drop the photo here",
        Steps = new Dictionary<PhotoStep, string>
        {
            [PhotoStep.Opening] = "Opening the file…",
            [PhotoStep.Decoding] = "Decoding the photo ({0} MP)…",
            [PhotoStep.Reading] = "Looking for the resistor and its bands…",
            [PhotoStep.Preparing] = "Preparing the picture…",
        },
        Use = "Use in the calculator",
        Alternatives = "Other possible readings (click to choose):",
        Unsure = "Unsure reading: check the bands.",
        CycleHint = "Click a band to change its colour.",
        Pick = "Several resistors: click the one to read.",
        LoadErrors = new Dictionary<PhotoLoadError, string>
        {
            [PhotoLoadError.NotFound] = "File not found.",
            [PhotoLoadError.Folder] = "That is a folder, not a photo.",
            [PhotoLoadError.Unreadable] = "The file could not be read.",
            [PhotoLoadError.Empty] = "The file is empty.",
            [PhotoLoadError.NotAnImage] = $"Not a {WordLists.Join(WordLists.ImageFormats, "or")} image.",
            [PhotoLoadError.TooLarge] = "Image too large: 50 megapixels at most.",
            [PhotoLoadError.Corrupt] = "The image is damaged or cut short.",
            [PhotoLoadError.DataPastSize] = "The image's data goes far past the size it states; nothing was read.",
            [PhotoLoadError.OnAnotherComputer] = "The file is on another computer: only a file on this one can be opened.",
        },
        ReadErrors = new Dictionary<PhotoReadError, string>
        {
            [PhotoReadError.NoResistor] = "No resistor found in the photo.",
            [PhotoReadError.SeveralResistors] = "More than one resistor in the photo: take one at a time.",
            [PhotoReadError.NoBands] = "A resistor was found, but its bands make no value.",
        },
        Ends = ["left", "right", "top", "bottom"],
        ReadFrom = end => $"Read from the {end} end",
        Helps = "It would help to have:",
        Advice = new Dictionary<PhotoAdvice, string>
        {
            [PhotoAdvice.Closer] = "a closer photo",
            [PhotoAdvice.PlainBackground] = "a plain background",
            [PhotoAdvice.Daylight] = "daylight",
            [PhotoAdvice.BodyAlongPhoto] = "the resistor along the photo",
        },
        Reasons = new Dictionary<DirectionReason, string>
        {
            [DirectionReason.ColourRules] = "the other way the colours make no resistor",
            [DirectionReason.ToleranceGap] = "the widest gap is before the last (tolerance) band",
            [DirectionReason.NearerEnd] = "the first band is nearer its end",
            [DirectionReason.StandardSeries] = "read the other way round, the value is in no standard series",
        },
        ColourName = UiTexts.English.ColourName,
    };

    /// <summary>The texts of <paramref name="language"/>.</summary>
    public static PhotoTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The navigation tab.</summary>
    public required string Tab { get; init; }
    /// <summary>The page heading.</summary>
    public required string Title { get; init; }
    /// <summary>The path field's placeholder.</summary>
    public required string PathPlaceholder { get; init; }
    /// <summary>What the page says before a photo is brought.</summary>
    public required string Prompt { get; init; }
    /// <summary>Drawn in the empty photo box.</summary>
    public required string DropHere { get; init; }
    /// <summary>What the page says during each step of reading a photo; "{0}" is the photo's size in megapixels.</summary>
    public required IReadOnlyDictionary<PhotoStep, string> Steps { get; init; }
    /// <summary>The button that opens the desktop's file chooser.</summary>
    public required string Browse { get; init; }
    /// <summary>The file chooser's title.</summary>
    public required string ChooserTitle { get; init; }
    /// <summary>The name of the kind of file the chooser shows.</summary>
    public required string PhotoFiles { get; init; }
    /// <summary>Said when the desktop has no file chooser to show.</summary>
    public required string NoChooser { get; init; }
    /// <summary>The button that sets the calculator to the reading.</summary>
    public required string Use { get; init; }
    /// <summary>Heads the other likely readings.</summary>
    public required string Alternatives { get; init; }
    /// <summary>Shown when the best reading is not clearly the best.</summary>
    public required string Unsure { get; init; }
    /// <summary>How to correct a band.</summary>
    public required string CycleHint { get; init; }
    /// <summary>Shown over a photo of several resistors, each outlined with its number.</summary>
    public required string Pick { get; init; }
    /// <summary>Why a file gave no photo.</summary>
    public required IReadOnlyDictionary<PhotoLoadError, string> LoadErrors { get; init; }
    /// <summary>Why a photo gave no reading.</summary>
    public required IReadOnlyDictionary<PhotoReadError, string> ReadErrors { get; init; }
    /// <summary>The ends of a body: left, right, top, bottom.</summary>
    public required IReadOnlyList<string> Ends { get; init; }
    /// <summary>"Read from the left end".</summary>
    public required Func<string, string> ReadFrom { get; init; }
    /// <summary>Heads what would help with a photo read unsurely or not at all.</summary>
    public required string Helps { get; init; }
    /// <summary>Each thing that would help.</summary>
    public required IReadOnlyDictionary<PhotoAdvice, string> Advice { get; init; }
    /// <summary>Why that end.</summary>
    public required IReadOnlyDictionary<DirectionReason, string> Reasons { get; init; }
    /// <summary>A band colour's name.</summary>
    public required Func<ResistorCalculator.Resistors.BandColour, string> ColourName { get; init; }

    private static readonly string[] PhotoExtensions = ["jpg", "jpeg", "png", "bmp", "gif"];

    /// <summary>What the file chooser is asked for: the photos the page opens, JPEG, PNG, BMP and GIF.</summary>
    public Engine.FileRequest ChooserRequest => new(ChooserTitle, PhotoFiles, ["image/jpeg", "image/png", "image/bmp", "image/gif"],
        [.. PhotoExtensions.SelectMany(e => new[] { "*." + e, "*." + e.ToUpperInvariant() })]);

    /// <summary>The step under way, e.g. "Decodificando a foto (48 MP)…".</summary>
    public string Progress(PhotoProgress progress) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Steps[progress.Step],
        Math.Round(progress.Pixels / 1e6, progress.Pixels < 10_000_000 ? 1 : 0));

    /// <summary>Why <paramref name="path"/> gave no photo, headed by its file name, e.g. "notas.jpg: Não é uma imagem…".</summary>
    public string LoadProblem(string? path, PhotoLoadError error) =>
        path is null ? LoadErrors[error] : $"{FileName(path)}: {LoadErrors[error]}";

    private static string FileName(string path) => OneLine(System.IO.Path.GetFileName(path.TrimEnd('/')) is { Length: > 0 } name ? name : path);

    /// <summary>
    /// A file name as a message can show it: a line break, a tab or another control character in the name, or a
    /// byte that was no UTF-8, is shown as U+FFFD, so the message stays on its line and says where the odd character is.
    /// </summary>
    public static string OneLine(string name) => ShownText.OneLine(RawFileName.Shown(name));

    /// <summary>"4.7 kΩ ±5% · amarelo violeta vermelho dourado": a reading as the value field words it.</summary>
    public string Line(PhotoCandidate candidate) =>
        $"{ValueText.Resistor(candidate.Value)} · {string.Join(' ', candidate.Bands.Colors.Select(ColourName))}";

    /// <summary>What would help with <paramref name="reading"/>, e.g. "Ajudaria: fotografar mais de perto, luz do dia."; empty when nothing is advised.</summary>
    public string Help(PhotoReading reading) =>
        reading.Advice.Count == 0 ? "" : $"{Helps} {string.Join(", ", reading.Advice.Select(a => Advice[a]))}.";

    /// <summary>Which end the reading starts from and why, e.g. "Lido a partir da ponta esquerda: …".</summary>
    public string Direction(PhotoReading reading)
    {
        if (reading.Outline.Count < 4) return "";
        var centre = new PhotoPoint(reading.Outline.Average(p => p.X), reading.Outline.Average(p => p.Y));
        var (dx, dy) = (reading.StartEnd.X - centre.X, reading.StartEnd.Y - centre.Y);
        var end = MathF.Abs(dx) >= MathF.Abs(dy) ? Ends[dx < 0 ? 0 : 1] : Ends[dy < 0 ? 2 : 3];
        return $"{ReadFrom(end)}: {Reasons[reading.Reason]}.";
    }
}
