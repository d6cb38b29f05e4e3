namespace ResistorCalculator.Calculator.Assist;

/// <summary>Short Portuguese names of the band colours, as a person says them.</summary>
public static class ColorNames
{
    private static readonly string[] Names =
    [
        "preto", "marrom", "vermelho", "laranja", "amarelo", "verde",
        "azul", "violeta", "cinza", "branco", "dourado", "prateado",
    ];

    /// <summary>The name of <paramref name="color"/>, e.g. "marrom".</summary>
    public static string Of(BandColor color) => Names[(int)color];

    /// <summary>The names of <paramref name="colors"/> joined by blanks, in the given order.</summary>
    public static string Join(IEnumerable<BandColor> colors) => string.Join(' ', colors.Select(Of));
}
