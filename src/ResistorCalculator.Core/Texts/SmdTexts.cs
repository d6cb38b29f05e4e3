using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Smd;

namespace ResistorCalculator.Texts;

/// <summary>Every text of the SMD page and of the tool's smd command, in Portuguese and in English.</summary>
public sealed class SmdTexts
{
    private static IEnumerable<string> Eia96Letters => Eia96Table.Letters.Select(l => l.Letter.ToString());

    /// <summary>The app's language.</summary>
    public static SmdTexts Portuguese { get; } = new()
    {
        Tab = "SMD",
        Title = "Códigos SMD",
        CodePlaceholder = "Código: 472, 4R7, 01C…",
        ValuePlaceholder = "Valor: 4k7, 49.9, 0.22…",
        // No-break spaces keep a bar's underscore and the example with their words when the hint wraps.
        Hint = "Digite o código como está impresso. Traço sob ou sobre o código: _\u00A0antes ou depois (_472). "
               + "Traço entre os dígitos no lugar do R: _\u00A0entre eles (4_7\u00A0=\u00A04R7).",
        CodeHeading = "Valor do código",
        ValueHeading = "Código de um valor",
        SystemNames = ["3 dígitos", "4 dígitos", "notação R", "EIA-96"],
        ZeroOhmLink = "ligação de 0 \u2126 (jumper)",
        Ambiguous = "Vale em mais de um sistema: confira a série e o tamanho da peça.",
        Underlined = "O traço marca orientação ou peça de precisão; o valor não muda.",
        NoMarking = "nenhum",
        NearestMarking = "nenhum; mais próximo",
        Problems = new Dictionary<SmdProblem, string>
        {
            [SmdProblem.Empty] = "Digite o código impresso no resistor, por exemplo 472, 4R7 ou 01C.",
            [SmdProblem.InnerSpace] = "O código não tem espaços: digite-o junto, por exemplo 4R7.",
            [SmdProblem.TooLong] = "Código longo demais: uma marcação tem no máximo 4 caracteres.",
            [SmdProblem.TooShort] = "Um ou dois dígitos só marcam a ligação de 0 \u2126 (0 ou 00).",
            [SmdProblem.LeadingZero] = "Um código de dígitos só começa com 0 na ligação de 0 \u2126 (000).",
            [SmdProblem.Eia96Index] = "No EIA-96 os dois dígitos vão de 01 a 96.",
            [SmdProblem.Eia96Letter] = $"No EIA-96 a letra é {WordLists.Join(Eia96Letters, "ou")}.",
            [SmdProblem.NotACode] = "Não é um código SMD: 3 ou 4 dígitos (472, 4702), R no lugar da vírgula (4R7) ou EIA-96 (01C).",
        },
    };

    /// <summary>English.</summary>
    public static SmdTexts English { get; } = new()
    {
        Tab = "SMD",
        Title = "SMD codes",
        CodePlaceholder = "Code: 472, 4R7, 01C…",
        ValuePlaceholder = "Value: 4k7, 49.9, 0.22…",
        Hint = "Type the code as printed. A bar under or over the code: _\u00A0before or after it (_472). "
               + "A bar between the digits in place of R: _\u00A0between them (4_7\u00A0=\u00A04R7).",
        CodeHeading = "Value of a code",
        ValueHeading = "Code for a value",
        SystemNames = ["3 digits", "4 digits", "R notation", "EIA-96"],
        ZeroOhmLink = "0 \u2126 link (jumper)",
        Ambiguous = "Valid in more than one system: check the series and the part's size.",
        Underlined = "The bar marks orientation or a precision part; the value is the same.",
        NoMarking = "none",
        NearestMarking = "none; nearest",
        Problems = new Dictionary<SmdProblem, string>
        {
            [SmdProblem.Empty] = "Type the code printed on the resistor, for example 472, 4R7 or 01C.",
            [SmdProblem.InnerSpace] = "A code has no blanks: type it in one piece, for example 4R7.",
            [SmdProblem.TooLong] = "Code too long: a marking has at most 4 characters.",
            [SmdProblem.TooShort] = "One or two digits mark only the 0 \u2126 link (0 or 00).",
            [SmdProblem.LeadingZero] = "A digit code starts with 0 only for the 0 \u2126 link (000).",
            [SmdProblem.Eia96Index] = "In EIA-96 the two digits run from 01 to 96.",
            [SmdProblem.Eia96Letter] = $"In EIA-96 the letter is {WordLists.Join(Eia96Letters, "or")}.",
            [SmdProblem.NotACode] = "Not an SMD code: 3 or 4 digits (472, 4702), R for the decimal point (4R7) or EIA-96 (01C).",
        },
    };

