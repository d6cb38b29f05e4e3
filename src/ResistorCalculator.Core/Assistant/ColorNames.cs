using ResistorCalculator.Calculator;

namespace ResistorCalculator.Assistant;

/// <summary>The Portuguese names of the band colours, as the calculator's palette gives them.</summary>
public static class ColorNames
{
    /// <summary>The name of <paramref name="color"/>, e.g. "marrom".</summary>
    public static string Of(ColourCode color) => Palette.Of(color).Name;

    /// <summary>The names of <paramref name="colors"/> joined by blanks, in the given order.</summary>
    public static string Join(IEnumerable<ColourCode> colors) => string.Join(' ', colors.Select(Of));
}
