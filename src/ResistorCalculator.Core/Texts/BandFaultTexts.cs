using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>Why a band states nothing in its place, in Portuguese and in English: "1ª faixa: dourado não é dígito".</summary>
public sealed class BandFaultTexts
{
    /// <summary>Portuguese.</summary>
    public static BandFaultTexts Portuguese { get; } = new()
    {
        Texts = UiTexts.Portuguese,
        Band = number => $"{number}ª faixa",
        NotADigit = colour => $"{colour} não é dígito",
        FirstDigitBlack = _ => "o primeiro dígito não pode ser preto",
        NoTolerance = colour => $"{colour} não indica tolerância",
        NoCoefficient = colour => $"{colour} não indica coeficiente de temperatura",
    };

    /// <summary>English.</summary>
    public static BandFaultTexts English { get; } = new()
    {
        Texts = UiTexts.English,
        Band = number => $"band {number}",
        NotADigit = colour => $"{colour} is no digit",
        FirstDigitBlack = _ => "the first digit cannot be black",
        NoTolerance = colour => $"{colour} shows no tolerance",
        NoCoefficient = colour => $"{colour} shows no temperature coefficient",
    };

    /// <summary>The texts of <paramref name="language"/>.</summary>
    public static BandFaultTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The app's texts of the same language, for the colour names.</summary>
    public required UiTexts Texts { get; init; }

    /// <summary>A band by its number in reading order, counted from 1.</summary>
    public required Func<int, string> Band { get; init; }

    /// <summary>Each fault, given the band's colour name.</summary>
    public required Func<string, string> NotADigit { get; init; }

    /// <inheritdoc cref="NotADigit"/>
    public required Func<string, string> FirstDigitBlack { get; init; }

    /// <inheritdoc cref="NotADigit"/>
    public required Func<string, string> NoTolerance { get; init; }

    /// <inheritdoc cref="NotADigit"/>
    public required Func<string, string> NoCoefficient { get; init; }

    /// <summary>The fault as one line naming the band, e.g. "band 4: yellow shows no tolerance".</summary>
    public string Describe(BandFault fault)
    {
        var colour = Texts.ColourName(fault.Colour);
        var what = fault.Kind switch
        {
            BandFaultKind.NotADigit => NotADigit(colour),
            BandFaultKind.FirstDigitBlack => FirstDigitBlack(colour),
            BandFaultKind.NoTolerance => NoTolerance(colour),
            BandFaultKind.NoCoefficient => NoCoefficient(colour),
            _ => throw new ArgumentOutOfRangeException(nameof(fault), fault.Kind, null),
        };
        return $"{Band(fault.Position + 1)}: {what}";
    }
}