    /// <summary>The texts of <paramref name="language"/>.</summary>
    public static SmdTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The navigation bar's caption.</summary>
    public required string Tab { get; init; }

    /// <summary>The page's heading.</summary>
    public required string Title { get; init; }

    /// <summary>The code field's placeholder.</summary>
    public required string CodePlaceholder { get; init; }

    /// <summary>The value field's placeholder.</summary>
    public required string ValuePlaceholder { get; init; }

    /// <summary>How to type a marking, underlined and barred ones included.</summary>
    public required string Hint { get; init; }

    /// <summary>Heading of the code's readings.</summary>
    public required string CodeHeading { get; init; }

    /// <summary>Heading of the value's markings.</summary>
    public required string ValueHeading { get; init; }

    /// <summary>The systems' names in the order of <see cref="SmdSystem"/>.</summary>
    public required IReadOnlyList<string> SystemNames { get; init; }

    /// <summary>What a zero-ohm link is.</summary>
    public required string ZeroOhmLink { get; init; }

    /// <summary>Said when a code reads as different values in different systems.</summary>
    public required string Ambiguous { get; init; }

    /// <summary>Said when a code was typed with a bar.</summary>
    public required string Underlined { get; init; }

    /// <summary>A system has no marking near the value.</summary>
    public required string NoMarking { get; init; }

    /// <summary>Before the nearest standard value a system marks.</summary>
    public required string NearestMarking { get; init; }

    /// <summary>Why a code reads as nothing.</summary>
    public required IReadOnlyDictionary<SmdProblem, string> Problems { get; init; }

    /// <summary>The name of <paramref name="system"/>.</summary>
    public string NameOf(SmdSystem system) => SystemNames[(int)system];

    /// <summary>One reading, e.g. "EIA-96: 10 kΩ".</summary>
    public string Reading(SmdReading reading) =>
        $"{NameOf(reading.System)}: {(reading.IsZeroOhmLink ? ZeroOhmLink : ValueText.Ohms(reading.Ohms))}";

    /// <summary>Why <paramref name="decoding"/> has no reading; empty when it has one.</summary>
    public string ProblemOf(SmdDecoding decoding) => decoding.Problem is { } problem ? Problems[problem] : "";

    /// <summary>The lines describing <paramref name="decoding"/>: its readings and notes, or its problem.</summary>
    public IReadOnlyList<string> Lines(SmdDecoding decoding)
    {
        if (!decoding.IsValid) return [ProblemOf(decoding)];
        var lines = decoding.Readings.Select(Reading).ToList();
        if (decoding.IsAmbiguous) lines.Add(Ambiguous);
        if (decoding.Underlined) lines.Add(Underlined);
        return lines;
    }

    /// <summary>One system's marking of a value, e.g. "3 dígitos: 472" or "EIA-96: nenhum; mais próximo 4.75 kΩ (+1.06%): 67B".</summary>
    public string Marking(SmdMarking marking, decimal ohms) => marking.Kind switch
    {
        SmdMarkingKind.Exact => $"{NameOf(marking.System)}: {string.Join(" / ", marking.Codes)}",
        SmdMarkingKind.Nearest =>
            $"{NameOf(marking.System)}: {NearestMarking} {ValueText.Ohms(marking.Ohms)} ({ValueText.SignedPercent((marking.Ohms - ohms) / ohms * 100m)}): {string.Join(" / ", marking.Codes)}",
        _ => $"{NameOf(marking.System)}: {NoMarking}",
    };
}
